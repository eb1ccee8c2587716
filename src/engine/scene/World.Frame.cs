namespace Zarn.Engine.Scene;

/// <summary>The points of a frame at which a system can run, in order.</summary>
public enum FramePhase
{
    /// <summary>The frame's input has been read and nothing has acted on it yet.</summary>
    Input,

    /// <summary>Once for each <see cref="Clock.PhysicsStep"/> that has passed.</summary>
    Physics,

    AfterUpdate,
    AfterLateUpdate,

    /// <summary>Nothing more moves or is destroyed before the frame is drawn.</summary>
    End,
}

public static partial class World
{
    private static readonly List<(FramePhase Phase, Action Run)> systems = [];
    private static readonly Queue<Component> starting = [];
    private static readonly UpdateList updates = new(Callback.Update, "OnUpdate");
    private static readonly UpdateList lateUpdates = new(Callback.LateUpdate, "OnLateUpdate");
    private static float physicsDebt;

    /// <summary>Adds a system to every frame for the rest of the run; <see cref="Reset"/> keeps it.</summary>
    public static void Hook(FramePhase phase, Action system) => systems.Add((phase, system));

    /// <summary>Plays one frame that lasts <paramref name="seconds"/>.</summary>
    public static void Step(float seconds)
    {
        Clock.Advance(seconds);
        Inputs.BeginFrame();
        Scenes.FinishLoad();
        MainThread.Drain();
        RunSystems(FramePhase.Input);
        StartNewcomers();

        for (physicsDebt += Clock.Delta; physicsDebt >= Clock.PhysicsStep; physicsDebt -= Clock.PhysicsStep)
        {
            RunSystems(FramePhase.Physics);
            Routine.ResumeAll(WaitPoint.PhysicsStep);
        }

        updates.Run();
        DelayedCalls.RunDue();
        Routine.ResumeAll(WaitPoint.Update);
        RunSystems(FramePhase.AfterUpdate);

        StartNewcomers();
        lateUpdates.Run();
        RunSystems(FramePhase.AfterLateUpdate);
        Routine.ResumeAll(WaitPoint.EndOfFrame);
        DestroyDoomed();
        RunSystems(FramePhase.End);
    }

    /// <summary>Tells the components of <paramref name="entity"/> that it began or ceased to touch another.</summary>
    public static void SendTrigger(Entity entity, Entity other, bool entered)
    {
        for (var i = 0; i < entity.Components.Count; i++)
            if (entity.Components[i].IsCreated)
                entity.Components[i].Run(entered ? Callback.TriggerEnter : Callback.TriggerExit, other);
    }

    internal static void Broadcast(Callback callback)
    {
        foreach (var component in FindAll<Component>())
            if (component.IsCreated && !component.IsDestroyed)
                component.Run(callback);
    }

    /// <summary>Queues a component that was just enabled; it joins the update lists between their runs.</summary>
    internal static void Schedule(Component component)
    {
        if (component.IsRunning)
            starting.Enqueue(component);
    }

    private static void StartNewcomers()
    {
        while (starting.TryDequeue(out var component))
        {
            component.StartOnce();
            if (!component.IsRunning)
                continue;
            updates.Add(component);
            lateUpdates.Add(component);
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase)
                Log.Guard(systems[i].Run, "A frame system");
    }
}
