namespace Zarn.Client.Battle.Combat.Animation;

public enum AnimState
{
    Idle,
    Run,
    Shot,
    Sniper,
    Reload,
    Change,
    ThrowReady,
    Throw,
    Skill,
    Dead,
}

/// <summary>What a character is doing and how far it has got. The rules read it, and the animators pose from it.</summary>
public sealed class AnimManager
{
    private const float SkillSeconds = 0.6f;

    /// <summary>The share of a throw after which the hand is empty and the weapon comes back up.</summary>
    public const float ThrowEnds = 0.45f;

    private float elapsed;
    private float duration;
    private Vector2 move;
    private bool wasGrounded = true;

    public AnimState State { get; private set; }

    /// <summary>From 0 to 1 over the state's time.</summary>
    public float Progress => duration > 0 ? MathX.Clamp01(elapsed / duration) : 1;
    public TYPE_WEAPON Weapon { get; private set; } = TYPE_WEAPON.NONE;
    public bool IsRunning { get; set; }

    /// <summary>Of the aim, in degrees; up is positive.</summary>
    public float Pitch { get; set; }

    /// <summary>A factor on the speed of the stride.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>The speed to the right and ahead, eased.</summary>
    public Vector2 Move => move;

    /// <summary>Counts steps; each whole number is a foot coming down.</summary>
    public float Stride { get; private set; }
    public int Footfalls { get; private set; }

    // Blend weights and overlays, each from 0 to about 1.
    public float Crouch { get; private set; }
    public float Air { get; private set; }
    public float Sprint { get; private set; }
    public float Landing { get; private set; }
    public float Kick { get; private set; }

    /// <summary>Changes between 1 and -1 with every shot.</summary>
    public float KickSide { get; private set; } = -1;

    /// <summary>The way the body gives under a hit or a leap, in its own space; it dies away.</summary>
    public Vector3 Push { get; private set; }

    public bool IsAtEase => State is AnimState.Idle or AnimState.Run;

    /// <summary>Whether the hands are taken up by something other than shooting.</summary>
    public bool IsBusy =>
        State is AnimState.Reload or AnimState.Change or AnimState.ThrowReady or AnimState.Throw or AnimState.Dead;
    public bool HoldsGrenade => State == AnimState.ThrowReady || (State == AnimState.Throw && Progress < ThrowEnds);

    public bool CanShotAniState() => IsAtEase || (State == AnimState.Shot && Weapon != TYPE_WEAPON.SNIPER);

    public bool IsAnimStatusByIDLE() => State == AnimState.Idle;

    public bool IsAnimStatusByRUN() => State == AnimState.Run;

    public bool IsAnimStatusByCHANGE() => State == AnimState.Change;

    /// <summary>True while the old weapon is still on its way down.</summary>
    public bool IsNextAnimStatusByCHANGE() => State == AnimState.Change && Progress < WeaponMotion.SwapLow;

    /// <summary>Poses follow from the weapon's type alone; a row's own idle flag and animation set are not needed.</summary>
    public void PlayAnimByIdle(TYPE_WEAPON type, bool idle, string ani)
    {
        Weapon = type;
        Enter(AnimState.Idle);
    }

    public void ApplyMovePosX(float speed) => move.X = float.Lerp(move.X, speed, MathX.Ease(14, Clock.Delta));

    public void ApplyMovePosY(float speed) => move.Y = float.Lerp(move.Y, speed, MathX.Ease(14, Clock.Delta));

    public void SetTriggerUseSkill() => Enter(AnimState.Skill, SkillSeconds);

    /// <summary>Only <see cref="Reset"/> leaves the dead state.</summary>
    public void Enter(AnimState state, float seconds = 0)
    {
        if (State != AnimState.Dead)
            (State, elapsed, duration) = (state, 0, seconds);
    }

    public void Reset() =>
        (State, move, Crouch, Air, Sprint, Landing, Kick, Push) = (AnimState.Idle, default, 0, 0, 0, 0, 0, default);

    public void Shoot(float seconds)
    {
        Enter(AnimState.Shot, seconds);
        (Kick, KickSide, Sprint) = (1, -KickSide, 0);
    }

    public void Flinch(Vector3 push) => Push = push.IsFinite() ? push : Push;

    public void Jump(Vector3 direction) => (Air, Push) = (MathF.Max(Air, 0.3f), Push + direction * 0.2f);

    /// <summary>Runs the state's clock, and returns the state if it has just run its course.</summary>
    public AnimState? Advance()
    {
        elapsed += Clock.Delta;
        var state = State;
        // These last until they are left; their time only measures getting into the pose.
        if (state is AnimState.Sniper or AnimState.ThrowReady or AnimState.Dead || Progress < 1)
            return null;
        Enter(IsRunning ? AnimState.Run : AnimState.Idle);
        return state;
    }

    /// <param name="velocity">In the character's own space.</param>
    public void Update(Vector3 velocity, bool isGrounded, bool isCrouched)
    {
        float delta = Clock.Delta;
        ApplyMovePosX(velocity.X);
        ApplyMovePosY(velocity.Z);
        Crouch = float.Lerp(Crouch, isCrouched ? 1 : 0, MathX.Ease(14, delta));
        Sprint = float.Lerp(Sprint, State == AnimState.Run ? 1 : 0, MathX.Ease(10, delta));
        Landing *= 1 - MathX.Ease(7, delta);
        Kick *= 1 - MathX.Ease(15, delta);
        Push *= 1 - MathX.Ease(9, delta);
        if (State == AnimState.Dead)
            return;

        if (isGrounded && !wasGrounded && Air > 0.6f)
            (Landing, Footfalls) = (1, Footfalls + 1);
        (Air, wasGrounded) = (float.Lerp(Air, isGrounded ? 0 : 1, MathX.Ease(12, delta)), isGrounded);
        if (!isGrounded || move.Length() < 0.3f)
            return;
        // Steps get both longer and quicker with speed.
        float before = Stride;
        Stride += MathF.Min(1.6f + move.Length() * 0.5f, 6) * Pace * delta;
        Footfalls += (int)Stride - (int)before;
        Stride %= 2;
    }
}
