namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Walks, runs, crouches and jumps an owned player, whoever gives the commands.</summary>
internal sealed class PlayerMover(PlayerCommon player)
{
    public const float Radius = 0.35f;
    public const float StandingHeight = 1.8f;
    public const float CrouchedHeight = 1.2f;

    /// <summary>How many times a second the full speed can be gained or lost.</summary>
    private const float GroundGrip = 11;
    private const float AirGrip = 3;

    private const float SpeedyMargin = 2;

    /// <summary>The speed at which two players who stand in the same place drift apart.</summary>
    private const float Jostle = 8;

    /// <summary>A level world direction, no longer than 1.</summary>
    public Vector3 Input { get; set; }
    public bool WantsRun { get; set; }
    public Vector3 Velocity { get; private set; }
    public bool IsCrouched { get; private set; }
    public bool IsDashing { get; private set; }

    public void Update()
    {
        var phase = U_Game.instance.CurBattleProcess;
        // The phase is the own player's: bots play on while that one is dead.
        if (phase != BattleProcess.Play && !(player.IsBot && phase == BattleProcess.Dead))
            Input = Vector3.Zero;
        bool runs = player.isPlayRunAnim();
        player.info.MoveStatus =
            runs ? MOVE_STATUS.Run
            : Input == Vector3.Zero ? MOVE_STATUS.Idle
            : MOVE_STATUS.Move;

        var (body, delta) = (player.controller, Clock.Delta);
        var level = Velocity.Flat();
        if (!IsDashing)
        {
            float speed = Speed(runs);
            level = MathX.MoveTowards(
                level,
                Input * speed,
                MathF.Max(speed, level.Length()) * (body.IsGrounded ? GroundGrip : AirGrip) * delta
            );
        }
        float gravity = IsDashing ? U_Game.instance.chicken_ui.SKILL_SYSTEM.FlyDashGravity : player.PLAYER_GRAVITY;
        float rise = Velocity.Y - gravity * delta;
        // The mean of both speeds makes a jump equally high at every frame rate.
        body.Move((level + Crowding() + Vector3.UnitY * ((Velocity.Y + rise) / 2)) * delta);
        Velocity = level with { Y = body.IsGrounded || body.HitCeiling ? 0 : rise };

        if (body.IsGrounded)
            EndDash();
        if (Map.instance && !Map.instance.Contains(player.Entity.Position))
            player.MoveToSpawnPoint(player.RoomSlot);
    }

    public bool Jump()
    {
        if (!player.controller.IsGrounded || Velocity.Y > 0)
            return false;
        Velocity = Velocity with { Y = player.PLAYER_JUMP_HEIGHT };
        player.AnimMgr.Jump(Vector3.Zero);
        return true;
    }

    public void Crouch(bool crouch)
    {
        if (crouch == IsCrouched || (!crouch && player.IsOwned && !player.controller.Fits(StandingHeight)))
            return;
        Resize(crouch);
    }

    public void Dash(float speed, float height) =>
        (Velocity, IsDashing) = (player.Entity.Forward * speed + Vector3.UnitY * height, true);

    public void EndDash()
    {
        if (!IsDashing)
            return;
        IsDashing = false;
        if (player.IsMainPlayer)
            U_Game.instance.chicken_ui.SKILL_SYSTEM.OnEndSkillFlyDash();
    }

    public void Halt()
    {
        EndDash();
        (Velocity, Input) = (Vector3.Zero, Vector3.Zero);
    }

    public void Reset()
    {
        Halt();
        Resize(crouch: false);
    }

    private void Resize(bool crouch)
    {
        IsCrouched = crouch;
        player.Body.Resize(crouch ? CrouchedHeight : StandingHeight);
    }

    private float Speed(bool runs)
    {
        // A chicken's skill changes its speed in the middle of a life.
        float speed = (player.Chicken?.MoveSpeed ?? player.MOVE_SPEED) + (player.getCharacterData()?.SPEED ?? 0);
        speed *= 1 - (player.GetCurWeaponData()?.WEIGHT ?? 0) / 100f;
        if (PlayerCommon.Speedy != null)
            speed = MathF.Min(speed, player.WALK_SPEED + SpeedyMargin);
        return speed
            * (
                runs ? player.RUN_SPEED_RATE
                : IsCrouched || player.info.isZoom ? 0.5f
                : 1
            );
    }

    /// <summary>Players push each other softly instead of blocking, so nobody is ever shut in a doorway.</summary>
    private Vector3 Crowding()
    {
        var push = Vector3.Zero;
        for (int i = 0; i < PhysicsScene.Controllers.Count; i++)
        {
            var away = player.Entity.Position - PhysicsScene.Controllers[i].Entity.Position;
            if (MathF.Abs(away.Y) < CrouchedHeight)
                push += away.Flat().Normalized() * MathX.Clamp01(1 - away.Flat().Length() / (2.4f * Radius));
        }
        return push * Jostle;
    }
}
