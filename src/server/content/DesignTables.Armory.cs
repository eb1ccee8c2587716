using System.Globalization;

namespace Zarn.Server.Content;

internal sealed partial class DesignTables
{
    private static readonly string[] Grades = ["G1", "G2", "G3", "G4", "G5", "G6"];

    /// <summary>Every step of every upgrade family, in the table's order: by family, then grade and level.</summary>
    public IReadOnlyList<UpgradeStep> UpgradeSteps { get; }

    public IReadOnlyList<MixRule> MixRules { get; }

    private IReadOnlyList<DisjoinReward> DisjoinRewards { get; }

    private IReadOnlyDictionary<int, WeaponUpgrade> WeaponUpgrades { get; }

    /// <summary>The most weapons that an inventory holds.</summary>
    public int InventoryMaxSize { get; private set; }

    public WeaponUpgrade? UpgradeOf(int design) => WeaponUpgrades.GetValueOrDefault(design);

    /// <summary>The step that a weapon has reached with this experience.</summary>
    public UpgradeStep? StepAt(WeaponUpgrade weapon, int exp) =>
        UpgradeSteps.LastOrDefault(step => step.Family == weapon.Family && step.Exp1 <= exp);

    /// <summary>The highest step of the grade reached, which a power-up never passes.</summary>
    public UpgradeStep? TopOfGrade(WeaponUpgrade weapon, int exp) =>
        StepAt(weapon, exp) is { } reached
            ? UpgradeSteps.LastOrDefault(step =>
                step.Family == weapon.Family && step.Grade == reached.Grade && step.Level <= weapon.LimitLevel
            )
            : null;

    /// <summary>The first step of the next grade, if the weapon may reach it.</summary>
    public UpgradeStep? FirstOfNextGrade(WeaponUpgrade weapon, int exp) =>
        StepAt(weapon, exp) is { } reached
            ? UpgradeSteps.FirstOrDefault(step =>
                step.Family == weapon.Family && step.Grade > reached.Grade && step.Grade <= weapon.LimitGrade
            )
            : null;

    /// <summary>What breaking up a weapon of the grade pays.</summary>
    public IEnumerable<DisjoinReward> DisjoinRewardsOf(int grade) =>
        DisjoinRewards.Where(reward => reward.Grade == grade);

    /// <summary>The first rule of the grade, as the client looks it up.</summary>
    public MixRule? MixRuleOf(int grade) => MixRules.FirstOrDefault(rule => rule.Grade == grade);

    private (List<UpgradeStep>, List<MixRule>, List<DisjoinReward>, Dictionary<int, WeaponUpgrade>) ReadArmory()
    {
        var steps = Read(
            "upgradeW",
            row => new UpgradeStep(
                Number(row, "UPGRADE_TYPE"),
                GradeOf(row["GRADE"]),
                Number(row, "LEVEL"),
                Number(row, "EXP1"),
                Number(row, "EXP2"),
                new Money(Number(row, "GOLD"), Number(row, "CASH"))
            )
        );
        var rules = Read(
            "weaponMix",
            row => new MixRule(
                GradeOf(row["BASE_LEVEL"]),
                row["BASE_LEVEL"],
                Number(row, "BASE_EXP"),
                Number(row, "MATERIAL_EXP"),
                Number(row, "IS_CASH") != 0 ? new Money(0, Number(row, "COST")) : new Money(Number(row, "COST"), 0),
                Number(row, "IS_CASH")
            )
        );
        var rewards = Read(
            "disjoinRewards",
            row => new DisjoinReward(GradeOf(row["GRADE"]), row["TYPE"], Number(row, "VALUE"))
        );
        var weapons = Read(
                "weapons",
                row => new WeaponUpgrade(
                    Number(row, "ID"),
                    Number(row, "UPGRADE_TYPE"),
                    GradeOf(row.GetValueOrDefault("LIMIT_GRADE") is { Length: > 0 } limit ? limit : "G6"),
                    Number(row, "LIMIT_LEVEL") is > 0 and var level ? level : 7
                )
            )
            .DistinctBy(weapon => weapon.Design)
            .ToDictionary(weapon => weapon.Design);
        InventoryMaxSize = Read("ConstData", row => (row["DataName"], row["DataValue"]))
            .Where(constant => constant.Item1 == "INVENTORY_MAXSIZE")
            .Select(constant => (int)float.Parse(constant.Item2, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(100)
            .First();
        return (steps, rules, rewards, weapons);
    }

    /// <summary>G1 to G6 as 0 to 5. The client reads any other grade of a mix rule as the last.</summary>
    private static int GradeOf(string name) => Array.IndexOf(Grades, name) is >= 0 and var grade ? grade : 5;
}
