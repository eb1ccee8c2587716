namespace Zarn.Engine.Scene;

internal enum Callback
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Reparent,
    TriggerEnter,
    TriggerExit,
    Pause,
    Resume,
    Quit,
}

/// <summary>Behaviour attached to an entity, driven by the world through the <c>On…</c> methods.</summary>
public abstract partial class Component : SceneObject
{
    private bool hasStarted;
    private bool isDying;

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A disabled component gets no frames, but its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Entity is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsCreated { get; private set; }

    /// <summary>Lower orders get their frame first; equal ones go in the order they were enabled.</summary>
    public virtual int UpdateOrder => 0;

    public override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        Refresh();
        if (IsCreated)
            Run(Callback.Destroy);
        StopAllRoutines();
        Entity.Remove(this);
        IsDestroyed = true;
    }

    public override string ToString() => $"{GetType().Name} on {Entity?.Path}";

    /// <summary>Runs once, when the entity is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every update, delayed call and routine of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The entity or one of its ancestors got another parent.</summary>
    protected virtual void OnReparent() { }

    protected virtual void OnTriggerEnter(Entity other) { }

    protected virtual void OnTriggerExit(Entity other) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever of create, enable and disable bring the component in line with its flags.</summary>
    internal void Refresh()
    {
        if (World.Defer(this))
            return;
        if (!Entity.ActiveInTree)
            StopAllRoutines();
        else if (!IsCreated && !isDying)
        {
            IsCreated = true;
            Run(Callback.Create);
        }

        var shouldRun = IsCreated && Enabled && Entity.ActiveInTree && !isDying;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        World.Schedule(this);
        Run(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void StartOnce()
    {
        if (hasStarted || !IsRunning)
            return;
        hasStarted = true;
        Run(Callback.Start);
    }

    internal void Run(Callback callback, Entity? other = null)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create:
                    OnCreate();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    OnStart();
                    break;
                case Callback.Update:
                    OnUpdate();
                    break;
                case Callback.LateUpdate:
                    OnLateUpdate();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
                case Callback.Reparent:
                    OnReparent();
                    break;
                case Callback.TriggerEnter:
                    OnTriggerEnter(other!);
                    break;
                case Callback.TriggerExit:
                    OnTriggerExit(other!);
                    break;
                case Callback.Pause or Callback.Resume:
                    OnPause(callback == Callback.Pause);
                    break;
                case Callback.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{callback} of {this} failed", exception);
        }
    }
}
