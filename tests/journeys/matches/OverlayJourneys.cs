/*
 * Checks that the mouse and the fire button work again each time an overlay of the match closes.
 * Both tests, one against bots and one among players in four modes, hand their game to the same
 * sequence. It turns and fires once before any overlay, then again after each one it opens and
 * closes, so a failure names the overlay that kept the controls.
 */
using Zarn.Journeys.Modes;

namespace Zarn.Journeys.Matches;

/// <summary>Each overlay that a match opens gives the mouse and the keys back to the match when it closes.</summary>
public class OverlayJourneys
{
    private static U_Game Battle => U_Game.instance;

    [Fact]
    public void In_a_bot_match_the_controls_come_back_after_every_overlay() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();
            OpenEveryOverlayThenTurnAndFire(game);
        });

    [Theory]
    [InlineData(TYPE_ROOM.MODE_HARDPOINT)]
    [InlineData(TYPE_ROOM.TEAM)]
    [InlineData(TYPE_ROOM.MODE_BOMBCLEAR)]
    [InlineData(TYPE_ROOM.MODE_EMBLEM)]
    public void In_a_match_of_players_the_controls_come_back_after_every_overlay(TYPE_ROOM mode)
    {
        using var match = new ObjectiveMatch(mode, players: 2);
        match.Master.Do(OpenEveryOverlayThenTurnAndFire);
    }

    private static void OpenEveryOverlayThenTurnAndFire(Game game)
    {
        (string Name, Key Key, Func<bool> IsShown)[] overlays =
        [
            ("the help", Key.F1, U_Game_Aid.isActive),
            ("the options", Key.O, U_Option.isActive),
            ("the chat", Key.Enter, U_Chat_Main.isActive),
        ];
        TurnAndFire(game, "the start");
        foreach (var (name, key, isShown) in overlays)
        {
            game.Press(key);
            game.Until(isShown);
            game.Play(0.3f);
            game.Press(Key.Escape);
            game.Until(() => !isShown());
            TurnAndFire(game, name);
        }
        // The scoreboard shows only while Tab is held, so it is closed by releasing the key and
        // not by Escape as in the loop.
        game.Hold(Key.Tab);
        game.Until(U_Game_TeamScore.isActive);
        game.Release(Key.Tab);
        game.Until(() => !U_Game_TeamScore.isActive());
        TurnAndFire(game, "the scoreboard");
    }

    /// <summary>Turns by the mouse and fires by its button, as the player does once an overlay has closed.</summary>
    private static void TurnAndFire(Game game, string after)
    {
        // The player may have died while an overlay was open, so this waits for a living one
        // before taking its yaw.
        game.Until(() => Battle.CurBattleProcess == BattleProcess.Play && Battle.MainPlayer is { info.Dead: false });
        var me = Battle.MainPlayer!;
        game.Frames(2);
        var yaw = me.Yaw;
        game.Look(new Vector2(20, 0) * MatchSteps.CountsPerDegree);
        game.Frames(2);
        Assert.True(MathF.Abs(Angles.Delta(yaw, me.Yaw)) > 5, $"After {after} the mouse does not turn the player.");
        game.Hold(MouseButton.Left);
        game.Until(() => me.IsShot, limit: 2, $"a shot after {after}");
        game.Release(MouseButton.Left);
        // The shot must be over before returning, or the next call could take it for its own.
        game.Until(() => !me.IsShot, limit: 2);
    }
}
