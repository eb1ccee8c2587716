using Zarn.Desktop;
using Zarn.Server;

namespace Zarn.Bench;

/// <summary>What one frame cost on the main thread.</summary>
internal readonly record struct FrameCost(double UpdateMs, double TotalMs, long Bytes, int DrawCalls);

/// <summary>The game with its embedded server, drawn offscreen and seeded, on a clock of even steps.</summary>
internal sealed class Testbed : IDisposable
{
    public const int MatchSeconds = 45;
    private const float FrameSeconds = 1 / 60f;

    private readonly SteppedTime time = new(DateTimeOffset.UtcNow);
    private readonly Stopwatch sinceFrame = Stopwatch.StartNew();
    private readonly Profile profile;
    private readonly LocalServer server;
    private double secondsAhead;

    public Testbed(string folder)
    {
        // As in the game, the server starts while the window opens.
        profile = Profile.Open(folder);
        var options = new ServerOptions
        {
            DataFolder = Profile.PathOf("server"),
            ContentFolder = BuiltIn.ContentFolder,
            MatchSeconds = MatchSeconds,
            Time = time,
        };
        var starting = Task.Run(() => LocalServer.StartAsync(options));
        Application.Host = Screen = new DesktopHost(new DesktopOptions { Offscreen = true });
        server = starting.GetAwaiter().GetResult();

        Log.ErrorLogged += Console.Error.WriteLine;
        Clock.Wall = time;
        Rng.Seed(1);
        GameClient.Start(new ClientSettings { ServerAddress = server.BaseAddress });
        Game = new Driver(() => PlayFrame());
    }

    public DesktopHost Screen { get; }
    public Driver Game { get; }

    /// <summary>How many times faster than real time the game may run; 1 is as a player has it.</summary>
    public double TopSpeed { get; set; } = 1;

    public FrameCost PlayFrame()
    {
        // Deadlines count game time, so it slows to real time while the server is being waited for.
        double speed = U_LoadingBar.isActive() ? 1 : TopSpeed;
        secondsAhead = Math.Max(secondsAhead + FrameSeconds / speed - sinceFrame.Elapsed.TotalSeconds, -FrameSeconds);
        sinceFrame.Restart();
        if (secondsAhead > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(secondsAhead));

        time.Advance(FrameSeconds);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        World.Step(FrameSeconds);
        double updateMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Screen.Present();
        Prefs.Save();
        double totalMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new FrameCost(updateMs, totalMs, GC.GetAllocatedBytesForCurrentThread() - bytes, Screen.DrawCalls);
    }

    public void Dispose()
    {
        Application.Shutdown();
        World.Reset();
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        Screen.Dispose();
        profile.Dispose();
    }
}
