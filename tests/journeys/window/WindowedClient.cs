using System.Collections.Concurrent;
using System.Diagnostics;
using Zarn.Desktop;

namespace Zarn.Journeys.Window;

/// <summary>One client in a real window and in real time. Run it in a client context of its own.</summary>
internal static class WindowedClient
{
    /// <summary>Starts the game and hands a script its driver; any logged error fails the frame that notices it.</summary>
    public static T Play<T>(string folder, string server, Func<Driver, DesktopHost, T> script)
    {
        var errors = new ConcurrentQueue<string>();
        Log.ErrorLogged += errors.Enqueue;
        using var profile = Profile.Open(folder);
        using var window = new DesktopHost(new DesktopOptions());
        Application.Host = window;
        GameClient.Start(new ClientSettings { ServerAddress = server });

        var frame = Stopwatch.StartNew();
        var game = new Driver(() =>
        {
            var seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            Application.Step(seconds);
            if (errors.TryPeek(out var error))
                Assert.Fail(error);
        });
        try
        {
            return script(game, window);
        }
        finally
        {
            World.Reset();
        }
    }
}
