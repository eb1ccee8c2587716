/*
 * Lays out the party screen as two columns, the clan and its slots on the left, the mode card and
 * the actions on the right. SetInfo later fills the texts and shows one of the two large buttons:
 * start for the master, ready for the other members.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Matching
{
    private Label txt_Tip = null!;
    private Label txt_PartyNum = null!;
    private U_Match_Clan_Info matchClanInfo = null!;
    private Button btn_Start = null!;
    private Button btn_ready = null!;

    protected override void Build(Layout ui)
    {
        const float margin = Metrics.ScreenMargin;
        const float top = Metrics.TopBar + Space.M;
        matchClanInfo = ui.Piece<U_Match_Clan_Info>("clan")
            .Dock(Anchor.TopLeft, margin, top)
            .Width(440)
            .Entering(-24, 0);

        // The height is what remains of the screen below the top offset, less one margin at the
        // bottom. The two columns enter from opposite sides, hence 24 here and -24 for the clan.
        var side = ui.Column(Space.S)
            .Named("info")
            .Dock(Anchor.TopRight, margin, top)
            .Size(360, UiRoot.Height - top - margin)
            .Entering(24, 0);
        var card = side.Column(Space.S).Plated(Palette.Panel).Pad(Space.L).Blocking().Grow();
        var mode = card.Row();
        mode.Icon("icon_mode_clan", 28).Tint(Palette.Action);
        mode.Title("TITLE_MODE_CLAN_TEAM").Grow();
        mode.IconButton("btn_mode", "icon_refresh", "CLAN_MATCH_MODE", btn_SelectMode, Tone.Quiet);
        txt_PartyNum = card.Heading().Named("txt_party_num").Tint(Palette.Action);
        card.Divider();
        txt_Tip = card.Paragraph().Named("txt_tip").Muted();
        // Takes up the free height, which pushes the hint to the card's lower edge.
        card.Spacer();
        card.Hint("CLAN_MATCH_HINT");

        var actions = side.Row();
        actions.Button("btn_changeteam", "ROOM_SWITCH_TEAM", Btn_changeteam, icon: "icon_swap").Grow();
        actions.Button("btn_invite", "ROOM_INVITE", btn_Invite, icon: "icon_users").Grow();
        // As high as the ready button, so the column looks alike for master and member.
        btn_Start = side.Button("btn_start", "CLAN_MATCH_SEARCH", Btn_Start, Tone.Primary, "icon_play")
            .Large()
            .Height(88);
        btn_ready = side.Button("btn_ready", "GAME_READY", Btn_Ready, icon: "icon_check").Large().Height(88);
    }
}
