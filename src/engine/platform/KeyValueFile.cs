using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Engine.Platform;

/// <summary>Texts by key in a JSON file, or only in memory when there is no path.</summary>
internal sealed partial class KeyValueFile(string? path)
{
    // Read on first use, which comes after the program has opened its log, so that a damaged file is reported.
    private Dictionary<string, string>? values;
    private bool isChanged;

    /// <summary>Null stands for an absent key.</summary>
    private Dictionary<string, string> Values => values ??= Read(path);

    public string? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            isChanged |= this[key] != value;
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }

    public void Clear()
    {
        Values.Clear();
        isChanged = true;
    }

    public void Save()
    {
        if (!isChanged || path is null)
            return;
        isChanged = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values, Format.Default.DictionaryStringString));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be saved", exception);
        }
    }

    private static Dictionary<string, string> Read(string? path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Format.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{path} was damaged and has been set aside");
            return [];
        }
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class Format : JsonSerializerContext;
}
