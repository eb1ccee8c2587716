namespace Zarn.Journeys.Harness;

/// <summary>
/// A test's handle on one client, which lives in a load context of its own because its state is static. Game types
/// and statics are that client's only inside a script. What a script captures or returns crosses over only when it is
/// a number, a text, an enumeration, or another type of the standard library or the server.
/// </summary>
public sealed class Player
{
    private readonly ClientContext context = new();
    private readonly object game;
    private readonly Func<float, bool> step;
    private bool isClosed;

    internal Player(GameSetup setup)
    {
        Folder = setup.Profile;
        game = context.Call(
            Game.Launch,
            setup.Profile,
            setup.Server,
            setup.Time,
            setup.PlayFrame,
            setup.Seed,
            setup.Language
        )!;
        step = (Func<float, bool>)context.Call((Game running) => (Func<float, bool>)running.Step, game)!;
    }

    /// <summary>The client's profile folder.</summary>
    public string Folder { get; }

    public Player Do(Action<Game> script)
    {
        context.Call(script, game);
        return this;
    }

    public T Ask<T>(Func<Game, T> script) => (T)ClientContext.Convert(context.Call(script, game), typeof(T))!;

    /// <summary>Quits as closing the window does.</summary>
    public void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        Do(running => running.Quit());
    }

    /// <summary>Plays a frame, and answers whether the client is waiting for the server.</summary>
    internal bool Step(float seconds) => !isClosed && step(seconds);
}

/// <param name="Language">The device's language as Device gives it, or null for the machine's.</param>
internal sealed record GameSetup(
    string Profile,
    string Server,
    TimeProvider Time,
    Action PlayFrame,
    int Seed,
    string? Language = null
);
