namespace Zarn;

/// <summary>The log file of one run. The run before it is kept beside it.</summary>
internal sealed class FileLog : ILoggerFactory
{
    private readonly TextWriter writer;

    public FileLog(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
    }

    public ILogger CreateLogger(string categoryName) => new Logger(writer, categoryName);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    // The file stays open to the end of the process, since network threads may still have something to say.
    public void Dispose() => writer.Flush();

    private sealed class Logger(TextWriter writer, string category) : ILogger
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
                writer.WriteLine(
                    $"{DateTime.Now:HH:mm:ss.fff} [{level}] {category}: {format(state, exception)} {exception}".TrimEnd()
                );
        }
    }
}
