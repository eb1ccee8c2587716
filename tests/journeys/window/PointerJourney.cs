namespace Zarn.Journeys.Window;

/// <summary>
/// Under a window manager that gives the focus to the window clicked, the pointer that the help lets go in a match
/// comes back to the match when the help closes, wherever the player left it.
/// </summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class PointerJourney : IDisposable
{
    private readonly WindowManager windowManager = new();

    private static PlayerMain Own => U_Game.instance.MainPlayer!;

    public void Dispose() => windowManager.Dispose();

    [WindowFact]
    public void After_the_help_closes_with_the_pointer_left_outside_the_window_the_mouse_turns_and_fires() =>
        RealWindow.PlayJourney(Play);

    private static void Play(string folder, string server)
    {
        using var window = RealWindow.SignedIn(folder, server);
        var game = window.Game;
        game.EnterRoom(TYPE_ROOM.TRAINING);
        game.StartMatch();
        game.Until(() => U_Game.instance.CurBattleProcess == BattleProcess.Play && !Own.GetInvincible());

        game.Press(Key.F1);
        game.Until(() => U_Game_Aid.isActive() && !Inputs.IsPointerCaptured);
        // The window lets the pointer go on its next frame, and the player then leaves the window with it.
        game.Frames(2);
        var outside = OutsideTheWindow();
        Xdotool.Run($"mousemove {outside.X} {outside.Y}");
        game.Frames(2);
        game.Press(Key.Escape);
        game.Until(() => !U_Game_Aid.isActive());
        game.Frames(2);

        var yaw = Own.Yaw;
        game.Look(new Vector2(20, 0) * MatchSteps.CountsPerDegree);
        game.Until(() => MathF.Abs(Angles.Delta(yaw, Own.Yaw)) > 5, limit: 2, "the mouse turning the player");
        game.Hold(MouseButton.Left);
        game.Until(() => Own.IsShot, limit: 2, "a shot after the help");
        game.Release(MouseButton.Left);
        game.Until(() => !Own.IsShot, limit: 2);
        Assert.True(Inputs.HasFocus, "The click that fired gave the window's focus away.");
    }

    /// <summary>A spot of the screen that the window does not cover, as far from it as the screen allows.</summary>
    private static (int X, int Y) OutsideTheWindow()
    {
        var screen = Xdotool.Run("getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var shape = Xdotool
            .Run($"getwindowgeometry --shell {Xdotool.FindWindow()}")
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var spot = (X: screen[0] - 1, Y: screen[1] - 1);
        Assert.True(
            spot.X >= shape["X"] + shape["WIDTH"] || spot.Y >= shape["Y"] + shape["HEIGHT"],
            "The window covers the whole screen."
        );
        return spot;
    }
}
