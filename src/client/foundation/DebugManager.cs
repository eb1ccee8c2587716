namespace Zarn.Client.Foundation;

/// <summary>What a developer's note is about.</summary>
public enum FPS_DEBUG
{
    NONE,
    WEB,
    NETWORK,
    BATTLE,
    UI,
}

/// <summary>Hooks for developers' notes. The game's code calls them; they do nothing.</summary>
public static class DebugManager
{
    public static void Log(FPS_DEBUG debug, string key, params object?[] parameters) { }

    public static void Log(FPS_DEBUG debug, string key) { }

    public static void Message(FPS_DEBUG debug, string title, string msg) { }
}

/// <summary>Marks a stretch of work for the developers; it does nothing.</summary>
public sealed class DebugEnter : IDisposable
{
    public DebugEnter(string msg, object? obj) { }

    public void Dispose() { }
}
