/*
 * Carries the messages about the match as a whole: its end, pings and the clock. All go out
 * immediately. BattleEnd skips its sender, while BroadPing and TimeSync also return to theirs.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>The sender has ended its match.</summary>
public sealed class BattleEnd : ZarnSubPacket
{
    public static void Broadcast() => new BattleEnd().SendToOthers(immediately: true);
}

public sealed class BroadPing : ZarnSubPacket
{
    public int Id { get; set; }
    public int Millisecond { get; set; }

    /// <summary>
    /// The id is the local player's, so a client reports only its own ping.
    /// </summary>
    public static void Broadcast(int millisecond) =>
        new BroadPing { Id = DataManager.instance.player.ID, Millisecond = millisecond }.SendToAll(immediately: true);
}

/// <summary>The master's match clock, in seconds left.</summary>
public sealed class TimeSync : ZarnSubPacket
{
    public float m_fTime { get; set; }

    public static void BroadCast(float fTime) => new TimeSync { m_fTime = fTime }.SendToAll(immediately: true);
}
