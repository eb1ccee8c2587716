/*
 * Builds the chat window's widgets, stores them in the fields that the rest of U_Chat_Main works
 * with, and connects buttons, inputs and tabs to its handlers. PlaceForScreen then fits the
 * finished window to lobby or match; OnOpen calls it first at each opening, so the size follows
 * the current situation. Tabs and tables are two arrays in the same order, which the other code
 * indexes by eMode.
 */
namespace Zarn.Client.Ui.Social;

public partial class U_Chat_Main
{
    private const float WindowWidth = 760;
    private const float WindowHeight = 640;

    /// <summary>In a match the window keeps to the left, clear of the clock, the kill feed, health and weapons.</summary>
    private const float MatchWidth = 560;

    private const float MatchTargetWidth = 150;
    private const float TargetWidth = 176;

    private const float MatchHeight = 480;

    /// <summary>
    /// Index 0 is all lines, 1 normal, 2 clan and 3 whispers, as in eMode. A change of order here
    /// or in m_toggle would file lines under the wrong tab.
    /// </summary>
    public Widget[] m_table = [];
    public Toggle[] m_toggle = [];
    public Label txt_channel = null!;
    public Entity txt_guest = null!;
    public Entity input = null!;
    public PopupList mode = null!;
    public TextInput input_str = null!;
    public TextInput input_channel = null!;
    public Label txt_Mode = null!;
    public ScrollView m_scrollView = null!;

    private TabBar tabs = null!;
    private Layout window = null!;
    private Widget scrim = null!;
    private Entity empty = null!;
    private Button btn_channel = null!;
    private Entity txt_channelRow = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog(null, btn_Exit, WindowWidth, WindowHeight);
        window = dialog.Window;
        scrim = ui.Widget.Entity.Find("scrim")!.Get<Scrim>()!;
        txt_channel = dialog.TitleLabel.Named("txt_channel");
        btn_channel = dialog.Header.Button(
            "btn_channel",
            "CHAT_CHANNEL_CHANGE",
            OnChannelButtonClick,
            Tone.Quiet,
            icon: "icon_globe"
        );
        btn_channel.Entity.SiblingIndex = 2;

        var channelRow = dialog.Row(Space.S).Named("channel_row");
        channelRow.Hint("CHAT_CHANNEL_HINT").Grow();
        input_channel = channelRow.Input("input_channel", limit: 3, onSubmit: cb_Channel).Width(160);
        // Lets through digits and the minus sign only. cb_Channel still parses the whole text, so
        // "1-2" can be typed but sends nothing.
        input_channel.Filter = rune => rune.Value is >= '0' and <= '9' or '-';
        txt_channelRow = channelRow.Hidden().Entity;

        tabs = dialog.Tabs();
        m_toggle =
        [
            Tab("tab_all", "CHAT_TAB_ALL"),
            Tab("tab_normal", "CHAT_TAB_NORMAL"),
            Tab("tab_clan", "CHAT_TAB_CLAN"),
            Tab("tab_whisper", "CHAT_TAB_WHISPER"),
        ];

        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        m_scrollView = lines.Inside().Pad(Space.S).Scroll("scroll", gap: 0);
        // RefreshTable shows this notice only while the current table has no active line.
        empty = lines.Empty("CHAT_EMPTY", "icon_chat").Entity;
        // The four tables share one scroll view, and ChangeChatMode leaves just one of them
        // active.
        var tables = m_scrollView.Content.Inside();
        m_table =
        [
            .. new[] { "table_all", "table_normal", "table_clan", "table_whisper" }.Select(name =>
                (Widget)tables.Column(2).Named(name)
            ),
        ];
        txt_guest = dialog.Hint("CHAT_GUEST").Named("txt_guest").Hidden().Entity;

        var row = dialog.Row(Space.S).Named("input");
        mode = row.Dropdown("mode", OnChangePopupList).Width(TargetWidth);
        // The standard template is kept in a variable because the new one calls it; reading
        // mode.RowTemplate inside the lambda would make it call itself. Items are text keys or
        // code names, so "CHAT_13" is translated and a name without a text shows as it is.
        var plainRow = mode.RowTemplate;
        mode.RowTemplate = (rows, item) =>
        {
            var target = plainRow(rows, item);
            target.Label.Text = Localization.Exists(item) ? Localization.Get(item) : item;
            return target;
        };
        txt_Mode = mode.Label;
        // Team chat is not among these; check_TeamChatting adds or removes it at each opening.
        foreach (var target in FixedTargets)
            mode.AddItem(target);
        mode.Value = CHAT_NORMAL;
        // Enter goes through OnSubmit, which can also close the window in a match, while the send
        // button calls cb_Send and leaves it open.
        input_str = row.Input("input_str", limit: 100, "CHAT_INPUT_HINT", OnSubmit).Grow();
        row.Button("btn_send", "CHAT_SEND", cb_Send, Tone.Primary, icon: "icon_chat");
        row.IconButton("btn_phrases", "icon_edit", "CHAT_PHRASES_EDIT", OnClickReservedWord, Tone.Quiet);
        input = row.Entity;

        Toggle Tab(string name, string key)
        {
            var tab = tabs.Tab(name, key, OnChangeChatToggle).Grow();
            return tab;
        }
    }

    /// <summary>
    /// Over the lobby the window dims what lies behind it. In a match the fight goes on while the player types, so
    /// the window leaves it in sight: it stands at the left and clear of the HUD's figures, and dims nothing.
    /// </summary>
    private void PlaceForScreen()
    {
        // Both cases set position, width, height and dimming in full, since the window keeps the
        // values of its last opening.
        var inMatch = U_Game.isActive();
        if (inMatch)
            window.Dock(Anchor.Left, Metrics.ScreenMargin).Width(MatchWidth);
        else
            window.Dock(Anchor.Center).Width(WindowWidth);
        window.Widget.FixedHeight = inMatch ? MatchHeight : WindowHeight;
        mode.Width(inMatch ? MatchTargetWidth : TargetWidth);
        scrim.Color = inMatch ? Palette.Shade.WithAlpha(0) : Palette.Shade;
    }
}
