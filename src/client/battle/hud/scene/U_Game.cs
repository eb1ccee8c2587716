/*
 * Opens, starts, drives and ends a battle. View(true) runs init, which creates the mode, resets
 * the HUD and schedules BattleStart; that calls PlayStart, which also begins the later lives.
 * CurBattleProcess guards these steps: init sets Start, PlayStart moves it to Play outside
 * demolition, and EndBattle sets End, after which neither start method does anything. OnUpdate
 * ticks the mode and, while the own player takes part, that player's controls. View(false) runs
 * EndBattle, which drops the mode, so m_BattleMode is null between matches.
 */
namespace Zarn.Client.Battle.Hud.Scene;

/// <summary>
/// OnUpdate skips the own player's work in Start and End. BattleStart refuses End and Disconnect,
/// PlayStart refuses Play and End; Dead passes both, so a respawn can go ahead.
/// </summary>
public enum BattleProcess
{
    /// <summary>The scene is open and the start countdown runs.</summary>
    Start,
    Play,
    Dead,
    End,
    Disconnect,
}

/// <summary>
/// The battle scene. One instance serves every match of the run: it owns the mode, the players, the
/// score and the HUD. This file opens a match and drives it; each other concern has its own.
/// </summary>
public sealed partial class U_Game : Screen<U_Game>, IUIBase
{
    protected override Showing ShownAs => Showing.Overlay;

    /// <summary>
    /// Caps the wait before BattleStart, in seconds: with 12 seconds remaining, play still starts
    /// after 3.
    /// </summary>
    private const float LongestCountdown = 3;
    public const int FirstTutorialMap = 15;
    public const int TutorialMatchMap = 6;

    /// <summary>Seconds between two sends of the own state.</summary>
    private const float time_sync = 0.11f;

    public readonly GameScore score = new();
    public M_PLAY_RECORD record = new();
    public readonly FlagInfo battle = new();

    /// <summary>Counts down to the start of play, and after a death to the respawn.</summary>
    public readonly RemainTime RespawnTime = new();

    private BattleModeBase? m_BattleMode;
    /// <summary>
    /// The running setSyncPlayer, kept so that the next init can stop it before starting another.
    /// </summary>
    private Routine? sync;

    public static Joystick JOYSTICK => instance.play_ui.ui_button.joystick;

    public BattleProcess CurBattleProcess { get; set; }

    public BattleModeBase? GetBattleMode => m_BattleMode;

    /// <summary>When this client joined a running emblem, hard point or chicken match; otherwise 0.</summary>
    public float LastInTime { get; set; }

    private static M_ROOM Room => DataManager.instance.room;
    private static M_PLAYER Me => DataManager.instance.player;
    private static M_OPTION Option => DataManager.instance.option;
    private static bool IsDemolition => Room.MODE == TYPE_ROOM.MODE_DEMOLITION;
    private static bool IsChickenPhobia => Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA;

    /// <summary>Demolition opens the scene again for each round without closing it.</summary>
    public void View(bool isView)
    {
        if (!isView)
        {
            EndBattle();
            return;
        }
        Open();
        ClearStack();
        init();
        SetRecentUser();
        if (!IsObserverSlot())
            U_Fade.instance.View(false, null);
    }

    public void init()
    {
        CurBattleProcess = BattleProcess.Start;
        LastInTime = 0;
        f_boostRadar = 0;
        b_boostGrenade = false;
        bonusesDue = false;
        var mode = Room.MODE;

        // Has to come before SetScoreClear and SetUserRecord, which would otherwise reach the mode
        // of the round before, or none after EndBattle.
        CreateBattleMode(mode);
        top_ui.set(Room);
        OnEvent(UIDefine.UIMsg.INGAME_CREATE_UI, null);
        SwapObserver(IsObserverSlot());
        JOYSTICK.init();
        m_BattleMode?.SetScoreClear(score);
        m_BattleMode?.SetUserRecord(record);
        InitHud(mode);
        InitMenuButtons();

        btn_score.SetActive(mode != TYPE_ROOM.TRAINING);
        // Practice skips EnterMatch, so the countdown time is set here.
        if (mode == TYPE_ROOM.TRAINING)
        {
            RespawnTime.Remain = 0;
            // The practice range brings targets of its own.
            setCreateRobot()?.Entity.SetActive(!U_Game_Drill_Field.IsRange);
        }
        else
            EnterMatch(mode);

        // Damage dealt in the match or round before must not earn an assist in this one.
        assist_list.Clear();
        if (MainPlayer != null)
        {
            MainPlayer.p_cam.init();
            MainPlayer.p_cam.initEffect();
            // Overrides the call made earlier in init with IsObserverSlot(), once an own player
            // exists.
            SwapObserver(false);
        }
        Restart(ref sync, setSyncPlayer());
        BulletHit.setCreatePooling();
        ScheduleStart(mode);
    }

    public void CreateBattleMode(TYPE_ROOM type)
    {
        // Demolition keeps its mode object from round to round, as no EndBattle comes between
        // them; InitBattleMode still runs on it each time. This relies on EndBattle having cleared
        // the field after a match of another mode. A mode not named here gets the plain
        // BattleModeBase.
        m_BattleMode = type switch
        {
            TYPE_ROOM.MODE_BOMBCLEAR => new BattleModeBombClear(),
            TYPE_ROOM.MODE_HARDPOINT => new BattleModeHardPoint(),
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => new BattleModeChickenPhobia(),
            TYPE_ROOM.MODE_DEMOLITION => m_BattleMode ?? new BattleModeDemolition(),
            TYPE_ROOM.MODE_EMBLEM => new BattleModeEmblem(),
            TYPE_ROOM.MODE_NEW_TUTORIAL => new BattleModeTutorial(),
            _ => new BattleModeBase(),
        };
        m_BattleMode.InitBattleMode();
    }

    /// <summary>Whole seconds until play starts; not above 0 for a client that joins a running match.</summary>
    public int GetRemainGameStartTime()
    {
        if (Room.IsModePractice(false) || IsDemolition)
            return 0;
        int remaining = (int)Room.RemainFinishTime().TotalSeconds;
        int playTime = DataManager.instance.configData.PLAY_TIME;
        // The time to the finish includes the whole play time, so what exceeds it is the wait.
        // With a play time of 300, 305 seconds to the finish give 5, and 200 give -100 for a match
        // under way. A clan match with more than twice the play time left, such as 700, gives 1
        // instead of 400.
        return Room.MODE switch
        {
            TYPE_ROOM.MODE_EMBLEM => remaining - (int)emblem_ui.MISSION_TIME,
            TYPE_ROOM.MODE_HARDPOINT => remaining - (int)hardpoint_ui.MISSION_TIME,
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => remaining - (int)(m_BattleMode?.MisstionTime() ?? 0),
            TYPE_ROOM.MODE_CLAN_TEAM when remaining - playTime > playTime => 1,
            _ => remaining - playTime,
        };
    }

    public void BattleStart()
    {
        // Arrives through a delayed call or a callback, and the match may have ended or lost its
        // connection by then.
        if (CurBattleProcess is BattleProcess.End or BattleProcess.Disconnect)
            return;
        // Lifts the pause that ScheduleStart sets in the two single modes.
        m_BattleMode?.IsPauseGamePlayTime = false;
        if (!IsChickenPhobia && !IsDemolition)
            SoundMgr.Inst.PlaySound(SoundDefine.GetBattleStart, false);
        AIStateManager.instance.StartAI();
        if (IsChickenPhobia && !IsObserverSlot())
            StartRoutine(RepeatCheckBattleEnd());
        PlayStart(false);
    }

    /// <summary>Begins a life of the own player.</summary>
    public void PlayStart(bool _isRespawn)
    {
        // A second call within a life must stop here, since the boost screen below would charge
        // again for the picks.
        if (UIPlayer == null || CurBattleProcess is BattleProcess.Play or BattleProcess.End)
            return;
        Stop(ref ieCheckRespawn);
        effect_ui.ActiveBloodTween(false);
        U_Game_Respawn.instance.View(false);
        // Closes the picker and, with isGame set, charges the picked boosts for this life, except
        // in an observer slot.
        U_Game_Boost.instance.View(false, isGame: true);
        BattleServices.Options.ApplyButtonLayout(Option.BTN_DATA, play_ui.ui_button.btns);
        bonusesDue = true;
        InitPlayUI();
        play_ui.ui_button.init();
        if (_isRespawn)
            JOYSTICK.Reset();
        else
            JOYSTICK.init();
        play_ui.ui_team.SetActive(Room.IsTeamMode());
        if (!IsDemolition)
            CurBattleProcess = BattleProcess.Play;
    }

    protected override void OnUpdate()
    {
        // Ticks in each state and for observers too; the returns below hold back only the own
        // player's work.
        m_BattleMode?.OnUpdate(Clock.SmoothDelta);
        if (CurBattleProcess is BattleProcess.Start or BattleProcess.End || IsObserverSlot())
            return;
        // In demolition the observer view can be open without an observer slot, which the test
        // above would let through.
        if (IsDemolition && observer_ui.Entity.ActiveInTree)
            return;

        // These three also run while the own player is dead or missing. Auto shot and the radar
        // time wait for a living one, so the radar boost does not run down during death.
        set_DoubleTab();
        set_NoOperation();
        set_GreanadeRecharge();
        if (MainPlayer == null || MainPlayer.info.Dead)
            return;
        Update_AutoShot();
        // Keeps falling below 0, so its end has to be tested with a comparison and not for exactly
        // 0.
        f_boostRadar -= Clock.Delta;
    }

    protected override void OnLateUpdate()
    {
        if (IsDemolition)
            m_GameModeUI?.OnUpdate(Clock.SmoothDelta);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            UI_Exit();
    }

    private void EndBattle()
    {
        // Set first, so that a start arriving during the teardown is refused.
        CurBattleProcess = BattleProcess.End;
        m_BattleMode?.DestroyBattleMode();
        m_BattleMode = null;
        m_GameModeUI?.Terminate();
        m_GameModeUI = null;
        // Drops a BattleStart still waiting. Left alone, it could fire after the next init has set
        // Start again and begin that match too early.
        CancelInvoke();
        observer_ui.InitObserver(null);
        top_ui.setEnd();
        countdown.SetActive(false);
        m_Obj_DevMode?.SetActive(false);
        // Hiding stops the routines, so what they would have cleared at their end is cleared here.
        Close();
        EndAimTc();
        m_RotateTarget = null;
        U_Popup.instance.UnViewCheckPriority();
    }

    private void InitHud(TYPE_ROOM mode)
    {
        IsClickRunBtn = false;
        IsPressRunBtn = false;
        IsAutoRun = true;

        effect_ui.Init();
        play_ui.init(mode);
        uiHitReward.InitHitReward(true);
        battle.init();
        emblem_ui.init();
        hardpoint_ui.init();
        chicken_ui.init();
        JOYSTICK.touch_joystick.Enabled = true;
        ui_TargetInfo.Init(ListPlayer);
        BattleServices.Stage.Camera.SetActive(false);
    }

    /// <summary>The tutorial takes away the buttons that would lead out of its steps.</summary>
    private void InitMenuButtons()
    {
        // Both tutorial maps lock pause and chat; only FirstTutorialMap also locks options, help,
        // shot type and throwing. On another map the tutorial mode locks nothing.
        bool isTutorial =
            Room.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL && (Room.MAP is FirstTutorialMap or TutorialMatchMap);
        bool isFirstSteps = isTutorial && Room.MAP == FirstTutorialMap;
        menu.SetActive(true);
        m_Btn_Pause.Interactable = m_Btn_Chat.Interactable = !isTutorial;
        m_Btn_Option.Interactable = m_Btn_Help.Interactable = !isFirstSteps;
        m_Btn_ShotType.Interactable = play_ui.ui_button.btn_throw.Interactable = !isFirstSteps;
        if (isTutorial)
            Map.instance?.set();
    }

    private void EnterMatch(TYPE_ROOM mode)
    {
        U_Game_Boost.instance.View(false, false);
        // The own counts from before are dropped. Demolition opens the scene for each round, so
        // removing the entry there would lose them between rounds.
        if (!IsDemolition)
            removeScorePlayer(Me.ID);
        int seconds = GetRemainGameStartTime();
        RespawnTime.Remain = seconds;
        // Play is already due, so the others' scores have to be asked for. Demolition gets 0 each
        // time and thus asks in each round.
        if (seconds <= 0)
            AskForRunningScore(mode);
    }

    private void AskForRunningScore(TYPE_ROOM mode)
    {
        // Mode info, where there is any, takes over the request whatever the mode. A mode that
        // matches no branch asks for nothing.
        if (PlayedMode.Info is { } modeInfo)
            modeInfo.JoinBattleSyncInfo();
        else if (mode is TYPE_ROOM.MODE_EMBLEM or TYPE_ROOM.MODE_HARDPOINT or TYPE_ROOM.MODE_CHICKEN_PHOBIA)
        {
            RequestPlayerScore.Broadcast();
            LastInTime = Clock.Time;
        }
        else if (mode is TYPE_ROOM.TEAM or TYPE_ROOM.MODE_DEMOLITION or TYPE_ROOM.MODE_CLAN_TEAM)
        {
            // The server answers a kill of nobody by nobody with the whole record.
            LobbyQuestions.TellBattle(new KillNotify());
        }
    }

    private void ScheduleStart(TYPE_ROOM mode)
    {
        // The single modes have no timed start: the help screen gets BattleStart as its callback,
        // and the play time stands still until that runs.
        if (mode is TYPE_ROOM.MODE_SINGLE or TYPE_ROOM.MODE_TRAINING_SINGLE)
        {
            m_BattleMode?.IsPauseGamePlayTime = true;
            U_RandomHelp.instance.View(true, BattleStart);
            return;
        }
        int seconds = GetRemainGameStartTime();
        // 2 seconds wait 2, 12 wait 3 and 0 wait none; a match under way, at -100, starts after
        // 0.1.
        float delay = seconds < 0 ? 0.1f : MathF.Min(seconds, LongestCountdown);
        Invoke(BattleStart, delay);
        // Chicken phobia counts down on its own selection screen; practice and demolition rounds start at once.
        if (delay >= 1 && !IsChickenPhobia)
            countdown.Run(delay);
        else if (!IsChickenPhobia && !IsDemolition && !Room.IsModePractice(false))
            countdown.Run(delay, counts: false);
    }

    /// <summary>
    /// Sends once straight away and then after each wait. It has no end of its own: Restart stops
    /// it at the next init, and closing the screen stops it with the other routines.
    /// </summary>
    private IEnumerator setSyncPlayer()
    {
        while (true)
        {
            m_BattleMode?.BattleDataSync();
            yield return GlobalYielders.Get(time_sync);
        }
    }

    /// <summary>
    /// The old routine is stopped first. Otherwise a second init without a close, as in demolition,
    /// would leave two running and send twice as often.
    /// </summary>
    private void Restart(ref Routine? routine, IEnumerator steps)
    {
        Stop(ref routine);
        routine = StartRoutine(steps);
    }

    /// <summary>
    /// On the first match the field is still null and goes to StopRoutine as null. Clearing it
    /// afterwards keeps a stopped routine from being held.
    /// </summary>
    private void Stop(ref Routine? routine)
    {
        StopRoutine(routine);
        routine = null;
    }
}
