/*
 * Holds the hard point mode's tuning values, and owns its gauge, zone indicator, score pop-ups and
 * the effects attached to the map's zones. Build makes the interface parts once. For each battle,
 * init clears what the last one left, finds the zones, gives each an effect and aims the indicator
 * at a zone open to the viewed player's team. Colour calls are then passed to the effect of the
 * team concerned, and OnUpdate advances the mode's score manager. setHide undoes the per-battle
 * part.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>The hard point mode's figures, its gauge and indicator, and the zones' effects.</summary>
public sealed class U_Game_HardPoint : Piece
{
    /// <summary>What each of one, two, three or four team members in the zone scores a cycle.</summary>
    private readonly int[] occupationPoints = [1, 1, 1, 1];
    /// <summary>
    /// One effect for each entry of Zones. Each has an entity of its own, which setHide must
    /// destroy before the list is emptied.
    /// </summary>
    private readonly List<HardPointVolumeEffect> volumeEffects = [];

    public int MISSION_TIME { get; init; } = 180;
    public int KILL_POINT { get; init; } = 1;
    public float OCCUPATION_POINT_CYCLE { get; init; } = 1;
    public float INVINCIBLE_TIME { get; init; } = 2;
    public float RESPAWNTIME_HARDPOINTMODE { get; init; } = 3;
    public float IN_OUR_OCCUPY_VOLUME_NOTI_TIME { get; init; } = 2;
    public float IN_OUR_OCCUPY_VOLUME_BOUNCE_TIME { get; init; } = 3.5f;
    public bool B_IN_OUT_OCCUPY_VOLUME_BOUNCE_REPEAT { get; init; } = true;
    public Color CIRCLE_GAUGE_RED_COLOR { get; init; } = Palette.Red;
    public Color CIRCLE_GAUGE_BLUE_COLOR { get; init; } = Palette.Blue;

    public U_Game_CircleGauge CIRCLE_GAUGE { get; private set; } = null!;
    public U_Game_HardPointIndicator HARDPOINT_INDICATOR { get; private set; } = null!;
    public ImagePoint NOTI_GET_RED_HARD_POINT_SCORE_IMAGEPOINT { get; private set; } = null!;
    public ImagePoint NOTI_GET_BLUE_HARD_POINT_SCORE_IMAGEPOINT { get; private set; } = null!;

    /// <summary>The zones of the map being played.</summary>
    public List<HardPointVolume> Zones { get; private set; } = [];

    /// <summary>
    /// The count starts at 1, so it is shifted to an index. Four members read index 3, while 0 or 5
    /// fall outside the table and score 0.
    /// </summary>
    public int OCCUPATION_POINT(int TeamMemberNum) => occupationPoints.ElementAtOrDefault(TeamMemberNum - 1);

    public ImagePoint NotificationOf(TYPE_TEAM team) =>
        team == TYPE_TEAM.RED ? NOTI_GET_RED_HARD_POINT_SCORE_IMAGEPOINT : NOTI_GET_BLUE_HARD_POINT_SCORE_IMAGEPOINT;

    public void init()
    {
        // Clearing first lets init run repeatedly without leaving two effects on a zone.
        setHide();
        NOTI_GET_RED_HARD_POINT_SCORE_IMAGEPOINT.Hidden();
        NOTI_GET_BLUE_HARD_POINT_SCORE_IMAGEPOINT.Hidden();
        // In other modes everything stays hidden, with no zones and no effects.
        if (DataManager.instance.room.MODE != TYPE_ROOM.MODE_HARDPOINT)
            return;
        Zones = World.FindAll<HardPointVolume>();
        foreach (var zone in Zones)
            volumeEffects.Add(new Entity("zone_effect", zone.Entity).Add(new HardPointVolumeEffect(zone)));
        // FREE stands in while no player is being viewed.
        var team = U_Game.instance.UIPlayer.OrNull()?.Team ?? TYPE_TEAM.FREE;
        // If no zone is open to the team, null is passed and the indicator is switched off.
        HARDPOINT_INDICATOR.set(Zones.Find(zone => zone.IsOpenTo(team))?.Entity);
    }

    public void setHide()
    {
        foreach (var effect in volumeEffects)
            effect.Entity.DestroyNow();
        volumeEffects.Clear();
        // A new list is assigned instead of emptying the old one, so a caller still going through
        // the old list is not disturbed.
        Zones = [];
        CIRCLE_GAUGE.Hidden();
        HARDPOINT_INDICATOR.Entity.SetActive(false);
    }

    /// <param name="team">Whose zone it is.</param>
    /// <param name="holder">The side that stands in it, or neither when both do.</param>
    public void SetOccupationColor(TYPE_TEAM team, TYPE_TEAM holder) => EffectOf(team)?.SetOccupationColor(holder);

    public void SetEmptyColor(TYPE_TEAM team) => EffectOf(team)?.SetEmptyColor();

    /// <summary>
    /// Only visibility changes here. The indicator keeps its target, so it can be shown again
    /// without another set.
    /// </summary>
    public void SetIndicatorVisible(bool bVisible) => HARDPOINT_INDICATOR.Entity.SetActive(bVisible);

    protected override void Build(Layout ui)
    {
        ui.Fill();
        HARDPOINT_INDICATOR = ui.Piece<U_Game_HardPointIndicator>("indicator");
        CIRCLE_GAUGE = ui.Piece<U_Game_CircleGauge>("gauge");
        NOTI_GET_RED_HARD_POINT_SCORE_IMAGEPOINT = ui.Piece<ImagePoint>("noti_red").Styled("icon_flag", Palette.Red);
        NOTI_GET_BLUE_HARD_POINT_SCORE_IMAGEPOINT = ui.Piece<ImagePoint>("noti_blue").Styled("icon_flag", Palette.Blue);
    }

    protected override void OnUpdate() =>
        (U_Game.instance.GetBattleMode as BattleModeHardPoint)?.GetHardPointScoreMgr().UpdateMgr();

    /// <summary>
    /// Null when no effect belongs to the team, as in other modes, and the colour calls above then
    /// do nothing.
    /// </summary>
    private HardPointVolumeEffect? EffectOf(TYPE_TEAM team) =>
        volumeEffects.Find(effect => effect.OPERATION_TEAM == team);
}
