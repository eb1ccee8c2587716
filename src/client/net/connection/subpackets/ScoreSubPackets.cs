namespace Zarn.Client.Net.Connection.SubPackets;

public sealed class PersonalPoint : ZarnSubPacket
{
    public int Id { get; set; }
    public int PointAssist { get; set; }

    public static void Broadcast()
    {
        var game = U_Game.instance;
        if (game.MainPlayer != null)
            new PersonalPoint
            {
                Id = game.MainPlayer.UID,
                PointAssist = game.record.getPersonalPoint().point_assist,
            }.SendToAll();
    }
}

/// <summary>A newcomer asks everyone how the match stands.</summary>
public sealed class RequestPlayerScore : ZarnSubPacket
{
    public int SenderUid { get; set; }

    public static void Broadcast()
    {
        if (U_Game.instance.MainPlayer.OrNull() is { } player)
            new RequestPlayerScore { SenderUid = player.UID }.SendToOthers();
    }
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

    public static void Broadcast(int getterPlayerId, int deadPlayerId, int pointValue, int getterTeamNumber)
    {
        var points = (U_Game.instance.GetBattleMode as BattleModeEmblem)?.GetEmblemPointMgr();
        new GetEmblemPoint
        {
            GetterPlayerId = getterPlayerId,
            DeadPlayerId = deadPlayerId,
            PointValue = pointValue,
            GetterTeamNumber = getterTeamNumber,
            RedEmblemTeamScore = points?.GetTeamEmblemPoint((int)TYPE_TEAM.RED) ?? 0,
            BlueEmblemTeamScore = points?.GetTeamEmblemPoint((int)TYPE_TEAM.BLUE) ?? 0,
        }.SendToAll();
    }
}

public sealed class GetHardPointScore : ZarnSubPacket
{
    public int GetterPlayerId { get; set; }
    public int ScoreValue { get; set; }

    public static void Broadcast(int getterPlayerId, int scoreValue) =>
        new GetHardPointScore { GetterPlayerId = getterPlayerId, ScoreValue = scoreValue }.SendToAll();
}
