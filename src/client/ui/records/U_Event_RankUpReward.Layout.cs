/*
 * Builds a full page with a row for tabs above a content area, where a scrolling reward list takes
 * the width left beside a shop item.
 */
namespace Zarn.Client.Ui.Records;

public partial class U_Event_RankUpReward
{
    private U_Shop_Item m_U_Shop_Item = null!;
    private Layout m_TabTable = null!;
    private EventRankupScrollview m_EventRankupScrollview = null!;
    private Entity m_Content = null!;
    private Label m_txt_empty = null!;

    protected override void Build(Layout ui)
    {
        // One inset adds the top bar's height to the margin, which keeps the page clear of that
        // bar.
        var page = ui.Page(backdrop: true)
            .Fill(
                Metrics.ScreenMargin,
                Metrics.TopBar + Metrics.ScreenMargin,
                Metrics.ScreenMargin,
                Metrics.ScreenMargin
            );
        m_TabTable = page.Row(Space.S).Named("m_TabTable").Height(Metrics.Control);
        var content = page.Row(Space.L).Named("content").AlignItems(Align.Stretch).Grow();
        m_Content = content.Entity;
        m_EventRankupScrollview = content.Piece<EventRankupScrollview>().Grow();
        m_U_Shop_Item = content.Piece<U_Shop_Item>().Width(300);
        // Placed on the page, not in the content row, so it can show while m_Content is hidden.
        m_txt_empty = page.Hint("RANKUP_NO_PACKAGE").Named("m_txt_empty").Centered().Hidden();
    }
}
