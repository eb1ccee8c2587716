using System.Text.Json;
using System.Text.Json.Nodes;
using Zarn.Server.Web;

namespace Zarn.Server.Diagnostics;

/// <summary>The least that speaks the web API, for tests and measurements.</summary>
public sealed class WebProbe(string baseAddress)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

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
        using var response = await Http.GetAsync(
            $"{baseAddress}/?a={UserId}&b={Uri.EscapeDataString(sealedEnvelope)}&c=1",
            HttpCompletionOption.ResponseHeadersRead
        );
        response.EnsureSuccessStatusCode();
        // Read into a borrowed buffer: only the body inside the reply is kept.
        using var text = new PooledBuffer();
        await using (var content = await response.Content.ReadAsStreamAsync())
            await text.ReadFromAsync(content);
        using var reply = JsonDocument.Parse(text.WrittenMemory);
        var root = reply.RootElement;
        return new WebReply(root.GetProperty("RESULT").GetInt32() == 1, root.GetProperty("DATA").GetString()!);
    }
}

/// <param name="BodyText">The body as the server wrote it, read as JSON only when asked for.</param>
public sealed record WebReply(bool Succeeded, string BodyText)
{
    private JsonNode? body;

    public JsonNode Body => body ??= JsonNode.Parse(BodyText)!;

    /// <summary>The text key of the refusal, or null after a success.</summary>
    public string? Error => Succeeded ? null : (string?)Body["TKEY"];

    /// <summary>The body of a reply that must have succeeded.</summary>
    public JsonNode Data => Succeeded ? Body : throw new InvalidOperationException($"The server refused with {Error}.");
}
