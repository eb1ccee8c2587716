using System.Security.Cryptography;
using System.Text;
using Zarn.Engine.Assets;

namespace Zarn.Packer.Pipeline;

/// <summary>Keeps the results of slow work under a hash of everything that went into them.</summary>
public sealed class BuildCache(string repository, string folder)
{
    /// <summary>
    /// The files that <paramref name="make"/> gave when the inputs last had this content. Inputs are files or folders,
    /// absolute or relative to the repository; list the code that does the work too.
    /// </summary>
    public Dictionary<string, byte[]> Get(
        string name,
        IEnumerable<string> inputs,
        Func<Dictionary<string, byte[]>> make
    )
    {
        var path = Path.Combine(folder, $"{name}-{Hash(inputs)}");
        if (File.Exists(path))
        {
            using var pack = AssetPack.Open(path);
            return pack.Addresses.Select(address => pack.Find(address)!).ToDictionary(f => f.Name, f => f.ReadBytes());
        }

        var files = make();
        var writer = new PackWriter(name);
        foreach (var (file, bytes) in files)
            writer.Add(file, file, bytes);
        Directory.CreateDirectory(folder);
        var temporary = $"{path}.{Environment.ProcessId}";
        File.WriteAllBytes(temporary, writer.ToBytes());
        File.Move(temporary, path, overwrite: true);
        return files;
    }

    /// <summary>The same, for work that gives one file.</summary>
    public byte[] Get(string name, IEnumerable<string> inputs, Func<byte[]> make) =>
        Get(name, inputs, () => new Dictionary<string, byte[]> { ["result"] = make() })["result"];

    private string Hash(IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = inputs
            .Select(input => Path.Combine(repository, input))
            .SelectMany(path =>
                Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path]
            );
        foreach (var file in files.Where(File.Exists).Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(repository, file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..20];
    }
}
