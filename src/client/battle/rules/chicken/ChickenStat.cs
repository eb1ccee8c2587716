namespace Zarn.Client.Battle.Rules.Chicken;

public enum ChickenSkillType
{
    NONE,
    FLY_DASH,
    SPEED_UP,
    JUMP_UP,
    HP_UP,
}

/// <summary>The figures of one type of chicken. Each player has a copy, which skills change for a while.</summary>
public sealed class ChickenStat
{
    public ChickenType Type;
    public int CharacterDataID = 63000;
    public int MaxHP = 2000;
    public float MoveSpeed = 3;
    public float RunSpeedRate = 1.7f;
    public float JumpHeight = 11;
    public float JumpGravity = 27.5f;
    public int AttackPower = 70;
    public float AttackRange = 4;

    /// <summary>The built-in path of the plumage; null keeps the model's own.</summary>
    public string? Texture;
    public ChickenSkillType SkillType;

    /// <summary>What each hit adds to the hit reward, in hundredths.</summary>
    public int HitPoint = 30;

    public ChickenStat Clone() => (ChickenStat)MemberwiseClone();
}
