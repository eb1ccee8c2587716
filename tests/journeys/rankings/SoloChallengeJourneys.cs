/*
 * Drives the solo challenge through the client against a server whose opening hours each journey
 * sets, closed in one and open in the other. Both journeys take their options from Hours, reach
 * the window through OpenSolo, and compare its labels and data with the player's money. The open
 * journey is one chain whose order matters: the run spends the only heart and leaves a score and a
 * rank, the daily reward is claimed next, and the empty heart count then makes another start offer
 * a purchase.
 */
using Zarn.Journeys.Matches;
using Zarn.Server;

namespace Zarn.Journeys.Rankings;

public class SoloChallengeJourneys
{
    private static U_Personal Window => U_Personal.instance;
    private static M_PLAYER Me => DataManager.instance.player;

    /// <summary>Pairs of play hours around the moment the journey starts, or away from it.</summary>
    private static Func<ServerOptions, ServerOptions> Hours(bool isOpen, int hearts = 1)
    {
        // Read once, in UTC, when the journey is configured; the pair does not move with the clock
        // afterwards.
        var hour = DateTime.UtcNow.Hour;
        // Wraps at midnight: at 23 the open pair is 23 and 1, the closed pair 2 and 3. Two open
        // hours leave at least one to spare if the journey starts late in the current hour, and
        // the closed pair begins more than two hours away.
        int[] hours = isOpen ? [hour, (hour + 2) % 24] : [(hour + 3) % 24, (hour + 4) % 24];
        return options => options with { SoloChallenge = new SoloChallengeOptions(hours, DailyHearts: hearts) };
    }

    private static void OpenSolo(Game game)
    {
        game.Click("U_Lobby/btn_side_menu");
        game.Until(U_Lobby_SideMenu.isActive);
        game.Click("U_Lobby_SideMenu/SIDEMENU_SOLO/btn");
        // The order of the tests matters: the window's state is read only once it is active.
        // Waiting for COMPLETE and for the loading bar to go keeps callers from reading labels
        // before the data has arrived.
        game.Until(() => U_Personal.isActive() && Window.fsm == U_Personal.State.COMPLETE && !U_LoadingBar.isActive());
        game.Play(0.5f);
    }

    [Fact]
    public void Outside_its_hours_the_solo_challenge_says_so_at_start_and_its_close_goes_to_the_choice_of_mode()
    {
        using var journey = new Journey(configure: Hours(isOpen: false));
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                OpenSolo(game);
                game.Click("U_Personal/btn_start");
                game.Until(() => game.Shows(Localization.Get("GAMEJOIN_ERROR_MSG01")));
                game.Screenshot("solo_closed");
                Assert.False(U_Room.isActive());
                // A refused start leaves the single heart unspent.
                Assert.Equal(1, Me.MONEY.HEART);

                game.Click("U_Personal/btn_close");
                game.Until(() => !U_Personal.isActive() && U_RoomMake_Quick.isActive());
            });
    }

    [Fact]
    public void A_run_spends_a_heart_scores_ranks_and_earns_a_daily_reward_once_and_a_heart_costs_cash()
    {
        using var journey = new Journey(matchSeconds: 40, configure: Hours(isOpen: true));
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                OpenSolo(game);
                game.Screenshot("solo");
                // One heart is the default that Hours grants, and the rank is a dash because this
                // player has no run yet.
                Assert.Equal(("1", "-"), (Text("txt_heart"), Text("txt_myrank")));

                game.Click("U_Personal/btn_start");
                game.Until(U_Room.isActive);
                Assert.Equal(TYPE_ROOM.MODE_AI, DataManager.instance.room.MODE);
                game.Click("U_Room/btn_start_no");
                game.Until(U_Game_Loading.isActive);
                // The heart is gone by the time the match loads, not when it ends.
                Assert.Equal(0, Me.MONEY.HEART);
                game.Until(() => !U_Game_Loading.isActive(), limit: 30);
                game.AwaitPlay();
                // While the player has no score entry the comparison with null is false, so the
                // fight goes on. Two kills are the least the run brings to the score checked
                // below.
                game.FightUntil(() => U_Game.instance.getScorePlayer(Me.ID)?.kill >= 2, limit: 60);
                // Fighting on to the end can add kills, so the score is checked below as a minimum
                // and the label against the value received.
                game.FightUntil(() => U_Game.instance.CurBattleProcess == BattleProcess.End, limit: 60);

                game.Until(U_Game_PersonalResult.isActive, limit: 20);
                game.Click("U_Game_PersonalResult/btn_Exit", limit: 20);
                game.Screenshot("solo_result");
                // Leaving the run's room opens the mode select, as leaving any other room does.
                game.Until(() => U_RoomMake_Quick.isActive() && !U_Room.isActive(), limit: 20);
                game.Click("U_Top/exit");
                game.Until(U_Lobby.isActive);
                OpenSolo(game);
                game.Screenshot("solo_scored");
                var today = Window.M_SD_INFO.NOW_RANK!;
                Assert.True(today.SCORE >= 6, $"scored {today.SCORE}");
                Assert.Equal(1, today.RANK);
                Assert.Equal($"{today.SCORE}", Text("txt_point"));
                // The share stands small after the rank, in the toolkit's markup, which reads as plain text.
                Assert.Equal($"1({today.RATIO})", Markup.Strip(Text("txt_myrank")));
                Assert.Equal($"1[sub]({today.RATIO})[/sub]", Text("txt_myrank"));

                // The ready daily reward is claimed with the bar's button, once; then the button lists the rewards.
                var gold = Me.MONEY.GOLD;
                Assert.Equal(1, Window.M_SD_INFO.INFO!.DAY_IDX);
                game.Click("U_Personal/btn_day");
                // Waits for a change and not for a certain value, since either a further reward or
                // none may be ready next.
                game.Until(() => Window.M_SD_INFO.INFO!.DAY_IDX != 1);
                game.Until(() => Me.MONEY.GOLD == gold + 300);
                // Claims whatever else is ready, until the index is no longer above zero. Each
                // pass waits for the index to change, so that one reward is not clicked twice.
                while (Window.M_SD_INFO.INFO!.DAY_IDX > 0)
                {
                    var ready = Window.M_SD_INFO.INFO.DAY_IDX;
                    game.Click("U_Personal/btn_day");
                    game.Until(() => Window.M_SD_INFO.INFO!.DAY_IDX != ready);
                }
                game.Click("U_Personal/btn_day");
                game.Until(U_Personal_DayList.isActive);
                game.Play(0.5f);
                game.Screenshot("solo_day_rewards");
                game.Click("U_Personal_DayList/window/btn_close");
                game.Until(() => !U_Personal_DayList.isActive());

                // Without hearts, a start offers to buy some with cash.
                var cash = Me.MONEY.CASH;
                game.Click("U_Personal/btn_start");
                game.Until(U_Popup.isActive);
                game.Screenshot("solo_buy_hearts");
                game.Click("U_Popup/btn_ok");
                // The run left no hearts, so five is exactly what was bought, for 10 cash.
                game.Until(() => Me.MONEY.HEART == 5, limit: 5);
                Assert.Equal(cash - 10, Me.MONEY.CASH);
            });

        // Returns the label's text with its markup still in it, which is why the rank is compared
        // both raw and stripped.
        static string Text(string name) => Window.Entity.FindDeep(name)!.Get<Label>()!.Text;
    }
}
