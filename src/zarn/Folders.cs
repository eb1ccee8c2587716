namespace Zarn;

internal static class Folders
{
    public static string DefaultProfile { get; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zarn"
        );

    /// <summary>Apart from the embedded server's data, so that one machine can serve and play at once.</summary>
    public static string DefaultServerData => Path.Combine(DefaultProfile, "serve");
}
