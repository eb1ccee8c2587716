namespace Zarn.Server.Content;

internal sealed record WeaponRow(int Id, string Type, string Slot);

internal sealed record CharacterRow(int Id, string Group);

/// <param name="Modes">The names of the room modes that the map can host.</param>
internal sealed record MapRow(int Id, IReadOnlySet<string> Modes);

internal sealed record LevelRow(int Level, int Exp);

internal sealed record BoostRow(int Id, string Type, Money Price, int Percent);

internal sealed record MissionRow(int Id, int Goal);
