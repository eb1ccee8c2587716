using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Zarn.Desktop;

namespace Zarn.Journeys.Harness;

/// <summary>
/// One running client, as a script sees it. It is headless unless ZARN_SHOTS names a folder for screenshots; then
/// the first client of a journey is drawn offscreen. Any logged error fails the frame in which it is noticed.
/// </summary>
public sealed class Game : Driver
{
    private const string DrawingLockName = "Zarn.Journeys.Drawing";

    private static readonly string? shots = Environment.GetEnvironmentVariable("ZARN_SHOTS");

    private readonly ConcurrentQueue<string> errors = [];
    private readonly RecentLog recent = new();
    private readonly Profile profile;
    private DesktopHost? screen;
    private bool isAwaitingOthers;

    private Game(string folder, Action playFrame)
        : base(playFrame)
    {
        Log.ErrorLogged += errors.Enqueue;
        Log.Sink = recent;
        profile = Profile.Open(folder);
        if (!IsDrawn || Monitor.IsEntered(DrawingLock))
            return;
        Monitor.Enter(DrawingLock);
        Draw(Display.DefaultLayoutWidth, Display.LayoutHeight);
    }

    public static bool IsDrawn => shots is not null;

    // The window library serves one client at a time, and an interned text is one object in every load context.
    private static object DrawingLock => string.Intern(DrawingLockName);

    /// <summary>Saves a picture, if this client is drawn. Drawn or not, it fails on what looks broken in it.</summary>
    public void Screenshot(string name)
    {
        Save(name);
        if (string.Join('\n', ScreenFaults.Visible()) is { Length: > 0 } faults)
            throw Failure($"The picture {name} has faults:\n{faults}\n");
    }

    /// <summary>
    /// Waits for what other players do through the server. Their messages travel in real time, so meanwhile the
    /// journey's clock keeps to real time too, and the limit is one of real seconds however busy the machine is.
    /// </summary>
    public void UntilOthers(
        Func<bool> condition,
        float limit = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        AwaitingOthers(() => Until(condition, limit, what));
    }

    /// <summary>Plays frames with the clock at real time, for a script that looks for itself at what others do.</summary>
    public void FramesAwaitingOthers(int count) => AwaitingOthers(() => Frames(count));

    private void AwaitingOthers(Action wait)
    {
        isAwaitingOthers = true;
        try
        {
            wait();
        }
        finally
        {
            isAwaitingOthers = false;
        }
    }

    /// <summary>
    /// Lays the picture out for windows from the smallest to the widest and tells each watched text that is cut in
    /// one of them, as "At 800x600, "text" is cut". Each shape's picture is saved under the name and the shape.
    /// </summary>
    public List<string> CutInEachWindow(string shot, Func<IEnumerable<Label>> watched)
    {
        var cut = new List<string>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 600), (1024, 768), (1280, 720), (2560, 1080)])
        {
            Resize(width, height);
            Play(0.3f);
            Screenshot($"{shot}_{width}x{height}");
            cut.AddRange(
                watched()
                    .Where(label => label.Overflows)
                    .Select(label => $"At {width}x{height}, \"{label.Text}\" is cut")
            );
        }
        return cut;
    }

    /// <summary>Gives the picture the shape of a window of this many pixels, drawn or not.</summary>
    public void Resize(int width, int height)
    {
        // An offscreen window keeps the size that it was made with.
        if (screen is null)
            Display.Fit(width, height);
        else
        {
            screen.Dispose();
            Draw(width, height);
        }
        Frames(1);
    }

    internal static Game Launch(
        string profile,
        string server,
        TimeProvider time,
        Action playFrame,
        int seed,
        string? language
    )
    {
        if (language is not null)
            Device.Language = language;
        var game = new Game(profile, playFrame);
        Clock.Wall = time;
        Rng.Seed(seed);
        GameClient.Start(new ClientSettings { ServerAddress = server });
        return game;
    }

    internal bool Step(float seconds)
    {
        Application.Step(seconds);
        if (errors.TryDequeue(out var error))
            throw Failure($"{Path.GetFileName(Profile.Folder)} logged an error: {error}\n");
        return isAwaitingOthers || IsWaitingForServer;
    }

    internal void Quit()
    {
        Application.Shutdown();
        World.Reset();
        profile.Dispose();
        if (screen is null)
            return;
        screen.Dispose();
        Monitor.Exit(DrawingLock);
    }

    protected override DriverException Failure(string message)
    {
        Save("failure");
        return new DriverException($"{base.Failure(message).Message}{recent}");
    }

    // The busy overlay hides itself after a while, and nothing waits for a battle connection but the overlay, so a
    // seat that is slow to come would otherwise be awaited on the fast clock, past the ticket's life on the server.
    private static bool IsWaitingForServer =>
        U_LoadingBar.isActive()
        || U_Title.isActive()
        || Scenes.Current != SceneNames.Start && HttpManager.instance is { IsBusy: true }
        || VoskNetworkManager.Instanciated
            && VoskNetworkManager.Inst is var network
            && (network.IsAwaitingResponse || network.NowLobbyConnecting || network.Battle is { NetworkReady: false });

    private void Draw(int width, int height) =>
        Application.Host = screen = new DesktopHost(
            new DesktopOptions
            {
                Offscreen = true,
                SmoothEdges = true,
                Width = width,
                Height = height,
            }
        )
        {
            DrawsEveryFrame = false,
        };

    private void Save(string name) =>
        screen?.SaveScreenshot(Path.Combine(shots!, Path.HasExtension(name) ? name : $"{name}.png"));
}
