namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>An assist time from here on means that the weapon has no assist.</summary>
    private const float NoAssistTime = 1000;

    /// <summary>Seconds between two turning steps.</summary>
    private const float m_TimeUpdateAimTc = 0.01f;

    /// <summary>Degrees of pitch per pixel that the target is off centre, before the weapon's factor.</summary>
    private const float PitchPerPixel = 0.1f;
    private const float LongestAttackerTurn = 1;

    /// <summary>Seconds of held fire before a target is chosen.</summary>
    public float m_TimeCheckAimTc = 0.65f;
    public float m_VelocityAimTcX = 0.04f;
    public float m_VelocityAimTcY = 0.04f;

    /// <summary>Factor on a sniper's crosshair spread.</summary>
    public float AimControl_AddSniper = 2;

    public float HitMessageStopAngle = 5;
    public float HitMessageAngleSpeed = 0.2f;

    /// <summary>The attacker that the view is turning to. Clearing it stops the turn.</summary>
    public PlayerBase? m_RotateTarget;

    /// <summary>This hold of the trigger has started its check.</summary>
    public bool m_IsCheckAimTc;

    /// <summary>This hold of the trigger has found its target.</summary>
    public bool m_IsStartAimTc;

    private Routine? aimCheck;
    private Routine? attackerTurn;

    /// <summary>Fire has started: in a manual shoot mode, holding it draws the view to an enemy.</summary>
    public void CheckAimTc()
    {
        if (Option.IsAutoShootMode() || m_IsCheckAimTc)
            return;
        if (MainPlayer?.GetCurWeaponData() is { AutoAIM_Time: < NoAssistTime, AutoAIM_Distance: > 0 } weapon)
            Restart(ref aimCheck, co_CheckTimeAimTc(weapon));
    }

    public void EndAimTc() => m_IsCheckAimTc = m_IsStartAimTc = false;

    public void StartRotateToTarget(PlayerBase target)
    {
        if (m_RotateTarget != null)
            return;
        m_RotateTarget = target;
        Restart(ref attackerTurn, co_StartRotateToTarget(target));
    }

    /// <summary>True when the line of fire to it is blocked.</summary>
    public bool IsViewToScreen(Entity? player) =>
        MainPlayer != null
        && player != null
        && PhysicsScene.Linecast(MainPlayer.GetBulletFirePos(), player.Position, GameLayers.WorldMask);

    private static Vector2 HalfScreen => new Vector2(UiRoot.Width, UiRoot.Height) / 2;

    private static Vector3 Midway(Entity from, Entity to) => (from.Position + to.Position) / 2;

    private IEnumerator co_CheckTimeAimTc(T_WEAPON_DATA weapon)
    {
        float m_TimeAimTc = Clock.UnscaledTime;
        m_IsCheckAimTc = true;
        m_TimeCheckAimTc = weapon.AutoAIM_Time;
        m_VelocityAimTcX = m_VelocityAimTcY = weapon.AutoAIM_Distance;
        while (m_IsCheckAimTc)
        {
            if (!m_IsStartAimTc && Clock.UnscaledTime > m_TimeAimTc + m_TimeCheckAimTc)
            {
                AimTargetCorrection();
                yield break;
            }
            yield return GlobalYielders.Get(0.1f);
        }
    }

    private void AimTargetCorrection()
    {
        if (MainPlayer is not { } me)
            return;
        var camera = me.p_cam.cam;
        var enemies = ListPlayer.FindAll(other => other != me && !isTeamMate(me.UID, other.UID) && !other.info.Dead);
        if (enemies.Count > 0)
        {
            var target = enemies
                .Where(enemy => Bearing.IsWithin(Bearing.Of(me.Entity, enemy.Entity.Position), camera.FieldOfView / 2))
                .OrderBy(enemy => camera.WorldToScreen(enemy.Entity.Position).AsVector2().Length())
                .FirstOrDefault(enemy => !IsViewToScreen(enemy.spin));
            if (target != null)
                StartRoutine(co_PlayerTargetToRotation(target));
        }
        else if (BattleHolder.GetInChildren<PlayerNon>() is { } robot)
        {
            var point = camera.WorldToScreen(robot.t_smartAim.Position);
            bool isOnScreen = point.Z > 0 && MathF.Abs(point.X) < HalfScreen.X && MathF.Abs(point.Y) < HalfScreen.Y;
            if (isOnScreen && !IsViewToScreen(robot.t_smartAim))
                StartRoutine(co_TargetToRotation(robot.t_smartAim, robot.t_head));
        }
    }

    private IEnumerator co_PlayerTargetToRotation(PlayerCommon targetplayer) =>
        FollowWhileFiring(
            () => targetplayer == null || targetplayer.info.Dead || IsViewToScreen(targetplayer.spin),
            () => targetplayer.t_head.Position
        );

    private IEnumerator co_TargetToRotation(Entity spinTrans, Entity headTrans) =>
        FollowWhileFiring(() => spinTrans == null || IsViewToScreen(spinTrans), () => Midway(spinTrans, headTrans));

    private IEnumerator FollowWhileFiring(Func<bool> isLost, Func<Vector3> aimPoint)
    {
        m_IsStartAimTc = true;
        while (m_IsStartAimTc && MainPlayer is { } me)
        {
            if (isLost())
            {
                m_IsCheckAimTc = false;
                yield break;
            }
            TurnTowards(me, aimPoint(), m_VelocityAimTcX);
            yield return GlobalYielders.Get(m_TimeUpdateAimTc);
        }
    }

    private IEnumerator co_StartRotateToTarget(PlayerBase target)
    {
        var shotFrom = target.Entity.Position;
        float deadline = Clock.UnscaledTime + LongestAttackerTurn;
        while (
            m_RotateTarget != null
            && !target.info.Dead
            && Clock.UnscaledTime <= deadline
            && MainPlayer is { } me
            && !Bearing.IsWithin(Bearing.Of(me.Entity, shotFrom), HitMessageStopAngle)
        )
        {
            TurnTowards(me, Midway(target.spin, target.t_head), HitMessageAngleSpeed);
            yield return GlobalYielders.Get(m_TimeUpdateAimTc);
        }
        m_RotateTarget = null;
    }

    private void TurnTowards(PlayerMain me, Vector3 point, float blend)
    {
        var facing = Angles.Look((point - me.GetBulletFirePos()).Flat());
        me.Entity.Rotation = Quaternion.Lerp(me.Entity.Rotation, facing, Math.Clamp(blend, 0, 1));

        // A point beside or behind the camera projects far off the screen and would fling the view.
        var onScreen = me.p_cam.cam.WorldToScreen(point);
        if (onScreen.Z > 0)
        {
            float offCentre = Math.Clamp(onScreen.Y, -HalfScreen.Y, HalfScreen.Y);
            me.rotSpine += offCentre * m_VelocityAimTcY * PitchPerPixel;
        }
    }
}
