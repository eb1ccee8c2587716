/*
 * Keeps both sides' emblem points and turns each echoed pick-up into score, sound and a notice for
 * the own player. ReceiveGetEmblem fills the queue of notices and OnCheckStackedNoti empties it
 * one at a time, so the latter has to be called again and again.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>Counts the emblems. Claims are applied in the order of their echoes, which is the same for everyone.</summary>
public sealed class EmblemPointMgr(BattleModeEmblem mode)
{
    private readonly TeamPoints points = new();
    private readonly Queue<int> notifications = [];
    private float nextNotificationTime;

    private static U_Game Game => U_Game.instance;

    public int GetTeamEmblemPoint(int team) => points[(TYPE_TEAM)team];

    public int GetAllEmblemPoint(TYPE_TEAM team) => points.WithKills(team, Game.emblem_ui.NORMAL_KILL_POINT);

    public void UpdateTeamEmblemPoint(TYPE_TEAM team, int value) => points.RaiseTo(team, value);

    public void ReceiveGetEmblem(
        int getterId,
        int getterTeam,
        int deadPlayerId,
        int pointValue,
        int redScore,
        int blueScore
    )
    {
        if (pointValue <= 0 || Game.CurBattleProcess == BattleProcess.End)
            return;
        // The totals that come with the echo only raise the local ones, even if the emblem is
        // already gone. The new points are added afterwards: with red at 10, a redScore of 12 and
        // a pick-up of 5, red ends at 17.
        points.RaiseTo(TYPE_TEAM.RED, redScore);
        points.RaiseTo(TYPE_TEAM.BLUE, blueScore);
        if (!mode.TryTake(deadPlayerId, out var emblem))
            return;

        points[(TYPE_TEAM)getterTeam] += pointValue;
        Game.getScorePlayer(getterId).emblem_point += pointValue;
        if (Game.IsMainPlayer(getterId))
        {
            notifications.Enqueue(pointValue);
            SoundMgr.Inst.PlaySound(
                emblem?.IsHeadShot == true ? SoundDefine.GetEmblemHeadShotCatch : SoundDefine.GetEmblemNormalCatch
            );
        }
        // The emblem can be null even when the take succeeded; the points count all the same.
        emblem?.Collect();
    }

    /// <summary>Shows the oldest waiting pick-up, once the one before it has had its moment.</summary>
    public void OnCheckStackedNoti()
    {
        // The dequeue is tested last, so a notice stays in the queue while the delay runs or no
        // player is shown.
        if (Clock.RealTime < nextNotificationTime || Game.UIPlayer == null || !notifications.TryDequeue(out var value))
            return;
        nextNotificationTime = Clock.RealTime + Game.emblem_ui.NOTI_LABEL_STACKING_DELAY;
        Game.emblem_ui.NotificationOf(Game.UIPlayer.Team).Show(value);
    }

    public void ClearEmblemStack() => notifications.Clear();
}
