/*
 * Turns button presses, automatic aim and double taps into shots of the own player. The ways in
 * lead to btn_ShotStart, btn_AutoShotStart and btn_ShotEnd, which share the player's IsShot flag:
 * PullTrigger sets it and btn_ShotEnd clears it. Snipers and semi-snipers fire their aimed shot on
 * release, while other weapons only broadcast a stop then. Outside BattleProcess.Play, Controlled
 * is null and none of the three does anything.
 */
namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>Seconds between two automatic sniper shots.</summary>
    private const float SniperRest = 1.5f;

    /// <summary>Seconds that an automatic burst lasts at least.</summary>
    private const float ShortestBurst = 0.25f;

    /// <summary>Game time of the last automatic semi-sniper shot; 0 after any other shot.</summary>
    public float time_sniper_shot;

    /// <summary>Whether a target was under the aim in the last frame of an automatic shoot mode.</summary>
    public bool checkSmartAim;
    /// <summary>
    /// Clock time of the last automatic pull, from which Update_AutoShot measures ShortestBurst.
    /// </summary>
    private float auto_time;

    /// <summary>The own player while the controls apply to it.</summary>
    private PlayerMain? Controlled => CurBattleProcess == BattleProcess.Play ? MainPlayer : null;

    public void btn_ShotStart()
    {
        if (Controlled is not { } player || player.is_AutoReload())
            return;
        // A sniper who may not start yet gets no shot at all in this mode, since the manual branch
        // is skipped.
        if (Option.IsAutoShootMode() && player.isSniper())
        {
            if (CanStartAutoSniping(player))
                btn_AutoShotStart();
        }
        else if (player.AnimMgr.CanShotAniState() && (!player.HasScope || IsAtEase(player)))
            PullTrigger(player);
    }

    /// <summary>Starts a sniper's or semi-sniper's automatic zoom and shot.</summary>
    public void btn_AutoShotStart()
    {
        if (Controlled is not { } player || !Option.IsAutoShootMode() || player.is_AutoReload())
            return;
        if (!IsAtEase(player) || !player.IsStartReadySniperMotion())
            return;
        player.ReadySniperMotion();
        PullTrigger(player);
    }

    public void btn_ShotEnd()
    {
        if (Controlled is not { } player)
            return;
        EndAimTc();
        if (player.IsShot)
        {
            // A sniper released before isReadyShot only broadcasts Stop; a semi-sniper needs no
            // such wait.
            if (player.IsSemiSniper() || (player.isSniper() && player.p_cam.isReadyShot()))
            {
                player.callShot();
                Fire.Broadcast(player.UID, Fire.AimedShot, player.GetSelectedEquipWeapon());
            }
            else
                Fire.Broadcast(player.UID, Fire.Stop, TYPE_SLOT.NONE);
        }
        player.IsShot = false;
    }

    public bool IsSniperZoomMotion() => MainPlayer?.typeSnidperAction == TYPE_SNIPER_ACTION.ZOOM;

    public bool IsSniperReadyMotion() => MainPlayer?.typeSnidperAction == TYPE_SNIPER_ACTION.READY;

    public static bool IsAtEase(PlayerCommon player) =>
        player.AnimMgr.IsAnimStatusByIDLE() || player.AnimMgr.IsAnimStatusByRUN();

    /// <summary>
    /// After a shot at 20.0 the next may start once the clock has passed 21.5. A time_sniper_shot
    /// of 0 holds nobody back after the first 1.5 seconds of game time.
    /// </summary>
    private bool CanStartAutoSniping(PlayerCommon player) =>
        !player.IsShot
        && player.typeSnidperAction == TYPE_SNIPER_ACTION.NONE
        && Clock.Time > time_sniper_shot + SniperRest;

    private void PullTrigger(PlayerMain player)
    {
        player.IsShot = true;
        Fire.Broadcast(player.UID, Fire.Start, player.GetSelectedEquipWeapon());
        CheckAimTc();
    }

    private void Update_AutoShot()
    {
        if (!Option.IsAutoShootMode() || IsObserverSlot() || MainPlayer is not { } player)
            return;
        checkSmartAim = InGameMananger.Inst.IsAutoShot();
        if (player.isSniper())
        {
            if (checkSmartAim && CanStartAutoSniping(player))
                btn_AutoShotStart();
            else if (player.IsShot && player.p_cam.cnt_zoom_time > 1)
                btn_ShotEnd();
        }
        else if (player.IsSemiSniper())
        {
            if (checkSmartAim && !player.IsShot && player.IsSemiSniperLoopShot())
                btn_AutoShotStart();
        }
        else if (checkSmartAim && !player.IsShot)
        {
            btn_ShotStart();
            // Pulled at 10.00 with the target lost at 10.10, the trigger is let go only after
            // 10.25. If btn_ShotStart refused, IsShot is still false and the next frame tries
            // again.
            auto_time = Clock.Time;
        }
        else if (!checkSmartAim && player.IsShot && Clock.Time > auto_time + ShortestBurst)
            btn_ShotEnd();
    }

    /// <summary>In the double-tap shoot mode, the second touch on the aiming area fires while it is held.</summary>
    private void set_DoubleTab()
    {
        var touch = JOYSTICK.touch_joystick.touch_rotate;
        if (Option.GetShootMode() != M_OPTION.TYPE_SHOOT.TAB || touch.tab_count <= 1)
            return;
        // A finger_id of 0 is taken as the finger lifted. Clearing the count keeps btn_ShotEnd
        // from running again each frame and asks for two new taps.
        if (touch.finger_id == 0)
        {
            btn_ShotEnd();
            touch.tab_count = 0;
        }
        else if (MainPlayer is { IsShot: false })
            btn_ShotStart();
    }
}
