/*
 * Converts rooms, their options and their slots in both directions between wire and game types.
 * GetM_ROOM builds a listed room from user counts, and Describe fills the fields it shares with a
 * joined room. The slot methods go through PerSlot, so their arrays all have M_ROOM.SlotCount
 * entries whatever the input.
 */
namespace Zarn.Client.Net.Connection.Handlers;

/// <summary>Translates rooms between the wire and the game's records.</summary>
public static class RoomStructConverter
{
    /// <summary>Stands for an occupant whose id a room list does not tell.</summary>
    private const int SomeUser = 10;
    private const int Bot = (int)STATE_ROOM_SLOT.AI;

    /// <summary>
    /// This and the casts below go by number, so a value added to one enum needs the same number in
    /// its partner.
    /// </summary>
    public static RoomType GetRoomType(TYPE_ROOM mode) => (RoomType)mode;

    public static TYPE_ROOM GetTYPE_ROOM(RoomType type) => (TYPE_ROOM)type;

    public static LevelLimitType GetLevelLimitType(TYPE_LIMITED_LEVEL limit) => (LevelLimitType)limit;

    public static TYPE_LIMITED_LEVEL GetLIMIT_LEVEL(LevelLimitType limit) => (TYPE_LIMITED_LEVEL)limit;

    public static RoomState GetRoomState(STATE_ROOM state) => (RoomState)state;

    public static STATE_ROOM GetSTATE_ROOM(RoomState state) => (STATE_ROOM)state;

    /// <summary>
    /// Teams other than FREE are numbered one lower on the wire: game value 2 is sent as 1, and
    /// GetTYPE_TEAM turns 1 back into 2. FREE and Undefined are paired by hand, outside that shift.
    /// </summary>
    public static RoomTeamType GetRoomTeamType(TYPE_TEAM team) =>
        team == TYPE_TEAM.FREE ? RoomTeamType.Undefined : (RoomTeamType)(team - 1);

    public static TYPE_TEAM GetTYPE_TEAM(RoomTeamType team) =>
        team == RoomTeamType.Undefined ? TYPE_TEAM.FREE : (TYPE_TEAM)(team + 1);

    public static M_ROOM GetM_ROOM(MatchMakeRoomInfo info)
    {
        var room = new M_ROOM { SLOT = MakeM_ROOM_SLOT(info.PlaySlotUserCount, info.AvailableSlotCount) };
        // A missing index or option is replaced by an empty one, because Describe reads both
        // without a null check.
        Describe(room, info.RoomIndex ?? new(), info.RoomType, info.RoomState, info.RoomOption ?? new());
        return room;
    }

    /// <summary>Copies what a listed room and a joined room have in common.</summary>
    public static void Describe(M_ROOM room, RoomIndex index, RoomType type, RoomState state, RoomOption option)
    {
        room.CHANNEL = index.BattleServerId;
        room.NO = index.RoomId;
        room.MAP = option.MapId;
        room.MODE = GetTYPE_ROOM(type);
        room.LIMIT_LEVEL = GetLIMIT_LEVEL(option.LevelLimitType);
        room.STATE = GetSTATE_ROOM(state);
        room.PASSWORD = option.Password;
        room.MODE_INFO = option.AiGrade;
        room.CLAN_NAME = ["", ""];
    }

    /// <summary>
    /// AiGrade is narrowed to a byte and the password to a short, so larger values do not survive.
    /// </summary>
    public static RoomOption GetRoomOption(M_ROOM room) =>
        new()
        {
            MapId = room.MAP,
            AiGrade = (byte)room.MODE_INFO,
            LevelLimitType = GetLevelLimitType(room.LIMIT_LEVEL),
            Password = (short)room.PASSWORD,
        };

    public static RoomIndex GetRoomIndex(M_ROOM room) => new() { BattleServerId = room.CHANNEL, RoomId = room.NO };

    /// <summary>
    /// Occupied slots come first, then open ones, then closed: with 3 users and 2 free, slots 0 to
    /// 2 hold SomeUser, 3 and 4 are OPEN and the rest CLOSE.
    /// </summary>
    public static int[] MakeM_ROOM_SLOT(int userCount, int freeCount) =>
        PerSlot(slot =>
            slot < userCount
                ? SomeUser
                : (int)(slot - userCount < freeCount ? STATE_ROOM_SLOT.OPEN : STATE_ROOM_SLOT.CLOSE)
        );

    /// <summary>
    /// Gives each bot an id of its own from its slot, so a bot in slot 3 becomes FirstBotId + 3.
    /// The input needs at least M_ROOM.SlotCount entries.
    /// </summary>
    public static int[] MakeM_ROOM_SLOT(int[] slots) =>
        PerSlot(slot => slots[slot] == Bot ? M_ROOM.FirstBotId + slot : slots[slot]);

    /// <summary>
    /// Needs the array as received, where bots still carry the Bot mark, not the result of
    /// MakeM_ROOM_SLOT.
    /// </summary>
    public static int[] MakeM_ROOM_AI_Info(int[] slots) => PerSlot(slot => slots[slot] == Bot ? 1 : 0);

    /// <summary>
    /// No dictionary, no entry for the slot and a null record all count as 0.
    /// </summary>
    public static int[] MakeM_ROOM_AI_kill(Dictionary<int, KillDeathRecord?>? records) =>
        PerSlot(slot => records?.GetValueOrDefault(slot)?.Kill ?? 0);

    public static int[] MakeM_ROOM_AI_Death(Dictionary<int, KillDeathRecord?>? records) =>
        PerSlot(slot => records?.GetValueOrDefault(slot)?.Death ?? 0);

    private static int[] PerSlot(Func<int, int> value) => [.. Enumerable.Range(0, M_ROOM.SlotCount).Select(value)];
}
