/*
 * Builds one centred card with two columns, the search and the found match, and keeps both in
 * fields for SetObjectVisible to show one at a time. Build chooses neither: Init picks the search
 * on opening, and SetEnd picks the countdown.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Clan_Match
{
    private Entity obj_Matching = null!;
    private Entity obj_End = null!;
    private Label txt_WaitCount = null!;
    private Label txt_time = null!;
    private ScaleTween m_Animation = null!;

    protected override void Build(Layout ui)
    {
        ui.Child<Scrim>("scrim").Fill();
        var card = ui.Card().Dock(Anchor.Center).Size(520, 360).Pad(Space.L).AlignItems(Align.Center).Entering();

        var searching = card.Column(Space.M).Named("matching").Grow().AlignItems(Align.Center);
        obj_Matching = searching;
        searching.Title("CLAN_MATCH_SEARCHING").Centered();
        searching.Spinner(56);
        txt_time = searching.Value(TextStyle.Title).Named("txt_time").Centered().Tint(Palette.Action);
        searching.Hint("CLAN_MATCH_SEARCH_HINT").Centered();
        searching.Spacer();
        searching.Button("btn_cancel", "CLAN_MATCH_CANCEL", btn_Cancel, icon: "icon_close").AtLeast(240);

        var found = card.Column(Space.M).Named("end").Grow().AlignItems(Align.Center);
        obj_End = found;
        found.Title("CLAN_MATCH_FOUND").Centered().Tint(Palette.Good);
        found.Hint("CLAN_MATCH_FOUND_HINT").Centered();
        var count = found.Group("count").Size(160);
        count.Inside().Box(Palette.Raised, 80).Fill();
        // GameStartCheck writes here only when the rounded count changes, and restarts the tween
        // with it. From 5.5 seconds the first frame already falls below the half, so the numbers
        // run 5, 4, 3, 2, 1, 0.
        txt_WaitCount = count.Inside().Value(TextStyle.Display).Named("txt_WaitCount").Centered().FontSize(96);
        m_Animation = txt_WaitCount.Scale(1.6f, 1, 0.35f);
    }
}
