/*
 * Builds the rank-up popup: insignia, rank name, two reward cells and a line about the package.
 * Init fills them each time the popup opens.
 */
namespace Zarn.Client.Ui.Records;

public partial class U_Event_RankUp
{
    private Mark mark = null!;
    private Label txt_grade = null!;
    private Label txt_desc = null!;
    private Layout m_UITable = null!;
    private EventRankUpReward[] m_EventRankUpReward = [];

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("RANKUP_TITLE", btn_Exit, 620);
        var column = dialog.Column(Space.M).AlignItems(Align.Center);
        mark = column.Piece<Mark>().Size(96);
        txt_grade = column.Value(TextStyle.Display).Named("txt_grade").Tint(Palette.Action);
        m_UITable = column.Row(Space.M).Named("m_UITable");
        // The order counts: Init passes each cell its own index, 0 or 1, together with the level.
        m_EventRankUpReward = [m_UITable.Piece<EventRankUpReward>(), m_UITable.Piece<EventRankUpReward>()];
        txt_desc = column.Value(TextStyle.Body).Named("txt_desc").Wrapped().Centered();
        dialog.Footer.Button("btn_ok", "OK", btn_Exit, Tone.Primary);
    }
}
