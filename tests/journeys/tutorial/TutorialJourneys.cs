using Zarn.Journeys.Combat;

namespace Zarn.Journeys.Tutorial;

public class TutorialJourneys
{
    private static TutorialManager Tutorial => TutorialManager.instance;
    private static M_PLAYER Me => DataManager.instance.player;
    private static PlayerMain Own => U_Game.instance.MainPlayer!;

    private static int ShownStep => Tutorial.IsStartState ? Tutorial.curProgressStep : -1;

    [Fact]
    public void A_new_player_walks_the_course_downs_the_dummies_and_is_offered_the_bot_match() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage1_1")));
            game.Screenshot("tutorial-offer");
            game.Click("U_Popup/btn_confirm");
            game.Until(() => ShownStep == 1);
            game.Screenshot("tutorial-step-1");
            game.AwaitPlay();
            try
            {
                Course(game);
            }
            finally
            {
                game.Release(Key.W);
                game.Release(MouseButton.Left);
            }

            game.Until(U_Lobby.isActive, limit: 20);
            Assert.Equal(1, Me.RECORD.TUTORIAL);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")));
            game.Screenshot("tutorial-offer-2");
        });

    [Fact]
    public void Escape_asks_first_and_leaving_returns_to_a_clean_lobby() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            var ownMode = DataManager.instance.option.SHOOT_MODE_PRIMARY;
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            game.Until(() => ShownStep == 4);

            game.Press(Key.Escape);
            game.Until(() => game.Shows(Localization.Get("Tuto_Text_Stage1_Quit")));
            game.Screenshot("tutorial-quit");
            game.Press(Key.Escape);
            game.Until(() => !U_Popup.isActive());
            Assert.True(ShownStep >= 4 && U_Game.isActive());

            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(U_Lobby.isActive, limit: 20);
            // The part left counts as done, and the next part is offered.
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")));
            Assert.False(Tutorial.IsStartState || U_Tutorial.isActive() || U_Game.isActive());
            Assert.Equal(1, Me.RECORD.TUTORIAL);
            Assert.Equal(ownMode, DataManager.instance.option.SHOOT_MODE_PRIMARY);
            Assert.Equal(
                Array.ConvertAll(Me.INVEN.ListEquipWeapon, weapon => weapon?.ID),
                Array.ConvertAll(Me.CurBattleEquipWeapons, weapon => weapon?.ID)
            );
        });

    private static void Course(Game game)
    {
        game.Until(() => ShownStep == 4);
        game.Screenshot("tutorial-move");
        game.Until(() => ShownStep == 5);
        game.Screenshot("tutorial-aim");
        for (var marker = 0; marker < 3; marker++)
        {
            var step = 6 + marker;
            game.Until(() => ShownStep == step, limit: 12);
            var target = U_Tutorial.instance.m_CheckDistance[marker]!;
            game.Play(0.3f);
            game.Screenshot($"tutorial-marker-{marker + 1}");
            WalkTo(game, () => target.Position, () => ShownStep != step);
        }

        foreach (var (step, name) in new[] { (9, "dummies"), (11, "again"), (13, "grenade") })
        {
            game.Until(() => ShownStep == step, limit: 12);
            game.Play(0.5f);
            game.Screenshot($"tutorial-{name}");
            foreach (var bot in BotManager.instance.ListPlayerCommonBot.ToArray())
                if (!bot.info.Dead)
                    game.Kill(bot);
        }
        game.Until(() => ShownStep == 14, limit: 12);
        game.Screenshot("tutorial-done");
        game.Press(Key.Space);
    }

    /// <summary>Turns towards a point and walks there until the step moves on.</summary>
    private static void WalkTo(Game game, Func<Vector3> point, Func<bool> isDone)
    {
        var end = Clock.Time + 25;
        game.Hold(Key.W);
        while (!isDone())
        {
            Assert.True(Clock.Time < end, $"Still at {Own.Entity.Position}, walking to {point()}.");
            var offset = point() - Own.Entity.Position;
            game.Look(new Vector2(Angles.Delta(Own.Yaw, Angles.Yaw(offset)), 0) * MatchSteps.CountsPerDegree);
        }
        game.Release(Key.W);
    }
}
