namespace Zarn.Client.App;

/// <summary>The counterpart of <see cref="AndroidUtils"/> for the other handheld system, where the version is fixed at 1.</summary>
public sealed class IOSUtils : Component
{
    private static IOSUtils? instance;

    public static int bundleVersion { get; private set; }

    /// <summary>The one component: one in the scene, or a new one on a scene object of its own.</summary>
    public static IOSUtils getInstance()
    {
        if (instance.OrNull() is { } existing)
            return existing;
        return instance = World.Find<IOSUtils>() ?? new Entity(nameof(IOSUtils)).Add<IOSUtils>();
    }

    public static void Initialize() => getInstance();

    public static void ApkVersion() => bundleVersion = 1;
}
