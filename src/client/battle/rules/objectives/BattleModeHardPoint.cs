namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>Both sides score for every second that their players stand in the zone.</summary>
public sealed class BattleModeHardPoint : PointMode
{
    private readonly HardPointScoreMgr scores;

    public BattleModeHardPoint()
        : base("DESC_MODE_HARDPOINT") => scores = new(this);

    public HardPointScoreMgr GetHardPointScoreMgr() => scores;

    public override int Total(TYPE_TEAM team) => scores.GetAllScore(team);

    public override int MisstionTime() => Game.hardpoint_ui.MISSION_TIME;

    public override float RespawnTime() => Game.hardpoint_ui.RESPAWNTIME_HARDPOINTMODE;

    protected override int PointsOf(ScoreUser player) =>
        player.hardpoint_score + Game.hardpoint_ui.KILL_POINT * player.kill;

    protected override void ShowOwnKill(TYPE_TEAM team) =>
        Game.hardpoint_ui.NotificationOf(team).Show(Game.hardpoint_ui.KILL_POINT, "icon_skull");
}

public sealed class FeatureHardPoint(PlayerCommon player) : FeatureBase(player)
{
    /// <summary>The gauge stays up through a death in the zone, to show how near the next point was.</summary>
    public override void OnRespawn()
    {
        if (U_Game.isActive() && U_Game.instance.UIPlayer == Player)
            U_Game.instance.hardpoint_ui.CIRCLE_GAUGE.Entity.SetActive(false);
    }
}
