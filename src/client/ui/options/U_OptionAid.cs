namespace Zarn.Client.Ui.Options;

/// <summary>The help of the options: a page for each of its tabs, beside the keyboard and mouse controls.</summary>
public sealed class U_OptionAid : Screen<U_OptionAid>
{
    private const int Hidden = -1;

    private static readonly (string Action, string Keys)[] Controls =
    [
        ("MOVE", "W,A,S,D"),
        ("LOOK", "Mouse"),
        ("BTN_SHOT", "Left click"),
        ("SHOOT_MODE", "V"),
        ("RUN", "Shift"),
        ("JUMP", "Space"),
        ("UPDOWN", "C"),
        ("RELOAD", "R"),
        ("WEAPONS", "1,2,3,Wheel"),
        ("THROW", "G"),
        ("USE", "E"),
        ("SCORE", "Tab"),
        ("BACK", "Esc"),
        ("FULLSCREEN", "Alt,Enter"),
    ];

    private Entity[] tab = [];
    private Label txtLogout = null!;

    /// <param name="page">The index of an options tab, or -1 to hide the help.</param>
    public void View(int page)
    {
        Entity.SetActive(page != Hidden);
        if (page == Hidden)
            return;
        foreach (var (index, content) in tab.Index())
            content.SetActive(index == page);
        if (page == (int)U_Option.TapType.Display)
            txtLogout.Key = U_Option.LogoutKey;
        GameUIManager.instance.AddPanel(Entity);
    }

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(Hidden);

    protected override void Build(Layout ui)
    {
        var body = ui.Dialog("OPTION_HELP", btn_Exit, width: 1040).Row(40).AlignItems(Align.Start);
        var pages = body.Group("pages").Width(400);
        var general = Page(pages, "OPTION_TAB_GENERAL", "OPTION_SOUND", "OPTION_NOTICE", "GIFT_TITLE");
        var operation = Page(pages, "OPTION_TAB_OPERATION", "OPTION_SECTION_PRESETS", "OPTION_RUN", "OPTION_SHOOT")
            .Hidden();
        var aim = Page(pages, "OPTION_TAB_AIM", "OPTION_SECTION_SENSITIVITY", "OPTION_SMART_AIM", "OPTION_ACCELERATION")
            .Hidden();
        var display = Page(pages, "OPTION_TAB_DISPLAY", "OPTION_QUALITY", "OPTION_ALLY").Hidden();
        txtLogout = Topic(display, "OPTION_SOCIAL");
        tab = [general, operation, aim, display];

        var keyboard = body.Column(Space.M).Grow();
        keyboard.Section("OPTION_KEYS");
        var grid = keyboard.Grid(columns: 2);
        foreach (var (action, keys) in Controls)
        {
            var row = grid.ListRow().AsRow(Space.XS).Pad(12, 0).Height(40);
            row.Text($"OPTION_KEY_{action}", TextStyle.Small).Grow();
            foreach (var key in keys.Split(','))
                row.KeyCap(key);
        }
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
