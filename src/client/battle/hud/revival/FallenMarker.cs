namespace Zarn.Client.Battle.Hud.Revival;

/// <summary>Follows a dead team-mate's body with the time until they respawn, and frees itself when it no longer applies.</summary>
public abstract class FallenMarker : Piece
{
    private const float OutOfSight = 1000;

    public PlayerCommon? GetPlayer { get; private set; }

    protected override bool StartsHidden => true;

    protected ProgressBar sliderRespawnRemainTime { get; set; } = null!;

    /// <summary>Whether this is the marker for a body that can be revived from here.</summary>
    protected abstract bool IsForReach { get; }

    /// <summary>Takes the player on, if this kind of marker suits how far away they lie.</summary>
    public void InitTargetInfo(PlayerCommon playerTarget)
    {
        if (!Suits(playerTarget))
            return;
        GetPlayer = playerTarget;
        Entity.SetActive(true);
        refresh();
        UpdateTargetInfo(playerTarget);
    }

    protected void Free()
    {
        GetPlayer = null;
        Entity.SetActive(false);
    }

    protected virtual void refresh() { }

    protected virtual Vector2 Place(Vector3 point) => new(point.X, point.Z < 0 ? OutOfSight : point.Y);

    protected virtual void UpdateTargetInfo(PlayerCommon player)
    {
        Entity.LocalPosition = new(Place(GlobalFunction.WorldToScreenPoint(player.spin.Position, 0)), 0);
        sliderRespawnRemainTime.Value =
            1
            - (Clock.UnscaledTime - player.info.DeadTime) / BattleModeBombClear.RespawnTimeAfter(player.info.DeadCount);
    }

    protected override void OnLateUpdate()
    {
        if (GetPlayer.OrNull() is { } player && Suits(player))
            UpdateTargetInfo(player);
        else
            Free();
    }

    private bool Suits(PlayerCommon player)
    {
        var game = U_Game.instance;
        if (!player.info.Dead || game.UIPlayer.OrNull() is not { } viewer || game.CurBattleProcess == BattleProcess.End)
            return false;

        // Whether the shown player can revive is asked only when the hold ends.
        var isInReach =
            Vector3.Distance(viewer.Entity.Position, player.spin.Position) <= GlobalConst.RevivalPossibleDis;
        return isInReach == IsForReach;
    }
}

/// <summary>The marker over a team-mate who lies out of reach.</summary>
public sealed class U_FollowDeadInfoItem : FallenMarker
{
    protected override bool IsForReach => false;

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).AlignItems(Align.Center).At(0, 0);
        ui.Box(Palette.Shade, 16).Size(32).Edge(Palette.Good, 2).Icon("icon_plus", 18).Tint(Palette.Good);
        sliderRespawnRemainTime = ui.Bar(Palette.Text, 4).AtLeast(40).Width(40);
    }
}
