/*
 * Gives the messaging tests control over time and over what other threads do. ManualTimer runs a
 * VoskTimer on a fake clock that moves only when told to, while Eventually and Inbox wait in real
 * time for other threads, up to a shared limit. TestSession and StatusLog go together: the session
 * collects the messages that its frames deliver, and the log passed to it puts the connection
 * callbacks into an Inbox, from which a test takes them one by one.
 */
using System.Collections.Concurrent;

namespace Zarn.Messaging.Tests;

internal static class Eventually
{
    /// <summary>
    /// An upper limit only: a wait ends as soon as its condition holds, so a long limit slows down
    /// failing tests alone.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void True(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));
}

/// <summary>A timer whose clock and passes the test drives.</summary>
internal sealed class ManualTimer
{
    private readonly FakeTimeProvider time = new();

    public ManualTimer() => Timer = new(time);

    public VoskTimer Timer { get; }

    /// <summary>Moves the clock on without running a pass.</summary>
    public void Pass(double milliseconds) => time.Advance(TimeSpan.FromMilliseconds(milliseconds));

    public void Advance(double seconds)
    {
        // The clock moves first and a single pass follows, so alarms that fell due along the way
        // run late, in that one pass, and read the end time from the timer.
        time.Advance(TimeSpan.FromSeconds(seconds));
        Timer.ExecuteTicksPassedAlarms(Timer.Now.Ticks, (_, fault) => Assert.Fail(fault.Exception.ToString()));
    }
}

/// <summary>What other threads report, taken in order.</summary>
internal sealed class Inbox : BlockingCollection<object>
{
    public object Next() => TryTake(out var item, Eventually.Patience) ? item : throw new TimeoutException();

    /// <summary>
    /// The type must match exactly, a derived one fails, and the item is gone from the inbox either
    /// way.
    /// </summary>
    public T Next<T>() => Assert.IsType<T>(Next());
}

/// <summary>A battle session that records its callbacks and the messages that a frame hands over.</summary>
internal sealed class TestSession(int port, VoskTimer timer, StatusLog status)
    : BattleSession(new() { Token = "token" }, IPAddress.Loopback, port, status, timer)
{
    public List<object> Handled { get; } = [];

    // Each try runs a frame on the calling thread. The wait ends only when a frame returns 0 and
    // at least count messages have arrived, so more than count may be there.
    public void PumpUntil(int count) => Eventually.True(() => FrameMove() == 0 && Handled.Count >= count);

    protected override void FrameMove(object message) => Handled.Add(message);
}

internal sealed class StatusLog : IVoskNetworkStatusHandler
{
    public Inbox Events { get; } = [];

    public void OnCompleteBattleAuthenticate(ZarnVoskBattleSessionInitializeInfo? info) =>
        Events.Add($"room {info?.RoomInfo?.MasterGuid}");

    public void OnBattleAttachRoomFailed() => Events.Add("no seat");

    public void OnBattleSessionReady(BattleSession session) => Events.Add("ready");

    /// <summary>Makes the next closed callback fail once it has been recorded.</summary>
    public bool FailsOnClose { get; set; }

    public void OnBattleSessionClosed(BattleSession session, Exception? e)
    {
        // Records the exception itself when there is one, so that a test can take it by type with
        // Next<T>.
        Events.Add(e ?? (object)"closed");
        if (FailsOnClose)
        {
            // Reset before the throw, so that only one callback fails and a later close goes
            // through.
            FailsOnClose = false;
            throw new InvalidOperationException("closed callback");
        }
    }

    public void OnBattleMessageHandleException(BattleSession session, object message, Exception e) { }

    public void OnCompleteLobbyAuthenticate(ZarnVoskLobbySessionInitializeInfo? info) { }

    public void OnLobbyMessageHandleException(LobbySession session, object message, Exception e) { }

    public void OnLobbySessionReady(LobbySession session) { }

    public void OnLobbySessionClosed(LobbySession session, Exception? e) { }
}
