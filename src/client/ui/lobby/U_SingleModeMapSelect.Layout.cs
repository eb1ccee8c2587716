/*
 * Lays out 15 stage anchors and the trail between them on a centred grid. Place turns an index
 * into a position; the first loop lays the trail pieces, the second the anchors. Init finds an
 * anchor by its two-digit name and switches the trail piece of the same index, so both arrays must
 * keep one order.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_SingleModeMapSelect
{
    private const int Columns = 5;
    private const int Rows = 3;
    private const float StepX = 240;
    private const float StepY = 200;

    /// <summary>The stages' places, named by stage number; the trail runs left to right, then back, then on.</summary>
    private Layout[] m_Trans = [];

    /// <summary>The piece of trail that leads to each anchor from the one before.</summary>
    private Entity[] m_Trail = [];

    protected override void Build(Layout ui)
    {
        var page = ui.Page();
        var map = page.Group("stages").Grow();
        m_Trans = new Layout[Columns * Rows];
        m_Trail = new Entity[m_Trans.Length];
        for (var index = 0; index < m_Trans.Length; index++)
        {
            var (x, y) = Place(index);
            if (index > 0)
            {
                var (fromX, fromY) = Place(index - 1);
                // Equal rows go through the same arithmetic, so the exact comparison holds. From
                // index 4 to 5 the row changes: the piece is 8 by 200, centred at (480, 100).
                var isAcross = fromY == y;
                m_Trail[index] = map.Box(Palette.Line, 3)
                    .Named($"trail{index + 1:00}")
                    .Size(isAcross ? StepX : 8, isAcross ? 8 : StepY)
                    .At((x + fromX) / 2, (y + fromY) / 2);
            }
            else
                m_Trail[index] = map.Group("trail01").Hidden();
        }
        for (var index = 0; index < m_Trans.Length; index++)
        {
            var (x, y) = Place(index);
            m_Trans[index] = map.Group($"{index + 1:00}").Size(208, 168).At(x, y);
        }
    }

    private static (float X, float Y) Place(int index)
    {
        var (row, column) = (index / Columns, index % Columns);
        // Odd rows are mirrored to keep consecutive stages adjacent: index 4 lands at (480, 200),
        // and index 5, column 0 turned into 4, at (480, 0).
        if (row % 2 == 1)
            column = Columns - 1 - column;
        return ((column - (Columns - 1) / 2f) * StepX, ((Rows - 1) / 2f - row) * StepY);
    }
}
