namespace Zarn.Client.App;

/// <summary>What the installed game's own entry point tells of itself and of the system it runs on.</summary>
public static class zarnActivity
{
    /// <summary>
    /// The system's level in the numbering of the handheld systems. The desktop keeps the game's files in the player's
    /// own profile, which needs no permission, as at every level above 18.
    /// </summary>
    public const int SDK_INT = 19;

    /// <summary>A desktop build's version code is the client's version.</summary>
    public static int GetBundleVersionCode() => M_CONFIG.ClientVersion;
}
