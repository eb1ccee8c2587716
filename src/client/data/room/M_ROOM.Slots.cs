namespace Zarn.Client.Data.Room;

// Slots 0 to 7 are red, 8 to 15 blue, 16 and 17 for observers. A slot is open, closed, or holds its occupant's id.
public partial class M_ROOM
{
    public const int SlotCount = BattleSlots + GlobalConst.MaxCountObserver;
    private const int BattleSlots = GlobalConst.MaxCountBattlePlayer;
    private const int FirstBlueSlot = BattleSlots / 2;
    private const int PeoplePerSide = GlobalConst.MaxCountBattleUser / 2;
    private const int Open = (int)STATE_ROOM_SLOT.OPEN;
    private const int Closed = (int)STATE_ROOM_SLOT.CLOSE;

    /// <summary>A bot's id is this plus its slot.</summary>
    public const int FirstBotId = 90_000_000;

    /// <summary>Empty until the room's information fills it: a room without slots, which nobody can join.</summary>
    public int[] SLOT = [];

    // The bots' seats and figures have their 18 entries from the start: a match on this device alone (practice, the
    // tutorial's) gets no room information, and the bot manager writes each bot's seat into them all the same.

    /// <summary>1 where a bot sits.</summary>
    public int[] AI_Info = new int[SlotCount];
    public int[] AI_kill = new int[SlotCount];
    public int[] AI_Death = new int[SlotCount];
    public STATE_PLAYER[] SLOT_STATUS = new STATE_PLAYER[SlotCount];

    /// <summary>Everybody in the room, observers included, in order of arrival.</summary>
    public List<M_PLAYER> ListMPlayer { get; set; } = [];

    /// <summary>Whether the two sides play each other's roles in this match of bomb clear.</summary>
    public bool IsTeamConvert() => MODE == TYPE_ROOM.MODE_BOMBCLEAR && MODE_INFO == 1;

    /// <summary>The slot of a user or bot, or -1. In battle it follows the swap of sides.</summary>
    public int GetPlayerSlot(int uid, bool isBattlePlay) =>
        getPlayerSlotByBattleMode(Array.IndexOf(SLOT, uid), isBattlePlay);

    public int getPlayerSlotByBattleMode(int slot, bool isBattlePlay)
    {
        bool swaps =
            isBattlePlay && IsTeamConvert() && slot is >= 0 and < BattleSlots && slot % FirstBlueSlot < PeoplePerSide;
        return swaps ? (slot + FirstBlueSlot) % BattleSlots : slot;
    }

    public TYPE_TEAM GetTeam(int uid, bool isBattlePlay) =>
        uid < 0 || !IsTeamMode() ? TYPE_TEAM.FREE : GetTeamBySlot(GetPlayerSlot(uid, isBattlePlay));

    public TYPE_TEAM GetTeamBySlot(int slot) => GlobalFunction.GetTeamBySlotIndex(slot);

    /// <summary>The occupant's id, or 0.</summary>
    public int GetSlotPlayerId(int index) =>
        index >= 0 && index < SLOT.Length && SLOT[index] != Closed ? SLOT[index] : 0;

    public M_PLAYER? GetSlotPlayer(int slot) => GetSlotPlayerId(slot) is not 0 and var id ? GetPlayer(id) : null;

    public M_PLAYER? GetPlayer(int uid)
    {
        foreach (var player in ListMPlayer)
            if (player.ID == uid)
                return player;
        return null;
    }

    public bool AddPlayer(M_PLAYER player)
    {
        if (GetPlayer(player.ID) != null)
            return false;
        ListMPlayer.Add(player);
        return true;
    }

    /// <summary>The players in battle slots, in slot order: those of a slot value of 2 or more that are listed.</summary>
    public List<M_PLAYER> GetGamePlayers() =>
        [
            .. Enumerable
                .Range(0, BattleSlots)
                .Select(GetSlotPlayerId)
                .Where(id => id >= 2)
                .Select(GetPlayer)
                .OfType<M_PLAYER>(),
        ];

    public bool SlotFind(int uid) => uid != 0 && SLOT.Contains(uid);

    /// <summary>Whether the user sits in an observer seat of the current room, whichever record is asked.</summary>
    public bool isObserverSlot(int uid) => Array.IndexOf(DataManager.instance.room.SLOT, uid) >= BattleSlots;

    public int GetCountEmptyBattleSlot() => CountOpen(0, BattleSlots);

    public int GetCountEmptyObserverSlot() => CountOpen(BattleSlots, GlobalConst.MaxCountObserver);

    public int GetMaxNMembers() => SLOT.Count(value => value != Closed);

    public int GetCurNMembers() => SLOT.Count(value => value is not (Open or Closed));

    /// <summary>Whether the other side has room for the player to change teams.</summary>
    public bool IsEmptySlot(int uid) =>
        CountOpen(GetPlayerSlot(uid, true) < PeoplePerSide ? FirstBlueSlot : 0, PeoplePerSide) > 0;

    private int CountOpen(int first, int count) => SLOT.Skip(first).Take(count).Count(GlobalFunction.IsRoomSlotOpen);

    public STATE_PLAYER GetPlayerStatus(int slot) => GetSlotPlayer(slot)?.STATUS ?? STATE_PLAYER.OFF;

    public STATE_PLAYER GetPlayerStatusID(int uid) => GetPlayer(uid)?.STATUS ?? STATE_PLAYER.OFF;

    public bool SetPlayerStatus(STATE_PLAYER status, int slot) => SetStatus(GetSlotPlayer(slot), status);

    public bool SetPlayerStatusID(STATE_PLAYER status, int uid) => SetStatus(GetPlayer(uid), status);

    private static bool SetStatus(M_PLAYER? player, STATE_PLAYER status)
    {
        player?.STATUS = status;
        return player != null;
    }

    public int GetReadyPlayers() => GetGamePlayers().Count(player => player.STATUS == STATE_PLAYER.READY);

    public int GetReadyPlayers(TYPE_TEAM team) => Count(ListMPlayer, STATE_PLAYER.READY, team);

    public int GetCountTeamPlaying(TYPE_TEAM team) => Count(GetGamePlayers(), STATE_PLAYER.PLAY, team);

    public bool isExistPlayer() => GetGamePlayers().Exists(player => player.STATUS == STATE_PLAYER.PLAY);

    private int Count(List<M_PLAYER> players, STATE_PLAYER status, TYPE_TEAM team) =>
        players.Count(player => player.STATUS == status && GetTeam(player.ID, false) == team);
}
