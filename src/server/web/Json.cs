using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zarn.Server.Web;

internal static class Json
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads text from a client. Every constructor parameter without a default must be there and not null.</summary>
    /// <exception cref="Refusal">The text does not have that shape.</exception>
    public static T Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Strict) ?? throw Refusal.BadRequest();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest();
        }
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Strict) ?? throw Refusal.BadRequest();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest();
        }
    }

    public static string Write(object? value) => JsonSerializer.Serialize(value);

    // Replies are read by programs, never put in a page, so only what JSON itself requires is escaped: a quote
    // inside the body's text costs two bytes rather than six.
    private static readonly JsonSerializerOptions Reply = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    private static readonly JsonWriterOptions ReplyWriting = new() { Encoder = Reply.Encoder };

    /// <summary>A web reply, whose body travels as JSON text inside it, written straight to UTF-8.</summary>
    /// <remarks>Nothing reaches <paramref name="reply"/> when the body cannot be written.</remarks>
    public static void WriteReply(IBufferWriter<byte> reply, string? code, bool succeeded, object body, string? time)
    {
        using var data = new PooledBuffer();
        using var writer = new Utf8JsonWriter(data, ReplyWriting);
        JsonSerializer.Serialize(writer, body, Reply);
        writer.Flush();
        // The same writer then writes the reply around the body.
        writer.Reset(reply);
        writer.WriteStartObject();
        WriteText(writer, "CODE", code);
        writer.WriteNumber("RESULT", succeeded ? 1 : 0);
        writer.WriteString("DATA", data.WrittenSpan);
        WriteText(writer, "TIME", time);
        writer.WriteEndObject();
    }

    private static void WriteText(Utf8JsonWriter writer, string name, string? text)
    {
        if (text is null)
            writer.WriteNull(name);
        else
            writer.WriteString(name, text);
    }
}

/// <summary>
/// An object with members set after those of <paramref name="Body"/>, which they replace when named alike. It is
/// written only with the reply, after the transaction, so its values must hold no open query.
/// </summary>
[JsonConverter(typeof(ExtendedConverter))]
internal sealed record Extended(object Body, IReadOnlyList<KeyValuePair<string, object?>> Members);

internal sealed class ExtendedConverter : JsonConverter<Extended>
{
    public override Extended Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException();

    /// <summary>A member named like one of the body's takes its place; the others follow the body's.</summary>
    public override void Write(Utf8JsonWriter writer, Extended value, JsonSerializerOptions options)
    {
        var members = value.Members.ToDictionary();
        writer.WriteStartObject();
        foreach (var property in JsonSerializer.SerializeToElement(value.Body, options).EnumerateObject())
        {
            writer.WritePropertyName(property.Name);
            if (members.Remove(property.Name, out var member))
                JsonSerializer.Serialize(writer, member, options);
            else
                property.Value.WriteTo(writer);
        }
        foreach (var (name, member) in value.Members)
            if (members.ContainsKey(name))
            {
                writer.WritePropertyName(name);
                JsonSerializer.Serialize(writer, member, options);
            }
        writer.WriteEndObject();
    }
}
