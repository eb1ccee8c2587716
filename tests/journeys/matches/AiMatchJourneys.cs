/*
 * Plays whole matches against bots by clicking, aiming and pressing keys, and checks the HUD, the
 * rewards and what is left behind. Both tests enter an AI room, then call LoadAndCountDown and
 * KillAndDie in that order: the first proves that a running match starts with its figures at zero,
 * and the second waits for those figures to move. Battle, Me and Health read the singletons anew
 * at each use, so they follow a new match.
 */
namespace Zarn.Journeys.Matches;

public sealed class AiMatchJourneys
{
    private static U_Game Battle => U_Game.instance;
    private static M_PLAYER Me => DataManager.instance.player;
    private static HpBarShadow Health => Battle.top_ui.m_HpBarShadow;

    [Fact]
    public void A_match_runs_from_loading_to_rewards_that_survive_a_relaunch()
    {
        using var journey = new Journey(matchSeconds: 120);
        // Carries the figures out of the first launch so that the second can be compared with
        // them.
        var (exp, gold) = (0, 0);
        var player = journey.Launch();
        player.Do(game =>
        {
            game.SignIn();
            var goldBefore = Me.MONEY.GOLD;
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            LoadAndCountDown(game);
            KillAndDie(game);

            // A whole gauge takes forty hits on bots.
            Battle.MainPlayer!.HitValue = 0.99f;
            game.FightUntil(() => game.Shows("Hit reward"), limit: 60);
            game.FightUntil(() => Battle.CurBattleProcess == BattleProcess.End, limit: 120);
            // The match is set to 120 seconds, so the recorded time may fall 10 short or run 5
            // over.
            Assert.InRange(Battle.record.COUNT_TIME, 110, 125);

            game.Until(U_Game_TeamScore.isActive, limit: 1);
            game.Press(Key.Tab);
            game.Play(0.5f);
            Assert.True(U_Game_TeamScore.isActive());
            game.Screenshot("match-scoreboard");

            game.Reach("U_Game_Result/btn_Exit");
            game.Screenshot("match-result");
            (exp, gold) = (Me.RECORD.EXP, Me.MONEY.GOLD);
            Assert.True(exp > 0 && gold > goldBefore + 20);
            Assert.Contains(exp.ToString(), game.Texts);
            game.LeaveResult();
        });
        // The first player is closed before the second launch, so the equal figures must have been
        // stored outside it.
        player.Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                Assert.Equal((exp, gold), (Me.RECORD.EXP, Me.MONEY.GOLD));
            });
    }

    [Fact]
    public void The_second_and_third_match_have_a_working_HUD_and_leave_nothing_behind() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.MODE_AI);
                var leftBehind = new List<int>();
                for (var match = 0; match < 3; match++)
                {
                    // The mode select's music goes on into the room; the room starts none of its own after a match.
                    Assert.Equal(match == 0, SoundMgr.Inst.IsPlaying(SoundDefine.LobbyMusic));
                    LoadAndCountDown(game);
                    KillAndDie(game);

                    // Ends the match in the middle of a slide of the health shadow and of an announcement.
                    Battle.MainPlayer!.info.HP = 5;
                    Battle.effect_ui.set_Effect(U_Game_Effect.EFFECT.KILL_DOUBLE);
                    Battle.OnEvent(UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT, 0.1f);
                    game.LeaveResult();
                    // Counted after the result is left, so each round is measured at the same
                    // point: entities in the tree plus cameras.
                    leftBehind.Add(GameManager.instance.MyTransform.Tree().Count() + Camera.All.Count);
                }
                // The three counts must be equal: 900, 900, 904 would fail, as one match would
                // have left four objects.
                Assert.Single(leftBehind.Distinct());
            },
            matchSeconds: 300
        );

    private static void LoadAndCountDown(Game game)
    {
        game.Click("U_Room/btn_start_no");
        game.Until(U_Game_Loading.isActive);
        game.Frames(1);
        game.Screenshot("match-loading");
        game.Until(() => !U_Game_Loading.isActive());
        Assert.Equal(BattleProcess.Start, Battle.CurBattleProcess);
        game.Until(() => game.Shows("You fight for Red"), limit: 1);

        game.AwaitPlay();
        Assert.False(SoundMgr.Inst.IsPlaying(SoundDefine.LobbyMusic));
        Assert.Equal(5, Battle.ListPlayer.Count);
        Assert.Equal(["0", "0", "0", "0"], Figures());
        Assert.Equal(Battle.MainPlayer!.HP_MAX.ToString(), Health.txt_hp.Text);
        Assert.False(game.Shows("Double kill"));
        // KillAndDie later takes a feed line with the own name as proof of a kill, so none may be
        // there yet.
        Assert.Null(FeedLine(Me.NAME));

        // The clock must tick within three seconds, whatever time it shows now.
        var clock = Battle.top_ui.txt_time.Text;
        game.Until(() => Battle.top_ui.txt_time.Text != clock, limit: 3);
    }

    private static void KillAndDie(Game game)
    {
        var marker = Battle.play_ui.Entity.Find("hud_hit_marker")!;
        game.FightUntil(() => marker.ActiveInTree, limit: 60);
        Assert.True(Battle.MainPlayer!.HitValue > 0);
        game.Screenshot("match-hit");

        // This wait relies on the kill figure having started at "0", which LoadAndCountDown
        // asserts.
        game.FightUntil(() => Battle.play_ui.label_Kill.Text != "0", limit: 60);
        Assert.NotNull(FeedLine(Me.NAME));
        game.Screenshot("match-kill");

        game.Die();
        Assert.Equal("0", Health.txt_hp.Text);
        // The number drops to 0 at once while the shadow bar slides after it, so this must be read
        // before more time passes. The slide then has 3.5 seconds to finish.
        Assert.True(Health.bar_hp_Shadow.Value > 0);
        game.Until(() => Health.bar_hp_Shadow.Value == 0, limit: 3.5f);
        Assert.True(U_Game_Respawn.isActive());
        game.Screenshot("match-death");

        game.AwaitPlay();
        Assert.False(U_Game_Respawn.isActive() || U_Game_Boost.isActive());
        Assert.Equal(1, Health.bar_hp.Value);
        var own = Battle.getScorePlayer(Me.ID);
        Assert.True(own is { kill: > 0, death: > 0 });
        // The player fights for Red, so Red's score must equal the own kills and Blue's the own
        // deaths: 3 kills and 1 death read 3, 1, 3, 1. A point scored by or against anybody else
        // on Red would break this.
        Assert.Equal([$"{own.kill}", $"{own.death}", $"{own.kill}", $"{own.death}"], Figures());
    }

    /// <summary>
    /// The order is own kills, own deaths, Red's score, Blue's score, and the assertions compare by
    /// position.
    /// </summary>
    private static string[] Figures() =>
        [
            Battle.play_ui.label_Kill.Text,
            Battle.play_ui.label_Death.Text,
            Battle.top_ui.txt_red_score.Text,
            Battle.top_ui.txt_blue_score.Text,
        ];

    /// <summary>
    /// Matches a label's whole text, not a part of it, and gives null when no line has it.
    /// </summary>
    private static Label? FeedLine(string text) =>
        Battle.message_ui.Entity.GetAllInChildren<Label>().Find(label => label.Text == text);
}
