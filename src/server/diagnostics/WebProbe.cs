using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zarn.Server.Web;

namespace Zarn.Server.Diagnostics;

/// <summary>The least that speaks the web API, for tests and measurements.</summary>
/// <param name="from">The local address to call from, such as another loopback address; by default the system's.</param>
/// <param name="http">Sends the requests in place of the probe's own clients, which then ignores the address.</param>
public sealed class WebProbe(string baseAddress, IPAddress? from = null, HttpClient? http = null)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    private static readonly ConcurrentDictionary<IPAddress, HttpClient> HttpFrom = new();

    public string SigningPlaceholder { get; set; } = ServerOptions.ConfiguredSigningPlaceholder;
    public int UserId { get; set; }
    public int Token { get; set; }
    public long Counter { get; set; } = 1;

    /// <returns>The login reply, whose user and token later requests then carry.</returns>
    public async Task<JsonNode> LoginAsync(long serial, string secret)
    {
        var login = (await CallAsync("login", new { QUORBSN = serial, QUORBTOKEN = secret })).Data;
        (UserId, Token) = ((int)login["GUID"]!, (int)login["TOKEN"]!);
        return login;
    }

    public Task<WebReply> CallAsync(string code, object? body = null) => SendAsync(Seal(code, Json.Write(body)));

    /// <summary>Signs an envelope with the next counter.</summary>
    public string Seal(string code, string bodyText) =>
        new Envelope(SigningPlaceholder, Counter++, UserId, Token, code, bodyText).Seal();

    public async Task<WebReply> SendAsync(string sealedEnvelope)
    {
        var client = http ?? (from == null ? Http : HttpFrom.GetOrAdd(from, From));
        using var response = await client.GetAsync(Address(sealedEnvelope), HttpCompletionOption.ResponseHeadersRead);
        response.EnsureSuccessStatusCode();
        // Read into a borrowed buffer: only the body inside the reply is kept.
        using var text = new PooledBuffer();
        await using (var content = await response.Content.ReadAsStreamAsync())
            await text.ReadFromAsync(content);
        return Read(text.WrittenSpan);
    }

    private static HttpClient From(IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
                    {
                        NoDelay = true,
                    };
                    try
                    {
                        socket.Bind(new IPEndPoint(local, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );

    /// <summary>The request's address, its envelope escaped straight into it.</summary>
    private string Address(string sealedEnvelope)
    {
        // A character escapes to nine at most: three bytes of UTF-8, each as %XX.
        var escaped = ArrayPool<char>.Shared.Rent(sealedEnvelope.Length * 9);
        try
        {
            Uri.TryEscapeDataString(sealedEnvelope, escaped, out var length);
            return $"{baseAddress}/?a={UserId}&b={escaped.AsSpan(0, length)}&c=1";
        }
        finally
        {
            ArrayPool<char>.Shared.Return(escaped);
        }
    }

    /// <summary>Reads the outcome of a reply, and its body's text unescaped into an array of its own.</summary>
    private static WebReply Read(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text);
        int? result = null;
        byte[]? body = null;
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var (isResult, isData) = (reader.ValueTextEquals("RESULT"u8), reader.ValueTextEquals("DATA"u8));
            reader.Read();
            if (isResult)
                result = reader.GetInt32();
            else if (isData)
                body = Unescaped(ref reader);
            else
                reader.Skip();
        }
        return new WebReply(
            (result ?? throw new InvalidDataException("The reply has no RESULT.")) == 1,
            body ?? throw new InvalidDataException("The reply has no DATA.")
        );
    }

    private static byte[] Unescaped(ref Utf8JsonReader reader)
    {
        // Unescaping only shortens the text.
        var unescaped = ArrayPool<byte>.Shared.Rent(reader.ValueSpan.Length);
        try
        {
            return unescaped.AsSpan(0, reader.CopyString(unescaped)).ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(unescaped);
        }
    }
}

/// <param name="BodyUtf8">The body as the server wrote it, in UTF-8, read as JSON only when asked for.</param>
public sealed record WebReply(bool Succeeded, byte[] BodyUtf8)
{
    private JsonNode? body;

    public JsonNode Body => body ??= JsonNode.Parse(BodyUtf8)!;

    /// <summary>The text key of the refusal, or null after a success.</summary>
    public string? Error => Succeeded ? null : (string?)Body["TKEY"];

    /// <summary>The body of a reply that must have succeeded.</summary>
    public JsonNode Data => Succeeded ? Body : throw new InvalidOperationException($"The server refused with {Error}.");
}
