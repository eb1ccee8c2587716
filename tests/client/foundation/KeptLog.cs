using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zarn.Client.Tests.Foundation;

/// <summary>Keeps every line written to it, with its exception, for a test to read back.</summary>
internal sealed class KeptLog : ILogger
{
    public ConcurrentQueue<string> Lines { get; } = [];

    public IDisposable? BeginScope<T>(T state)
        where T : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    public void Log<T>(LogLevel level, EventId id, T state, Exception? exception, Func<T, Exception?, string> format) =>
        Lines.Enqueue(format(state, exception) + exception);
}
