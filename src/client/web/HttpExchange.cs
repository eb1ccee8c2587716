using System.Text;

namespace Zarn.Client.Web;

/// <summary>One HTTP request and its outcome. It runs in the background, and a routine may yield it.</summary>
public sealed class HttpExchange : IPolled
{
    public const int MaxReplyBytes = 8 << 20;

    // No connection is kept for a later request: the server may hang it up at any moment, and a request sent on
    // it would then be lost without reaching the server.
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero }
    )
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    private readonly Task work;

    /// <param name="form">The fields of a POST; null for a GET.</param>
    /// <param name="after">An exchange that must end before this one is sent.</param>
    public HttpExchange(string url, IReadOnlyDictionary<string, string>? form = null, HttpExchange? after = null)
    {
        var turn = after?.work ?? Task.CompletedTask;
        work = Task.Run(async () =>
        {
            await turn;
            Error = await Send(url, form);
        });
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>Null after a success. It never quotes the address, which may carry a token.</summary>
    public string? Error { get; private set; }

    /// <summary>Null when no response came.</summary>
    public byte[]? Bytes { get; private set; }
    public string? Text => Bytes == null ? null : Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private async Task<string?> Send(string url, IReadOnlyDictionary<string, string>? form)
    {
        if (!Application.IsWebAddress(url, out var address))
            return "The address is neither http nor https.";

        // Nothing may be sent twice. The handler silently repeats a request without content when the server hangs
        // up, and a kept connection may have been hung up already; hence the empty content and a fresh connection.
        using var request = new HttpRequestMessage(form == null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form == null ? new ByteArrayContent([]) : new FormUrlEncodedContent(form),
            Headers = { ConnectionClose = true },
        };
        try
        {
            using var response = await Client.SendAsync(request);
            Bytes = await response.Content.ReadAsByteArrayAsync();
            return response.IsSuccessStatusCode ? null : $"Status {(int)response.StatusCode}";
        }
        catch (Exception exception)
        {
            return (exception as HttpRequestException)?.HttpRequestError.ToString() ?? exception.GetType().Name;
        }
    }
}
