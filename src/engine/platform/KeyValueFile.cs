using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Engine.Platform;

/// <summary>Texts by key in a JSON file, or only in memory when there is no path.</summary>
internal sealed partial class KeyValueFile(string? path)
{
    private readonly Dictionary<string, string> values = Read(path);
    private bool isChanged;

    /// <summary>Null stands for an absent key.</summary>
    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            isChanged |= this[key] != value;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Clear()
    {
        values.Clear();
        isChanged = true;
    }

    public void Save()
    {
        if (!isChanged || path is null)
            return;
        isChanged = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Format.Default.DictionaryStringString));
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
