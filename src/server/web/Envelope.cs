using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Zarn.Server.Web;

/// <summary>A signed web request. <c>TIME</c> is the client's request counter and <c>DATA</c> the body as JSON text.</summary>
[JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
internal sealed record Envelope(string MD5, long TIME, long GUID, int TOKEN, string CODE, string DATA)
{
    /// <exception cref="Refusal">The text is no envelope, or its signature is wrong.</exception>
    public static Envelope Open(string? base64, string placeholder)
    {
        base64 ??= "";
        var decoded = ArrayPool<byte>.Shared.Rent(Base64.GetMaxDecodedFromUtf8Length(base64.Length));
        try
        {
            if (!Convert.TryFromBase64String(base64, decoded, out var length))
                throw Refusal.BadRequest();
            // The signer signed text, in which a byte that is no UTF-8 reads as a replacement character.
            var text = Utf8.IsValid(decoded.AsSpan(0, length))
                ? decoded.AsSpan(0, length)
                : Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(decoded, 0, length));
            var envelope = Json.Read<Envelope>(text);
            return envelope.MD5.Length > 0 && IsSigned(text, envelope.MD5, placeholder)
                ? envelope
                : throw Refusal.BadSignature();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(decoded);
        }
    }

    /// <summary>The inverse of <see cref="Open"/>, for an envelope whose <c>MD5</c> is still the placeholder.</summary>
    public string Seal()
    {
        var text = JsonSerializer.SerializeToUtf8Bytes(this);
        Span<byte> signature = stackalloc byte[HexLength];
        Sign(text, signature);
        using var sealedText = new PooledBuffer();
        Replace(text, Encoding.UTF8.GetBytes(MD5), signature, sealedText);
        return Convert.ToBase64String(sealedText.WrittenSpan);
    }

    private const int HexLength = System.Security.Cryptography.MD5.HashSizeInBytes * 2;

    /// <summary>Whether the text, with the placeholder wherever the signature stands, has that signature.</summary>
    private static bool IsSigned(ReadOnlySpan<byte> text, string signature, string placeholder)
    {
        using var unsigned = new PooledBuffer();
        Replace(text, Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(placeholder), unsigned);
        Span<byte> expected = stackalloc byte[HexLength];
        Sign(unsigned.WrittenSpan, expected);
        return Ascii.EqualsIgnoreCase(expected, signature);
    }

    /// <summary>The lower-case hexadecimal MD5 of the text, in UTF-8.</summary>
    private static void Sign(ReadOnlySpan<byte> text, Span<byte> signature)
    {
        Span<byte> hash = stackalloc byte[System.Security.Cryptography.MD5.HashSizeInBytes];
        System.Security.Cryptography.MD5.HashData(text, hash);
        Convert.TryToHexStringLower(hash, signature, out _);
    }

    /// <summary>Writes the text with each occurrence of <paramref name="old"/>, from the left, replaced.</summary>
    /// <remarks>UTF-8 finds a character's bytes only where that character starts, so this replaces as text would.</remarks>
    private static void Replace(
        ReadOnlySpan<byte> text,
        ReadOnlySpan<byte> old,
        ReadOnlySpan<byte> replacement,
        IBufferWriter<byte> output
    )
    {
        // An empty one would be found everywhere; the replacement of text refuses it too.
        if (old.IsEmpty)
            throw new ArgumentException("There is nothing to replace.", nameof(old));
        int found;
        while ((found = text.IndexOf(old)) >= 0)
        {
            output.Write(text[..found]);
            output.Write(replacement);
            text = text[(found + old.Length)..];
        }
        output.Write(text);
    }
}
