namespace Zarn.Server.Battle;

/// <summary>Which of a room's slots a mode uses. All others stay closed.</summary>
internal sealed record Seating(int[] Players, int[] Observers, int[] Bots, int InitialBots = 0)
{
    private static readonly int[] FourASide = [0, 1, 2, 3, 8, 9, 10, 11];
    private static readonly int[] BlueSide = [8, 9, 10, 11, 12, 13, 14, 15];

    public static readonly Seating Teams = new(FourASide, Observers: [16, 17], Bots: []);
    public static readonly Seating FreeForAll = new(FourASide, Observers: [], Bots: []);
    public static readonly Seating AgainstBots = new([0, 1, 2, 3], Observers: [], BlueSide, InitialBots: 4);
    public static readonly Seating Alone = new([0], Observers: [], Bots: []);
    public static readonly Seating Clans = new(FourASide, Observers: [], Bots: []);
    public static readonly Seating WithBotParty = new([0], Observers: [], Bots: [1, 2, 3, .. BlueSide]);
}

/// <param name="MapTag">How the map table names the mode; null for a mode that any map can host.</param>
internal sealed record GameMode(RoomType Type, string? MapTag, Seating Seating)
{
    /// <summary>The modes on the mode select screen, in its order.</summary>
    public static readonly GameMode[] Offered =
    [
        new(RoomType.ModeAi, "MODE_AI", Seating.AgainstBots),
        new(RoomType.Team, "TEAM", Seating.Teams),
        new(RoomType.ModeClanTeam, "MODE_CLAN_TEAM", Seating.Clans),
        new(RoomType.ModeSpeedy, "MODE_SPEEDY", Seating.Teams),
        new(RoomType.ModeHeadshot, "MODE_HEADSHOT", Seating.Teams),
        new(RoomType.ModeBombClear, "MODE_BOMBCLEAR", Seating.Teams),
        new(RoomType.ModeHardPoint, "MODE_HARDPOINT", Seating.Teams),
        new(RoomType.ModeEmblem, "MODE_EMBLEM", Seating.Teams),
        new(RoomType.ModeChickenPhobia, "MODE_CHICKEN_PHOBIA", Seating.FreeForAll),
        new(RoomType.ModeDemolition, "MODE_DEMOLITION", Seating.Teams),
        new(RoomType.Training, null, Seating.Alone),
    ];

    private static readonly GameMode[] Known = [.. Offered, new(RoomType.ModeSingle, null, Seating.WithBotParty)];

    public bool HasTeams => Type is not (RoomType.Training or RoomType.ModeChickenPhobia);
    public bool IsSolo => Seating.Players.Length == 1;

    /// <summary>Two clans' parties, which only the lobby's pairing seats.</summary>
    public bool IsClanMatch => Type is RoomType.ModeClanTeam or RoomType.ModeClanDemolition;

    public static GameMode? Of(RoomType type) => Array.Find(Known, mode => mode.Type == type);

    public bool IsPlayedOn(MapRow map) => MapTag == null || map.Modes.Contains(MapTag);
}
