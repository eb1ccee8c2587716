namespace Zarn.Server.Store;

/// <summary>The data folder and the database hold every balance and the secrets' hashes, so only their owner may open them.</summary>
internal static class OwnerOnly
{
    private const UnixFileMode FolderBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileBits = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        var full = Path.GetFullPath(path);
        // The folders that this creates on the way are closed too, which the runtime leaves to the process's mask.
        if (Path.GetDirectoryName(full) is { } parent && !Directory.Exists(parent))
            CreateFolder(parent);
        Directory.CreateDirectory(full, FolderBits);
        File.SetUnixFileMode(full, FolderBits);
    }

    /// <summary>Opens a file of the data folder for appending, creating it for its owner alone.</summary>
    public static FileStream Append(string path)
    {
        var opening = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.Read,
        };
        if (!OperatingSystem.IsWindows())
            opening.UnixCreateMode = FileBits;
        return new FileStream(path, opening);
    }

    /// <summary>Copies a file into the data folder, where only its owner may open the copy.</summary>
    public static void Copy(string source, string path)
    {
        File.Copy(source, path);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, FileBits);
    }

    /// <summary>Creates the database before the database engine does, which gives its journals the same mode.</summary>
    public static void CreateDatabase(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        new FileStream(
            path,
            new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                UnixCreateMode = FileBits,
            }
        ).Dispose();
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!, $"{Path.GetFileName(path)}*"))
            File.SetUnixFileMode(file, FileBits);
    }
}
