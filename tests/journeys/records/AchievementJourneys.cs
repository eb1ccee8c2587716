/*
 * Plays one achievement from empty to complete and follows its reward into the mail. Each pass of
 * the loop plays a match, reopens the achievement screen and reads the row afresh; the last pass
 * also looks at the platform's own list. Afterwards the letter is answered for its gold, and one
 * more match shows that no second letter comes.
 */
using static Zarn.Journeys.Mail.MailSteps;

namespace Zarn.Journeys.Records;

public class AchievementJourneys
{
    /// <summary>
    /// The achievement's ID in the game's table; the platform lists the same one as "rookie".
    /// </summary>
    private const int Rookie = 6;
    private const int Matches = 3;

    [Fact]
    public void Matches_fill_an_achievements_bar_until_it_completes_and_its_reward_pays_once() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                for (var match = 1; match <= Matches; match++)
                {
                    game.PlayAiMatch();

                    game.OpenFromSideMenu("SIDEMENU_ACHIEVEMENT");
                    var row = U_Achieve.instance.Rows.Single(row => row.achieve!.TableData.ID == Rookie);
                    // The bar stands at 0.333 after one match and 0.667 after two. Without the
                    // cast, integer division would expect 0 both times.
                    if (match < Matches)
                        Assert.Equal((float)match / Matches, row.Progress, 3);
                    else
                    {
                        Assert.True(row.IsCompleteShown);
                        // The platform button connects the game platform, which then lists what was completed.
                        game.Click("U_Achieve/btn_google");
                        game.Until(() => U_PlatformAchievements.isActive() && !U_LoadingBar.isActive());
                        Assert.Equal(["rookie"], U_PlatformAchievements.instance.Rows.Select(row => row.Id));
                        game.Until(() => game.Shows(Localization.Get("ACHIEVE_ROOKIE")));
                        game.Screenshot("platform-achievements");
                        game.Click("U_PlatformAchievements/btn_close");
                        game.Until(() => !U_PlatformAchievements.isActive() && U_Achieve.isActive());
                    }
                    if (match == 1)
                        game.Screenshot("achievements");
                    game.Click("U_Achieve/btn_close");
                    game.Until(() => !U_Achieve.isActive());
                }

                // Read after the three matches and before the letter is answered, so the 300
                // gained can only come from the letter.
                var goldBefore = DataManager.instance.player.MONEY.GOLD;
                game.OpenMail();
                game.MailTab(U_Letter.TAB_LETTER.ATTACH);
                // Exactly one letter must match; letters of other kinds may lie beside it.
                Assert.Single(Letters(U_Letter.TAB_LETTER.ATTACH), row => row.letter.CONTEXT.K == "LETTER_ACHIEVE");
                game.Answer(U_Letter.TAB_LETTER.ATTACH, letter => letter.CONTEXT.K == "LETTER_ACHIEVE", "btn_ok");
                Assert.Equal(goldBefore + 300, DataManager.instance.player.MONEY.GOLD);

                // A further match pays the completed achievement nothing more.
                game.Click("U_Letter/btn_close");
                game.PlayAiMatch();
                game.OpenMail();
                Assert.DoesNotContain(
                    Letters(U_Letter.TAB_LETTER.ATTACH),
                    row => row.letter.CONTEXT.K == "LETTER_ACHIEVE"
                );
            },
            matchSeconds: 30
        );
}
