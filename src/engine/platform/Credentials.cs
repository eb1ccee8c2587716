namespace Zarn.Engine.Platform;

/// <summary>Secrets, kept apart from the preferences in a file that only its owner can read, and saved at once.</summary>
public static class Credentials
{
    internal static KeyValueFile Store { get; set; } = new(null);

    public static string? Get(string key) => Store[key];

    /// <summary>Null removes the secret.</summary>
    public static void Set(string key, string? secret)
    {
        Store[key] = secret;
        Store.Save();
    }
}
