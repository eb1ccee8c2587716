using System.Globalization;

namespace Zarn.Client.App.Sdk;

/// <summary>The exact text forms in which the SDK takes its arguments.</summary>
internal static class SdkText
{
    /// <summary>JSON in which every scalar is a string. Pairs make an object and any other sequence an array.</summary>
    public static string Write(object? value) =>
        value switch
        {
            IEnumerable<(string Key, object? Value)> members => "{"
                + string.Join(", ", members.Select(member => $"{Quote(member.Key)}:{Write(member.Value)}"))
                + "}",
            IEnumerable items and not string => $"[ {string.Join(", ", items.Cast<object?>().Select(Write))} ]",
            _ => Quote(Scalar(value)),
        };

    public static IEnumerable<(string, object?)> Members(params (string, object?)[] members) => members;

    public static IEnumerable<(string, object?)> Members(IEnumerable<KeyValuePair<string, string?>> entries) =>
        entries.Select(entry => (entry.Key, (object?)entry.Value));

    public static string Write(QuorbCSInfo? info) =>
        info == null ? ""
        : info.questionInfos == null ? Write(Members(info))
        : Write(Members(info).Prepend(("questionInfos", info.questionInfos)));

    /// <summary>The analytics form: numbers and booleans keep their type, and values of other types are left out.</summary>
    public static string WriteMap(IReadOnlyDictionary<string, object?> values) =>
        "{"
        + string.Join(
            ',',
            values
                .Where(entry => MapValue(entry.Value) != null)
                .Select(entry => $" {Quote(entry.Key)} :{MapValue(entry.Value)}")
        )
        + "}";

    private static string? MapValue(object? value) =>
        value switch
        {
            string or char => Quote(Scalar(value)),
            bool or sbyte or byte or short or ushort or int or uint or long or ulong or float or double => Scalar(
                value
            ),
            _ => null,
        };

    private static string Scalar(object? value) =>
        value switch
        {
            bool flag => flag ? "true" : "false",
            Enum member => member.ToString("D"),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    private static string Quote(string text) => $"\"{string.Concat(text.Select(Escape))}\"";

    private static string Escape(char letter) =>
        "\\\"\n\r\t\b\f".IndexOf(letter) is >= 0 and var index ? $"\\{"\\\"nrtbf"[index]}" : letter.ToString();
}
