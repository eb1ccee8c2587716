namespace Zarn.Client.Battle.Rules.Bots;

/// <summary>The bots of the current room: their player records, which outlive a match, and their spawning.</summary>
public sealed partial class BotManager : ComponentSingleton<BotManager>
{
    public enum BOT_TYPE
    {
        NORMAL,
        PARTY,
        CUSTOM,
    }

    public const int BOT_ID = M_ROOM.FirstBotId;

    private const int TutorialBotMatchMap = 6;

    /// <summary>The bots' player records by room slot.</summary>
    public readonly SortedDictionary<int, M_PLAYER> ListmPlayerBot = [];
    public readonly List<PlayerCommon> ListPlayerCommonBot = [];

    private readonly Dictionary<int, T_AI_CHARACTER> aiBySlot = [];
    private bool isLoading;

    private static M_ROOM Room => DataManager.instance.room;

    public static bool IsBotID(int id) => id is > BOT_ID and < BOT_ID + 20;

    public bool IsBot(int slot) => ListmPlayerBot.ContainsKey(slot);

    public M_PLAYER? GetBot(int slot) => ListmPlayerBot.GetValueOrDefault(slot);

    public T_AI_CHARACTER? GetAIData(int slot) => aiBySlot.GetValueOrDefault(slot);

    public void RemoveBot(int slot)
    {
        ListmPlayerBot.Remove(slot);
        aiBySlot.Remove(slot);
    }

    /// <summary>Takes every bot out of the room and forgets it.</summary>
    public void ClearBotList()
    {
        Room.ListMPlayer.RemoveAll(player => IsBotID(player.ID));
        foreach (var slot in ListmPlayerBot.Keys.Where(slot => IsBotID(Room.SLOT[slot])))
            Room.SLOT[slot] = (int)STATE_ROOM_SLOT.OPEN;
        ListmPlayerBot.Clear();
        ListPlayerCommonBot.Clear();
        aiBySlot.Clear();
    }

    /// <summary>Whether the room's bots are spawned while its map loads.</summary>
    public bool IsCreateBot() =>
        Room.IsBotMode || Room is { MODE: TYPE_ROOM.MODE_NEW_TUTORIAL, MAP: TutorialBotMatchMap };

    public bool IsLoadingComplete() => !isLoading;

    /// <summary>Spawns the bots at once, replacing any that were spawned before.</summary>
    public void CreateBotPlayer()
    {
        foreach (var old in ListPlayerCommonBot)
        {
            U_Game.instance.ListPlayer.Remove(old);
            old.Entity.DestroyNow();
        }
        EnterRoom();
        foreach (var bot in ListmPlayerBot.Values)
            if (U_Game.instance.setCreateBotPlayer(bot) is { } player)
                ListPlayerCommonBot.Add(player);
    }

    /// <summary>Spawns the bots, one a frame.</summary>
    public IEnumerator CreateBotPlayerAsync()
    {
        isLoading = true;
        EnterRoom();
        foreach (var bot in ListmPlayerBot.Values.ToArray())
        {
            var spawn = this.StartCoroutine<PlayerCommon>(U_Game.instance.CreateBotPlayerAsync(bot));
            yield return null;
            if (spawn.Value is { } player)
                ListPlayerCommonBot.Add(player);
        }
        isLoading = false;
    }

    protected override void InitInAwake() => Entity.IsPersistent = true;

    private void EnterRoom()
    {
        AIStateManager.instance.ClearList();
        ListPlayerCommonBot.Clear();
        Room.ListMPlayer.RemoveAll(player => IsBotID(player.ID));
        foreach (var (slot, bot) in ListmPlayerBot)
        {
            Room.SLOT[slot] = bot.ID;
            Room.AI_Info[slot] = 1;
            bot.STATUS = STATE_PLAYER.PLAY;
            Room.AddPlayer(bot);
            Refit(aiBySlot[slot], bot);
        }

        // No seat button tells the server about a stage's bots, and it would strike unknown ones from the room.
        if (Room.MODE == TYPE_ROOM.MODE_SINGLE && Room.IsMaster())
            VoskNetworkManager.Inst.SendToBattle(
                new AiInfoNotify { AiInfos = Array.ConvertAll(Room.AI_Info, flag => (byte)flag) },
                null,
                true
            );
    }
}
