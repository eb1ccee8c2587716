/*
 * Loads the CSV design tables into typed rows once, in the constructor, and answers lookups from
 * memory. Read turns each line into a dictionary of trimmed cells and hands it to a converter,
 * which uses helpers such as Number and IsSet to build the row. The constructor fills some lists
 * itself and leaves the rest to methods such as ReadStore and ReadCampaign. A table that is absent
 * or malformed therefore throws at construction, not at a later lookup.
 */
using System.Globalization;
using nietras.SeparatedValues;

namespace Zarn.Server.Content;

/// <summary>The few columns of the game's design tables that the server's rules need.</summary>
internal sealed partial class DesignTables
{
    private readonly string folder;

    public DesignTables(string contentFolder)
    {
        // Must be set before the first Read, which builds its path from it.
        folder = Path.Combine(contentFolder, "tables");
        Weapons = Read(
            "weapons",
            row => new WeaponRow(Number(row, "ID"), row["TYPE"], row["SLOT"], row["SEASON"], IsSet(row, "OPEN"))
        );
        Characters = Read(
            "characters",
            row => new CharacterRow(
                Number(row, "ID"),
                row["GROUP"],
                Number(row, "UPGRADE_TYPE_ID"),
                row["SELL_TYPE"],
                Number(row, "COST"),
                Number(row, "MAX")
            )
        );
        // The EXP column supplies the Step that CharacterStep matches exactly; it is not a
        // threshold as in Levels.
        CharacterSteps = Read(
            "characterUpgradeList",
            row => new CharacterStepRow(
                Number(row, "TYPE_ID"),
                Number(row, "EXP"),
                new Money(Number(row, "GOLD"), Number(row, "CASH"))
            )
        );
        Maps = Read("ListMap", row => new MapRow(Number(row, "ID"), ModesOf(row)));
        // Kept in the table's order, which LevelOf depends on.
        Levels = Read("scores", row => new LevelRow(Number(row, "LEVEL"), Number(row, "EXP")));
        Boosts = Read(
            "boosters",
            row => new BoostRow(Number(row, "ID"), row["TYPE"], PriceOf(row), Number(row, "DATA"))
        );
        Missions = Read(
            "achieves",
            row => new MissionRow(
                Number(row, "ID"),
                Number(row, "GOAL"),
                row["TYPE"],
                Number(row, "GOLD"),
                Number(row, "CASH")
            )
        );
        TutorialRewards = Read(
            "tutorialRewards",
            row => new TutorialReward(Number(row, "REWARD"), RewardOf(row, "TYPE", "ITEM"))
        );
        // The appended 1 is the floor and keeps Max from throwing on a table without rows.
        HighestAiLevel = Read("aiLevelList", row => Number(row, "level")).Append(1).Max();
        ReadStore();
        BannedWords = ChatFilter.Read(Path.Combine(folder, "chat.banwords"));
        (UpgradeSteps, MixRules, DisjoinRewards, WeaponUpgrades) = ReadArmory();
        ReadCampaign();
        ReadAttendance();
        ReadDayMissions();
        ReadClans();
        ReadSoloAndLevels();
        ReadBattle();
    }

    public ChatFilter BannedWords { get; }

    public IReadOnlyList<WeaponRow> Weapons { get; }
    public IReadOnlyList<CharacterRow> Characters { get; }
    public IReadOnlyList<CharacterStepRow> CharacterSteps { get; }
    public IReadOnlyList<MapRow> Maps { get; }
    public IReadOnlyList<LevelRow> Levels { get; }
    public IReadOnlyList<BoostRow> Boosts { get; }
    public IReadOnlyList<MissionRow> Missions { get; }

    /// <summary>What finishing each part of the tutorial pays, by its number from 1.</summary>
    public IReadOnlyList<TutorialReward> TutorialRewards { get; }
    public int HighestAiLevel { get; }

    /// <summary>The step of a family, or null past its last.</summary>
    public CharacterStepRow? CharacterStep(int type, int step) =>
        CharacterSteps.FirstOrDefault(row => row.Type == type && row.Step == step);

    /// <summary>
    /// Takes the last row whose Exp is not above the given one, so the rows must ascend by Exp.
    /// With levels 1, 2 and 3 at 0, 100 and 300, an exp of 250 gives 2; when no row qualifies the
    /// level is 1.
    /// </summary>
    public int LevelOf(int exp) => Levels.LastOrDefault(row => row.Exp <= exp)?.Level ?? 1;

    /// <summary>
    /// Returns the converted rows in the file's order, duplicates included, because callers such as
    /// LevelOf and StepAt search by position.
    /// </summary>
    private List<T> Read<T>(string table, Func<Dictionary<string, string>, T> convert)
    {
        using var reader = Sep.New(',').Reader().FromFile(Path.Combine(folder, table + ".csv"));
        var rows = new List<T>();
        foreach (var row in reader)
        {
            // The reader's row is only valid during its own iteration, so the cells are copied
            // into strings, keyed by the header's column names.
            var cells = new Dictionary<string, string>();
            foreach (var column in reader.Header.ColNames)
                cells[column] = row[column].ToString().Trim();
            rows.Add(convert(cells));
        }
        return rows;
    }

    /// <summary>
    /// A missing column or an empty cell counts as 0, so callers cannot tell it from a written 0.
    /// Other text that is not a whole number within int's range, such as 1.5, throws.
    /// </summary>
    private static int Number(Dictionary<string, string> row, string column) =>
        row.GetValueOrDefault(column) is { Length: > 0 } cell ? int.Parse(cell, CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Only true, in any letter case, sets the flag; a missing column, an empty cell or a 1 counts
    /// as false.
    /// </summary>
    private static bool IsSet(Dictionary<string, string> row, string column) =>
        bool.TryParse(row.GetValueOrDefault(column), out var isSet) && isSet;

    /// <summary>
    /// Takes the modes from the columns by their name's prefix, so a further TYPE_ROOM column is
    /// picked up without a change here.
    /// </summary>
    private static HashSet<string> ModesOf(Dictionary<string, string> row) =>
        [.. row.Where(cell => cell.Key.StartsWith("TYPE_ROOM", StringComparison.Ordinal)).Select(cell => cell.Value)];

    /// <summary>
    /// The SELL column must exist, or the lookup throws; a currency other than GOLD or CASH gives
    /// the default Money.
    /// </summary>
    private static Money PriceOf(Dictionary<string, string> row) =>
        row["SELL"] switch
        {
            "GOLD" => new Money(Number(row, "COST"), 0),
            "CASH" => new Money(0, Number(row, "COST")),
            _ => default,
        };
}
