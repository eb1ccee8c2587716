/*
 * Fills row objects by matching header names to public members through reflection. The first
 * ReadRow binds every header cell to a member's type and setter, and later rows reuse that
 * binding, so a parser serves a single table layout.
 */
using System.Reflection;

namespace Zarn.Client.Foundation.Tables.Import;

/// <summary>Reads a table whose header names the public fields and properties of its row class.</summary>
public sealed class HeaderParser<T> : CsvParser<T>
    where T : class, new()
{
    private (Type Type, Action<object, object> Set)[]? columns;

    protected override T ReadRow(TableRow row)
    {
        columns ??= [.. Enumerable.Range(0, Header.Count).Select(Bind)];
        // Only surplus cells are caught here; a short line fails in row.Read below.
        if (row.Count > columns.Length)
            throw row.Fault(columns.Length, "the line has more cells than the header");

        var result = new T();
        for (var i = 0; i < columns.Length; i++)
            columns[i].Set(result, row.Read(i, columns[i].Type));
        return result;
    }

    /// <summary>
    /// Names are case-sensitive. An unknown name or a property without a setter is reported against
    /// the header line.
    /// </summary>
    private (Type, Action<object, object>) Bind(int column)
    {
        var name = Header.Text(column).Trim();
        return typeof(T).GetMember(name, BindingFlags.Public | BindingFlags.Instance) switch
        {
            [FieldInfo field] => (field.FieldType, field.SetValue),
            [PropertyInfo { CanWrite: true } property] => (property.PropertyType, property.SetValue),
            _ => throw Header.Fault(column, $"{typeof(T).Name} has no field '{name}'"),
        };
    }
}
