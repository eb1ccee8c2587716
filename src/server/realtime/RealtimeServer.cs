using System.Net;
using System.Net.Sockets;
using Zarn.Messaging.Transport;

namespace Zarn.Server.Realtime;

/// <summary>What the lobby and the battle server share: accepting, authenticating, and resuming dropped sessions.</summary>
/// <remarks>Every hook runs under the gate, which both servers share. Sending never blocks, so it is held only briefly.</remarks>
internal abstract class RealtimeServer<TSession> : IDisposable
    where TSession : Session
{
    /// <summary>How long a dropped session is kept, and how long a connection may stay without a live session.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan AcceptPause = TimeSpan.FromMilliseconds(50);

    private readonly Socket listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly Dictionary<AcceptedConnection, Visitor> visitors = [];
    private readonly Dictionary<string, TSession> sessionsByKey = [];
    private readonly Dictionary<object, ITimer> deadlines = [];
    private readonly Lock gate;

    protected RealtimeServer(IPEndPoint endPoint, Lock gate, ServerOptions options)
    {
        this.gate = gate;
        Time = options.Time;
        Log = options.Logs.CreateLogger(GetType());
        listener = new(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // As the web port does, every address of this machine takes IPv4 callers too.
            if (endPoint.Address.Equals(IPAddress.IPv6Any))
                listener.DualMode = true;
            listener.Bind(endPoint);
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    public int Port { get; }

    protected TimeProvider Time { get; }
    protected ILogger Log { get; }
    protected abstract string RefusalReason { get; }

    public void Start() => _ = Task.Run(AcceptAsync);

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
        lock (gate)
        {
            foreach (var connection in visitors.Keys.ToList())
                connection.Close(null);
            foreach (var owner in deadlines.Keys.ToList())
                ClearDeadline(owner);
        }
    }

    /// <returns>The new session, or null to refuse.</returns>
    protected abstract TSession? Authenticate(AuthenticateInfo? info);

    protected abstract SessionInitializeInfo Welcome(TSession session);

    /// <summary>The client has been told of its success, so other messages may now follow.</summary>
    protected virtual void OnConnected(TSession session, bool resumed) { }

    /// <summary>Also gets what was still on its way when the session ended.</summary>
    /// <param name="message">What <see cref="Prepare"/> made of the message.</param>
    protected abstract void Handle(TSession session, object message);

    /// <summary>
    /// Runs before the gate is taken, on the connection's own thread, for work that must not hold up the rooms, such
    /// as reading the store. Messages of one connection are prepared and handled in the order they came.
    /// </summary>
    /// <returns>What <see cref="Handle"/> is given in place of the message, or null when nothing is left to do.</returns>
    protected virtual object? Prepare(TSession session, object message) => message;

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket? socket = null;
            try
            {
                socket = await listener.AcceptAsync(stopping.Token);
                Admit(socket);
            }
            catch (Exception failure)
                when (failure is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                Log.LogDebug("A connection was not accepted: {Reason}", failure.Message);
                socket?.Dispose();

                // While the process has no descriptor left, every try fails at once.
                if (socket == null)
                    await Task.Delay(AcceptPause);
            }
        }
    }

    private void Admit(Socket socket)
    {
        // A paused client sends nothing for minutes, so only the network can tell it from a vanished one.
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, 15);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, 3);

        var visitor = new Visitor(new AcceptedConnection(socket));
        visitor.Connection.Handler = message => Receive(visitor, message);
        visitor.Connection.ClosedEvent += (_, closed) => OnClosed(visitor, closed.Exception);
        lock (gate)
        {
            visitors.Add(visitor.Connection, visitor);
            CloseAfterGrace(visitor.Connection);
        }
        if (stopping.IsCancellationRequested)
            visitor.Connection.Close(null);
        else
            visitor.Connection.Start();
    }

    private void Receive(Visitor visitor, object received)
    {
        if (!UsableNumbers.In(received))
            throw new ProtocolViolation($"{received.GetType().Name} holds a number that means nothing");
        var message = received;
        try
        {
            // Only an earlier message of this connection sets its session, and that was handled under the gate.
            if (visitor.Session is { HasEnded: false } session && received is not AliveCheck)
                message = Prepare(session, received);
        }
        catch (Exception fault) when (fault is not ProtocolViolation)
        {
            Log.LogError(fault, "Preparing {Message} failed", received.GetType().Name);
            throw;
        }
        if (message is null)
            return;
        lock (gate)
        {
            if (visitor.Connection.IsClosed)
                return;
            try
            {
                Route(visitor, message);
            }
            catch (Exception fault) when (fault is not ProtocolViolation)
            {
                Log.LogError(fault, "Handling {Message} failed", message.GetType().Name);
                throw;
            }
        }
    }

    private void Route(Visitor visitor, object message)
    {
        var isFirst = !visitor.HasSpoken;
        visitor.HasSpoken = true;
        switch (message)
        {
            case InfoAuthenticate request when isFirst:
                Begin(visitor, request.AuthenticateInfo);
                break;
            case SessionKeyAuthenticate request when isFirst:
                Resume(visitor, request.SessionKey ?? "");
                break;
            case AliveCheck when visitor.Session != null:
                visitor.Connection.Send(new AliveCheck());
                break;
            default:
                Handle(visitor.Session ?? throw ProtocolViolation.OutOfTurn(message), message);
                break;
        }
    }

    private void Begin(Visitor visitor, AuthenticateInfo? info)
    {
        if (Authenticate(info) is not { } session)
        {
            visitor.Connection.Send(new InfoAuthenticateComplete { FailureReason = RefusalReason });
            return;
        }

        sessionsByKey.Add(session.Key, session);
        session.Ended += () => Forget(session);
        Attach(visitor, session);
        session.Send(
            new InfoAuthenticateComplete
            {
                Success = true,
                SessionKey = session.Key,
                SessionInitializeInfo = Welcome(session),
            }
        );
        OnConnected(session, resumed: false);
    }

    private void Resume(Visitor visitor, string key)
    {
        if (!sessionsByKey.TryGetValue(key, out var session))
        {
            visitor.Connection.Send(new SessionKeyAuthenticateComplete());
            return;
        }

        // The client may notice a dead connection before we do.
        session.Connection?.Close(null);
        Attach(visitor, session);
        session.Send(new SessionKeyAuthenticateComplete { Success = true });
        OnConnected(session, resumed: true);
    }

    private void Attach(Visitor visitor, TSession session)
    {
        visitor.Session = session;
        session.Connection = visitor.Connection;
        ClearDeadline(visitor.Connection);
        ClearDeadline(session);
    }

    /// <summary>May run inside a broadcast's send, so it must leave the rooms and the user lists as they are.</summary>
    private void OnClosed(Visitor visitor, Exception? cause)
    {
        lock (gate)
        {
            visitors.Remove(visitor.Connection);
            ClearDeadline(visitor.Connection);
            if (visitor.Session is { } session && session.Connection == visitor.Connection)
            {
                session.Connection = null;
                if (!session.HasEnded)
                    SetDeadline(session, session.End);
            }
            // Last, so that whoever reads of the close finds the session's grace already counting.
            Log.LogDebug(
                "The connection of {Peer} closed: {Reason}",
                visitor.Connection.RemoteEndPoint,
                cause?.Message
            );
        }
    }

    private void Forget(TSession session)
    {
        sessionsByKey.Remove(session.Key);
        ClearDeadline(session);
        if (session.Connection is { } connection)
            CloseAfterGrace(connection);
    }

    private void CloseAfterGrace(AcceptedConnection connection) =>
        SetDeadline(connection, () => connection.Close(null));

    private void SetDeadline(object owner, Action expire)
    {
        ClearDeadline(owner);
        if (stopping.IsCancellationRequested)
            return;
        ITimer? timer = null;
        deadlines[owner] = timer = Time.CreateTimer(
            _ =>
            {
                lock (gate)
                {
                    // The deadline may have been cleared while this callback waited for the gate.
                    if (deadlines.GetValueOrDefault(owner) == timer)
                        expire();
                }
            },
            state: null,
            Grace,
            Timeout.InfiniteTimeSpan
        );
    }

    private void ClearDeadline(object owner)
    {
        if (deadlines.Remove(owner, out var timer))
            timer.Dispose();
    }

    private sealed class Visitor(AcceptedConnection connection)
    {
        public AcceptedConnection Connection => connection;
        public bool HasSpoken { get; set; }
        public TSession? Session { get; set; }
    }
}
