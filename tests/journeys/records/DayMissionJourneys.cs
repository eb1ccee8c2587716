/*
 * Takes the day's first mission from untouched to claimed and collects its reward. The mission
 * window is opened three times: before the match, after it for the claim, and at the end to see
 * that the claim lasted. In between, a second claim is sent past the window, and the mail must
 * still hold just one letter. Missions are numbered from 1 in the data and in requests, but from 0
 * in control paths.
 */
using static Zarn.Journeys.Mail.MailSteps;

namespace Zarn.Journeys.Records;

public class DayMissionJourneys
{
    private const string Played = "DAYMISSION_GOAL_PLAY";

    private static U_DailyMission Popup => U_DailyMission.instance;

    private static void OpenMissions(Game game)
    {
        game.OpenFromSideMenu("SIDEMENU_DAILY_MISSION");
        // The list arrives by request, so the rows are usable only once all three missions are in
        // and the loading bar is gone.
        game.Until(() => Popup.DAYMISSION.Count == 3 && !U_LoadingBar.isActive());
        game.Frames(2);
    }

    /// <summary>
    /// Inactive slots are passed over, as they may still carry an index; Single then fails unless
    /// exactly one row matches.
    /// </summary>
    private static U_Slot_DailyMission Row(int position) =>
        Popup.Slots.Single(row => row.Entity.ActiveSelf && row.iMissionIndex == position);

    private static int LettersOf(U_Letter.TAB_LETTER tab) =>
        Letters(tab).Count(row => row.letter.CONTEXT.K == "LETTER_DAYMISSION");

    [Fact]
    public void A_match_advances_the_days_first_mission_and_its_reward_is_paid_once() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                OpenMissions(game);
                var first = Row(1);
                Assert.Equal(Played, first.DAYMISSION!.GOAL);
                Assert.True(game.Shows(Localization.Get(Played)) && game.Shows("0 / 1"));
                // The day's count of finished missions, apart from the first mission's own "0 /
                // 1".
                Assert.True(game.Shows("0 / 3"));
                Assert.False(game.CanClick("U_DailyMission/0/btn_claim"));
                // The raw key on screen would mean that its translation was not applied.
                Assert.False(game.Shows(Played));
                game.Screenshot("day-missions");
                game.Click("U_DailyMission/btn_close");
                game.Until(() => !U_DailyMission.isActive());

                game.PlayAiMatch();
                OpenMissions(game);
                Assert.Equal(1, Row(1).DAYMISSION!.ATTAIN);
                Assert.True(game.Shows("1 / 1"));
                game.Click("U_DailyMission/0/btn_claim");
                game.Until(() => Row(1).IsCompleteShown && !HttpManager.instance.IsBusy);
                game.Until(() => game.Shows(Localization.Get("LETTER_PRESENT")));
                Assert.Equal(1, Popup.ClearCheck_ATTAIN(0));
                Assert.True(game.Shows("1 / 3"));
                game.Screenshot("day-mission-taken");

                // A second claim, as another device that still shows the mission open would send it, is refused
                // with a text the player can read.
                M_ERROR? refusal = null;
                // Sent directly, since the window no longer offers this claim. A reply without an
                // error would leave the refusal null and the wait below unmet.
                HttpManager.WWW_DAYMISSIONCOMPLETE(1, (error, _) => refusal = error);
                game.Until(() => refusal != null);
                Assert.StartsWith(Localization.Get("SERVER_DAY_MISSION_TAKEN"), refusal!.ToString());
                // An untranslated server key must not reach the player.
                Assert.DoesNotContain("SERVER_", refusal.ToString());
                game.Click("U_DailyMission/btn_close");
                game.Until(() => !U_DailyMission.isActive());

                // Taken after the claim, so the gain of 300 below is the letter's and not the
                // claim button's.
                var gold = DataManager.instance.player.MONEY.GOLD;
                game.OpenMail();
                game.MailTab(U_Letter.TAB_LETTER.ATTACH);
                Assert.Equal(1, LettersOf(U_Letter.TAB_LETTER.ATTACH));
                game.Answer(U_Letter.TAB_LETTER.ATTACH, letter => letter.CONTEXT.K == "LETTER_DAYMISSION", "btn_ok");
                Assert.Equal(gold + 300, DataManager.instance.player.MONEY.GOLD);
                game.Click("U_Letter/btn_close");

                // Reopened, the mission stays taken.
                OpenMissions(game);
                Assert.True(Row(1).IsCompleteShown);
                Assert.False(game.CanClick("U_DailyMission/0/btn_claim"));
            },
            matchSeconds: 30
        );
}
