using System.Globalization;

namespace Zarn.Client.Data;

/// <summary>The web API sends many numbers as text, always in the invariant culture.</summary>
public static class NumberText
{
    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryRead(object? text, out long value) =>
        long.TryParse(Convert.ToString(text, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out value);

    /// <summary>The number, or 0 when the text holds none.</summary>
    public static long Read(object? text) => TryRead(text, out long value) ? value : 0;
}
