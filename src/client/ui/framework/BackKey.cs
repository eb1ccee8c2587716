namespace Zarn.Client.Ui.Framework;

/// <summary>
/// Handlers of the back key, the most recent last. Each stays until its owner removes it; the game's root runs the
/// most recent one when no popup, tutorial, player card or side menu takes the key first.
/// </summary>
public static class BackKey
{
    private static readonly List<Action> Handlers = [];

    static BackKey() => World.Resetting += Clear;

    /// <summary>The handler that the key runs now, if any.</summary>
    public static Action? Latest => Handlers is [.., var latest] ? latest : null;

    public static void Add(Action handler)
    {
        Handlers.Remove(handler);
        Handlers.Add(handler);
    }

    public static void Remove(Action handler) => Handlers.Remove(handler);

    public static void Clear() => Handlers.Clear();
}
