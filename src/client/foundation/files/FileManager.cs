using System.IO.Compression;
using System.Text;

namespace Zarn.Client.Foundation.Files;

/// <summary>Files in the player's profile folder.</summary>
public static class FileManager
{
    public static string GetDefaultPath() => Profile.Folder;

    public static string MakeFilePath(string name) => Path.Join(GetDefaultPath(), name);

    public static bool Exists(string name) => File.Exists(MakeFilePath(name));

    public static bool Save(string name, byte[] bytes)
    {
        try
        {
            var path = MakeFilePath(name);
            using (var file = OwnerOnly.Open(path, FileMode.Create, FileAccess.Write))
                file.Write(bytes);
            OwnerOnly.Restrict(path);
            return true;
        }
        catch (Exception)
        {
            // A file that cannot be written is reported by the answer alone, whatever stopped it.
            return false;
        }
    }

    public static bool SaveText(string name, string text) => Save(name, Encoding.UTF8.GetBytes(text));

    public static byte[]? Load(string name) => Exists(name) ? File.ReadAllBytes(MakeFilePath(name)) : null;

    public static string LoadText(string name) => File.ReadAllText(MakeFilePath(name));

    public static string[] LoadTextAry(string name) => File.ReadAllLines(MakeFilePath(name));

    /// <summary>The picture in a JPEG file; null when it is missing or damaged.</summary>
    public static Texture? LoadTexture(string name) => Texture.TryFromImage(Load($"{name}.jpg"));

    public static bool Delete(string name)
    {
        if (!Exists(name))
            return false;
        File.Delete(MakeFilePath(name));
        return true;
    }

    /// <summary>Unpacks an archive into the profile folder, skipping entries that point outside it.</summary>
    public static void Unzip(string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(GetDefaultPath())) + Path.DirectorySeparatorChar;
        using var archive = ZipFile.OpenRead(MakeFilePath(name));
        foreach (var entry in archive.Entries)
        {
            var target = Path.GetFullPath(entry.FullName.Replace('\\', '/'), root);
            if (!target.StartsWith(root, StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!Path.EndsInDirectorySeparator(target))
                entry.ExtractToFile(target, overwrite: true);
        }
    }
}
