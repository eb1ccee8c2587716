/*
 * Tracks which players stand in a zone, fills the own player's gauge and keeps each side's zone
 * points. UpdateMgr looks up every player's zone and passes the result to OnEnterPlayer or
 * OnExitPlayer, which change the shared table of players inside and the panel. A full gauge only
 * broadcasts a claim; ReceiveAddHardPointScore adds the points. UpdateMgr must run once a frame,
 * because it adds the frame's time to the gauge.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>Knows who stands in the zone and claims the own player's points. Points count only when their echo arrives.</summary>
public sealed class HardPointScoreMgr(BattleModeHardPoint mode)
{
    private const int MostCountedMembers = 4;

    private readonly TeamPoints points = new();
    private readonly Dictionary<PlayerCommon, HardPointVolume> inside = [];

    /// <summary>How near the own player is to the next point, from 0 to 1.</summary>
    public float ProgressRate { get; private set; }

    private static U_Game Game => U_Game.instance;
    private static U_Game_HardPoint Panel => Game.hardpoint_ui;

    public int GetTeamScore(int team) => points[(TYPE_TEAM)team];

    public int GetAllScore(TYPE_TEAM team) => points.WithKills(team, Panel.KILL_POINT);

    public void UpdateTeamScore(TYPE_TEAM team, int value) => points.RaiseTo(team, value);

    public void UpdateMgr()
    {
        // Asking each frame also catches deaths, respawns and copies that jump to a new place.
        foreach (var player in Game.ListPlayer)
        {
            // Both calls are repeated every frame and return at once unless the player's presence
            // has changed, so colours and gauge react only to the change.
            if (ZoneOf(player) is { } zone)
                OnEnterPlayer(player, zone);
            else
                OnExitPlayer(player, player.info.Dead);
        }

        if (mode.Scorer is not { } own || !inside.ContainsKey(own))
            return;
        ProgressRate += Clock.Delta / Panel.OCCUPATION_POINT_CYCLE;
        if (ProgressRate < 1)
            return;
        // The surplus is carried over, so 1.03 goes on from 0.03 and uneven frames do not slow the
        // scoring. A very long frame that reaches 2.5 still claims just once.
        ProgressRate %= 1;
        // The reward depends on how many of the own side are inside, the own player included, so
        // the count runs from 1 to 4; six players pay as four.
        GetHardPointScore.Broadcast(
            own.UID,
            Panel.OCCUPATION_POINT(Math.Min(CountInside(own.Team), MostCountedMembers))
        );
    }

    public void OnEnterPlayer(PlayerCommon player, HardPointVolume zone)
    {
        // The player is added before the colour is set, since HoldingSide counts the table.
        if (!inside.TryAdd(player, zone))
            return;
        Panel.SetOccupationColor(zone.OperationTeam, HoldingSide());
        Panel.HARDPOINT_INDICATOR.OnEnterPlayer(player);
        if (player != Game.MainPlayer)
            return;
        ProgressRate = 0;
        Panel.SetIndicatorVisible(false);
        Panel.CIRCLE_GAUGE.Entity.SetActive(true);
        Panel.CIRCLE_GAUGE.StartBounce();
    }

    public void OnExitPlayer(PlayerCommon player, bool IsDead)
    {
        // The player is removed first, so that the holder is worked out from those who remain.
        if (!inside.Remove(player, out var zone))
            return;
        if (inside.ContainsValue(zone))
            Panel.SetOccupationColor(zone.OperationTeam, HoldingSide());
        else
            Panel.SetEmptyColor(zone.OperationTeam);
        Panel.HARDPOINT_INDICATOR.OnExitPlayer(player, IsDead);
        if (player != Game.MainPlayer)
            return;
        Panel.SetIndicatorVisible(true);
        Panel.CIRCLE_GAUGE.StopBounce();
        Panel.CIRCLE_GAUGE.Entity.SetActive(IsDead);
    }

    public void ReceiveAddHardPointScore(int getterId, int scoreValue)
    {
        var room = DataManager.instance.room;
        // Echoes from an empty slot, without points or after the end of the battle change nothing.
        if (!room.SlotFind(getterId) || scoreValue <= 0 || Game.CurBattleProcess == BattleProcess.End)
            return;
        var team = room.GetTeam(getterId, true);
        points[team] += scoreValue;
        Game.getScorePlayer(getterId).hardpoint_score += scoreValue;
        if (!Game.IsMainPlayer(getterId))
            return;
        Panel.NotificationOf(team).Show(scoreValue);
        SoundMgr.Inst.PlaySound(SoundDefine.GetHardPointVolumePoint);
        mode.ShowOwnPoints();
    }

    private static HardPointVolume? ZoneOf(PlayerCommon player)
    {
        foreach (var zone in Panel.Zones)
        {
            // A dead player is in no zone, which is how UpdateMgr comes to report a death as an
            // exit.
            if (!player.info.Dead && zone.IsOpenTo(player.Team) && zone.Contains(player.Entity.Position))
                return zone;
        }
        return null;
    }

    /// <summary>
    /// Counts over all zones together, not for one zone; both the reward and the holding side rest
    /// on this.
    /// </summary>
    private int CountInside(TYPE_TEAM team) => inside.Keys.Count(player => player.Team == team);

    /// <summary>The one side that is in the zone, or neither while both are.</summary>
    private TYPE_TEAM HoldingSide() =>
        CountInside(TYPE_TEAM.BLUE) == 0 ? TYPE_TEAM.RED
        : CountInside(TYPE_TEAM.RED) == 0 ? TYPE_TEAM.BLUE
        : TYPE_TEAM.FREE;
}
