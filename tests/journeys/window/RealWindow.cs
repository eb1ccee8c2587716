using System.Collections.Concurrent;
using System.Diagnostics;
using Zarn.Desktop;

namespace Zarn.Journeys.Window;

/// <summary>
/// One client in a real window and in real time, worked through the X server. It is made inside a client context, and
/// ZARN_SHOTS keeps the pictures that it checks.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Profile profile;
    private readonly DesktopHost host;
    private readonly string? shots = Environment.GetEnvironmentVariable("ZARN_SHOTS");

    public RealWindow(string folder, string server)
    {
        Log.ErrorLogged += errors.Enqueue;
        profile = Profile.Open(folder);
        Application.Host = host = new DesktopHost(new DesktopOptions());
        Hands.Current = new Xdotool();
        GameClient.Start(new ClientSettings { ServerAddress = server });

        var frame = Stopwatch.StartNew();
        Game = new Driver(() =>
        {
            var seconds = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            Application.Step(seconds);
            if (errors.TryPeek(out var error))
                Assert.Fail(error);
        });
    }

    public Driver Game { get; }

    /// <summary>Runs a player's part of a journey in a client context, given its folder and the server.</summary>
    public static void PlayJourney(Action<string, string> play)
    {
        using var journey = new Journey(matchSeconds: 600, options => options with { Time = TimeProvider.System });
        new ClientContext().Call(play, Path.Combine(journey.Folder, "player"), journey.Address);
    }

    /// <summary>Opens the window and signs in.</summary>
    public static RealWindow SignedIn(string folder, string server)
    {
        var window = new RealWindow(folder, server);
        try
        {
            window.Game.SignIn();
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Fails on a picture that is mostly one colour, unless that is the black of a scope.</summary>
    /// <param name="blackShare">How much of it may be black.</param>
    public void Picture(string name, float blackShare = 0)
    {
        Keep(name);
        using var picture = host.Capture();
        var (commonest, count) = picture.Pixels.CountBy(pixel => pixel).MaxBy(colour => colour.Value);
        var share = count / (float)picture.Pixels.Length;
        Assert.True(
            share < 0.5f || commonest.Red + commonest.Green + commonest.Blue < 30 && share < blackShare,
            $"{share:P0} of the picture {name} is {commonest}."
        );
    }

    /// <summary>Keeps the picture as it is now, if ZARN_SHOTS asks for pictures.</summary>
    public void Keep(string name)
    {
        if (shots is not null)
            host.SaveScreenshot(Path.Combine(shots, $"window-{name}.png"));
    }

    public void Dispose()
    {
        World.Reset();
        host.Dispose();
        profile.Dispose();
        Log.ErrorLogged -= errors.Enqueue;
    }
}
