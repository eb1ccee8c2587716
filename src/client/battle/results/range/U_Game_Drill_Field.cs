/*
 * Runs the range as a state machine in eGameState, which OnUpdate moves on frame by frame. In
 * IDLE, a repeating call to LoopLiveTargetPlayer raises and hides the targets that OnOpen created.
 * A confirmed GameStart leads through the countdown and the start text to StartTimeAttack; from
 * then on SetDead hands each kill to AfterKill, which raises the next target, or after the last
 * kill shows the clear text that UpdateResult follows. PractiseFreely and OnGameStart both begin
 * with ClearTheRange, which stops what the earlier mode left pending.
 */
namespace Zarn.Client.Battle.Results.Range;

/// <summary>The practice range: free practice on two targets, and a time attack on twenty.</summary>
public sealed partial class U_Game_Drill_Field : Screen<U_Game_Drill_Field>
{
    public const int MaxTargetPlayerCount = 20;
    public const float MAX_LINE_DISTANCE = 32;
    private const int MAX_TARGET_COUNT = 2;

    private static readonly Wait DownTime = Wait.Seconds(3.5f);

    /// <summary>
    /// Holds at most MAX_TARGET_COUNT targets, and fewer when a robot or its character data is
    /// missing. An inactive entity marks a target that is down and can be raised.
    /// </summary>
    private readonly List<PlayerTarget> arrayPlayerTarget = [];
    private TargetPlan plan = new();

    /// <summary>The kills of this run before the target that is up.</summary>
    private int timeAttackKillCount;

    private float timeAttackPlayTime;
    /// <summary>
    /// The target raised last, so that LoopLiveTargetPlayer can hide the other one, which has stood
    /// longer.
    /// </summary>
    private int liveIndex = -1;

    public enum TYPE_STATE
    {
        IDLE,
        START_NUM,
        START_TEXT,
        TIMEATTACKING,
        CLEAR_TEXT,
        TIMEATTACK_WAIT,
    }

    public TYPE_STATE eGameState { get; private set; }

    public static bool IsRange =>
        DataManager.instance.room is { MODE: TYPE_ROOM.TRAINING, MAP: GlobalConst.DrillFiledMapID };
    public static bool IsShowingResult => isActive() && instance.result.Entity.ActiveSelf;

    private static PlayerMain? myPlayer => U_Game.instance.MainPlayer.OrNull();
    private static TYPE_WEAPON WeaponType => myPlayer?.GetCurWeaponType() ?? TYPE_WEAPON.NONE;
    /// <summary>
    /// Cut off, not rounded: 12.3456 seconds give 12345. The bar, the comparison with the stored
    /// best and the stored record all use this figure.
    /// </summary>
    private int Milliseconds => (int)(timeAttackPlayTime * 1000);

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView) => Show(isView);

    protected override void OnClose() => Clear();

    protected override void OnOpen()
    {
        Clear();
        for (int i = 0; i < MAX_TARGET_COUNT; i++)
        {
            if (U_Game.instance.setCreateRobot() is not { } robot || robot.getCharacterData() is not { } row)
                continue;
            robot.Target.set(row.ID);
            robot.Target.SetCharacterData(row);
            arrayPlayerTarget.Add(robot.Target);
        }
        PractiseFreely(delay: 2, period: 4);
    }

    private void Clear()
    {
        CancelInvoke();
        arrayPlayerTarget.Clear();
        result.Clear();
    }

    public bool IsIdleState() => eGameState == TYPE_STATE.IDLE;

    public void GameStart()
    {
        if (IsIdleState())
            U_Popup.instance.View(
                ePopupKind.NORMAL_2,
                new PopupData(
                    "MSG_TITLE_NOTICE",
                    Localization.Format("GAMEPOPUPMSG01", MaxTargetPlayerCount),
                    OnGameStart,
                    null
                )
            );
    }

    public void GameEnd() =>
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("GAME_END_MSG01"), "OK", OnGameEnd);

    public void RestartFreeAttack() => PractiseFreely(delay: 1, period: 2);

    public void RetryTimeAttack()
    {
        // Has to come before GameStart, which ignores a call in any state but IDLE.
        eGameState = TYPE_STATE.IDLE;
        topInfo.SetVisible(true);
        topInfo.Clear();
        result.Clear();
        startText.Clear();
        GameStart();
    }

    public void SetDead(PlayerTarget target)
    {
        if (Entity.ActiveInTree)
            StartRoutine(AfterKill(target));
    }

    protected override void OnUpdate()
    {
        if (U_Input.IsRangeKeyPressed)
            (IsIdleState() ? topInfo.imgStart : topInfo.imgEnd).Click();
        // A run under way is play, however still the player stands while aiming.
        if (eGameState != TYPE_STATE.IDLE)
            U_Game.JOYSTICK.last_time = Clock.Time;
        switch (eGameState)
        {
            case TYPE_STATE.START_NUM when objStartNum.IsDone:
                objStartNum.Entity.SetActive(false);
                startText.SetVisible(true, bStart: true);
                eGameState = TYPE_STATE.START_TEXT;
                break;
            case TYPE_STATE.START_TEXT when startText.IsEndAniText():
                startText.Clear();
                StartTimeAttack();
                break;
            case TYPE_STATE.TIMEATTACKING:
                // The clock also runs while a killed target waits to be replaced, and stops as
                // soon as AfterKill sets CLEAR_TEXT.
                timeAttackPlayTime += Clock.Delta;
                topInfo.UpdateAttackTime(Milliseconds);
                break;
            case TYPE_STATE.CLEAR_TEXT when startText.IsEndAniText():
                // UpdateResult leaves CLEAR_TEXT at once, so the next frame does not ask for the
                // result again.
                UpdateResult();
                break;
        }
    }

    private void PractiseFreely(float delay, float period)
    {
        ClearTheRange(TYPE_STATE.IDLE);
        plan = new TargetPlan();
        topInfo.EndGame();
        InvokeRepeating(LoopLiveTargetPlayer, delay, period);
    }

    private void OnGameStart()
    {
        // The question may be answered after the range has closed.
        if (!Entity.ActiveInTree)
            return;
        ClearTheRange(TYPE_STATE.START_NUM);
        myPlayer?.btnReload();
        objStartNum.Entity.SetActive(true);
        topInfo.StartGame();
    }

    private void OnGameEnd()
    {
        if (Entity.ActiveInTree)
            RestartFreeAttack();
    }

    private void ClearTheRange(TYPE_STATE next)
    {
        eGameState = next;
        CancelInvoke(LoopLiveTargetPlayer);
        // Drops each AfterKill that is still waiting; it could otherwise hide a target that the
        // new mode has just raised, or count an old kill in a new run.
        StopAllRoutines();
        objStartNum.Entity.SetActive(false);
        startText.Clear();
        result.Clear();
        foreach (var target in arrayPlayerTarget)
            target.Entity.SetActive(false);
    }

    private void StartTimeAttack()
    {
        (timeAttackKillCount, timeAttackPlayTime) = (0, 0);
        plan.InitRandomLogic(WeaponType, MaxTargetPlayerCount);
        eGameState = TYPE_STATE.TIMEATTACKING;
        // ClearTheRange took the targets down before the countdown, so there is one free to raise
        // here.
        LiveTargetPlayer(plan.RunSpot(0, WeaponType));
    }

    private void LoopLiveTargetPlayer()
    {
        // With two targets and no kills, the first tick raises target 0, the second raises target
        // 1, and the third finds both up and hides 0, because liveIndex is 1. With a single target
        // that is up, index 1 does not exist and nothing happens.
        if (arrayPlayerTarget.Exists(target => !target.Entity.ActiveSelf))
            LiveTargetPlayer(plan.FreeSpot(WeaponType));
        else
            arrayPlayerTarget.ElementAtOrDefault(liveIndex == 0 ? 1 : 0)?.AutoHide();
    }

    /// <summary>Raises the first target that is down.</summary>
    private void LiveTargetPlayer(TargetSpot? spot)
    {
        int index = arrayPlayerTarget.FindIndex(target => !target.Entity.ActiveSelf);
        if (index < 0 || spot is not var (position, rotation, speed))
            return;
        var target = arrayPlayerTarget[liveIndex = index];
        target.Robot.setRespawnInfo(position, rotation);
        target.Clear();
        target.SetMove(speed != 0, position, speed, TargetPlan.lineMinSpeed, TargetPlan.lineReduceSpeed);
        // Activated last, so that the target appears already placed, reset and with its movement
        // set.
        target.Entity.SetActive(true);
    }

    private IEnumerator AfterKill(PlayerTarget target)
    {
        if (eGameState == TYPE_STATE.TIMEATTACKING)
        {
            // The field does not yet include this kill, hence the + 1. The twentieth kill finds 19
            // there and ends the run without waiting or raising another target.
            topInfo.UpdateKillCount(timeAttackKillCount + 1);
            if (timeAttackKillCount + 1 == MaxTargetPlayerCount)
            {
                eGameState = TYPE_STATE.CLEAR_TEXT;
                startText.SetVisible(true, bStart: false);
                yield break;
            }
        }
        yield return DownTime;
        target.Entity.SetActive(false);
        // Only now does the kill enter the field: after the first one it goes from 0 to 1, and
        // spot 1 is asked for. In free practice the target just goes down, and a later tick raises
        // it again.
        if (eGameState == TYPE_STATE.TIMEATTACKING)
            LiveTargetPlayer(plan.RunSpot(++timeAttackKillCount, WeaponType));
    }
}
