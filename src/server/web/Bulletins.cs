using nietras.SeparatedValues;

namespace Zarn.Server.Web;

/// <summary>
/// The tables that whoever runs the server edits while it runs: the notices, the promotions and the offers. Each
/// lies in the data folder as NAME.csv, which starts as a copy of the content's own; cells may be quoted, so that a
/// text can hold commas. A file is read again whenever it has changed, and one that cannot be read counts as empty.
/// </summary>
internal sealed class Bulletins
{
    public const string Notices = "notices";
    public const string Promotions = "promotions";
    public const string Offers = "offers";

    /// <summary>While the data folder holds a file of this name, the server tells clients that it is in maintenance.</summary>
    public const string MaintenanceFile = "maintenance";

    private readonly string dataFolder;
    private readonly string contentTables;
    private readonly Dictionary<string, (DateTime Written, IReadOnlyList<Row> Rows)> read = [];
    private readonly ILogger log;

    public Bulletins(ServerOptions options)
    {
        dataFolder = options.DataFolder;
        contentTables = Path.Combine(options.ContentFolder, "tables");
        log = options.Logs.CreateLogger<Bulletins>();
        foreach (var name in new[] { Notices, Promotions })
        {
            var own = Path.Combine(dataFolder, name + ".csv");
            if (!File.Exists(own))
                OwnerOnly.Copy(Path.Combine(contentTables, name + ".csv"), own);
        }
    }

    public bool IsInMaintenance => File.Exists(Path.Combine(dataFolder, MaintenanceFile));

    /// <summary>The data folder's table, in its order.</summary>
    public IReadOnlyList<Row> Own(string name) => ReadFile(Path.Combine(dataFolder, name + ".csv"));

    /// <summary>The content's table, in its order.</summary>
    public IReadOnlyList<Row> Content(string name) => ReadFile(Path.Combine(contentTables, name + ".csv"));

    private IReadOnlyList<Row> ReadFile(string path)
    {
        lock (read)
        {
            var written = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
            if (read.TryGetValue(path, out var known) && known.Written == written)
                return known.Rows;
            var rows = written == DateTime.MinValue ? [] : Parse(path);
            read[path] = (written, rows);
            return rows;
        }
    }

    private List<Row> Parse(string path)
    {
        try
        {
            using var reader = Sep.New(',')
                .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
                .FromFile(path);
            var columns = reader.Header.ColNames;
            var rows = new List<Row>();
            foreach (var row in reader)
            {
                var cells = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                for (var index = 0; index < Math.Min(row.ColCount, columns.Count); index++)
                    cells[columns[index].Trim()] = row[index].ToString().Trim();
                rows.Add(new Row(cells));
            }
            return rows;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            log.LogWarning("Cannot read {Table}: {Reason}", Path.GetFileName(path), failure.Message);
            return [];
        }
    }

    /// <summary>One line of a table; a column it lacks reads as empty.</summary>
    public sealed record Row(IReadOnlyDictionary<string, string> Cells)
    {
        public string this[string column] => Cells.GetValueOrDefault(column, "");
    }
}
