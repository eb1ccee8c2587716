using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zarn.Messaging.Web;

public sealed partial class WebJson
{
    /// <summary>
    /// How a reply's body is written and read: by the code compiled for the declared records, anything else by
    /// reflection. Replies are read by programs, never put in a page, so only what JSON itself requires is escaped:
    /// a quote inside the body's text costs two bytes rather than six.
    /// </summary>
    public static JsonSerializerOptions ReplyOptions { get; } =
        new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver()),
        };

    // A reply is read with the options it was written with, and is whole or not read: the server writes every
    // member of a record, so one that lacks a member came from elsewhere. A number may come as its text, as the
    // client has always read it.
    private static readonly JsonSerializerOptions Reading = new(ReplyOptions)
    {
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The body of a reply, as the record that its request declares.</summary>
    /// <returns>Null when the text is empty or is not that whole record.</returns>
    public static TReply? ReadReply<TReply>(string? text)
        where TReply : class => Read(typeof(TReply), text) as TReply;

    /// <summary>The body of a reply to a request of the type <paramref name="request"/>, as the record it declares.</summary>
    /// <returns>Null when the text is empty, is not that record, or the request declares no reply.</returns>
    public static object? ReadReplyTo(Type request, string? text) =>
        DeclaredReply(request) is { } reply ? Read(reply, text) : null;

    /// <summary>The record that a request's reply is, or null for a request that declares none.</summary>
    public static Type? DeclaredReply(Type request) =>
        request
            .GetInterfaces()
            .FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IWebRequest<>))
            ?.GenericTypeArguments[0];

    private static object? Read(Type reply, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, reply, Reading);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
