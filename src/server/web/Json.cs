using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zarn.Messaging.Web;

namespace Zarn.Server.Web;

internal static class Json
{
    // The requests and replies are read and written by the code compiled for them; anything else by reflection.
    private static readonly IJsonTypeInfoResolver Contract = JsonTypeInfoResolver.Combine(
        WebJson.Default,
        new DefaultJsonTypeInfoResolver()
    );

    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = Contract,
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

    // Replies are written with the options that the client reads them with.
    private static readonly JsonSerializerOptions Reply = WebJson.ReplyOptions;
    private static readonly JsonWriterOptions ReplyWriting = new() { Encoder = Reply.Encoder };

    /// <summary>A web reply, whose body travels as JSON text inside it, written straight to UTF-8.</summary>
    /// <remarks>Nothing reaches <paramref name="reply"/> when the body cannot be written.</remarks>
    public static void WriteReply(IBufferWriter<byte> reply, string? code, bool succeeded, object body, string? time)
    {
        using var data = new PooledBuffer();
        using var writer = new Utf8JsonWriter(data, ReplyWriting);
        // Written as what it is rather than as an object, which would look for the contract of each type it derives
        // from and each interface it has, by reflection, the first time a reply of its type is written.
        JsonSerializer.Serialize(writer, body, body.GetType(), Reply);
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
