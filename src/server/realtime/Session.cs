using Zarn.Messaging.Transport;

namespace Zarn.Server.Realtime;

/// <summary>An authenticated user on one of the realtime servers. It outlives a dropped connection for a while.</summary>
internal abstract class Session(int userId)
{
    private static readonly VoskAutoGenSerializer Serializer = new();

    public int UserId => userId;

    /// <summary>Lets the client resume this session on a new connection.</summary>
    public string Key { get; } = Secrets.NewToken();

    /// <summary>Null while the connection is down; what is sent meanwhile is lost.</summary>
    public AcceptedConnection? Connection { get; set; }

    public bool HasEnded { get; private set; }

    public event Action? Ended;

    public void Send(IMessage message) => Connection?.Send(message);

    public static void Send(IEnumerable<Session> sessions, IMessage message)
    {
        var body = Serializer.Serialize(message);
        foreach (var session in sessions)
            session.Connection?.SendSerialized(body);
    }

    /// <summary>Leaves the connection for the client to close, which would otherwise take it for a drop and reconnect.</summary>
    public void End()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Ended?.Invoke();
    }
}
