using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Engine.Platform;

/// <summary>The running program: its host, its loop, and pausing and quitting.</summary>
public static class Application
{
    private static volatile bool isQuitting;

    public static IHost Host { get; set; } = new HeadlessHost();

    /// <summary>Frames a second that <see cref="Run"/> aims for; 0 runs flat out.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the developer's tools are switched on.</summary>
    public static bool IsDeveloper { get; set; }

    /// <summary>Asks the host to keep the screen from sleeping.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>True even on an offline machine, since the server can be local.</summary>
    public static bool IsNetworkReachable { get; set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting => isQuitting;

    /// <summary>Ends the loop after this frame; safe on any thread.</summary>
    public static void Quit() => isQuitting = true;

    /// <summary>The system suspended or resumed the program. Losing focus is not a pause.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.Broadcast(paused ? Callback.Pause : Callback.Resume);
    }

    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Opens an http or https address in the browser, and refuses any other.</summary>
    public static bool OpenAddress(string? text)
    {
        if (!IsWebAddress(text, out var address))
            return false;
        Host.OpenAddress(address);
        return true;
    }

    /// <summary>Opens a folder in the system's file manager, where there is one; false for a path that is no folder.</summary>
    public static bool OpenFolder(string path)
    {
        if (!Directory.Exists(path))
            return false;
        Host.OpenAddress(
            new Uri(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar)
        );
        return true;
    }

    /// <summary>Reads input, plays one frame and draws it.</summary>
    public static void Step(float seconds)
    {
        Host.PollEvents();
        World.Step(seconds);
        Host.Present();
        Prefs.Save();
    }

    /// <summary>Plays in real time, sleeping between frames, until <see cref="Quit"/>.</summary>
    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        double previous = 0,
            due = 0;
        while (!isQuitting)
        {
            var now = watch.Elapsed.TotalSeconds;
            Step((float)(now - previous));
            previous = now;
            if (TargetFrameRate <= 0)
                continue;

            // Deadlines follow one another, so that coarse sleeps do not add up to a lower rate.
            var spent = watch.Elapsed.TotalSeconds;
            due = Math.Max(due + 1.0 / TargetFrameRate, spent);
            Thread.Sleep(TimeSpan.FromSeconds(due - spent));
        }
        Shutdown();
    }

    /// <summary>Tells every component that the program ends, and stores what they changed.</summary>
    public static void Shutdown()
    {
        World.Broadcast(Callback.Quit);
        Prefs.Save();
    }
}
