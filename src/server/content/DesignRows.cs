namespace Zarn.Server.Content;

/// <param name="Season">Empty for a weapon that no season shows.</param>
internal sealed record WeaponRow(int Id, string Type, string Slot, string Season = "", bool IsOpen = false)
{
    /// <summary>The weapons of the library, which the weapon ranking ranks within their season and type.</summary>
    public bool IsSeasonal => IsOpen && Season.Length > 0;
}

internal sealed record CharacterRow(int Id, string Group);

/// <param name="Modes">The names of the room modes that the map can host.</param>
internal sealed record MapRow(int Id, IReadOnlySet<string> Modes);

internal sealed record LevelRow(int Level, int Exp);

internal sealed record BoostRow(int Id, string Type, Money Price, int Percent);

internal sealed record MissionRow(int Id, int Goal);

/// <param name="Bots">The blue slots, 8 to 15, that the stage fills with a bot.</param>
/// <param name="IsBonus">A bonus row draws it; the player plays it without a party.</param>
internal sealed record StageRow(int Id, string RewardType, int RewardValue, IReadOnlyList<int> Bots, bool IsBonus)
{
    public static readonly int[] PartySlots = [1, 2, 3];
    public const int FirstBlueSlot = 8;

    /// <summary>The slots that hold bots in a room of this stage.</summary>
    public IEnumerable<int> BotSlots => IsBonus ? Bots : PartySlots.Concat(Bots);
}
