/*
 * Turns movement and aim requests into changes of the mover, the camera pitch and the body's yaw,
 * and answers how the player is moving. Input is kept in world space in the mover until replaced;
 * update_MoveValue converts it to the body's own axes. State is read from the controller and mover
 * for an owned player, and from the replica for a copy.
 */
namespace Zarn.Client.Battle.Combat.Players;

public abstract partial class PlayerCommon
{
    /// <summary>This life's walking speed, which boosts raise.</summary>
    public float MOVE_SPEED;

    /// <summary>
    /// A chicken's value wins, then that of the speedy mode, then the general setting; the three
    /// properties below choose alike.
    /// </summary>
    public float WALK_SPEED => Chicken?.MoveSpeed ?? Speedy?.MOVE_SPEED ?? InGameMananger.Inst.MoveSpeed;
    public float RUN_SPEED_RATE => Chicken?.RunSpeedRate ?? Speedy?.RUN_SPEED_RATE ?? InGameMananger.Inst.RunSpeedRate;
    public float PLAYER_JUMP_HEIGHT =>
        Chicken?.JumpHeight ?? Speedy?.PLAYER_JUMP_HEIGHT ?? InGameMananger.Inst.PlayerJumpHeight;
    public float PLAYER_GRAVITY => Chicken?.JumpGravity ?? Speedy?.PLAYER_GRAVITY ?? InGameMananger.Inst.PlayerGravity;

    public override float rotSpine
    {
        get => p_cam.Pitch;
        set => p_cam.Pitch = Math.Clamp(value, Feature.MinPitch, Feature.MaxPitch);
    }

    public bool IsGrounded => IsOwned ? controller.IsGrounded : replica.IsGrounded;
    public Vector3 Velocity => IsOwned ? mover.Velocity : replica.Velocity;

    /// <summary>
    /// Null while the mode is off, so that the ?? chains fall through to the general settings.
    /// </summary>
    internal static U_Game_Speedy? Speedy =>
        U_Game.instance.speedy_ui is { B_USE_SPEEDY_MODE: true } speedy ? speedy : null;
    internal PlayerMover Mover => mover;

    /// <summary>Walks in a world direction until told otherwise; a length below 1 walks slower.</summary>
    public void SetMoveInput(Vector3 direction, bool run = false) =>
        (mover.Input, mover.WantsRun) = (direction.Flat().Limited(1), run);

    /// <summary>Turns the view to the right and up, in degrees.</summary>
    public void Turn(float right, float up)
    {
        Entity.Rotation = Angles.Euler(0, Yaw + right, 0);
        rotSpine += up;
        // Only downward turns are passed on, as a positive angle.
        if (up < 0)
            cross.Lowered(-up);
    }

    /// <summary>Turns the aim towards a point, by no more than an angle.</summary>
    public void LookAt(Vector3 point, float maxDegrees = 360)
    {
        var offset = point - p_cam.MyTransform.Position;
        // Yaw and pitch are limited separately: with a limit of 5, a target 20 degrees to the side
        // takes four calls.
        Turn(
            Math.Clamp(Angles.Delta(Yaw, Angles.Yaw(offset)), -maxDegrees, maxDegrees),
            Math.Clamp(-Angles.Pitch(offset) - rotSpine, -maxDegrees, maxDegrees)
        );
    }

    public bool CanSee(PlayerBase other) =>
        !PhysicsScene.Linecast(p_cam.MyTransform.Position, other.ChestPosition, Walls);

    public override void Teleport(Vector3 position, float yaw)
    {
        base.Teleport(position, yaw);
        mover.Halt();
        replica.Forget();
        // Comes after the move, since Settle stores the new height of the feet; otherwise the eyes
        // would trail the jump as if it were a step.
        p_cam.Settle(controller.Height);
    }

    public bool IsSitDown() => mover.IsCrouched;

    /// <summary>
    /// For the dead and for chickens a request to crouch becomes one to stand.
    /// </summary>
    public void btn_UpDown(bool isSitdown) => mover.Crouch(isSitdown && !info.Dead && !isChicken());

    public void btn_Jump()
    {
        // The mover is asked only for the living, and a refused jump is not broadcast.
        if (info.Dead || !mover.Jump())
            return;
        Jump.Broadcast(UID, mover.Input);
        if (IsMainPlayer && isChicken())
            U_Game.instance.chicken_ui.CHICKEN_PHOBIA_MANAGER.OnJump();
    }

    /// <summary>Only shows a copy's jump, leaning the way it goes; its height comes with the sync.</summary>
    public IEnumerator setJumpEvent(float delay, Vector3 direction)
    {
        yield return Wait.Seconds(delay);
        if (direction.IsFinite())
            AnimMgr.Jump(Entity.ToLocal(Entity.Position + direction.Limited(1)));
    }

    public void FlyDash(float speed, float height)
    {
        // Only the owner's mover is pushed; a copy gets just the animation and the sound.
        if (IsOwned)
            mover.Dash(speed, height);
        AnimMgr.SetTriggerUseSkill();
        CombatSounds.Play(SoundDefine.GetChickenPhobiaSkillDash, this);
    }

    /// <summary>Whether the player runs in this frame. A run that starts stands the player up.</summary>
    public bool isPlayRunAnim()
    {
        if (mover.Input == Vector3.Zero || arsenal.IsAiming || !WantsToRun())
            return false;
        if (IsSitDown())
            StandUpToRun();
        // Asked again because StandUpToRun can be overridden and the player may still be crouched,
        // in which case there is no run.
        return !IsSitDown();
    }

    public void update_MoveValue()
    {
        // The inverse rotation gives sideways and forward parts. Input no longer than 1 stays
        // within 100 either way, which fits an sbyte: half speed straight ahead gives about 0 and
        // 50.
        var input = Quaternion.Conjugate(Entity.Rotation).Rotate(mover.Input) * 100;
        (info.MoveValueX, info.MoveValueZ) = ((sbyte)input.X, (sbyte)input.Z);
    }

    internal static QueryFilter Walls => QueryFilter.Obstacles(GameLayers.WorldMask);

    protected virtual bool WantsToRun() => mover.WantsRun;

    protected virtual void StandUpToRun() => btn_UpDown(false);
}
