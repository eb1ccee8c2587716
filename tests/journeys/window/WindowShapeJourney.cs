namespace Zarn.Journeys.Window;

/// <summary>
/// The game in a real window under a window manager. The Display tab's switch takes the window to full screen and
/// back, and at each shape of window that the screen can hold, the lobby, the options, a room and the HUD show no
/// fault. ZARN_SHOTS keeps the pictures.
/// </summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class WindowShapeJourney : IDisposable
{
    private static readonly (int Width, int Height)[] Shapes = [(1280, 960), (1920, 1200), (2560, 1080)];

    private readonly WindowManager windowManager = new();

    public void Dispose() => windowManager.Dispose();

    [WindowFact]
    public void The_display_tab_switches_to_full_screen_and_back_and_every_shape_fits() => RealWindow.PlayJourney(Play);

    private static void Play(string folder, string server)
    {
        using var window = RealWindow.SignedIn(folder, server);
        var game = window.Game;
        var screen = Size(Xdotool.Run("getdisplaygeometry"));
        var shapes = Shapes.Where(shape => shape.Width <= screen.Width && shape.Height <= screen.Height).ToArray();

        game.Press(Key.O);
        game.Until(U_Option.isActive);
        game.Click("tab_display");
        game.Click("window_fullscreen");
        game.Until(
            () => Application.Host.IsFullscreen && WindowSize() == screen,
            what: "the window filling the screen"
        );
        game.Press(Key.Escape);
        game.Until(() => !U_Option.isActive());
        window.Picture("lobby-fullscreen");
        game.Press(Key.O);
        game.Until(U_Option.isActive);
        game.Click("tab_display");
        game.Click("window_windowed");
        game.Until(() => !Application.Host.IsFullscreen && WindowSize() != screen, what: "a window again");
        game.Press(Key.Escape);
        game.Until(() => !U_Option.isActive());

        Look(window, shapes, "lobby");
        game.Press(Key.O);
        game.Until(U_Option.isActive);
        Look(window, shapes, "options");
        game.Press(Key.Escape);
        game.Until(() => !U_Option.isActive());
        game.EnterRoom(TYPE_ROOM.TRAINING);
        Look(window, shapes, "room");
        game.StartMatch();
        game.Play(2);
        Look(window, shapes, "hud");
    }

    /// <summary>Brings the window to each shape and holds what it shows against the faults a player would see.</summary>
    private static void Look(RealWindow window, (int Width, int Height)[] shapes, string name)
    {
        foreach (var (width, height) in shapes)
        {
            Xdotool.Run($"windowsize --sync {Xdotool.FindWindow()} {width} {height}");
            window.Game.Until(() => WindowSize() == (width, height), what: $"a window of {width}x{height}");
            window.Game.Until(() => Display.Size == new Vector2(width, height), what: "the picture filling it");
            window.Game.Play(0.5f);
            window.Keep($"{name}-{width}x{height}");
            Assert.Empty(ScreenFaults.Visible());
        }
    }

    private static (int Width, int Height) WindowSize()
    {
        var lines = Xdotool.Run($"getwindowgeometry --shell {Xdotool.FindWindow()}").Split('\n');
        int Value(string key) => int.Parse(lines.First(line => line.StartsWith(key))[key.Length..]);
        return (Value("WIDTH="), Value("HEIGHT="));
    }

    private static (int Width, int Height) Size(string text) =>
        text.Split(' ') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : default;
}
