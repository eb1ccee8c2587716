namespace Zarn.Client.Battle.Results.Chicken;

/// <param name="CoolDownTime_Before">The seconds from turning into a chicken until the first use.</param>
/// <param name="CoolDownTime_After">The seconds from one use to the next; never less than the skill lasts.</param>
public abstract record SKILL_INFO(float CoolDownTime_Before, float CoolDownTime_After, Color EffectColor);

public sealed record FLY_DASH_INFO(int AttackPower, float Speed, float Height, float Gravity)
    : SKILL_INFO(3, 8, Palette.Action);

public sealed record SPEED_UP_INFO(float Duration, float MoveSpeed) : SKILL_INFO(2, 12, Palette.Red)
{
    public float OriginalMoveSpeed { get; set; }
}

public sealed record JUMP_UP_INFO(float Duration, float JumpHeight) : SKILL_INFO(2, 12, Palette.Good)
{
    public float OriginalJumpHeight { get; set; }
}

public sealed record HP_UP_INFO(float Duration, int MaxHP) : SKILL_INFO(3, 20, Palette.Blue)
{
    public int OriginalMaxHP { get; set; }
}
