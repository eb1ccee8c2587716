namespace Zarn.Client.Foundation;

/// <summary>A component with one instance in the scene. It is found, never created.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>A screen's flags for the panel stack.</summary>
    public byte _tempValue;

    /// <summary>The active instance, else one hidden below the interface root; null while there is none.</summary>
    public static T instance
    {
        get
        {
            if (_instance == null)
            {
                _instance =
                    World.Find<T>()
                    ?? UiRoot.Current?.Entity.GetInChildren<T>(includeInactive: true)
                    ?? GameServices.Navigation.Place<T>();
                _instance?.OnFound();
            }
            return _instance!;
        }
    }

    /// <summary>Whether the instance is known and shown. It never searches.</summary>
    public static bool isActive() => _instance != null && _instance.Entity.ActiveSelf;

    /// <summary>Runs when a search has found this instance, before the searcher gets it.</summary>
    protected virtual void OnFound() { }

    /// <summary>Makes this the instance without a search.</summary>
    protected void Register() => _instance = (T)this;
}
