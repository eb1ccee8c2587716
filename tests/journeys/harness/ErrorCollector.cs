/*
 * Acts as a logger factory and as its one logger, handing entries of level Error or higher from
 * every category to a callback as text.
 */
using Microsoft.Extensions.Logging;

namespace Zarn.Journeys.Harness;

/// <summary>Passes on the errors of a log and drops the rest.</summary>
internal sealed class ErrorCollector(Action<string> report) : ILoggerFactory, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) { }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Error;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        // Runs on the thread that logs, so the callback must bear concurrent calls; Journey passes
        // a concurrent queue's Enqueue.
        if (IsEnabled(level))
            report($"{format(state, exception)} {exception}");
    }

    public void Dispose() { }
}
