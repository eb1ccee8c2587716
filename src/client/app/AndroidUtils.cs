namespace Zarn.Client.App;

/// <summary>The version code of the installed game, which the version file is compared with.</summary>
public static class AndroidUtils
{
    /// <summary>1 until <see cref="ApkVersion"/> has read it.</summary>
    public static int bundleVersion { get; private set; } = 1;

    /// <summary>The desktop has no package to ask: its version code is the client's version.</summary>
    public static void ApkVersion() => bundleVersion = M_CONFIG.ClientVersion;
}
