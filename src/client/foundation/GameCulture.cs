using System.Globalization;

namespace Zarn.Client.Foundation;

/// <summary>
/// How each language writes numbers, dates and times for the player, and which forms of letters its fonts need.
/// Only what is shown follows it: what is stored or sent is written in the invariant culture.
/// </summary>
public static class GameCulture
{
    public static CultureInfo Of(GameLanguage language) =>
        CultureInfo.GetCultureInfo(
            language switch
            {
                GameLanguage.Korean => "ko-KR",
                GameLanguage.Indonesian => "id-ID",
                GameLanguage.Thai => "th-TH",
                GameLanguage.Vietnamese => "vi-VN",
                GameLanguage.ChineseTraditional => "zh-TW",
                GameLanguage.ChineseSimplified => "zh-CN",
                _ => "en-US",
            }
        );

    /// <summary>The tag by which the system's fonts are chosen: Chinese needs its region to pick its script.</summary>
    public static string FontLanguage(GameLanguage language) =>
        language switch
        {
            GameLanguage.ChineseTraditional or GameLanguage.ChineseSimplified => Of(language).Name,
            _ => Of(language).TwoLetterISOLanguageName,
        };

    /// <summary>Makes the interface thread show the language's forms.</summary>
    public static void Apply(GameLanguage language)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = Of(language);
        Font.Language = FontLanguage(language);
    }
}
