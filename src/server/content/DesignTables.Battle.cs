using System.Globalization;

namespace Zarn.Server.Content;

// What bounds the kills, assists and hits that the battle server counts.
internal sealed partial class DesignTables
{
    // What a client may multiply a weapon's damage by: a head shot, a critical one, a stronger grenade.
    private const double HeadFactor = 3;
    private const double CriticalFactor = 1.5;
    private const double StrongerGrenade = 1.2;

    /// <summary>A critical hit fills this much more of the hit gauge.</summary>
    private const double CriticalGauge = 1.2;

    /// <summary>A hit on a bot fills this share of what one on a person does, times the bot's own reward.</summary>
    private const double BotGaugeShare = 0.1;

    /// <summary>How long a player or bot who died stays down before the countdown brings it back.</summary>
    public TimeSpan RespawnTime { get; private set; }

    /// <summary>The time between two shots of the fastest-firing weapon in the tables.</summary>
    public TimeSpan FastestShot { get; private set; }

    /// <summary>The least health that any player or bot comes into play with.</summary>
    public int LeastHealth { get; private set; }

    private Dictionary<int, BattleWeapon> battleWeapons = [];

    /// <summary>The weapon of that design id, or null where no table has it, which nobody then carries.</summary>
    public BattleWeapon? BattleWeapon(int id) => battleWeapons.GetValueOrDefault(id);

    /// <summary>Whether some weapon of the tables is held in that slot.</summary>
    public bool HasWeaponIn(int slot) => battleWeapons.Values.Any(weapon => weapon.Slot == slot);

    private void ReadBattle()
    {
        var respawn = Read("ConstData", row => (row["DataName"], row["DataValue"]))
            .Where(constant => constant.Item1 == "RespawnTime")
            .Select(constant => float.Parse(constant.Item2, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(4)
            .First();
        RespawnTime = TimeSpan.FromSeconds(respawn);
        var shotsAMinute = Read("weapons", row => Number(row, "SPEED_SHOT")).Append(1).Max();
        FastestShot = TimeSpan.FromMinutes(1.0 / shotsAMinute);

        var bots = Read(
            "aiCharacterList",
            row => (Health: Number(row, "hp"), Strength: Fraction(row, "atk"), Reward: Fraction(row, "hitReward"))
        );
        LeastHealth = Read("characters", row => Number(row, "HP"))
            .Concat(bots.Select(bot => bot.Health))
            .Where(health => health > 0)
            .DefaultIfEmpty(1)
            .Min();

        // Upgrades and buff skills add to a weapon's damage, and a strong bot multiplies it.
        var mostUpgrade = Read("upgradeW", row => Number(row, "DAMAGE_MAX")).DefaultIfEmpty(0).Max();
        var mostBuff = Read("buffSkillList", row => (row["SKILL_TYPE"], Number(row, "SKILL_VALUE")))
            .Where(skill => skill.Item1 is "DAMAGE" or "ATK_MAX")
            .Sum(skill => Math.Max(0, skill.Item2));
        var strongestBot = bots.Select(bot => bot.Strength).Append(1).Max();
        var botGauge = BotGaugeShare * bots.Select(bot => bot.Reward).Append(1).Max();
        var gaugeOfType = Read("WeaponType", row => (row["TYPE"], Number(row, "HitPoint")))
            .ToDictionary(type => type.Item1, type => type.Item2 / 100.0);
        battleWeapons = Read(
                "weapons",
                row =>
                {
                    var slot = Array.IndexOf(SlotNames, row["SLOT"]);
                    var damage =
                        (Number(row, "DAMAGE_MAX") + mostUpgrade + mostBuff)
                        * HeadFactor
                        * CriticalFactor
                        * StrongerGrenade
                        * strongestBot;
                    var gauge = CriticalGauge * gaugeOfType.GetValueOrDefault(row["TYPE"]);
                    return new BattleWeapon(
                        Number(row, "ID"),
                        slot,
                        (int)Math.Ceiling(damage),
                        TimeSpan.FromMinutes(1.0 / Math.Max(1, Number(row, "SPEED_SHOT"))),
                        gauge,
                        gauge * botGauge
                    );
                }
            )
            .Where(weapon => weapon.Slot >= 0)
            .ToDictionary(weapon => weapon.Id);
    }

    /// <summary>The weapon slots by their numbers on the wire.</summary>
    private static readonly string[] SlotNames = ["PRIMARY", "SECOND", "KNIFE", "THROW"];

    private static double Fraction(Dictionary<string, string> row, string column) =>
        double.TryParse(row.GetValueOrDefault(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}

/// <summary>What the battle server needs of a weapon to judge the hits and kills told of it.</summary>
/// <param name="Slot">0 primary, 1 secondary, 2 knife, 3 thrown.</param>
/// <param name="MostDamage">The most that one hit of it can take, at any upgrade, buff, zone and luck.</param>
/// <param name="ShotInterval">The time between two of its shots.</param>
/// <param name="Gauge">The most of the hit gauge that one hit of it on a person fills.</param>
/// <param name="BotGauge">The same for a hit on a bot.</param>
internal sealed record BattleWeapon(
    int Id,
    int Slot,
    int MostDamage,
    TimeSpan ShotInterval,
    double Gauge,
    double BotGauge
)
{
    public const int Thrown = 3;

    public bool IsThrown => Slot == Thrown;
}
