namespace Zarn.Engine.Scene;

/// <summary>Scenes by name. Loading one destroys every root that is not persistent and runs the scene's builder.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> builders = [];
    private static readonly Queue<SceneLoad> loads = [];

    public static string Current { get; private set; } = "";

    public static void Register(string name, Action build) => builders[name] = build;

    public static bool Exists(string name) => builders.ContainsKey(name);

    public static void Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"There is no scene \"{name}\"");
            return;
        }
        foreach (var root in World.Roots.Where(root => !root.IsPersistent).ToArray())
            root.DestroyNow();
        Current = name;
        World.Build(build);
    }

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        loads.Enqueue(load);
        return load;
    }

    internal static void FinishLoad()
    {
        if (loads.TryDequeue(out var load))
            Log.Guard(load.Finish, "Loading a scene");
    }

    internal static void Reset()
    {
        builders.Clear();
        loads.Clear();
        Current = "";
    }
}

/// <summary>A scene load that can be polled or yielded.</summary>
public sealed class SceneLoad(string name) : IPolled
{
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        IsDone = true;
        Scenes.Load(name);
    }
}
