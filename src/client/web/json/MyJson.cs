using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web.Json;

/// <summary>Where records meet their text forms. A record that derives from it prints itself as JSON.</summary>
public partial class MyJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new RecordContracts(),
        // Dates travel as text and must come out as they went in.
        DateParseHandling = DateParseHandling.None,
    };
    private static readonly JsonSerializerSettings BodySettings = new(Settings)
    {
        NullValueHandling = NullValueHandling.Ignore,
    };
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    // A reply is often read several times in a row, so the last dictionary is kept.
    private static string? _json;
    private static Dictionary<string, object?>? _dic;

    public override string ToString() => Serialize(this);

    public static string Serialize(object? obj) => JsonConvert.SerializeObject(obj, Settings);

    /// <summary>As <see cref="Serialize"/>, but without the null members of records.</summary>
    public static string SerializeBody(object? obj) => JsonConvert.SerializeObject(obj, BodySettings);

    /// <exception cref="JsonException">The text is not JSON or does not fit the record.</exception>
    public static T? Deserialize<T>(string json, JsonSerializerSettings? settings = null) =>
        JsonConvert.DeserializeObject<T>(json, settings ?? Settings);

    /// <summary>Reads a value of a member dictionary.</summary>
    public static T? Deserialize<T>(object jsonobj) => Deserialize<T>(TextOf(jsonobj));

    /// <summary>For text from outside: null when it is empty or cannot be read.</summary>
    public static T? TryDeserialize<T>(object? json)
        where T : class => json is null or "" ? null : Attempt(() => Deserialize<T>(json));

    /// <summary>
    /// For text from outside: the object that it holds, read once so that its members can be taken from it one by
    /// one; null when it is empty, no object or cannot be read.
    /// </summary>
    public static JObject? TryObject(string? json) =>
        string.IsNullOrEmpty(json) ? null : Attempt(() => ReadObject(json));

    /// <summary>As <see cref="TryDeserialize{T}"/>, for a part of a reply that has been read already.</summary>
    public static T? TryRead<T>(JToken? part)
        where T : class =>
        part is null or { Type: JTokenType.Null } or JValue { Value: "" }
            ? null
            : Attempt(() => part.ToObject<T>(Serializer));

    /// <summary>
    /// As <see cref="TryUpdate{T}(object?, T)"/>, for a part of a reply that has been read already. It has a name of
    /// its own, since a text converts to a token by itself and would then be taken for one.
    /// </summary>
    public static bool TryFill<T>(JToken? part, T obj)
        where T : class
    {
        if (TryRead<T>(part) == null)
            return false;
        using var reader = part!.CreateReader();
        Serializer.Populate(reader, obj);
        return true;
    }

    /// <summary>Reads the member named after <typeparamref name="T"/>, or without one the whole reply.</summary>
    public static T? TryReadMemberOrWhole<T>(JObject? reply)
        where T : class => TryRead<T>(MemberOrWhole<T>(reply));

    /// <summary>Fills a record from the member named after its type, or without one from the whole reply.</summary>
    public static bool TryUpdateMemberOrWhole<T>(JObject? reply, T obj)
        where T : class => TryFill(MemberOrWhole<T>(reply), obj);

    /// <summary>As <see cref="UpdateFromMember{T}(string?, T)"/>, for a reply that has been read already.</summary>
    public static bool UpdateFromMember<T>(JObject? reply, T obj)
        where T : class => TryFill(reply?[typeof(T).Name], obj);

    public static Dictionary<string, object?>? ToDictionary(string json)
    {
        if (_dic == null || _json != json)
            (_dic, _json) = (Deserialize<Dictionary<string, object?>>(json), json);
        return _dic;
    }

    /// <inheritdoc cref="TryDeserialize"/>
    public static Dictionary<string, object?>? TryDictionary(string? json) =>
        string.IsNullOrEmpty(json) ? null : Attempt(() => ToDictionary(json));

    /// <summary>Reads the member named after <typeparamref name="T"/>, or without one the whole text.</summary>
    /// <exception cref="JsonException">The text is not JSON or does not fit the record.</exception>
    public static T? DeserializeDictionary<T>(string json) =>
        MemberOrWhole<T>(ToDictionary(json), json) is { } text ? Deserialize<T>(text) : default;

    /// <summary>Fills a record in place. Members that the text lacks keep their values.</summary>
    public static void ToUpdate<T>(object json, T obj)
        where T : class => JsonConvert.PopulateObject(TextOf(json), obj, Settings);

    /// <summary>Fills a record from the member named after its type, or without one from the whole text.</summary>
    /// <exception cref="JsonException">The text is not JSON or does not fit the record.</exception>
    public static void ToUpdateDictionary<T>(string json, T obj)
        where T : class
    {
        if (MemberOrWhole<T>(ToDictionary(json), json) is { } text)
            ToUpdate(text, obj);
    }

    /// <summary>Fills a record from the member named after its type. False when there is no such member.</summary>
    public static bool UpdateFromMember<T>(string? json, T obj)
        where T : class => TryUpdate(TryDictionary(json)?.GetValueOrDefault(typeof(T).Name), obj);

    /// <summary>Fills a record only if all of the text fits, so that a bad reply never leaves it half changed.</summary>
    public static bool TryUpdate<T>(object? json, T obj)
        where T : class
    {
        if (TryDeserialize<T>(json) == null)
            return false;
        ToUpdate(json!, obj);
        return true;
    }

    public static object? CreateObject(string name)
    {
        var type =
            typeof(MyJson).Assembly.ExportedTypes.FirstOrDefault(type => type.Name == name) ?? Type.GetType(name);
        return type == null ? null : Activator.CreateInstance(type);
    }

    private static object? MemberOrWhole<T>(Dictionary<string, object?>? reply, string? json) =>
        reply?.GetValueOrDefault(typeof(T).Name, json);

    private static JToken? MemberOrWhole<T>(JObject? reply) =>
        reply == null ? null
        : reply.TryGetValue(typeof(T).Name, out var member) ? member
        : reply;

    private static JObject ReadObject(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var read = JObject.Load(reader);
        return reader.Read() ? throw new JsonReaderException("The text goes on after its object.") : read;
    }

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T? Attempt<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            // The message may quote the text, and a text may hold a token.
            Log.Warning($"A {typeof(T).Name} could not be read ({exception.GetType().Name})");
            return null;
        }
    }
}
