using System.Collections.Concurrent;

namespace Zarn.Packer.Pipeline;

/// <summary>One run of the packer: what its steps read from and add to. Safe to use from several threads.</summary>
public sealed class ContentBuild(string repository, string cacheFolder)
{
    private readonly ConcurrentDictionary<string, PackWriter> packs = [];
    private readonly ConcurrentDictionary<string, byte[]> looseFiles = [];
    private readonly ConcurrentDictionary<(string Kind, string Name), bool> defined = [];
    private readonly ConcurrentQueue<(string Kind, string Name, SourceLine Where)> required = [];
    private readonly ConcurrentQueue<ContentException> problems = [];

    public BuildCache Cache { get; } = new(Path.GetFullPath(repository), cacheFolder);

    /// <summary>The resources that ship inside the program, addressed by path without extension.</summary>
    public PackWriter BuiltIn { get; } = new("builtin");

    /// <summary>PNG pictures rendered from models and maps, by sprite name, for the sprite step to take in.</summary>
    public ConcurrentDictionary<string, byte[]> Pictures { get; } = [];

    public IReadOnlyCollection<ContentException> Problems => problems;

    /// <summary>The full path of something below content/.</summary>
    public string Source(string path) => Path.GetFullPath(Path.Combine(repository, "content", path));

    /// <summary>The matching files at any depth of a folder below content/, in a fixed order.</summary>
    public string[] Sources(string folder, string pattern) =>
        Directory.Exists(Source(folder))
            ?
            [
                .. Directory
                    .GetFiles(Source(folder), pattern, SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    /// <summary>A pack that the client downloads.</summary>
    public PackWriter Pack(string name) => packs.GetOrAdd(name.ToLowerInvariant(), key => new PackWriter(key));

    /// <summary>Puts a plain file into the output folder, for the server.</summary>
    public void AddFile(string path, byte[] bytes) => looseFiles[path] = bytes;

    /// <summary>Declares a name that other content may refer to. Kinds are plain words: "sprite", "text key", "model".</summary>
    public void Define(string kind, string name) => defined[(kind, name)] = true;

    /// <summary>Notes a reference, which is checked once every step has run.</summary>
    public void Require(string kind, string name, SourceLine where) => required.Enqueue((kind, name, where));

    public void Report(SourceLine where, string message) => problems.Enqueue(new(where, message));

    /// <summary>Works through the items on all cores; a mistake in one is reported and does not hide the others'.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> work) =>
        Parallel.ForEach(items, item => Attempt(() => work(item)));

    public void Run(IEnumerable<Action<ContentBuild>> steps)
    {
        foreach (var step in steps)
            Attempt(() => step(this));

        // A source that failed defines nothing, and every reference to it would only repeat that.
        if (problems.IsEmpty)
            foreach (var (kind, name, where) in required.Where(use => !defined.ContainsKey((use.Kind, use.Name))))
                Report(where, $"There is no {kind} \"{name}\".");
    }

    public void Write(string folder)
    {
        var files = new Dictionary<string, byte[]>(looseFiles) { ["builtin.pack"] = BuiltIn.ToBytes() };
        var manifest = new List<ManifestEntry>();
        foreach (var (pack, bytes) in packs.Values.AsParallel().Select(pack => (pack, pack.ToBytes())).ToArray())
        {
            files[$"packs/{pack.Name}.pack"] = bytes;
            manifest.Add(ManifestEntry.Of(pack, bytes));
        }
        files["manifest.json"] = ManifestEntry.ToJson(manifest);
        Mirror(
            files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value),
            folder
        );
    }

    // Unchanged files keep their dates, so that the build does not copy them again.
    private static void Mirror(Dictionary<string, byte[]> files, string folder)
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles("*", SearchOption.AllDirectories))
            if (!files.ContainsKey(file.FullName))
                file.Delete();
        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                File.WriteAllBytes(path, bytes);
        }
    }

    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException problem)
        {
            problems.Enqueue(problem);
        }
    }
}
