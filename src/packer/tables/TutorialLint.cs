/*
 * Run checks the tutorial's steps, bots and maps against values fixed in this class. The three
 * checks share no state and do not depend on their order; each loads its tables through Rows,
 * which turns every CSV row into a plain value. What breaks a rule is reported to the build with
 * the line of its row, or with the file alone where the row is missing. A number that does not
 * parse is read as 0 and judged as such.
 */
using nietras.SeparatedValues;

namespace Zarn.Packer.Tables;

/// <summary>
/// Holds the tables to what the tutorial's code takes for granted: the shape of its lessons before and in the battle,
/// its bots, and maps that are its own.
/// </summary>
public static class TutorialLint
{
    /// <summary>The first lesson's map and the bot match's map.</summary>
    private static readonly int[] Maps = [15, 6];

    /// <summary>The map that a newcomer's first team room is given.</summary>
    private const int FirstTeamMap = 3;

    /// <summary>
    /// The first group number past the sequences that have steps: 0 and 1 are the lessons and 2 is
    /// the team sequence.
    /// </summary>
    private const int LastSequence = 3;
    private const int TeamTile = 1102;

    /// <summary>The bot levels by map: the dummies of the first lesson, and the bot match's fighters.</summary>
    private static readonly (int Level, string Type)[] BotLevels = [(0, "None"), (1, "Human")];

    /// <summary>
    /// Holds the cells of a row that the checks need, with its line, because the row itself cannot
    /// be used once the reader moves on.
    /// </summary>
    private sealed record Step(int Group, string Function, string End, int Value, int Button, SourceLine Where);

    public static void Run(ContentBuild build)
    {
        CheckSteps(build);
        CheckBots(build);
        CheckMaps(build);
    }

    private static void CheckSteps(ContentBuild build)
    {
        var file = build.Source("tables/tutorialList.csv");
        // The list keeps the order of the file, which the checks by position below rely on.
        var steps = Rows(
            file,
            row => new Step(
                Int(row["group"]),
                row["FuncName"].ToString(),
                row["endType"].ToString(),
                Int(row["endValue"]),
                Int(row["btnIndex"]),
                new(file, row.LineNumberFrom)
            )
        );
        foreach (var step in steps.Where(step => step.Group is < 0 or >= LastSequence))
            build.Report(
                step.Where,
                $"Group {step.Group} is no sequence with steps: 0 to {LastSequence - 1} have them."
            );
        foreach (
            var step in steps.Where(step => step.Function is "SetRespawnAI1" or "SetRespawnAI2" && step.Value != 3)
        )
            build.Report(step.Where, $"{step.Function} waits for exactly 3 kills, not {step.Value}.");

        for (var group = 0; group < 2; group++)
        {
            // Positions count within the group only, so rows of other groups in between do not
            // shift them.
            var lesson = steps.FindAll(step => step.Group == group);
            // The room loading starts the lesson again at its fourth step when it comes into the battle.
            (int Index, string Function, int? Value)[] fixedSteps =
            [
                (0, "SetWeapon1", null),
                (2, "StartCheckLoading", 1),
                (3, "StartIngame", null),
            ];
            // A lesson that is too short gives null here and is reported against the file. The
            // value is looked at only when the function is right, and a null value accepts
            // anything: StartCheckLoading at index 2 with an endValue of 0 is reported as needing
            // 1.
            foreach (var (index, function, value) in fixedSteps)
                if (lesson.ElementAtOrDefault(index) is not { } step || step.Function != function)
                    build.Report(
                        lesson.ElementAtOrDefault(index)?.Where ?? new(file),
                        $"Step {index} of sequence {group} must be {function}."
                    );
                else if (value is { } wanted && step.Value != wanted)
                    build.Report(step.Where, $"{function} in step {index} of sequence {group} needs {wanted}.");
        }

        var team = steps.FindAll(step => step.Group == 2);
        // An empty list fails this pattern and the one below, so a table without the team sequence
        // gets both reports, each against the file.
        if (team is not [{ Button: TeamTile, End: "touch" }, ..])
            build.Report(
                team.FirstOrDefault()?.Where ?? new(file),
                $"The team sequence starts at the team tile, {TeamTile}."
            );
        if (team is not [.., { Function: "StartCheckLoading", Value: 0 }])
            build.Report(team.LastOrDefault()?.Where ?? new(file), "The team sequence ends back in the lobby.");
    }

    private static void CheckBots(ContentBuild build)
    {
        // The ids must be distinct, as ToDictionary throws on a repeated key.
        var typeOf = Rows(build.Source("tables/aiCharacterList.csv"), row => (Int(row["id"]), row["type"].ToString()))
            .ToDictionary(row => row.Item1, row => row.Item2);
        var file = build.Source("tables/aiLevelList.csv");
        // The bot columns are found by their prefix, so a further column whose name starts with
        // "bot" is checked without a change here.
        var levels = Rows(
            file,
            (header, row) =>
                (
                    Level: Int(row["level"]),
                    Bots: row[header.NamesStartingWith("bot").ToArray()].ToStringsArray(),
                    Where: new SourceLine(file, row.LineNumberFrom)
                )
        );
        foreach (var (level, type) in BotLevels)
        {
            // When no row has the level, Find returns a default tuple whose Level is 0, the same
            // as a level that is looked for. Only the null Bots tells that the row is missing.
            if (levels.Find(row => row.Level == level) is not { Bots: not null } row)
            {
                build.Report(new(file), $"The tutorial needs bots of level {level}.");
                continue;
            }
            // Empty cells and 0 name no bot and are skipped. An id that aiCharacterList lacks has
            // a null type, so it is reported as a wrong type.
            foreach (var bot in row.Bots.Where(bot => bot is not ("" or "0")))
                if (typeOf.GetValueOrDefault(Int(bot)) != type)
                    build.Report(row.Where, $"The tutorial's bot {bot} of level {level} must be of type {type}.");
        }
    }

    private static void CheckMaps(ContentBuild build)
    {
        var file = build.Source("tables/ListMap.csv");
        // Empty mode cells are dropped, so that the length of Modes is the number of modes the map
        // is played in.
        var maps = Rows(
            file,
            (header, row) =>
                (
                    Id: Int(row["ID"]),
                    Modes: row[header.NamesStartingWith("TYPE_ROOM").ToArray()]
                        .ToStringsArray()
                        .Where(mode => mode.Length > 0)
                        .ToArray(),
                    Where: new SourceLine(file, row.LineNumberFrom)
                )
        );
        // As with the bots, null Modes marks a map that was not found. The list pattern then asks
        // for exactly one mode, so a second one beside MODE_NEW_TUTORIAL is reported.
        foreach (var id in Maps)
            if (maps.Find(map => map.Id == id) is not { Modes: not null } map)
                build.Report(new(file), $"The tutorial needs map {id}.");
            else if (map.Modes is not ["MODE_NEW_TUTORIAL"])
                build.Report(map.Where, $"Map {id} is the tutorial's own and is played in no other mode.");
        // Unlike the maps above, this one may have other modes besides TEAM. A missing map fails
        // the same test, which is why the report names only the file.
        if (!maps.Exists(map => map.Id == FirstTeamMap && map.Modes.Contains("TEAM")))
            build.Report(
                new(file),
                $"Map {FirstTeamMap}, which a newcomer's first team room is given, must be a team map."
            );
    }

    private static List<T> Rows<T>(string file, Func<SepReader.Row, T> read) => Rows(file, (_, row) => read(row));

    /// <summary>
    /// A Sep row is a view into the reader's buffer, valid only until the next one is read. The
    /// callback must therefore return values of its own, such as strings and numbers, and the list
    /// is filled before the reader is disposed.
    /// </summary>
    private static List<T> Rows<T>(string file, Func<SepReaderHeader, SepReader.Row, T> read)
    {
        using var reader = Sep.New(',').Reader().FromFile(file);
        var rows = new List<T>();
        foreach (var row in reader)
            rows.Add(read(reader.Header, row));
        return rows;
    }

    /// <summary>
    /// An empty or malformed cell becomes 0, so a step with a blank group is counted in group 0.
    /// </summary>
    private static int Int(SepReader.Col cell) => int.TryParse(cell.Span, out var number) ? number : 0;

    private static int Int(string cell) => int.TryParse(cell, out var number) ? number : 0;
}
