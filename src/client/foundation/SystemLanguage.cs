/*
 * Turns the code in Device.Language into an English language name by one exact lookup. Case and
 * region count, since nothing is shortened first: "zh-Hant" finds ChineseTraditional, while
 * "zh-TW" finds nothing. Some codes share a name, such as "sr" and "hr", so a name cannot be
 * turned back into one code.
 */
namespace Zarn.Client.Foundation;

/// <summary>The device's language by its English name, as the web API and the preferences know it.</summary>
internal static class SystemLanguage
{
    // csharpier-ignore
    private static readonly Dictionary<string, string> Names = new()
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["sk"] = "Slovak",
        ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish",
        ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["zh"] = "ChineseSimplified", ["zh-Hant"] = "ChineseTraditional",
    };

    /// <summary>
    /// Looked up afresh at each read; a code without an entry gives "Unknown".
    /// </summary>
    public static string Name => Names.GetValueOrDefault(Device.Language, "Unknown");
}
