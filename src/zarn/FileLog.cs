namespace Zarn;

/// <summary>The log file of one run. The run before it is kept beside it.</summary>
internal sealed class FileLog : ILoggerFactory
{
    private readonly TextWriter writer;

    public FileLog(string path)
    {
        // The log lies in the profile or the server's data folder, and is as private as they are.
        OwnerOnly.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var previous = Path.ChangeExtension(path, ".previous.log");
        if (File.Exists(path))
            File.Move(path, previous, overwrite: true);
        OwnerOnly.Restrict(previous);
        writer = TextWriter.Synchronized(
            new StreamWriter(OwnerOnly.Open(path, FileMode.Create, FileAccess.Write)) { AutoFlush = true }
        );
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
