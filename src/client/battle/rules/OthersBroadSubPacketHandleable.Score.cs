/*
 * Exchanges scores between clients. A RequestPlayerScore makes a playing client broadcast its
 * standing, and each ResponsePlayerScore that is meant for this client is merged into the sender's
 * line and the count of the sender's team. The mode then decides what else is read: mission points
 * and team totals for emblem and hard point, the chickens for chicken phobia.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;

namespace Zarn.Client.Battle.Rules;

// How a newcomer learns the score. An answer may be older than what we know, so figures only rise.
public static partial class OthersBroadSubPacketHandleable
{
    [DispatchHandler]
    public static void HandleSubPacket(RequestPlayerScore request)
    {
        // Observers have no score to give. Without a battle the comparison is null == false, which
        // is false, so nothing is sent either.
        if (Game?.IsObserverSlot() == false)
            ResponsePlayerScore.Broadcast(request.SenderUid);
    }

    [DispatchHandler]
    public static void HandleSubPacket(ResponsePlayerScore answer)
    {
        // An observer takes only answers addressed to 0, and a client with a main player only
        // those addressed to that player. A client that is neither takes them all.
        if (
            Game is not { } game
            || (game.IsObserverSlot() && answer.TargetUid != 0)
            || (game.MainPlayer != null && game.MainPlayer.UID != answer.TargetUid)
        )
            return;

        var (sender, score, room) = (game.getScorePlayer(answer.SenderUid), game.score, DataManager.instance.room);
        // With 5 kills known, an answer of 3 changes nothing and an answer of 6 is taken.
        sender.kill = Math.Max(sender.kill, answer.Kill);
        sender.death = Math.Max(sender.death, answer.Death);
        if (room.GetTeam(answer.SenderUid, true) == TYPE_TEAM.RED)
            score.count_red = Math.Max(score.count_red, answer.TeamKill);
        else
            score.count_blue = Math.Max(score.count_blue, answer.TeamKill);

        switch (game.GetBattleMode)
        {
            case BattleModeEmblem emblem:
                sender.emblem_point = Math.Max(sender.emblem_point, answer.MissionPoint);
                AdoptTotals(emblem.GetEmblemPointMgr().UpdateTeamEmblemPoint);
                break;
            case BattleModeHardPoint hardPoint:
                sender.hardpoint_score = Math.Max(sender.hardpoint_score, answer.MissionPoint);
                AdoptTotals(hardPoint.GetHardPointScoreMgr().UpdateTeamScore);
                break;
            case BattleModeChickenPhobia when game.chicken_ui.CHICKEN_PHOBIA_MANAGER is { } chickens:
                AdoptChickens(chickens, answer);
                break;
        }

        void AdoptTotals(Action<TYPE_TEAM, int> raiseTotal)
        {
            raiseTotal(TYPE_TEAM.RED, answer.TeamMissionPointRed);
            raiseTotal(TYPE_TEAM.BLUE, answer.TeamMissionPointBlue);
            (score.count_red, score.count_blue) = (answer.TeamCountRed, answer.TeamCountBlue);
        }
    }
}
