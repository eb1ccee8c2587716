using System.Diagnostics;
using System.Globalization;

namespace Zarn.Client.Foundation;

/// <summary>What a developer's note is about.</summary>
public enum FPS_DEBUG
{
    NONE,
    WEB,
    NETWORK,
    BATTLE,
    UI,
}

/// <summary>
/// Notes for the developers. They go to <see cref="Noted"/>, which the developer's overlay sets; without it they cost
/// nothing, so that the game's own calls can stay in a player's build.
/// </summary>
public static class DebugManager
{
    /// <summary>Receives each note, or null when nobody reads them.</summary>
    public static Action<string>? Noted { get; set; }

    /// <param name="key">A composite format, such as "{0} took {1} ms".</param>
    public static void Log(FPS_DEBUG debug, string key, params object?[] parameters)
    {
        if (Noted is { } noted)
            noted($"{debug}: {string.Format(CultureInfo.InvariantCulture, key, parameters)}");
    }

    public static void Log(FPS_DEBUG debug, string key) => Noted?.Invoke($"{debug}: {key}");

    public static void Message(FPS_DEBUG debug, string title, string msg) => Noted?.Invoke($"{debug}: {title} {msg}");
}

/// <summary>Notes how long a stretch of work took, from its construction to its disposal, while someone reads notes.</summary>
public sealed class DebugEnter(string msg, object? obj) : IDisposable
{
    private readonly long started = DebugManager.Noted is null ? 0 : Stopwatch.GetTimestamp();

    public void Dispose()
    {
        if (started != 0)
            DebugManager.Log(
                FPS_DEBUG.NONE,
                "{0} {1}: {2:0.0} ms",
                msg,
                obj?.GetType().Name,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds
            );
    }
}
