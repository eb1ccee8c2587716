using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zarn.Engine.Platform;

/// <summary>The game's log; safe on any thread. An error means a fault of ours, and fails a journey.</summary>
public static class Log
{
    public static event Action<string>? ErrorLogged;

    public static ILogger Sink { get; set; } = NullLogger.Instance;

    public static void Info(string message) => Sink.LogInformation("{Message}", message);

    public static void Warning(string message) => Sink.LogWarning("{Message}", message);

    public static void Error(string message, Exception? exception = null)
    {
        Sink.LogError(exception, "{Message}", message);
        ErrorLogged?.Invoke(exception is null ? message : $"{message}: {exception}");
    }

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action callback, object source)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Error($"{source} failed", exception);
        }
    }
}
