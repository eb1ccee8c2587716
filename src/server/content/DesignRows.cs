namespace Zarn.Server.Content;

sealed record WeaponRow(int Id, string Type, string Slot);

sealed record CharacterRow(int Id, string Group);

/// <param name="Modes">The names of the room modes that the map can host.</param>
sealed record MapRow(int Id, IReadOnlySet<string> Modes);

sealed record LevelRow(int Level, int Exp);

sealed record BoostRow(int Id, string Type, Money Price, int Percent);

sealed record MissionRow(int Id, int Goal);
