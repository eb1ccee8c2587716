using Zarn.Journeys.Screens;

namespace Zarn.Journeys.Languages;

/// <summary>The languages as a player meets them: chosen in the options, kept across a start, or taken from the device.</summary>
public class LanguageJourneys
{
    /// <summary>The options' six buttons, in their order.</summary>
    private static readonly string[] Offered =
    [
        "Korean",
        "English",
        "Indonesian",
        "Thai",
        "Vietnamese",
        "ChineseTraditional",
    ];

    [Fact]
    public void Each_language_chosen_in_the_options_speaks_at_once_and_after_a_relaunch_but_not_from_a_match()
    {
        using var journey = new Journey(matchSeconds: 30);
        var player = journey.Launch(language: "en");
        player.Do(game =>
        {
            game.SignIn();
            foreach (var (index, language) in Offered.Index())
            {
                game.OpenOptions();
                game.Click("btn_language");
                // Each language is named in its own script, whichever is spoken.
                Assert.True(game.Shows("한국어") && game.Shows("ไทย") && game.Shows("Tiếng Việt"));
                game.Click($"btn_Language{index + 1}");
                game.Click("U_Option_Language/btn_Exit");
                var rank = TableManager.instance.GetScore(DataManager.instance.player.RECORD.EXP).GetName();
                Assert.True(game.Shows(rank), $"the top bar behind the options does not show \"{rank}\" yet");
                // The balances too are written in the language's digits, 5.000 in one and 5,000 in another.
                var gold = $"{DataManager.instance.player.MONEY.GOLD:N0}";
                Assert.True(game.Shows(gold), $"the top bar does not show the gold as \"{gold}\"");
                game.Press(Key.Escape);
                game.Until(() => U_Lobby.isActive() && !U_Option.isActive());
                AssertSpeaks(game, language, $"language_lobby_{language}");
            }

            game.StartAiMatch();
            game.Press(Key.O);
            game.Click("btn_language");
            Assert.True(game.Shows(Localization.Get("Notify_Lang_Exception_001")));
            Assert.False(U_Option.instance.Entity.Find(UIDefine.GetOptionLanguagePopup)!.ActiveSelf);
            Assert.Equal("ChineseTraditional", LocalizeMgr.instance.LocalizeLanguage.ToString());
        });
        player.Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                AssertSpeaks(game, "ChineseTraditional", "language_relaunch");
            });
    }

    [Theory]
    [InlineData("ko", "Korean")]
    [InlineData("en", "English")]
    [InlineData("id", "Indonesian")]
    [InlineData("th", "Thai")]
    [InlineData("vi", "Vietnamese")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("fr", "English")]
    public void A_first_start_speaks_the_devices_language_or_else_English(string device, string language) =>
        Journey.Alone(
            game =>
            {
                game.Reach("U_Popup/btn_confirm");
                Assert.Equal(language, LocalizeMgr.instance.LocalizeLanguage.ToString());
                AssertSpeaks(game, language, $"language_title_{device}");
            },
            language: device
        );

    /// <summary>
    /// The language is in force, and no text on the screen is an English one that it translates otherwise: a label
    /// that kept its English text would show here.
    /// </summary>
    private static void AssertSpeaks(Game game, string language, string picture)
    {
        game.Play(0.5f);
        Assert.Equal(language, LocalizeMgr.instance.LocalizeLanguage.ToString());
        var own = Dictionary(language);
        var english = Dictionary("English");
        Assert.Equal(own["OPTION_LANGUAGE_FONT"], Localization.Get("OPTION_LANGUAGE_FONT"));
        var stale = UiRoot
            .Current!.VisibleWidgets.OfType<Label>()
            .Where(label => label is { Opacity: > 0, AllowsMarkup: true, Text.Length: > 0 })
            .Where(label => english.ContainsValue(label.Text) && !own.ContainsValue(label.Text))
            .Select(label => $"{label.Entity.Path} \"{label.Text}\"");
        Assert.Empty(stale);
        game.Screenshot(picture);
    }

    /// <summary>A language's dictionary as the game carries it, read apart from the one in use.</summary>
    private static Dictionary<string, string> Dictionary(string language)
    {
        var text = BuiltIn.Load<TextFile>($"localization/localization_{language.ToLowerInvariant()}")!.Text;
        var texts = new Dictionary<string, string>();
        foreach (var line in text.Split('\n').Skip(1).Where(line => line.Length > 0))
        {
            var (key, cell) = (line[..line.IndexOf(',')], line[(line.IndexOf(',') + 1)..]);
            if (cell.StartsWith('"'))
                cell = cell[1..^1].Replace("\"\"", "\"");
            texts[key] = cell.Replace("\\n", "\n");
        }
        return texts;
    }
}
