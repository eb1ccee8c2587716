/*
 * Holds the emblem mode's tuning values and the two score pop-ups, one for each side. Build
 * creates the pop-ups, init hides them for a new battle, and NotificationOf hands out the right
 * one. ShowKill spawns a separate gliding label that reads its path and wording back from these
 * settings. In emblem battles OnUpdate also drives the point manager's check of stacked
 * notifications.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>The emblem mode's figures and its notifications.</summary>
public sealed class U_Game_Emblem : Piece
{
    public int MISSION_TIME { get; init; } = 180;
    public float RESPAWNTIME_EMBLEMMODE { get; init; } = 4;

    /// <summary>For hard point too.</summary>
    public float START_MESSAGE_LIFE_TIME { get; init; } = 3;
    public int NORMAL_KILL_POINT { get; init; } = 1;
    public int HEADSHOT_EMBLEM_POINT_FOR_ENEMY { get; init; } = 10;
    public int NORMAL_EMBLEM_POINT_FOR_ENEMY { get; init; } = 7;
    public int HEADSHOT_EMBLEM_POINT_FOR_FRIEND { get; init; } = 2;
    public int NORMAL_EMBLEM_POINT_FOR_FRIEND { get; init; } = 1;
    public float NOTI_LABEL_STACKING_DELAY { get; init; } = 0.4f;

    // A kill's label glides towards its side's counter.
    public float NOTI_LABEL_MOVING_TIME { get; init; } = 0.9f;
    /// <summary>
    /// Red labels drift left, from x -48 to -104, and blue ones mirror them to the right, both
    /// rising from 72 to 280.
    /// </summary>
    public Vector3 NOTI_LABEL_RED_START_POSITION { get; init; } = new(-48, 72, 0);
    public Vector3 NOTI_LABEL_RED_END_POSITION { get; init; } = new(-104, 280, 0);
    public Vector3 NOTI_LABEL_BLUE_START_POSITION { get; init; } = new(48, 72, 0);
    public Vector3 NOTI_LABEL_BLUE_END_POSITION { get; init; } = new(104, 280, 0);
    public string NOTI_LABEL_GET_FRONT_WORD { get; init; } = "+";
    public string NOTI_LABEL_GET_BACK_WORD { get; init; } = "";

    public ImagePoint NOTI_GET_RED_EMBLEM_IMAGEPOINT { get; private set; } = null!;
    public ImagePoint NOTI_GET_BLUE_EMBLEM_IMAGEPOINT { get; private set; } = null!;

    public void init()
    {
        // Needs Build to have run, since the pop-ups are null until then.
        NOTI_GET_RED_EMBLEM_IMAGEPOINT.Hidden();
        NOTI_GET_BLUE_EMBLEM_IMAGEPOINT.Hidden();
    }

    /// <summary>The holder stays as it is at the end of a battle.</summary>
    public void setHide() { }

    /// <summary>
    /// Any team but red gets the blue pop-up, including values that are neither side.
    /// </summary>
    public ImagePoint NotificationOf(TYPE_TEAM team) =>
        team == TYPE_TEAM.RED ? NOTI_GET_RED_EMBLEM_IMAGEPOINT : NOTI_GET_BLUE_EMBLEM_IMAGEPOINT;

    /// <summary>
    /// A new label is made for each kill and removes itself, so kills in quick succession overlap
    /// instead of cutting each other short.
    /// </summary>
    public void ShowKill(TYPE_TEAM team) =>
        Layout.Of(Entity).Piece<EmblemNotiGetLabel>().InitAndActivate(team, NORMAL_KILL_POINT);

    protected override void Build(Layout ui)
    {
        ui.Fill();
        NOTI_GET_RED_EMBLEM_IMAGEPOINT = ui.Piece<ImagePoint>("noti_red").Styled("icon_mode_emblem", Palette.Red);
        NOTI_GET_BLUE_EMBLEM_IMAGEPOINT = ui.Piece<ImagePoint>("noti_blue").Styled("icon_mode_emblem", Palette.Blue);
    }

    /// <summary>
    /// The cast gives null in other modes, which turns the update into a no-op.
    /// </summary>
    protected override void OnUpdate() =>
        (U_Game.instance.GetBattleMode as BattleModeEmblem)?.GetEmblemPointMgr().OnCheckStackedNoti();
}
