namespace Zarn.Engine.Platform;

/// <summary>The folder that holds one player's preferences, credentials, cache and log, locked while it is open.</summary>
public sealed class Profile : IDisposable
{
    private static Profile? current;

    private readonly string folder;
    private readonly FileStream exclusiveLock;

    private Profile(string folder)
    {
        // It holds the credentials, the log and the embedded server's accounts.
        this.folder = OwnerOnly.CreateFolder(folder);
        var lockPath = Path.Combine(folder, "lock");
        try
        {
            exclusiveLock = OwnerOnly.Open(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            OwnerOnly.Restrict(lockPath);
        }
        catch (IOException exception) when (File.Exists(lockPath))
        {
            throw new IOException($"The profile {this.folder} is in use by another running copy.", exception);
        }
    }

    public static string Folder => current?.folder ?? throw new InvalidOperationException("No profile is open.");

    /// <summary>Until a profile is open, and after it is closed, preferences and credentials live only in memory.</summary>
    public static Profile Open(string folder)
    {
        current = new Profile(folder);
        Prefs.Store = new KeyValueFile(PathOf("preferences.json"));
        Credentials.Store = new KeyValueFile(PathOf("credentials.json"));
        return current;
    }

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        Prefs.Save();
        (Prefs.Store, Credentials.Store, current) = (new(null), new(null), null);
        exclusiveLock.Dispose();
    }
}
