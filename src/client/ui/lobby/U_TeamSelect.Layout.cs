/*
 * Lays out the squad screen: a hint row above a scrolled grid, which starts empty and gets its
 * tiles from OnOpen.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_TeamSelect
{
    private const float TileHeight = 480;

    private ScrollView m_UIScrollView = null!;
    private Layout m_UIGrid = null!;
    /// <summary>
    /// Filled by OnOpen while empty and kept between openings; Init only binds the tiles again.
    /// </summary>
    private readonly List<U_TeamSelectItem> listItemIcon = [];

    protected override void Build(Layout ui)
    {
        var page = ui.Page();
        var intro = page.Row(Space.S).AtLeast(height: Metrics.Control);
        intro.Icon("icon_users").Tint(Palette.Action);
        intro.Paragraph("SQUAD_PICK_HINT").Muted().Grow();
        m_UIScrollView = page.Scroll("teams");
        m_UIGrid = m_UIScrollView.Content.Inside().Grid(4, Space.M, TileHeight, leastColumnWidth: 280);
    }
}
