/*
 * Stores records in the preferences or in files under a key. Saving runs serializeBson and then
 * Base64; loading a record goes through Restore, which undoes both steps and fills an object that
 * the caller already holds. The serializers are created from the shared Settings, so its contract
 * rules for lists and nulls apply here too.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Zarn.Client.Web.Json;

// On the device a record is the Base64 text of its BSON form.
public partial class MyJson
{
    public static void SaveBson<T>(string key, T obj)
        where T : class => Prefs.SetString(key, Convert.ToBase64String(serializeBson(obj)));

    /// <summary>False when nothing is stored, or nothing that can be read.</summary>
    public static bool LoadBson<T>(string key, T obj)
        where T : class => Prefs.Has(key) && Restore(Prefs.GetString(key), obj);

    /// <summary>
    /// Hands over the decoded bytes without the length check of Restore. Null means that the key is
    /// absent; text that is not Base64 throws.
    /// </summary>
    public static byte[]? LoadBson2(string key) =>
        Prefs.Has(key) ? Convert.FromBase64String(Prefs.GetString(key)) : null;

    public static void DeleteBson(string key) => Prefs.Delete(key);

    public static bool SaveBsonFile<T>(string key, T obj)
        where T : class => FileManager.SaveText(key, Convert.ToBase64String(serializeBson(obj)));

    public static bool LoadBsonFile<T>(string key, T obj)
        where T : class => FileManager.Exists(key) && Restore(FileManager.LoadText(key), obj);

    public static byte[] serializeBson(object obj)
    {
        var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            JsonSerializer.Create(Settings).Serialize(writer, obj);
        // Disposing the writer has closed the stream by now, but ToArray still works on a closed
        // MemoryStream.
        return bytes.ToArray();
    }

    public static T? deserializeBson<T>(byte[] data)
    {
        using var reader = new BsonDataReader(new MemoryStream(data));
        return JsonSerializer.Create(Settings).Deserialize<T>(reader);
    }

    public static void PopulateBson<T>(byte[] data, T obj)
        where T : class
    {
        using var reader = new BsonDataReader(new MemoryStream(data));
        JsonSerializer.Create(Settings).Populate(reader, obj);
    }

    private static bool Restore<T>(string text, T obj)
        where T : class
    {
        try
        {
            // BSON opens with its total length as an int32, those four bytes included: an empty
            // object is 5 bytes long and begins with 5. With fewer than four bytes ToInt32 throws,
            // which also ends in false.
            byte[] document = Convert.FromBase64String(text);
            // The reader takes a document that is cut short for a whole one, so its stated length is checked here.
            if (BitConverter.ToInt32(document) != document.Length)
                throw new InvalidDataException();
            PopulateBson(document, obj);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"The stored {typeof(T).Name} could not be read and is replaced by its defaults");
            return false;
        }
    }
}
