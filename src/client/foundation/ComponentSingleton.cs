namespace Zarn.Client.Foundation;

/// <summary>A component that is found or else created on first use. A second one destroys its own entity.</summary>
public abstract class SelfCreatingSingleton<T> : Component
    where T : SelfCreatingSingleton<T>, new()
{
    private protected static T? _instance;

    private protected virtual bool OutlivesScenes => false;

    protected sealed override void OnCreate()
    {
        if (_instance != null && _instance != this)
        {
            Entity.DestroyNow();
            return;
        }
        _instance = (T)this;
        Entity.IsPersistent |= OutlivesScenes;
        InitInAwake();
    }

    protected sealed override void OnDestroy()
    {
        _instance = null;
        DestroyInSingleton();
    }

    protected virtual void InitInAwake() { }

    protected virtual void DestroyInSingleton() { }

    private protected static T FindOrCreate() =>
        _instance = World.Find<T>() ?? new Entity(typeof(T).FullName!).Add<T>();
}

public abstract class ComponentSingleton<T> : SelfCreatingSingleton<T>
    where T : ComponentSingleton<T>, new()
{
    public static T instance => _instance.OrNull() ?? FindOrCreate();

    protected override void OnQuit() => _instance = null;
}

/// <summary>A self-creating singleton that outlives scene loads.</summary>
public abstract class PersistentComponentSingleton<T> : SelfCreatingSingleton<T>
    where T : PersistentComponentSingleton<T>, new()
{
    public static T Inst
    {
        get
        {
            if (_instance == null)
                FindOrCreate().CreateInstance();
            return _instance!;
        }
    }

    /// <summary>Whether the instance exists, without creating it.</summary>
    public static bool Instanciated => _instance != null;

    private protected override bool OutlivesScenes => true;

    /// <summary>Runs each time <see cref="Inst"/> had to find or create the instance.</summary>
    protected virtual void CreateInstance() { }
}
