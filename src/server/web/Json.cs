using System.Text.Json;
using System.Text.Json.Nodes;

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

    public static JsonNode? ToNode(object? value) => JsonSerializer.SerializeToNode(value);
}
