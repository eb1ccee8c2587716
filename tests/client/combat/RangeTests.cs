/*
 * Checks the shooting range in two ways: the target spots that TargetPlan lays out for a weapon,
 * and the drill field screen with its free practice, timed run, retry and end. The constructor
 * starts the arena and loads the range map, on which both depend. Run collects the twenty spots of
 * one plan, while StartRun takes the screen through its popup into the timed state. The private
 * finders read labels from the live screen, so they have to be called again after a change.
 */
namespace Zarn.Client.Tests.Combat;

public class RangeTests : Arena
{
    public RangeTests()
    {
        Start();
        LoadMap(GlobalConst.DrillFiledMapID);
    }

    [Fact]
    public void EveryWeaponHasTwentyTargetsInItsRangeAndAsManyFastAsSlow()
    {
        // Distances are measured from this respawn point, where the shooter stands.
        var stand = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, 1)._position;
        foreach (
            var weapon in Enum.GetValues<TYPE_WEAPON>()
                .Except([TYPE_WEAPON.KNIFE, TYPE_WEAPON.GRENADE, TYPE_WEAPON.NONE])
        )
        {
            var spots = Run(weapon);
            // Moving targets have a speed of -15 or -20, and a plan must hold equally many of
            // both.
            Assert.Equal(spots.Count(spot => spot.Speed == -15), spots.Count(spot => spot.Speed == -20));
            // A moving target is nearest as it passes straight ahead.
            Assert.All(
                spots,
                spot =>
                    Assert.InRange(
                        Vector3.Distance(stand, spot.Speed == 0 ? spot.Position : spot.Position with { X = stand.X }),
                        1,
                        TableManager.instance.GetRangeByWeaponType(weapon)
                    )
            );
        }
    }

    [Fact]
    public void ARunGoesOnWhereTheMapLacksPoints()
    {
        foreach (string name in new[] { "B1", "B2", "C1", "C2", "F1" })
            Map.instance.Entity.Find(name)!.DestroyNow();
        // Run reads Value from each spot and throws on a null one, so reaching a length of 20
        // means no index was left without a place.
        Assert.Equal(20, Run(TYPE_WEAPON.RIFLE).Length);
    }

    [Fact]
    public void RestartingFreePracticeTwiceRunsOneLoop()
    {
        var range = U_Game_Drill_Field.instance;
        range.View(true);
        range.RestartFreeAttack();
        range.RestartFreeAttack();
        // Two loops running side by side would put up more than the one target allowed below.
        Play(2.5f);
        Assert.Single(Game.ListRobot, robot => robot.Entity.ActiveSelf);
    }

    [Fact]
    public void Ending_a_run_asks_with_the_end_notice_alone_and_its_clock_runs_on_meanwhile()
    {
        var range = StartRun();
        range.GameEnd();
        var clock = Label("txt_timeAttackTime");
        // The text is read once the end has been asked for, so a different text a second later
        // shows that the clock did not stop.
        var asked = clock.Text;
        Play(1);

        Assert.Contains(
            U_Popup.instance.Entity.GetAllInChildren<Label>(),
            label => label.Text == Localization.Get("GAME_END_MSG01")
        );
        Assert.NotEqual(asked, clock.Text);
    }

    [Fact]
    public void A_retry_resets_the_bar_and_asks_again_without_going_back_to_free_practice()
    {
        var range = StartRun();
        // The retry has to come in mid-run, so the test first waits for a target to stand up.
        Until(() => Game.ListRobot.Exists(robot => robot.Entity.ActiveSelf));

        range.RetryTimeAttack();
        // Free practice would raise targets within the five seconds that follow, so this count
        // must stay the same.
        var up = Game.ListRobot.Count(robot => robot.Entity.ActiveSelf);
        Play(5);

        Assert.Equal(U_Game_Drill_Field.TYPE_STATE.IDLE, range.eGameState);
        Assert.True(U_Popup.isActive());
        Assert.Equal(("00 : 00 : 000", "/0"), (Label("txt_timeAttackTime").Text, MaxKills().Text));
        Assert.False(Tip().ActiveInTree);
        Assert.Equal(up, Game.ListRobot.Count(robot => robot.Entity.ActiveSelf));
    }

    /// <summary>
    /// Starts a timed run the way a player does. GameStart opens a popup, its OK button has to be
    /// clicked, and only then does the state reach TIMEATTACKING, for which up to 15 seconds are
    /// allowed.
    /// </summary>
    private U_Game_Drill_Field StartRun()
    {
        var range = U_Game_Drill_Field.instance;
        range.View(true);
        range.GameStart();
        ((Button)ControlProbe.Find("U_Popup/NORMAL_2/btn_ok").Control!).Click();
        Until(() => range.eGameState == U_Game_Drill_Field.TYPE_STATE.TIMEATTACKING, seconds: 15);
        return range;
    }

    private static Label Label(string name) => U_Game_Drill_Field.instance.Entity.FindDeep(name)!.Get<Label>()!;

    /// <summary>
    /// The label is recognised by its leading slash, as in "/0". Inactive ones are searched too,
    /// and First throws if there is none.
    /// </summary>
    private static Label MaxKills() =>
        U_Game_Drill_Field
            .instance.Entity.GetAllInChildren<Label>(includeInactive: true)
            .First(label => label.Text.StartsWith('/'));

    /// <summary>
    /// Returns the parent of the label that holds the tip, so that the check covers the whole panel
    /// and not just its text.
    /// </summary>
    private static Entity Tip() =>
        U_Game_Drill_Field
            .instance.Entity.GetAllInChildren<Label>(includeInactive: true)
            .First(label => label.Text == Localization.Get("RANGE_TIP"))
            .Entity.Parent!;

    private static TargetSpot[] Run(TYPE_WEAPON weapon)
    {
        var plan = new TargetPlan();
        plan.InitRandomLogic(weapon, 20);
        return [.. Enumerable.Range(0, 20).Select(index => plan.RunSpot(index, weapon)!.Value)];
    }
}
