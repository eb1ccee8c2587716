namespace Zarn.Server.Content;

/// <param name="Season">Empty for a weapon that no season shows.</param>
internal sealed record WeaponRow(int Id, string Type, string Slot, string Season = "", bool IsOpen = false)
{
    /// <summary>The weapons of the library, which the weapon ranking ranks within their season and type.</summary>
    public bool IsSeasonal => IsOpen && Season.Length > 0;
}

/// <param name="SellType">The currency it is sold for, or EXP when it is sold to players of a rank.</param>
/// <param name="Cost">Its price; for one sold by rank, the experience that the rank needs.</param>
/// <param name="MaxLevel">The highest level its upgrades may reach.</param>
internal sealed record CharacterRow(
    int Id,
    string Group,
    int UpgradeType = 0,
    string SellType = "",
    int Cost = 0,
    int MaxLevel = 0
);

/// <summary>One step of a family of character upgrades, with the price of leaving it for the next.</summary>
internal sealed record CharacterStepRow(int Type, int Step, Money Price);

/// <param name="Modes">The names of the room modes that the map can host.</param>
internal sealed record MapRow(int Id, IReadOnlySet<string> Modes);

internal sealed record LevelRow(int Level, int Exp);

internal sealed record BoostRow(int Id, string Type, Money Price, int Percent);

/// <param name="Type">The statistic that counts towards it, or PLAY for every match played.</param>
internal sealed record MissionRow(int Id, int Goal, string Type = "", int Gold = 0, int Cash = 0);

/// <param name="Family">The upgrade type that weapons share their steps by.</param>
/// <param name="Grade">0 for G1 to 5 for G6.</param>
/// <param name="Exp1">The experience at which the step is reached.</param>
/// <param name="Exp2">The experience that a weapon at this step gives when it is used up.</param>
/// <param name="Price">What a weapon at this step costs as material, in gold or in cash.</param>
internal sealed record UpgradeStep(int Family, int Grade, int Level, int Exp1, int Exp2, Money Price);

internal sealed record WeaponUpgrade(int Design, int Family, int LimitGrade, int LimitLevel);

/// <param name="BaseExp">What the weapon that is classed up needs.</param>
/// <param name="MaterialExp">What the weapon that it is mixed with needs.</param>
internal sealed record MixRule(int Grade, string BaseLevel, int BaseExp, int MaterialExp, Money Cost, int IsCash);

/// <param name="Type">A reward type's name, GOLD or CASH.</param>
internal sealed record DisjoinReward(int Grade, string Type, int Value);

/// <param name="Part">The part of the tutorial, counted from 1.</param>
internal sealed record TutorialReward(int Part, Reward Reward);

/// <param name="Bots">The blue slots, 8 to 15, that the stage fills with a bot.</param>
/// <param name="IsBonus">A bonus row draws it; the player plays it without a party.</param>
/// <param name="Number">The stage's place on the stage map, from 1; 0 for a stage that the map does not show.</param>
internal sealed record StageRow(
    int Id,
    int Number,
    string RewardType,
    int RewardValue,
    IReadOnlyList<int> Bots,
    bool IsBonus
)
{
    public static readonly int[] PartySlots = [1, 2, 3];
    public const int FirstBlueSlot = 8;

    /// <summary>The slots that hold bots in a room of this stage.</summary>
    public IEnumerable<int> BotSlots => IsBonus ? Bots : PartySlots.Concat(Bots);
}
