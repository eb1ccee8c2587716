/*
 * Plays the drill field's timed run through two launches of one journey. The first client gives up
 * a run, completes another without delay and hands its time back as text. It is closed, and a
 * second client completes a deliberately slower run to show that the earlier time is still the
 * best. EnterRange brings a client into the field, StartRun takes it from free practice to the
 * running clock, and Run builds on StartRun, shoots the robots one after another and ends on the
 * result window.
 */
namespace Zarn.Journeys.Combat;

public class RangeJourney
{
    private static U_Game_Drill_Field Range => U_Game_Drill_Field.instance;

    [Fact]
    public void TwentyKillsStoreABestTimeThatSurvivesARelaunch()
    {
        using var journey = new Journey();
        var first = journey.Launch();
        string best = first.Ask(game =>
        {
            EnterRange(game);
            game.Until(() => Target() != null);
            game.Screenshot("range-free");

            // A run that is given up leaves free practice as it was.
            StartRun(game);
            game.Press(Key.Digit2);
            Assert.Equal(TYPE_SLOT.PRIMARY, U_Game.instance.MainPlayer!.GetSelectedEquipWeapon());
            game.Press(U_Input.RangeKey);
            // The run's clock goes on behind the notice that ends it.
            game.Until(() => game.Shows(Localization.Get("GAME_END_MSG01")));
            // The label is read while the notice is open and again 30 frames later. Equal texts
            // would mean that the notice had stopped the clock.
            var shown = Text("U_Drill_Field_TopInfo", "txt_timeAttackTime");
            game.Frames(30);
            Assert.NotEqual(shown, Text("U_Drill_Field_TopInfo", "txt_timeAttackTime"));
            game.Screenshot("range-end-notice");
            game.Click("U_Popup/btn_confirm");
            game.Until(Range.IsIdleState);

            Run(game, dawdle: 0);
            Assert.True(game.Shows("New record"));
            game.Screenshot("range-result");
            // The run just finished is the stored best, so its own row and the first rank must
            // show the same text.
            Assert.Equal(Text("curMyRecord", "txt_time"), Text("rank1", "txt_time"));
            return Text("curMyRecord", "txt_time");
        });
        // The best time has already left the client as a string, so it can be compared after this
        // client is gone.
        first.Close();

        journey
            .Launch()
            .Do(game =>
            {
                EnterRange(game);
                Run(game, dawdle: 30);
                Assert.False(game.Shows("New record"));
                // The slower run must leave both the personal best and the first rank at the time
                // from the first launch, under the player's name.
                Assert.Equal(
                    [best, best, DataManager.instance.player.NAME],
                    new[] { Text("bestMyRecord", "txt_time"), Text("rank1", "txt_time"), Text("rank1", "txt_nickName") }
                );
                Assert.NotEqual(best, Text("curMyRecord", "txt_time"));

                // Declining the question after a retry must lead back to free practice with the
                // pointer captured. Escape is pressed from there to leave the match.
                game.Click("U_Drill_Field_Result/btn_retry");
                game.Click("U_Popup/btn_cancel");
                game.Until(() => Range.IsIdleState() && Inputs.IsPointerCaptured);
                game.Press(Key.Escape);
                game.Click("U_Popup/btn_ok");
                game.Until(() => !U_Game.isActive());
                Assert.False(U_Game_Drill_Field.isActive());
            });
    }

    private static void EnterRange(Game game)
    {
        game.SignIn();
        game.EnterRoom(TYPE_ROOM.TRAINING);
        game.StartMatch();
    }

    private static void StartRun(Game game)
    {
        game.Press(U_Input.RangeKey);
        game.Click("U_Popup/btn_ok");
        // Lets the countdown come up for its picture. The wait below then holds until the clock
        // runs.
        game.Play(0.3f);
        game.Screenshot("range-countdown");
        game.Until(() => Range.eGameState == U_Game_Drill_Field.TYPE_STATE.TIMEATTACKING);
    }

    private static void Run(Game game, float dawdle)
    {
        StartRun(game);
        // StartRun returns with the clock already running, so this idle time counts: 0 for the run
        // that sets the record, 30 for the one that must miss it.
        game.Play(dawdle);
        for (int kills = 0; kills < U_Game_Drill_Field.MaxTargetPlayerCount; kills++)
        {
            // There may be no living robot for a while after a kill, so the wait comes before the
            // target is taken. Kill then stays with that one robot until it is dead.
            game.Until(() => Target() != null);
            game.Kill(Target()!);
            // Kills are counted from 0, so the picture is taken after the tenth.
            if (kills == 9)
                game.Screenshot("range-run");
            game.Press(Key.R);
        }
        game.Reach("U_Drill_Field_Result/btn_retry");
        Assert.Equal(
            U_Game_Drill_Field.MaxTargetPlayerCount,
            int.Parse(Text("U_Drill_Field_TopInfo", "txt_killCount"))
        );
    }

    /// <summary>
    /// Takes the first robot in list order that is both in the scene and alive, or null if there is
    /// none.
    /// </summary>
    private static PlayerBase? Target() =>
        U_Game.instance.ListRobot.Find(robot => robot.Entity.ActiveInTree && !robot.info.Dead);

    /// <summary>
    /// The label is sought inside its row, because rows share label names: txt_time is in
    /// curMyRecord, bestMyRecord and rank1. A missing row or label throws and so fails the test.
    /// </summary>
    private static string Text(string row, string label) =>
        Range.Entity.FindDeep(row)!.FindDeep(label)!.Get<Label>()!.Text;
}
