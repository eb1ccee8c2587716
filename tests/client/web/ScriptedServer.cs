using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Tests.Web;

/// <summary>A request as it came over the socket.</summary>
public sealed record Received(string Method, string Target, string Form)
{
    public string Envelope =>
        HTTP_Encryption.base64Decode(HttpUtility.ParseQueryString(Method == "GET" ? Target.Split('?')[1] : Form)["b"]!);

    public string this[string member] => JObject.Parse(Envelope)[member]!.ToString();
}

/// <summary>An HTTP server that gives prepared answers, in order. When it has none it hangs up.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<(int Status, string Body)> answers = new();
    private readonly ConcurrentQueue<Received> received = new();

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public Received[] Requests => [.. received];

    /// <summary>How long a connection stays open after its answer, unread, before the server hangs up.</summary>
    public TimeSpan HangUpDelay { get; set; }

    /// <summary>The body to answer with whenever none is prepared.</summary>
    public string? StandingAnswer { get; set; }

    public void Answer(string body, int status = 200) => answers.Enqueue((status, body));

    public void Succeed(string data = "{}") => Answer(MyJson.Serialize(new { RESULT = 1, DATA = data }));

    /// <summary>Succeeds with a reply's record as the server writes it.</summary>
    public void Succeed<TReply>(TReply reply)
        where TReply : class => Succeed(Written(reply));

    /// <summary>A successful answer whose body is a reply's record as the server writes it.</summary>
    public static string Answered<TReply>(TReply reply)
        where TReply : class => MyJson.Serialize(new { RESULT = 1, DATA = Written(reply) });

    /// <summary>A reply's record as the server writes it.</summary>
    public static string Written<TReply>(TReply reply)
        where TReply : class => System.Text.Json.JsonSerializer.Serialize(reply, WebJson.ReplyOptions);

    public void Refuse(M_ERROR.TYPE_ERROR type, int number = 7, string? counter = null, string? key = null) =>
        Answer(Refusal(type, number, counter, key));

    /// <summary>The body of a refusal, with the key of its text where one is given.</summary>
    public static string Refusal(M_ERROR.TYPE_ERROR type, int number = 7, string? counter = null, string? key = null)
    {
        var error = new Dictionary<string, object>
        {
            ["TYPE"] = type,
            ["NO"] = number,
            ["MSG"] = "Refused",
        };
        if (key is not null)
            error["TKEY"] = key;
        return MyJson.Serialize(
            new
            {
                RESULT = 0,
                DATA = MyJson.Serialize(error),
                TIME = counter,
            }
        );
    }

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        // Each connection is served on its own, so that one the client opens and leaves silent holds up no other.
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        using var reader = new StreamReader(client.GetStream());
        if (await reader.ReadLineAsync() is not { } requestLine)
            return;
        var line = requestLine.Split(' ');
        var form = Array.Empty<char>();
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            if (header.Split(": ") is ["Content-Length", var length])
                form = new char[int.Parse(length)];
        if (form.Length > 0)
            await reader.ReadBlockAsync(form);

        (int Status, string Body) answer;
        lock (received)
        {
            received.Enqueue(new(line[0], line[1], new string(form)));
            if (answers.IsEmpty && StandingAnswer != null)
                Answer(StandingAnswer);
            if (!answers.TryDequeue(out answer))
                return;
        }
        var reply =
            $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {Encoding.UTF8.GetByteCount(answer.Body)}\r\n\r\n{answer.Body}";
        // The client may hang up first, as it does on a reply that is too large.
        await client
            .GetStream()
            .WriteAsync(Encoding.UTF8.GetBytes(reply))
            .AsTask()
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Delay(HangUpDelay);
    }
}
