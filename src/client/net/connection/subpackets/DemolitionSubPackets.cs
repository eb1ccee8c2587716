/*
 * Carries the bomb mode's events between the players and the master of the room. Finished plants
 * and defusals go only to the host, while round results, the countdown and the found site go
 * immediately to everyone, the sender included. A late joiner sends RoundScoreHost with its own
 * id, which gives the master the address for a RoundScorePeer to that one player.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>Tells the master that a player has finished planting.</summary>
public sealed class C4InstallSuccessHost : ZarnSubPacket
{
    public int m_nUID { get; set; }
    public DemBombSite m_eSite { get; set; }

    /// <summary>
    /// Reaches the host alone, despite its name. Other clients learn nothing from this packet.
    /// </summary>
    public static void BroadcastToHost(int _nUID, DemBombSite _eSite) =>
        new C4InstallSuccessHost { m_nUID = _nUID, m_eSite = _eSite }.SendToHost();
}

/// <summary>Tells the master that a player has finished defusing.</summary>
public sealed class C4UnInstallSuccessHost : ZarnSubPacket
{
    public int m_nUID { get; set; }
    public DemBombSite m_eSite { get; set; }

    public static void BroadCast(int _nUID, DemBombSite _eSite) =>
        new C4UnInstallSuccessHost { m_nUID = _nUID, m_eSite = _eSite }.SendToHost();
}

/// <summary>The pause after a round is over.</summary>
public sealed class FinishRound : ZarnSubPacket
{
    public static void BroadCast() => new FinishRound().SendToAll(immediately: true);
}

public sealed class RoundFinishWaitTime : ZarnSubPacket
{
    /// <summary>
    /// May be null and is sent as it is, so a receiver must check it before reading the round's
    /// data.
    /// </summary>
    public DemRoundData? m_roundData { get; set; }
    public int m_nRedRoundScore { get; set; }
    public int m_nBlueRoundScore { get; set; }

    public static void BroadCast(DemRoundData? _data, int _nRed, int _nBlue) =>
        new RoundFinishWaitTime
        {
            m_roundData = _data,
            m_nRedRoundScore = _nRed,
            m_nBlueRoundScore = _nBlue,
        }.SendToAll(immediately: true);
}

/// <summary>A late joiner asks the master how the rounds stand.</summary>
public sealed class RoundScoreHost : ZarnSubPacket
{
    public int m_nSenderGUID { get; set; }

    /// <summary>
    /// The id is taken from the local player, so the caller cannot ask on behalf of someone else.
    /// </summary>
    public static void BroadCast() =>
        new RoundScoreHost { m_nSenderGUID = DataManager.instance.player.ID }.SendToHost();
}

/// <summary>The master's answer to a late joiner.</summary>
public sealed class RoundScorePeer : ZarnSubPacket
{
    public int m_nRedScore { get; set; }
    public int m_nBlueScore { get; set; }
    public int m_nRound { get; set; }
    public float m_fPlayTime { get; set; }
    public DemBombSite m_eSite { get; set; }
    public float m_fCoundDown { get; set; }
    public bool m_CanTimeCount { get; set; }
    public bool m_CanGauge { get; set; }

    /// <summary>
    /// Goes straight to the network manager, because the base class can only address everyone, the
    /// others or the host. The userGuid is the receiver and is not part of the packet. The round
    /// comes before the scores here but after them in the properties, and all are ints, so named
    /// arguments avoid a silent mix-up.
    /// </summary>
    public static void BroadCast(
        int userGuid,
        int round,
        int redScore,
        int blueScore,
        float playTime,
        DemBombSite site,
        float countDown,
        bool canTimeCount,
        bool canGauge
    ) =>
        VoskNetworkManager.Inst.RoomUserToUserRelay(
            userGuid,
            new RoundScorePeer
            {
                m_nRedScore = redScore,
                m_nBlueScore = blueScore,
                m_nRound = round,
                m_fPlayTime = playTime,
                m_eSite = site,
                m_fCoundDown = countDown,
                m_CanTimeCount = canTimeCount,
                m_CanGauge = canGauge,
            }
        );
}

/// <summary>The seconds left on the master's planted bomb.</summary>
public sealed class CoundDownSync : ZarnSubPacket
{
    public float m_fTime { get; set; }

    /// <summary>
    /// Sends the time left and not the step since the last message, so a lost packet is made good
    /// by the next one.
    /// </summary>
    public static void BroadCast(float _fTime) => new CoundDownSync { m_fTime = _fTime }.SendToAll(immediately: true);
}

/// <summary>The planted site is now known to everyone.</summary>
public sealed class FindInstalledBomb : ZarnSubPacket
{
    public DemBombSite m_eSite { get; set; }

    public static void BroadCast(DemBombSite _eSite) =>
        new FindInstalledBomb { m_eSite = _eSite }.SendToAll(immediately: true);
}
