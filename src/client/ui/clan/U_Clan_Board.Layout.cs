/*
 * Builds the clan's board tab: the notice with its edit button and input on top, then the two view
 * toggles with the write button, and the message list below. The class's other half fills these
 * controls and decides which are shown; Initialize relies on Build having assigned them.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Board
{
    private Label txt_notice = null!;
    private Button btn_Notice = null!;
    private TextInput input_notice = null!;
    private ClanBoardScrollView clanBoardScrollview = null!;
    private Toggle check_board = null!;
    private Toggle check_Log = null!;
    private Entity m_objEmpty = null!;

    protected override void Build(Layout ui)
    {
        var body = ui.Column(Space.M).Fill().Plated(Palette.Panel).Pad(Space.M);
        var notice = body.Column(Space.XS).Named("notice").Plated(Palette.Raised).Pad(Space.M, Space.S);
        var noticeHead = notice.Row(Space.S);
        noticeHead.Icon("icon_warning", 20).Tint(Palette.Action);
        noticeHead.Caption("CLAN_UI_NOTICE").Muted().Grow();
        btn_Notice = noticeHead.IconButton(
            "btn_Notice",
            "icon_edit",
            "CLAN_UI_EDIT_NOTICE",
            btn_NoticeEdit,
            Tone.Quiet
        );
        txt_notice = notice.Paragraph().Named("txt_notice").Verbatim();
        input_notice = notice.Input("input_notice", 60, "CLAN_UI_NOTICE_HINT", callback_Input_Notice).FillWidth();

        var head = body.Row(Space.M);
        var views = head.Tabs();
        check_board = views.Tab("check_board", "CLAN_UI_BOARD_VIEW", icon: "icon_chat").AtLeast(140);
        check_Log = views.Tab("check_Log", "CLAN_UI_LOG_VIEW", icon: "icon_list").AtLeast(140);
        // Added to Changed rather than passed as click handlers. Both check that their toggle is
        // on, so a change that switches a view off loads nothing.
        check_board.Changed.Add(btn_board);
        check_Log.Changed.Add(btn_log);
        head.Spacer();
        head.Button("btn_Write", "CLAN_UI_WRITE", btn_Write, Tone.Primary, "icon_edit");

        // List and empty notice share this group. ShowEmpty switches only the notice, and the list
        // stays active beneath it.
        var lines = body.Group("lines").Grow().AlignSelf(Align.Stretch);
        clanBoardScrollview = lines.Inside().Piece<ClanBoardScrollView>().Fill();
        m_objEmpty = lines.Inside().Empty("CLAN_UI_BOARD_EMPTY", "icon_chat").Entity;
    }
}
