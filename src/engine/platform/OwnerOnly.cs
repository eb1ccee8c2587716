namespace Zarn.Engine.Platform;

/// <summary>Folders and files that only the account which made them can open, where the platform has such modes.</summary>
public static class OwnerOnly
{
    private const UnixFileMode FolderBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileBits = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder, or closes one that is already there to everyone else.</summary>
    /// <returns>Its full path.</returns>
    public static string CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;
        var full = Path.GetFullPath(path);
        // The folders that this creates on the way are closed too, which the runtime leaves to the process's mask.
        if (Path.GetDirectoryName(full) is { } parent && !Directory.Exists(parent))
            CreateFolder(parent);
        Directory.CreateDirectory(full, FolderBits);
        File.SetUnixFileMode(full, FolderBits);
        return full;
    }

    /// <summary>Opens a file that, when this creates it, only its owner can read.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileBits;
        return new FileStream(path, options);
    }

    /// <summary>Closes a file that is already there to everyone but its owner.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path))
            File.SetUnixFileMode(path, FileBits);
    }
}
