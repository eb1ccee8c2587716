/*
 * Drives a robot as a practice target. SetMove lays out the line and the pace, and OnUpdate then
 * either sinks a target that AutoHide has dismissed or shuttles one whose speed is above 0;
 * sinking takes precedence. A kill stops the target and is passed on to the range, and Clear ends
 * both motions and revives the robot.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Turns a training robot into a target of the practice range, which may shuttle along a line.</summary>
public sealed class PlayerTarget : Component
{
    private const float SinkSpeed = 5;
    private const float SinkSeconds = 0.4f;

    private Vector3 lineStart;
    private float heading;
    private float travelled;
    private float speed;
    private float minSpeed;
    private float slowDown;
    /// <summary>
    /// Null unless the target is sinking; then the time at which it is switched off.
    /// </summary>
    private float? hideTime;

    public PlayerNon Robot => field ??= Entity.Get<PlayerNon>()!;
    public PlayerRogdoll Ragdoll => Robot.Body.Ragdoll;

    /// <summary>False for the ordinary robot, which the range does not drive.</summary>
    public bool IsInUse { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Nothing in this class takes IsInUse back, not even Clear, so from here on the robot's deaths
    /// go to the range and no timer revives it.
    /// </summary>
    public void set(int charID)
    {
        IsInUse = true;
        Entity.Name = $"Target{charID}";
    }

    /// <summary>
    /// Revive hands this maximum to StandUp, so set it before Clear for the target to rise with it.
    /// </summary>
    public void SetCharacterData(T_CHARACTER_DATA row) => Robot.HP_MAX = row.HP;

    public void Clear()
    {
        (speed, Velocity, hideTime) = (0, Vector3.Zero, null);
        Robot.Revive();
    }

    /// <param name="startSpeed">Along x; its sign is the way that the line runs from its start.</param>
    public void SetMove(bool isMove, Vector3 start, float startSpeed, float minSpeed, float slowDown)
    {
        (lineStart, heading, travelled) = (start, MathF.Sign(startSpeed), 0);
        (speed, this.minSpeed, this.slowDown) = (isMove ? MathF.Abs(startSpeed) : 0, minSpeed, slowDown);
    }

    public void AutoHide()
    {
        if (Robot.info.Dead)
            return;
        (speed, hideTime) = (0, Clock.Time + SinkSeconds);
        Robot.Body.SetSolid(false);
    }

    internal void OnKilled(bool headshot)
    {
        (speed, Velocity) = (0, Vector3.Zero);
        if (headshot)
            U_Game.instance.effect_ui.set_Effect(U_Game_Effect.EFFECT.KILL_HEADSHOT);
        U_Game_Drill_Field.instance.SetDead(this);
    }

    protected override void OnUpdate()
    {
        if (hideTime is { } time)
        {
            Entity.Position -= Vector3.UnitY * (SinkSpeed * Clock.Delta);
            // The first frame at or past hideTime switches the entity off, by then about 5 × 0.4 =
            // 2 units lower.
            Entity.SetActive(Clock.Time < time);
        }
        else if (speed > 0)
            Shuttle();
    }

    private void Shuttle()
    {
        float length = U_Game_Drill_Field.MAX_LINE_DISTANCE;
        // The pace falls steadily but not below minSpeed, which also lifts a slower start.
        speed = MathF.Max(minSpeed, speed - slowDown * Clock.Delta);
        // Counts the distance within one round trip, out and back. With a length of 10, 4 is 4
        // from the start on the way out, and 14 is 10 - |10 - 14| = 6 from it on the way back.
        travelled = (travelled + speed * Clock.Delta) % (2 * length);
        Velocity = Vector3.UnitX * (travelled < length ? heading * speed : -heading * speed);
        Entity.Position = lineStart + Vector3.UnitX * (heading * (length - MathF.Abs(length - travelled)));
    }
}
