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

    public static string Write(object? value) => JsonSerializer.Serialize(value);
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
