/*
 * Runs the scope as a per-frame state machine. While the player's IsShot holds, Update raises the
 * scope once the animation is at ease, then advances the camera's zoom time and derives the zoom
 * and the action type from it. When IsShot drops, Update closes the scope. Raise and Close return
 * at once if the scope is already in the wanted state, so repeated calls are harmless.
 */
namespace Zarn.Client.Battle.Combat.Weapons;

/// <summary>Raises a sniper's scope while the trigger is held; the shot goes off on release.</summary>
internal sealed class SniperScope(PlayerCommon player)
{
    private const float ZoomStarts = 0.3f;
    private const float ZoomEnds = 0.8f;
    private const float AutoShotAt = 1;

    public bool IsRaised { get; private set; }

    /// <summary>
    /// The floor of 0.1 keeps the division in Raise finite and the zoom moving forward. Without
    /// weapon data the speed is 1.
    /// </summary>
    private float ZoomSpeed => MathF.Max(0.1f, player.GetCurWeaponData()?.ZoomSpeed ?? 1);

    public void Raise()
    {
        if (IsRaised)
            return;
        if (player.IsMainPlayer)
            U_Game.instance.play_ui.start_Slider_sniper();
        (IsRaised, player.typeSnidperAction) = (true, TYPE_SNIPER_ACTION.READY);
        // Zoom time grows by ZoomSpeed per second, so this duration matches the time it needs to
        // cover ZoomEnds: at speed 2, 0.4 seconds.
        player.AnimMgr.Enter(AnimState.Sniper, ZoomEnds / ZoomSpeed);
    }

    public void Update()
    {
        if (!player.IsShot)
        {
            Close();
            return;
        }
        if (player.AnimMgr.IsAtEase)
            Raise();
        if (!IsRaised)
            return;

        var camera = player.p_cam;
        camera.cnt_zoom_time += ZoomSpeed * Clock.Delta;
        camera.Zoom = MathX.InverseLerp(ZoomStarts, ZoomEnds, camera.cnt_zoom_time);
        player.typeSnidperAction =
            camera.isReadyShot() ? TYPE_SNIPER_ACTION.ZOOM
            : camera.is_zoom ? TYPE_SNIPER_ACTION.ZOOMING
            : TYPE_SNIPER_ACTION.READY;
        Report();
        // Automatic fire releases a sniper's trigger, but not a semi-sniper's.
        if (
            player.IsMainPlayer
            && player.IsSemiSniper()
            && camera.cnt_zoom_time > AutoShotAt
            && DataManager.instance.option.IsAutoShootMode()
            && !U_Input.IsFireHeld
        )
            U_Game.instance.btn_ShotEnd();
    }

    public void Close()
    {
        if (!IsRaised)
            return;
        (IsRaised, player.typeSnidperAction) = (false, TYPE_SNIPER_ACTION.NONE);
        player.p_cam.init();
        // Only the scope's own animation is ended here; another state that has taken over plays
        // on.
        if (player.AnimMgr.State == AnimState.Sniper)
            player.AnimMgr.Enter(AnimState.Idle);
        Report();
        if (player.IsMainPlayer)
            U_Game.instance.play_ui.end_Slider_sniper();
    }

    private void Report()
    {
        if (player.IsOwned)
            player.info.isZoom = player.p_cam.is_zoom;
    }
}
