namespace Zarn.Client.Ui.Options;

/// <summary>The help of the options: a page for each of its tabs, beside the keyboard and mouse controls.</summary>
/// <remarks>It opens on the index of an options tab.</remarks>
public sealed class U_OptionAid : Screen<U_OptionAid, int>
{
    public const int Hidden = -1;

    private Entity[] tab = [];
    private Label txtLogout = null!;

    /// <param name="page">The index of an options tab, or <see cref="Hidden"/>.</param>
    public void View(int page)
    {
        if (page == Hidden)
            Close();
        else
            Open(page);
    }

    protected override void OnOpen(int page)
    {
        foreach (var (index, content) in tab.Index())
            content.SetActive(index == page);
        if (page == (int)U_Option.TapType.Display)
            txtLogout.Key = U_Option.LogoutKey;
    }

    protected override void Build(Layout ui)
    {
        var body = ui.Dialog("OPTION_HELP", btn_Exit, width: 1200, height: 624)
            .Row(Space.XL)
            .AlignItems(Align.Start)
            .Grow();
        // The help gives up width to the controls in a narrow window, where a row of key caps would squeeze its name.
        var pages = body.Group("pages").Grow(1);
        var general = Page(pages, "OPTION_TAB_GENERAL", "OPTION_SOUND", "OPTION_NOTICE", "GIFT_TITLE");
        var operation = Page(pages, "OPTION_TAB_OPERATION", "OPTION_SECTION_PRESETS", "OPTION_RUN", "OPTION_SHOOT")
            .Hidden();
        var aim = Page(pages, "OPTION_TAB_AIM", "OPTION_SECTION_SENSITIVITY", "OPTION_SMART_AIM", "OPTION_ACCELERATION")
            .Hidden();
        var display = Page(pages, "OPTION_TAB_DISPLAY", "OPTION_QUALITY", "OPTION_ALLY").Hidden();
        txtLogout = Topic(display, "OPTION_SOCIAL");
        tab = [general, operation, aim, display];

        var keyboard = body.Column(Space.M).Grow(2.5f).AlignSelf(Align.Stretch);
        keyboard.Section("OPTION_KEYS");
        // In a narrow window the list takes one column, which grows taller than the window has room for.
        var list = keyboard.Scroll("keys");
        list.Widget.Grow();
        U_Game_Aid.ListControls(list.Content.Inside(), leastColumnWidth: 340);
    }

    private static Layout Page(Layout pages, string titleKey, params ReadOnlySpan<string> topics)
    {
        var page = pages.Column(Space.M);
        page.Section(titleKey);
        foreach (var topic in topics)
            Topic(page, topic);
        return page;
    }

    private static Label Topic(Layout page, string key)
    {
        var topic = page.Column(2);
        var title = topic.Text(key);
        topic.Hint($"{key}_HELP");
        return title;
    }
}
