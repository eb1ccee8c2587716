using System.Net;
using System.Threading.Channels;
using Zarn.Messaging.Handshake;
using Zarn.Messaging.Transport;

namespace Zarn.Server.Diagnostics;

/// <summary>A bare connection to the lobby or the battle server, for tests and measurements.</summary>
public sealed class RealtimeProbe : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Channel<object> inbox = Channel.CreateUnbounded<object>();
    private readonly VoskTcpClientNetworkController controller;
    private readonly IPEndPoint server;
    private TaskCompletionSource<bool> ready = new();
    private TaskCompletionSource closed = new();

    public RealtimeProbe(IPEndPoint server, AuthenticateInfo credentials)
    {
        GameProtocol.Register();
        this.server = server;
        controller = new(
            new AuthenticateManager(connection => new Introduction(connection, credentials, this)),
            new VoskAutoGenSerializer(),
            new ZarnVoskHandshakeManager(VoskGlobalTimer.Timer)
        );
        controller.Ready += (_, outcome) => ready.TrySetResult(outcome.IsAvailable);
        controller.ClosedEvent += (_, _) => closed.TrySetResult();
        controller.Handler = message =>
        {
            if (Intercept?.Invoke(message!) != true)
                inbox.Writer.TryWrite(message!);
        };
    }

    /// <summary>Sees each message on the receiving thread, and answers true to keep it out of the inbox.</summary>
    public Func<object, bool>? Intercept { get; set; }

    public SessionInitializeInfo? Welcome { get; private set; }
    public string? RefusalReason { get; private set; }
    public Task Closed => closed.Task.WaitAsync(Patience);

    /// <summary>Connecting again resumes the session.</summary>
    /// <returns>Whether the server accepted.</returns>
    public Task<bool> ConnectAsync()
    {
        controller.Close(null);
        ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
        closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        controller.Connect(server.Address, server.Port);
        return ready.Task.WaitAsync(Patience);
    }

    public void Send(IMessage message) => controller.Send(message);

    /// <summary>Skips messages up to the next one of exactly this type.</summary>
    public async Task<T> NextAsync<T>() => (T)(await UpToAsync<T>())[^1];

    /// <summary>Discards what the server had sent so far, sends the request and waits for its answer.</summary>
    public async Task<T> AskAsync<T>(IMessage request)
    {
        await DrainAsync();
        Send(request);
        return await NextAsync<T>();
    }

    /// <summary>All that the server sent before it had handled everything sent to it so far on this connection.</summary>
    public async Task<List<object>> DrainAsync()
    {
        Send(new AliveCheck());
        return (await UpToAsync<AliveCheck>())[..^1];
    }

    /// <summary>What has come in and not been taken yet, without waiting for more.</summary>
    public List<object> Received()
    {
        var messages = new List<object>();
        while (inbox.Reader.TryRead(out var message))
            messages.Add(message);
        return messages;
    }

    public void Dispose() => controller.Dispose();

    private async Task<List<object>> UpToAsync<T>()
    {
        var messages = new List<object>();
        do messages.Add(await inbox.Reader.ReadAsync().AsTask().WaitAsync(Patience));
        while (messages[^1].GetType() != typeof(T));
        return messages;
    }

    private sealed class Introduction(INetworkController connection, AuthenticateInfo credentials, RealtimeProbe probe)
        : ClientAuthenticator<AuthenticateInfo>(connection, (int)Patience.TotalMilliseconds, VoskGlobalTimer.Timer)
    {
        protected override AuthenticateInfo Authenticate() => credentials;

        protected override void OnCompleteInfoAuthenticate(
            bool success,
            SessionInitializeInfo? welcome,
            string? failureReason
        ) => (probe.Welcome, probe.RefusalReason) = (welcome, failureReason);
    }
}
