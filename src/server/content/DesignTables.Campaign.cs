/*
 * Loads the single-player stages from the singleMode table and answers lookups on them. The
 * constructor calls ReadCampaign once; it gathers the bonus stage ids first, since each StageRow
 * is built with its bonus flag already decided. Until then Stages is empty and the lookups find
 * nothing.
 */
namespace Zarn.Server.Content;

internal sealed partial class DesignTables
{
    private const int StageBotCount = 8;

    /// <summary>The single-player stages that a room can be made for; their ids travel in one byte.</summary>
    public IReadOnlyList<StageRow> Stages { get; private set; } = [];

    public StageRow? Stage(int id) => Stages.FirstOrDefault(stage => stage.Id == id);

    /// <summary>The stages that the stage map leads through before this one.</summary>
    public IEnumerable<StageRow> StagesBefore(StageRow stage) =>
        Stages.Where(earlier => !earlier.IsBonus && earlier.Number > 0 && earlier.Number < stage.Number);

    private void ReadCampaign()
    {
        // Unused EnterStage columns read as 0 and are dropped, and the set merges a stage named by
        // several bonus rows.
        var bonus = Read(
                "bonusModeList",
                row => Enumerable.Range(1, 5).Select(column => Number(row, $"EnterStage{column}"))
            )
            .SelectMany(ids => ids)
            .Where(id => id != 0)
            .ToHashSet();
        Stages = Read(
                "singleMode",
                row =>
                {
                    var id = Number(row, "ID");
                    // The slot follows the column and gaps stay open: with only AI_ID1 and AI_ID3
                    // set, the bots take slots 8 and 10.
                    var bots = Enumerable
                        .Range(0, StageBotCount)
                        .Where(index => Number(row, $"AI_ID{index + 1}") != 0)
                        .Select(index => StageRow.FirstBlueSlot + index)
                        .ToList();
                    return new StageRow(
                        id,
                        Number(row, "Number"),
                        row["RewardType"],
                        Number(row, "RewardValue"),
                        bots,
                        bonus.Contains(id)
                    );
                }
            )
            .Where(stage => stage.Id is > 0 and <= byte.MaxValue)
            .ToList();
    }
}
