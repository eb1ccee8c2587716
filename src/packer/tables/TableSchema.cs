/*
 * Every cell is judged by the kind of its column, which the schema gives as a field that lists
 * column names. The constructor loads the schema and reports tables that have no CSV file; Check
 * then goes through one file at a time. The ids seen so far are kept between those calls, so one
 * instance serves one pass over the tables. Cells that refer to ids are not settled here but
 * handed to the build through Require, as new ids are through Define.
 */
using System.Globalization;

namespace Zarn.Packer.Tables;

/// <summary>Checks the design tables against content/tables/schema.yaml.</summary>
public sealed class TableSchema
{
    private const string NewPrefix = "new ";

    private readonly ContentBuild build;
    private readonly Dictionary<string, string[]> choices;

    /// <summary>The largest number that an id of the kind may be, and the ids let past it; such ids are numbers from
    /// 1.</summary>
    private readonly Dictionary<string, (int Most, string[] Beyond)> limits;
    private readonly Yaml tables;
    /// <summary>
    /// The kind is stored with its "new " prefix. Accept fills the set across all files, so an id
    /// may be introduced once per kind, whichever table it is in.
    /// </summary>
    private readonly HashSet<(string Kind, string Id)> ids = [];

    public TableSchema(ContentBuild build)
    {
        this.build = build;
        var schema = Yaml.Load(build.Source("tables/schema.yaml")).Allow("choices", "limits", "tables");
        choices = schema
            .Required("choices")
            .Fields.ToDictionary(field => field.Name, field => Names(field.Value).ToArray());
        limits = (schema["limits"]?.Fields ?? []).ToDictionary(field => field.Name, field => Limit(field.Value));
        tables = schema.Required("tables");
        foreach (
            var (name, table) in tables.Fields.Where(table => !File.Exists(build.Source($"tables/{table.Name}.csv")))
        )
            build.Report(table.Where, $"The table {name}.csv is missing.");
    }

    public void Check(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var table = tables[name] ?? throw new ContentException(new(file), $"The schema has no table \"{name}\".");
        var lines = File.ReadAllLines(file);
        var header = (lines.FirstOrDefault() ?? "").Split(',');
        // A schema field int with the list level, group makes both columns int. When no field
        // lists the column, the default pair has a null name, and the exception ends the check of
        // this file.
        var kinds = Array.ConvertAll(
            header,
            column =>
                table.Fields.FirstOrDefault(group => Names(group.Value).Contains(column)).Name
                ?? throw new ContentException(new(file), $"Unknown field \"{column}\".")
        );

        for (var line = 1; line < lines.Length; line++)
        {
            var where = new SourceLine(file, line + 1);
            // Quotes have no special meaning here, so a comma inside a cell would count as a
            // separator and change the number of cells.
            var cells = lines[line].Split(',');
            if (cells.Length != header.Length)
                build.Report(where, $"The line has {cells.Length} cells and the header {header.Length}.");
            else
                for (var i = 0; i < cells.Length; i++)
                    if (!Accept(kinds[i], cells[i].Trim(), where))
                        build.Report(where, $"\"{cells[i]}\" is not a valid {kinds[i]} (column {header[i]}).");
        }
    }

    /// <summary>A limit alone, or a list of the limit followed by the ids that may go past it.</summary>
    private static (int Most, string[] Beyond) Limit(Yaml value) =>
        value.IsList
            ? ((int)value.Items.First().Number, [.. value.Items.Skip(1).Select(item => item.Text)])
            : ((int)value.Number, []);

    /// <summary>
    /// A kind without a limit takes any id. With a limit of 100 and 900 listed beyond it, 1 to 100
    /// and 900 pass, while 0 and 101 do not.
    /// </summary>
    private bool IsWithinLimit(string kind, string id) =>
        !limits.TryGetValue(kind, out var limit)
        || limit.Beyond.Contains(id)
        || (int.TryParse(id, CultureInfo.InvariantCulture, out var number) && number >= 1 && number <= limit.Most);

    private static IEnumerable<string> Names(Yaml list) => list.Items.Select(item => item.Text);

    /// <summary>
    /// The order of the cases matters: the four plain kinds come before a choice of the same name,
    /// and whatever is neither a choice nor a "new " kind is taken as a reference.
    /// </summary>
    private bool Accept(string kind, string cell, SourceLine where)
    {
        switch (kind)
        {
            case "text":
                return true;
            case "int":
                return int.TryParse(cell, CultureInfo.InvariantCulture, out _);
            case "float":
                // NaN and infinities also parse as floats, hence the second test.
                return float.TryParse(cell, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);
            case "bool":
                return bool.TryParse(cell, out _);
            case var _ when choices.TryGetValue(kind, out var names):
                return names.Contains(cell);
            case var _ when kind.StartsWith(NewPrefix, StringComparison.Ordinal):
                build.Define(kind[NewPrefix.Length..], cell);
                // The id is recorded last, so only one that passed the other tests takes up its
                // place.
                return cell.Length > 0 && IsWithinLimit(kind[NewPrefix.Length..], cell) && ids.Add((kind, cell));
            default:
                // A cell may name several ids: "12/0/15" requires 12 and 15, since empty parts and
                // 0 refer to nothing. The cell itself is accepted, and the build gets the line
                // along with each id.
                foreach (var id in cell.Split('/').Where(id => id is not ("" or "0")))
                    build.Require(kind, id, where);
                return true;
        }
    }
}
