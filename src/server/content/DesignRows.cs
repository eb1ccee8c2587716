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

internal sealed record MissionRow(int Id, int Goal);
