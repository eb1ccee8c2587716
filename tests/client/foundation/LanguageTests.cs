/*
 * Switches the game's language and checks what follows from it: texts, culture, font language,
 * number formats and the font a player is told to install. A switch sets LocalizeLanguage first
 * and then calls LoadLanguage, which applies the choice to state shared by the whole process.
 * Dispose therefore goes back to English after each case.
 */
using System.Globalization;
using Zarn.Client.Tests.Data;
using Zarn.Client.Ui.Options;

namespace Zarn.Client.Tests.Foundation;

public sealed class LanguageTests : GameWorld, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this is the culture from before the
    /// game world is built.
    /// </summary>
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    void IDisposable.Dispose()
    {
        // The texts, the culture and the fonts are the whole process's: later tests read English.
        LocalizeMgr.instance.LocalizeLanguage = GameLanguage.English;
        DataManager.instance.LoadLanguage();
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = before;
        Font.Language = "en";
        Close();
    }

    [Theory]
    [InlineData(GameLanguage.Korean, "X 설치 필요", "ko-KR", "ko")]
    [InlineData(GameLanguage.English, "Install X first", "en-US", "en")]
    [InlineData(GameLanguage.Indonesian, "Pasang X dulu", "id-ID", "id")]
    [InlineData(GameLanguage.Thai, "ติดตั้ง X ก่อน", "th-TH", "th")]
    [InlineData(GameLanguage.Vietnamese, "Hãy cài X trước", "vi-VN", "vi")]
    [InlineData(GameLanguage.ChineseTraditional, "請先安裝 X", "zh-TW", "zh-TW")]
    [InlineData(GameLanguage.ChineseSimplified, "请先安装 X", "zh-CN", "zh-CN")]
    public void Each_language_loads_its_own_texts_culture_and_fonts(
        GameLanguage language,
        string text,
        string culture,
        string fonts
    )
    {
        LocalizeMgr.instance.LocalizeLanguage = language;
        DataManager.instance.LoadLanguage();
        Assert.Equal(
            (text, culture, fonts),
            (Localization.Format("OPTION_LANGUAGE_FONT", "X"), CultureInfo.CurrentCulture.Name, Font.Language)
        );
    }

    /// <summary>
    /// Indonesian writes 12.500 for twelve thousand five hundred and 1,5 for one and a half. A
    /// preference stored in that form would be misread after a change of language.
    /// </summary>
    [Fact]
    public void Numbers_are_shown_in_the_culture_but_stored_without_it()
    {
        GameCulture.Apply(GameLanguage.Indonesian);
        Assert.Equal("12.500", $"{12500:N0}");
        Prefs.SetFloat("test.ratio", 1.5f);
        Assert.Equal("1.5", Prefs.GetString("test.ratio"));
        Assert.Equal(1.5f, Prefs.GetFloat("test.ratio"));
    }

    /// <summary>
    /// The last argument of FontNeeded stands in for the font lookup: it accepts just the letters
    /// in drawable. A Korean letter satisfies Korean but not Chinese, and Vietnamese asks for no
    /// font even when nothing can be drawn.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.Korean, "", "Noto Sans CJK (fonts-noto-cjk)")]
    [InlineData(GameLanguage.Korean, "한", null)]
    [InlineData(GameLanguage.ChineseTraditional, "한", "Noto Sans CJK (fonts-noto-cjk)")]
    [InlineData(GameLanguage.Thai, "한體", "Noto Sans Thai (fonts-noto-core)")]
    [InlineData(GameLanguage.Vietnamese, "", null)]
    public void A_language_whose_letters_no_font_draws_names_the_font_to_install(
        GameLanguage language,
        string drawable,
        string? font
    ) => Assert.Equal(font, U_Option.FontNeeded(language, codePoint => drawable.Contains((char)codePoint)));
}
