using System.Diagnostics;

namespace Zarn.Journeys.Window;

/// <summary>Hands that work the X server's own pointer and keyboard, so that events reach the game as a person's do.</summary>
public sealed class Xdotool : Hands
{
    /// <summary>
    /// The soonest that a finger presses a button again after letting it go. The game takes a press much sooner
    /// for a window manager's echo of the click before.
    /// </summary>
    private static readonly TimeSpan Quickest = TimeSpan.FromMilliseconds(30);

    private readonly Dictionary<MouseButton, long> released = [];
    private Vector2 unsentCounts;

    public static string Run(string arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true }
        )!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of the game's window.</summary>
    public static string FindWindow() => Run("search --sync --onlyvisible --name ^Zarn$");

    public override void Key(Key key, bool down)
    {
        var name = key switch
        {
            <= Engine.Input.Key.Z or Engine.Input.Key.Space => key.ToString().ToLowerInvariant(),
            <= Engine.Input.Key.Digit9 => key.ToString()[^1..],
            Engine.Input.Key.Enter => "Return",
            Engine.Input.Key.Backspace => "BackSpace",
            >= Engine.Input.Key.Shift => $"{key}_L",
            _ => key.ToString(),
        };
        Run($"{(down ? "keydown" : "keyup")} {name}");
    }

    public override void Button(MouseButton button, bool down)
    {
        var since = released.TryGetValue(button, out long at) ? Stopwatch.GetElapsedTime(at) : Quickest;
        if (down && since < Quickest)
            Thread.Sleep(Quickest - since);
        Run(
            $"{(down ? "mousedown" : "mouseup")} {button switch { MouseButton.Left => 1, MouseButton.Middle => 2, _ => 3 }}"
        );
        if (!down)
            released[button] = Stopwatch.GetTimestamp();
    }

    public override void Point(Vector2 position)
    {
        var (x, y) = (
            Display.Margin.X + Display.Width / 2f + position.X * Display.Scale,
            Display.Margin.Y + Display.Height / 2f - position.Y * Display.Scale
        );
        Run($"mousemove --window {FindWindow()} {(int)x} {(int)y}");
    }

    public override void Move(Vector2 counts)
    {
        unsentCounts += counts;
        var whole = Vector2.Round(unsentCounts);
        unsentCounts -= whole;
        if (whole != Vector2.Zero)
            Run($"mousemove_relative -- {(int)whole.X} {(int)-whole.Y}");
    }
}
