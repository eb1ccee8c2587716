/*
 * Splits one line of a table into cells and converts them to the types the parsers ask for. The
 * typed getters go through Read, which hands the cell to Parse and turns its null into a
 * TableException that gives the cell's place.
 */
using System.Globalization;

namespace Zarn.Client.Foundation.Tables.Import;

/// <summary>A design table that cannot be read. The message names the file, the line and the column.</summary>
public sealed class TableException(string file, int line, int column, string problem)
    : Exception($"{file}({line},{column}): {problem}");

/// <summary>One line of a table file. A comma always separates cells; there is no quoting.</summary>
public sealed class TableRow(string file, int line, string text)
{
    /// <summary>
    /// An empty line still yields one empty cell, so Count is at least 1.
    /// </summary>
    private readonly string[] cells = text.Split(',');

    public int Count => cells.Length;

    public string Text(int column) =>
        column < cells.Length ? cells[column] : throw Fault(column, "the cell is missing");

    public int Int(int column) => (int)Read(column, typeof(int));

    public float Float(int column) => (float)Read(column, typeof(float));

    public T Enum<T>(int column)
        where T : struct, Enum => (T)Read(column, typeof(T));

    public object Read(int column, Type type)
    {
        var cell = Text(column);
        if (type == typeof(string))
            return cell;
        return Parse(cell.Trim(), type) ?? throw Fault(column, $"'{cell}' is not a valid {type.Name}");
    }

    /// <summary>
    /// Takes a zero-based column and reports it counted from 1.
    /// </summary>
    public TableException Fault(int column, string problem) => new(file, line, column + 1, problem);

    private static object? Parse(string cell, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        // IsDefined admits only declared names, as Enum.Parse alone would also accept any number.
        if (type.IsEnum)
            return System.Enum.IsDefined(type, cell) ? System.Enum.Parse(type, cell) : null;
        if (type == typeof(int))
            return int.TryParse(cell, culture, out var whole) ? whole : null;
        if (type == typeof(byte))
            return byte.TryParse(cell, culture, out var small) ? small : null;
        // "NaN" and "Infinity" parse as floats, so they are ruled out separately.
        if (type == typeof(float))
            return float.TryParse(cell, culture, out var number) && float.IsFinite(number) ? number : null;
        if (type == typeof(bool))
            return bool.TryParse(cell, out var flag) ? flag : null;
        if (type != typeof(List<int>))
            return null;

        // Empty items are dropped: "3/5/" gives 3 and 5, and an empty cell gives an empty list.
        var items = cell.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => Parse(item, typeof(int)))
            .ToList();
        // A single bad item, as in "3/x", rejects the whole cell.
        return items.Contains(null) ? null : items.Cast<int>().ToList();
    }
}
