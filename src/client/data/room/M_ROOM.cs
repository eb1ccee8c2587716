namespace Zarn.Client.Data.Room;

/// <summary>A game room: its options, who sits where, and the clock of its match.</summary>
public partial class M_ROOM
{
    /// <summary>The id of the battle server that hosts the room.</summary>
    public int CHANNEL;
    public int NO;
    public int BATTLE_INDEX;
    public int MASTER;
    public TYPE_LIMITED_LEVEL LIMIT_LEVEL;
    public int PASSWORD;
    public string[] CLAN_NAME = ["", ""];

    // Both are raised before the change is stored, so that a handler can still read the old value.
    public Action<int>? OnChangeMapID;
    public Action<int>? OnChangeModeInfo;

    public DateTime dateTimeStartGame = Clock.UtcNow;
    public DateTime dateTimeFinishGame = Clock.UtcNow;

    public TYPE_ROOM MODE { get; set; }
    public STATE_ROOM STATE { get; set; }

    public int MAP
    {
        get;
        set
        {
            if (field != value)
                OnChangeMapID?.Invoke(value);
            field = value;
        }
    }

    /// <summary>The mode's variant: the bots' level, a single-player stage, or 1 to swap sides in bomb clear.</summary>
    public int MODE_INFO
    {
        get;
        set
        {
            if (field != value)
                OnChangeModeInfo?.Invoke(value);
            field = value;
        }
    } = 1;

    public long TickFinishGame
    {
        get;
        set
        {
            dateTimeFinishGame = new DateTime(value);
            field = value;
        }
    }

    public bool IsBotMode => MODE is TYPE_ROOM.MODE_SINGLE or TYPE_ROOM.MODE_TRAINING_SINGLE or TYPE_ROOM.MODE_AI;

    public bool IsTeamMode() => MODE is not (TYPE_ROOM.TRAINING or TYPE_ROOM.NONE or TYPE_ROOM.MODE_CHICKEN_PHOBIA);

    public bool isClanMode(TYPE_ROOM mode) => mode == TYPE_ROOM.MODE_CLAN_TEAM;

    public bool IsModePractice(bool IgnoreTutorial) =>
        MODE == TYPE_ROOM.TRAINING
        || (MODE == TYPE_ROOM.MODE_NEW_TUTORIAL && (!IgnoreTutorial || GameServices.Navigation.TutorialStep == 0));

    public bool IsApplyInvenWeapon() => !IsPlayedOnDevice();

    /// <summary>The tutorial's course and the practice match are built and played on this device, with no battle server.</summary>
    public bool IsPlayedOnDevice() => MODE is TYPE_ROOM.MODE_NEW_TUTORIAL or TYPE_ROOM.MODE_TRAINING_SINGLE;

    public bool IsMaster() => DataManager.instance.IsMyPlayerID(MASTER);

    public bool IsPassWord() => PASSWORD != 0;

    public void SetPassword(int password) => PASSWORD = password;

    public void SetPassword(string text) => PASSWORD = (int)NumberText.Read(text);

    public bool ComparePassWord(int password) => PASSWORD == password;

    public bool ComparePassWord(string text) => NumberText.TryRead(text, out long password) && PASSWORD == password;

    public bool EnableJoinSlot() => STATE != STATE_ROOM.PLAY_LIMIT && SLOT.Contains(Open);

    public bool EnableJoinClanBattle(M_PLAYER player) => !isClanMode(MODE) || player.IsClan();

    /// <summary>Why the player cannot join; empty when they can.</summary>
    public string EanbleJoin(M_PLAYER player) =>
        !EnableJoinSlot() ? Localization.Get("ERROR_SLOT")
        : !EnableJoinClanBattle(player) ? Localization.Get("ERROR_CLAN")
        : "";

    public string getName() => GlobalFunction.GetRoomName(CHANNEL, NO);

    public string getChannel() => GlobalFunction.GetRoomChannelName(CHANNEL);

    /// <summary>The text key of the mode's name.</summary>
    public string GetMode() => $"TYPE_ROOM_{MODE}";

    /// <summary>A copy that shares the slots, the players and the callbacks.</summary>
    public M_ROOM getRoom() => (M_ROOM)MemberwiseClone();

    /// <summary>Starts the match clock now, to run for that many seconds.</summary>
    public void SetTimeFinishGame(int addTime)
    {
        dateTimeStartGame = TimeManager.instance.CurDateTime();
        TickFinishGame = dateTimeStartGame.AddSeconds(addTime).Ticks;
    }

    public TimeSpan GamePlayTime() => TimeManager.instance.CurDateTime() - dateTimeStartGame;

    public TimeSpan RemainFinishTime() => dateTimeFinishGame - TimeManager.instance.CurDateTime();
}
