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
