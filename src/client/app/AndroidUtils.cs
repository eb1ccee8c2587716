namespace Zarn.Client.App;

/// <summary>The version code of the installed game, which the version file is compared with, and the system's level.</summary>
public static class AndroidUtils
{
    /// <summary>The game's own activity class: its reader of the version code.</summary>
    private static Func<int>? activity;

    public static bool adr_initialized { get; private set; }

    /// <summary>1 until <see cref="ApkVersion"/> has read it.</summary>
    public static int bundleVersion { get; private set; } = 1;

    public static void AndroidInitializePlugin()
    {
        activity = zarnActivity.GetBundleVersionCode;
        adr_initialized = true;
    }

    public static void ApkVersion()
    {
        if (!adr_initialized)
            AndroidInitializePlugin();
        if (activity is { } read)
            bundleVersion = read();
    }

    public static int GetDeviceSDKLevel() => zarnActivity.SDK_INT;
}
