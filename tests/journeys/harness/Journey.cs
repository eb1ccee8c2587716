using System.Collections.Concurrent;
using System.Diagnostics;
using Zarn.Server;

namespace Zarn.Journeys.Harness;

/// <summary>
/// A real server and any number of real clients on one fast clock. The clients take their frames in turn on the
/// test's thread, so while a test works one of them, all of them play.
/// </summary>
public sealed class Journey : IDisposable
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>The network works in real time, so game time may outrun it only so far.</summary>
    private const double TopSpeed = 20;

    private static int lastPort = 20000 + Environment.ProcessId % 100 * 120;

    private readonly List<Player> players = [];
    private readonly SteppedTime time = new(DateTimeOffset.UtcNow);
    private readonly ConcurrentQueue<string> serverErrors = [];
    private readonly Stopwatch sinceFrame = Stopwatch.StartNew();
    private readonly int port;
    private ServerOptions options;
    private double lead;

    static Journey() => ThreadPool.SetMinThreads(64, 64);

    /// <param name="matchSeconds">The length of a match in the modes that have none of their own.</param>
    /// <param name="configure">Changes any other server option.</param>
    public Journey(int matchSeconds = 180, Func<ServerOptions, ServerOptions>? configure = null)
    {
        options = new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            ContentFolder = BuiltIn.ContentFolder,
            MatchSeconds = matchSeconds,
            Time = time,
            Logs = new ErrorCollector(serverErrors.Enqueue),
        };
        options = configure?.Invoke(options) ?? options;

        // The ports are fixed, so that a test can stop the server and bring it back at the same address.
        for (var attempt = 0; Server is null; attempt++)
        {
            port = Interlocked.Add(ref lastPort, 3);
            try
            {
                StartServer();
            }
            catch (ServerStartException) when (attempt < 20) { }
        }
    }

    /// <summary>Holds the profiles and the server's data, and is deleted at the end.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("zarn-").FullName;

    public LocalServer? Server { get; private set; }

    public string Address => $"http://127.0.0.1:{port}";

    /// <summary>Plays one client from its launch, for the many journeys that need no more.</summary>
    public static void Alone(Action<Game> script, int matchSeconds = 180, string? language = null)
    {
        using var journey = new Journey(matchSeconds);
        journey.Launch(language: language).Do(script);
    }

    /// <summary>Starts a client. Launching a name again after closing it finds its profile as it was left.</summary>
    /// <param name="language">The device's language, as a two-letter code or "zh-Hant"; the machine's by default.</param>
    public Player Launch(string name = "player", int seed = 1, string? language = null)
    {
        var player = new Player(
            new GameSetup(Path.Combine(Folder, name), Address, time, PlayFrame, seed + players.Count, language)
        );
        players.Add(player);
        return player;
    }

    public void StartServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        options = (configure?.Invoke(options) ?? options) with { Port = port };
        Server = Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
    }

    public void StopServer()
    {
        if (Server is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Server = null;
    }

    public void Dispose()
    {
        players.ForEach(player => player.Close());
        StopServer();
        Directory.Delete(Folder, recursive: true);
    }

    private void PlayFrame()
    {
        time.Advance(FrameSeconds);
        var isWaiting = false;
        foreach (var player in players)
            isWaiting |= player.Step(FrameSeconds);
        if (serverErrors.TryDequeue(out var error))
            Assert.Fail($"The server logged an error: {error}");

        // Deadlines count game time, so it slows to real time while anyone waits for the server.
        lead = Math.Max(
            lead + FrameSeconds / (isWaiting ? 1 : TopSpeed) - sinceFrame.Elapsed.TotalSeconds,
            -FrameSeconds
        );
        sinceFrame.Restart();
        if (lead > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(lead));
    }
}
