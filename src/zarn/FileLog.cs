using Microsoft.Extensions.Logging;

namespace Zarn;

/// <summary>
/// The log file of one run. The run before it is kept beside it, and so is the log's first part when it grows past
/// <see cref="Largest"/>, so that however long a server runs and whatever its clients report, two files hold it all.
/// </summary>
internal sealed class FileLog : ILoggerFactory
{
    /// <summary>In characters, about as many bytes for the log's mostly plain text.</summary>
    public const long Largest = 16L << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly string previous;
    private StreamWriter writer;
    private long written;

    public FileLog(string path)
    {
        this.path = path;
        previous = Path.ChangeExtension(path, ".previous.log");
        // The log lies in the profile or the server's data folder, and is as private as they are.
        OwnerOnly.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = Begin();
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    // The file stays open to the end of the process, since network threads may still have something to say.
    public void Dispose()
    {
        lock (gate)
            writer.Flush();
    }

    private void Write(string line)
    {
        lock (gate)
        {
            if (written + line.Length > Largest)
            {
                writer.Dispose();
                writer = Begin();
            }
            writer.WriteLine(line);
            written += line.Length + 1;
        }
    }

    /// <summary>Sets what was written so far aside as the previous log, and starts an empty one.</summary>
    /// <remarks>Whatever stands in the way of the log costs the log alone, never the run.</remarks>
    private StreamWriter Begin()
    {
        written = 0;
        try
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
            OwnerOnly.Restrict(previous);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new log then takes the place of the old one.
        }
        try
        {
            return new StreamWriter(OwnerOnly.Open(path, FileMode.Create, FileAccess.Write)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new StreamWriter(Stream.Null);
        }
    }

    private sealed class Logger(FileLog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        // The web framework's informational lines hold request addresses, and those carry tokens.
        public bool IsEnabled(LogLevel level) =>
            level >= (category.StartsWith("Microsoft.") ? LogLevel.Warning : LogLevel.Information);

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> format
        )
        {
            if (IsEnabled(level))
                log.Write(
                    $"{DateTime.Now:HH:mm:ss.fff} [{level}] {category}: {format(state, exception)} {exception}".TrimEnd()
                );
        }
    }
}
