using System.Net;

namespace Zarn.Messaging.Client;

/// <summary>A session with one of the game's servers, kept alive by probes that also measure latency.</summary>
public abstract class ZarnVoskClientSession : FrameMovableClientSession
{
    internal const int AuthenticateTimeoutMilliseconds = 30_000;

    private const int MessagesPerFrame = 16;
    private const int QueueSize = 256;

    private readonly VoskTimer timer;
    private readonly TimeSpan aliveCheckInterval;
    private readonly TimeSpan aliveTimeout;
    private readonly Lock aliveGate = new();
    private VoskAlarm? aliveCheckAlarm;
    private DateTime recentlyAliveCheckSentTime;
    private bool probeOutstanding;

    protected ZarnVoskClientSession(
        AuthenticateManager authenticateManager,
        IPAddress address,
        int port,
        TimeSpan aliveCheckInterval,
        TimeSpan aliveTimeout,
        IVoskNetworkStatusHandler? networkStatusHandler,
        VoskTimer timer
    )
        : base(
            new(authenticateManager, new VoskAutoGenSerializer(), new ZarnVoskHandshakeManager(timer)),
            MessagesPerFrame,
            QueueSize,
            reauthenticateable: true
        )
    {
        this.timer = timer;
        this.aliveCheckInterval = aliveCheckInterval;
        this.aliveTimeout = aliveTimeout;
        Address = address;
        Port = port;
        NetworkStatusHandler = networkStatusHandler;
        NetworkController.Ready += OnControllerReady;
        NetworkController.ClosedEvent += OnControllerClosed;
    }

    public IPAddress Address { get; }
    public int Port { get; }

    /// <summary>The last measured round trip; 0 until a probe has been answered.</summary>
    public int LatencyMilliseconds { get; private set; }

    protected IVoskNetworkStatusHandler? NetworkStatusHandler { get; }

    /// <summary>Connecting again resumes with the session key.</summary>
    public void Connect() => Connect(Address, Port);

    public void SetAliveCheck(bool aliveCheck)
    {
        lock (aliveGate)
        {
            if (!aliveCheck)
            {
                timer.Remove(aliveCheckAlarm);
                aliveCheckAlarm = null;
                return;
            }

            probeOutstanding = false;
            if (aliveCheckAlarm is not null || !NetworkReady)
                return;
            aliveCheckAlarm = new PeriodicAlarm(CheckAlive, timer.Now, aliveCheckInterval);
            timer.Add(aliveCheckAlarm);
        }
    }

    protected abstract void OnReady();

    protected abstract void OnClosed(Exception? exception);

    protected override void Handle(object? message)
    {
        if (message is not AliveCheck)
        {
            base.Handle(message);
            return;
        }
        lock (aliveGate)
        {
            probeOutstanding = false;
            LatencyMilliseconds = (int)(timer.Now - recentlyAliveCheckSentTime).TotalMilliseconds;
        }
    }

    private void OnControllerReady(object? sender, NetworkControllerReadyEventArgs ready)
    {
        if (!ready.IsAvailable)
            return;
        lock (aliveGate)
            recentlyAliveCheckSentTime = timer.Now;
        SetAliveCheck(true);
        OnReady();
    }

    private void OnControllerClosed(object? sender, NetworkControllerClosedEventArgs closed)
    {
        SetAliveCheck(false);
        OnClosed(closed.Exception);
    }

    /// <summary>Whatever fails while probing closes the session with that failure.</summary>
    private void CheckAlive(IAlarm alarm)
    {
        try
        {
            bool timedOut;
            lock (aliveGate)
            {
                timedOut = timer.Now - recentlyAliveCheckSentTime > aliveTimeout;

                // An alarm that is no longer ours belongs to an earlier connection.
                if (alarm != aliveCheckAlarm || (probeOutstanding && !timedOut))
                    return;
                probeOutstanding = true;
                recentlyAliveCheckSentTime = timer.Now;
            }

            if (timedOut)
                Close(new SocketClosedException());
            else
                Send(new AliveCheck());
        }
        catch (Exception failure)
        {
            Close(failure);
        }
    }
}
