/*
 * Carries points and score requests between the clients of a room. Only GetHardPointScore has a
 * Broadcast; for the others the caller fills the fields and chooses the send method.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

public sealed class PersonalPoint : ZarnSubPacket
{
    public int Id { get; set; }
    public int PointAssist { get; set; }
}

/// <summary>A newcomer asks everyone how the match stands.</summary>
public sealed class RequestPlayerScore : ZarnSubPacket
{
    public int SenderUid { get; set; }
}

public sealed class GetEmblemPoint : ZarnSubPacket
{
    public int GetterPlayerId { get; set; }
    public int DeadPlayerId { get; set; }
    public int PointValue { get; set; }
    public int GetterTeamNumber { get; set; }

    /// <summary>The sender's total before this emblem.</summary>
    public int RedEmblemTeamScore { get; set; }
    public int BlueEmblemTeamScore { get; set; }
}

public sealed class GetHardPointScore : ZarnSubPacket
{
    public int GetterPlayerId { get; set; }
    public int ScoreValue { get; set; }

    /// <summary>
    /// The sender gets this packet too, so adding the points both at the call and on receipt would
    /// count them twice.
    /// </summary>
    public static void Broadcast(int getterPlayerId, int scoreValue) =>
        new GetHardPointScore { GetterPlayerId = getterPlayerId, ScoreValue = scoreValue }.SendToAll();
}
