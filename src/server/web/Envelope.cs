using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Server.Web;

/// <summary>A signed web request. <c>TIME</c> is the client's request counter and <c>DATA</c> the body as JSON text.</summary>
[JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
internal sealed record Envelope(string MD5, long TIME, long GUID, int TOKEN, string CODE, string DATA)
{
    /// <exception cref="Refusal">The text is no envelope, or its signature is wrong.</exception>
    public static Envelope Open(string? base64, string placeholder)
    {
        string text;
        try
        {
            text = Encoding.UTF8.GetString(Convert.FromBase64String(base64 ?? ""));
        }
        catch (FormatException)
        {
            throw Refusal.BadRequest();
        }

        var envelope = Json.Read<Envelope>(text);
        var isSigned =
            envelope.MD5.Length > 0
            && Signature(text.Replace(envelope.MD5, placeholder))
                .Equals(envelope.MD5, StringComparison.OrdinalIgnoreCase);
        return isSigned ? envelope : throw Refusal.BadSignature();
    }

    /// <summary>The inverse of <see cref="Open"/>, for an envelope whose <c>MD5</c> is still the placeholder.</summary>
    public string Seal()
    {
        var text = JsonSerializer.Serialize(this);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text.Replace(MD5, Signature(text))));
    }

    private static string Signature(string text) =>
        Convert.ToHexStringLower(CryptographicOperations.HashData(HashAlgorithmName.MD5, Encoding.UTF8.GetBytes(text)));
}
