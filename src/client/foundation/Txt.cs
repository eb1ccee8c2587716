/*
 * Joins, formats and trims short texts; Str uses the builder shared through TextSingleton, so it
 * belongs on the main thread.
 */
namespace Zarn.Client.Foundation;

public static class Txt
{
    public static string Str(params ReadOnlySpan<object?> values) => TextSingleton.instance.String(values);

    public static string StrDecimalPoint(float value, string suffix) => $"{value:#0.#}{suffix}";

    public static string Trim(string text) => text.Trim(' ', '*', '.');
}
