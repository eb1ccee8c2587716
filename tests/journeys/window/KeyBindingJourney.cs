/*
 * Proves that new bindings are saved and obeyed, by running two clients in turn on one player
 * folder and one server. Rebind sets and checks three bindings on the options screen, then shuts
 * down; Play starts afresh and can know them only from what was kept. It checks the captions
 * first, then that the old jump key and fire button do nothing and the new ones work.
 */
namespace Zarn.Journeys.Window;

/// <summary>
/// Fire, jump and the grenade are bound anew on the options screen with the X server's keys and mouse, played with on
/// the training ground, and found again after a relaunch.
/// </summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class KeyBindingJourney
{
    private static M_OPTION Option => DataManager.instance.option;

    private static PlayerMain Own => U_Game.instance.MainPlayer!;

    [WindowFact]
    public void Rebound_keys_play_a_match_and_outlive_a_relaunch()
    {
        using var journey = new Journey(matchSeconds: 600, options => options with { Time = TimeProvider.System });
        var folder = Path.Combine(journey.Folder, "player");
        new ClientContext().Call(Rebind, folder, journey.Address);
        // A second context stands for the relaunch; the folder must be the same one, or there
        // would be no bindings to find.
        new ClientContext().Call(Play, folder, journey.Address);
    }

    private static void Rebind(string folder, string server)
    {
        using var window = new RealWindow(folder, server);
        var game = window.Game;
        game.SignIn();
        game.Press(Key.O);
        game.Until(U_Option.isActive, what: "O opening the options in the lobby");
        game.Click("tab_operation");

        Bind(game, "key_JUMP", () => game.Press(Key.J));
        Bind(game, "key_GRENADE", () => game.Press(Key.Q));
        // Button 3 is the right one in X. It is pressed where the pointer rests, on the cell that
        // Bind has just clicked.
        Bind(game, "mouse_FIRE", () => Xdotool.Run("click 3"));
        Assert.Equal(
            (Key.J, Key.Q, MouseButton.Right),
            (
                Option.Bind(PLAY_ACTION.JUMP).KEY,
                Option.Bind(PLAY_ACTION.GRENADE).KEY,
                Option.Bind(PLAY_ACTION.FIRE).MOUSE
            )
        );
        game.Press(Key.Escape);
        game.Until(() => !U_Option.isActive());
        Application.Shutdown();
    }

    private static void Play(string folder, string server)
    {
        using var window = new RealWindow(folder, server);
        var game = window.Game;
        game.SignIn();
        Assert.Equal(Key.J, Option.Bind(PLAY_ACTION.JUMP).KEY);
        game.EnterRoom(TYPE_ROOM.TRAINING);
        game.StartMatch();
        game.Until(() => !Own.GetInvincible() && Own.AnimMgr.IsAtEase);
        Assert.Equal(["Q", "J"], new[] { Caption("throw"), Caption("jump") });
        window.Picture("rebound-hud");

        // Space must leave the player grounded before J is tried, or its jump could pass for J's.
        game.Press(Key.Space);
        game.Play(0.3f);
        Assert.True(Own.IsGrounded, "The old jump key still jumps.");
        game.Press(Key.J);
        game.Until(() => Own.Entity.Position.Y > 0.6f, what: "J jumping");
        game.Until(() => Own.IsGrounded);

        // The left button is held for 0.3 seconds and must leave the count unchanged; the right
        // one then has to raise it.
        int before = Own.ShotsFired;
        game.Hold(MouseButton.Left);
        game.Play(0.3f);
        game.Release(MouseButton.Left);
        Assert.Equal(before, Own.ShotsFired);
        game.Hold(MouseButton.Right);
        game.Until(() => Own.ShotsFired > before, what: "the right button firing");
        game.Release(MouseButton.Right);

        game.Until(() => Own.AnimMgr.IsAtEase, limit: 5);
        game.Hold(Key.Q);
        game.Until(() => Own.AnimMgr.State == AnimState.ThrowReady, what: "Q readying the grenade");
        game.Release(Key.Q);
        game.Until(() => World.Find<Grenade>() is not null, what: "the grenade flying");
    }

    /// <summary>Scrolls the control into sight, clicks it, and gives it the new key or button.</summary>
    private static void Bind(Driver game, string cell, Action press)
    {
        // Each turn scrolls one notch down, as button 5 is the wheel in X. After 20 notches
        // without the cell in reach the test fails.
        for (var turns = 0; !game.CanClick(cell); turns++)
        {
            Assert.True(turns < 20, $"{cell} never came into sight.");
            Hands.Current.Point(new Vector2(100, 0));
            Xdotool.Run("click 5");
            game.Frames(5);
        }
        game.Click(cell);
        // The prompt differs for keys and mouse buttons, so either will do. Input sent before it
        // shows could be missed.
        game.Until(() =>
            game.Shows(Localization.Get("OPTION_KEYS_PRESS")) || game.Shows(Localization.Get("OPTION_KEYS_CLICK"))
        );
        press();
        game.Until(
            () =>
                !game.Shows(Localization.Get("OPTION_KEYS_WAIT_KEY"))
                && !game.Shows(Localization.Get("OPTION_KEYS_WAIT_MOUSE")),
            what: $"{cell} taking the new one"
        );
    }

    /// <summary>
    /// Single throws unless the button has exactly one key cap, so a missing or doubled caption
    /// fails too.
    /// </summary>
    private static string Caption(string button) =>
        U_Game
            .instance.play_ui.ui_button.Entity.FindDeep(button)!
            .Get<Button>()!
            .Entity.GetAllInChildren<BoundKeyCap>()
            .Single()
            .Entity.Get<Label>()!
            .Text;
}
