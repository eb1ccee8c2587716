/*
 * Holds the root entities, searches their trees, and decides when components are created and when
 * objects marked for destruction go. While a builder runs, Component.Refresh hands uncreated
 * components to Defer, and the outermost Build refreshes them at its end. DestroyLater only
 * records a target and a due time; Step calls DestroyDoomed late in the frame to carry that out.
 */
namespace Zarn.Engine.Scene;

/// <summary>Every entity that exists.</summary>
public static partial class World
{
    private static readonly List<Component> unborn = [];
    private static readonly List<(SceneObject Target, float Time)> doomed = [];
    private static int buildDepth;

    /// <summary>Raised by <see cref="Reset"/>, so that systems with static state can drop it.</summary>
    public static event Action? Resetting;

    public static IReadOnlyList<Entity> Roots => RootList;

    /// <summary>
    /// Serves as the sibling list of entities without a parent, which add and remove themselves
    /// here.
    /// </summary>
    internal static List<Entity> RootList { get; } = [];

    /// <summary>The first active entity with this name, or at this "a/b" path from any entity.</summary>
    public static Entity? Find(string path)
    {
        // For "a/b/c", each active "a" is tried in turn with "b/c" until one of them has that
        // path.
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        return RootList
            .SelectMany(root => root.Tree())
            .Where(entity => entity.Name == head && entity.ActiveInTree)
            .Select(entity => slash < 0 ? entity : entity.Find(path.AsSpan(slash + 1), shownOnly: true))
            .FirstOrDefault(entity => entity is not null);
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        // GetInChildren accepts its starting entity in any state, so an inactive root must be
        // passed over here.
        foreach (var root in RootList)
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
            if (includeInactive || root.ActiveSelf)
                root.Collect(found, includeInactive);
        return found;
    }

    /// <summary>Runs a builder, holding back the creation steps of what it adds until it has finished.</summary>
    public static void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            // Only the outermost build flushes, so a template instantiated inside a scene's
            // builder waits for the whole scene. This happens even if the builder throws.
            if (--buildDepth == 0)
            {
                // Works on a copy because creation callbacks may start another build, which fills
                // and flushes the same list.
                var built = unborn.ToArray();
                unborn.Clear();
                foreach (var component in built)
                    component.Refresh();
            }
        }
    }

    /// <summary>Destroys everything and puts the clock and the input back to their start.</summary>
    public static void Reset()
    {
        // Goes before the clearing below, since disable and destroy callbacks can still queue
        // work.
        while (RootList is [.., var last])
            last.DestroyNow();
        doomed.Clear();
        starting.Clear();
        updates.Clear();
        lateUpdates.Clear();
        Routine.StopAll();
        DelayedCalls.Clear();
        MainThread.Clear();
        Scenes.Reset();
        Clock.Reset();
        Inputs.Reset();
        physicsDebt = 0;
        Resetting?.Invoke();
    }

    internal static bool Defer(Component component)
    {
        // Components already created pass through even during a build, so enabling or disabling
        // them acts at once.
        if (buildDepth == 0 || component.IsCreated)
            return false;
        unborn.Add(component);
        return true;
    }

    internal static void DestroyLater(SceneObject target, float delay) => doomed.Add((target, Clock.Time + delay));

    private static void DestroyDoomed()
    {
        var kept = 0;
        // Count is read on each pass, so an undelayed destruction requested by a destroy callback
        // is handled in this same sweep.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Time <= Clock.Time)
                doomed[i].Target.DestroyNow();
            else if (!doomed[i].Target.IsDestroyed)
                doomed[kept++] = doomed[i];
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }
}
