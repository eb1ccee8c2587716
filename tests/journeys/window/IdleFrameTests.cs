using Zarn.Desktop;

namespace Zarn.Journeys.Window;

/// <summary>A frame in which nothing happens reads input, plays and draws into a real window without allocating.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class IdleFrameTests
{
    private const int Frames = 120;

    [WindowFact]
    public void An_idle_frame_in_the_lobby_allocates_nothing()
    {
        using var journey = new Journey(configure: options => options with { Time = TimeProvider.System });
        var bytes = (long)new ClientContext().Call(InLobby, Path.Combine(journey.Folder, "player"), journey.Address)!;
        Assert.Equal(0, bytes);
    }

    [WindowFact]
    public void An_idle_frame_in_the_gallery_allocates_nothing()
    {
        using var host = new DesktopHost(new DesktopOptions());
        Application.Host = host;
        try
        {
            Gallery.Open();
            Assert.Equal(0, Allocated(new Driver(() => Application.Step(1 / 60f))));
        }
        finally
        {
            World.Reset();
            Application.Host = new HeadlessHost();
        }
    }

    private static long InLobby(string folder, string server)
    {
        using var window = new RealWindow(folder, server);
        // Nothing here needs the X server's pointer, whose presses would outlast this window.
        Hands.Current = new Hands();
        window.Game.SignIn();
        return Allocated(window.Game);
    }

    /// <summary>Of the frames after the screen has settled and whatever it shows has been drawn once.</summary>
    private static long Allocated(Driver game)
    {
        game.Play(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
