namespace Zarn.Client.Battle.Rules;

/// <summary>The rules of a plain team match, which the other modes refine. <see cref="U_Game"/> drives it.</summary>
public partial class BattleModeBase
{
    private const float TimeSyncPeriod = 2.5f;

    private float untilTimeSync;
    private bool hasEnded;

    /// <summary>The seconds left to play.</summary>
    public float GetCurrentPlayTime { get; protected set; }

    /// <summary>Training has no clock, so there it is always paused.</summary>
    public bool IsPauseGamePlayTime
    {
        get => field || Room.MODE == TYPE_ROOM.TRAINING;
        set;
    }

    protected static U_Game Game => U_Game.instance;

    protected static M_ROOM Room => DataManager.instance.room;

    /// <summary>The match runs on this client alone, with no battle server to count or relay.</summary>
    protected static bool IsLocalRoom => Room.IsPlayedOnDevice();

    /// <summary>The clock follows the room's finish time instead of counting frames.</summary>
    protected virtual bool UsesRoomClock => false;

    public virtual void InitBattleMode()
    {
        Game.OnEvent(UIDefine.UIMsg.INGAME_CREATE_MAIN_PLAYER, true);
        StartClock();
        if (U_Game_Drill_Field.IsRange)
            U_Game_Drill_Field.instance.View(true);
    }

    public virtual void DestroyBattleMode()
    {
        hasEnded = true;
        AIStateManager.instance.ClearList();
        if (U_Game_Drill_Field.isActive())
            U_Game_Drill_Field.instance.View(false);
    }

    public virtual void OnUpdate(float delta)
    {
        if (hasEnded || IsPauseGamePlayTime || Game.CurBattleProcess == BattleProcess.End)
            return;

        RunClock(delta);
        if (GetCurrentPlayTime <= 0)
        {
            hasEnded = true;
            Game.OnEvent(UIDefine.UIMsg.INGAME_BATTLE_END, null);
        }
    }

    /// <summary>Sees every battle event first, and answers true for those that nobody else should get.</summary>
    public virtual bool OnEvent(UIDefine.UIMsg msg, object? obj)
    {
        if (msg != UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT)
            return false;
        if (obj is float time && float.IsFinite(time) && !UsesRoomClock)
            GetCurrentPlayTime = time;
        return true;
    }

    public virtual void BattleDataSync() => VoskNetworkManager.Inst.BattleDataSync();

    public virtual void SetModeOption(byte first, byte second) { }

    /// <summary>The tick of the timer that the mode has started on the battle scene.</summary>
    public virtual void InvokeRepeating() { }

    public virtual int MisstionTime() => 180;

    public virtual bool CanCreatePlayer(int id) => !Room.isObserverSlot(id);

    public virtual bool CanChat() => !IsLocalRoom && Room.MODE != TYPE_ROOM.TRAINING;

    public virtual bool IsRageUp() => Room.MODE == TYPE_ROOM.TEAM;

    public virtual bool IsRespawn() => true;

    public virtual float RespawnTime() => GlobalConst.RespawnTime;

    public virtual string RespawnMessage() => "";

    public virtual bool IsCashRespawn() => !Game.IsObserverSlot();

    public virtual bool IsNeedTxtMessageMode() => false;

    public virtual TweenStyle GetBloodEffectDead() => TweenStyle.Once;

    public virtual void SwapObserver(bool isObserver) =>
        Game.OnEvent(UIDefine.UIMsg.INGAME_CHANGE_OBSERVER, isObserver);

    public virtual void PlayerOnDead(PlayerCommon? player) { }

    public virtual void PlayerOnRespawn(PlayerCommon? player)
    {
        if (player?.GetCurWeaponData() is { } weapon)
            player.AnimMgr.PlayAnimByIdle(weapon.TYPE, weapon.ANI_IDLE, weapon.ANI);
    }

    protected void StartClock()
    {
        GetCurrentPlayTime = PlayedMode.PlayTime();
        untilTimeSync = TimeSyncPeriod;
        hasEnded = false;
    }

    /// <summary>Counts the clock down; the room master keeps the other clients' clocks in step with its own.</summary>
    protected void RunClock(float delta)
    {
        GetCurrentPlayTime = UsesRoomClock
            ? MathF.Min((float)Room.RemainFinishTime().TotalSeconds, PlayedMode.PlayTime())
            : GetCurrentPlayTime - delta;

        untilTimeSync -= delta;
        if (untilTimeSync > 0)
            return;
        untilTimeSync = TimeSyncPeriod;
        if (!IsLocalRoom && Room.IsMaster())
            TimeSync.BroadCast(GetCurrentPlayTime);
    }
}
