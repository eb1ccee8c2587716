/*
 * Queues each line as it is logged, stamped with Clock.Frame, and trims the queue to its newest
 * lines on the same call. ToString then joins what is left, oldest first, or gives an empty text
 * that a message can take in unseen.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zarn.Journeys.Harness;

/// <summary>Keeps a client's last lines of log, which a failure reports beside what the screen shows.</summary>
internal sealed class RecentLog : ILogger
{
    private const int Lines = 30;

    private readonly ConcurrentQueue<string> lines = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        lines.Enqueue($"{Clock.Frame} {level}: {format(state, exception)}");
        // Trimming comes after the enqueue, so the thirty-first line pushes out the first.
        while (lines.Count > Lines)
            lines.TryDequeue(out _);
    }

    public override string ToString() =>
        lines.IsEmpty ? "" : $"\nThe client's last lines of log, by frame:\n{string.Join('\n', lines)}";
}
