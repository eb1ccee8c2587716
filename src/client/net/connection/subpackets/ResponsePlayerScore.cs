namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>One player's answer to a newcomer. Someone with nothing to tell stays silent.</summary>
public sealed class ResponsePlayerScore : ZarnSubPacket
{
    public int TargetUid { get; set; }
    public int SenderUid { get; set; }
    public int Kill { get; set; }
    public int Death { get; set; }
    public int MissionPoint { get; set; }
    public int TeamKill { get; set; }
    public int TeamMissionPointRed { get; set; }
    public int TeamMissionPointBlue { get; set; }
    public int TeamCountRed { get; set; }
    public int TeamCountBlue { get; set; }

    /// <summary>With the next two lists, entry by entry: every player who is a chicken.</summary>
    public List<int>? ChickenStatus_UID { get; set; }
    public List<int>? ChickenStatus_CharID { get; set; }
    public List<int>? ChickenStatus_Type { get; set; }
    public int OwnerChickenUID { get; set; }

    public static void Broadcast(int targetUid)
    {
        var game = U_Game.instance;
        if (game.MainPlayer.OrNull() is not { } player)
            return;

        var own = game.getScorePlayer(player.UID);
        var answer = new ResponsePlayerScore
        {
            TargetUid = targetUid,
            SenderUid = player.UID,
            Kill = own.kill,
            Death = own.death,
            TeamKill = player.Team == TYPE_TEAM.RED ? game.score.count_red : game.score.count_blue,
            ChickenStatus_UID = [],
            ChickenStatus_CharID = [],
            ChickenStatus_Type = [],
        };
        const int red = (int)TYPE_TEAM.RED,
            blue = (int)TYPE_TEAM.BLUE;
        if ((game.GetBattleMode as BattleModeEmblem)?.GetEmblemPointMgr() is { } emblems)
            answer.SetMission(
                own.emblem_point,
                emblems.GetTeamEmblemPoint(red),
                emblems.GetTeamEmblemPoint(blue),
                game.score
            );
        else if ((game.GetBattleMode as BattleModeHardPoint)?.GetHardPointScoreMgr() is { } captures)
            answer.SetMission(own.hardpoint_score, captures.GetTeamScore(red), captures.GetTeamScore(blue), game.score);

        if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA)
            answer.SetChickens(game);
        else if (
            own.assist == 0
            && answer
                is { Kill: 0, Death: 0, MissionPoint: 0, TeamKill: 0, TeamMissionPointRed: 0, TeamMissionPointBlue: 0 }
        )
            return;
        answer.SendToOthers();
    }

    private void SetMission(int own, int red, int blue, GameScore score)
    {
        (MissionPoint, TeamMissionPointRed, TeamMissionPointBlue) = (own, red, blue);
        (TeamCountRed, TeamCountBlue) = (score.count_red, score.count_blue);
    }

    private void SetChickens(U_Game game)
    {
        var chickens = game.ListPlayer.FindAll(player => player.getChickenType() != ChickenType.NONE);
        ChickenStatus_UID = chickens.ConvertAll(chicken => chicken.UID);
        ChickenStatus_CharID = chickens.ConvertAll(chicken => chicken.getChickenCharID());
        ChickenStatus_Type = chickens.ConvertAll(chicken => (int)chicken.getChickenType());
        OwnerChickenUID = game.chicken_ui.CHICKEN_PHOBIA_MANAGER?.OwnerChickenUID ?? 0;
    }
}
