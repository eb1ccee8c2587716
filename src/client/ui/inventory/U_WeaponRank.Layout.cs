/*
 * Lays out the ranking screen from top to bottom: the header with its way back, the season and
 * type tabs, then a board of captions above the recycled list. The tabs report to the handlers in
 * the other part of the class, which redraw the list and switch the two notices.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_WeaponRank
{
    private const float ListWidth = 760;

    private SeasonTabs seasonTabs = null!;
    private UIRecycleScrollView _inventoryScrollview = null!;
    private Layout txt_empty = null!;
    private Label txt_no_record = null!;

    protected override void Build(Layout ui)
    {
        var page = ui.Page(backdrop: true)
            .Fill(Metrics.ScreenMargin, Metrics.ScreenMargin, Metrics.ScreenMargin, Metrics.ScreenMargin);
        var header = page.Row(Space.M).Named("header").Height(Metrics.Control);
        header.IconButton("btn_exit", "icon_back", "TOP_BACK", btn_Exit);
        header.Banner("RANKING_WEAPON_TITLE").Grow();

        seasonTabs = page.Piece<SeasonTabs>().Bind(OnChangePopupListBySeason, Btn_OnTap).Height(Metrics.Control);

        var board = page.Column(Space.S).Named("board").Width(ListWidth).AlignSelf(Align.Center).Grow();
        var heads = board.Row(Space.M).Pad(Space.M, 0);
        // Spans two columns of a U_WeaponRank_Slot line, the place of 48 and the tier icon of 36,
        // with the gap between them.
        heads.Caption("RANKING_WEAPON_PLACE").Width(48 + Space.M + 36);
        heads.Caption("RANKING_WEAPON_NAME").Grow();
        heads.Caption("LIBRARY_KD").RightAligned().Width(120);
        txt_no_record = board.Hint("RANKING_WEAPON_NONE_YET").Named("txt_no_record").Centered();
        var list = board.Group("list").Grow().AlignSelf(Align.Stretch);
        _inventoryScrollview = list.Piece<UIRecycleScrollView>().Rows(rows => rows.Piece<U_WeaponRank_Slot>());
        // Stays hidden until RedrawList finds no entries and no reply outstanding.
        txt_empty = list.Empty("RANKING_WEAPON_EMPTY", "icon_trophy").Hidden();
    }
}
