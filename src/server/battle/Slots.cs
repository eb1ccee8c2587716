namespace Zarn.Server.Battle;

/// <summary>The numbering of a room's slots: 0 to 7 are red, 8 to 15 blue, 16 and 17 observers.</summary>
internal static class Slots
{
    public const int Count = 18;

    // What a slot holds when no user sits in it.
    public const int Open = 0;
    public const int Closed = 1;
    public const int Bot = 2;

    /// <summary>Clients give a bot this number plus its slot as its id.</summary>
    public const int BotIdBase = 90_000_000;

    public static RoomTeamType SideOf(int slot) =>
        slot switch
        {
            < 8 => RoomTeamType.Red,
            < 16 => RoomTeamType.Blue,
            _ => RoomTeamType.Observer,
        };
}
