/*
 * Turns the function name in a step row into a call. SetTutorialItem first sets the buttons by map
 * and stores the step in m_TutorialStep, then runs the named function, so functions that need a
 * distance, a kill count or a mode read it from that step's endValue. StartIngame has to run
 * before the arrow functions, because it fills m_CheckDistance from the map. The functions that
 * wait for something start a routine from the checks, and that routine moves the sequence on when
 * its condition is met.
 */
namespace Zarn.Client.Ui.Options;

/// <summary>The step functions that a step row names. Each copes with there being no battle, no map or no marker.</summary>
public sealed partial class U_Tutorial
{
    /// <summary>The bots' fixed points lie above the ground; they are let down onto it.</summary>
    private static readonly Vector3 BotDrop = new(0, -10, 0);

    private Dictionary<string, Action>? stepFunctions;

    private static U_Game? Game => U_Game.isActive() ? U_Game.instance : null;

    /// <summary>Whether the row names an existing step function; "0" names none.</summary>
    public bool IsStepFunction(string name) => name == "0" || StepFunctions.ContainsKey(name);

    /// <summary>
    /// Built on first use, since the delegates bind to this instance. The keys are the method names
    /// themselves, so renaming a method also changes the name that a step row must carry.
    /// </summary>
    private Dictionary<string, Action> StepFunctions =>
        stepFunctions ??= new()
        {
            [nameof(StartIngame)] = StartIngame,
            [nameof(SetWeapon1)] = SetWeapon1,
            [nameof(SetWeapon2)] = SetWeapon2,
            [nameof(SetShootTypeAuto)] = SetShootTypeAuto,
            [nameof(ShowArrow1)] = ShowArrow1,
            [nameof(StartCheckDistanceArrow1)] = StartCheckDistanceArrow1,
            [nameof(ShowArrow2)] = ShowArrow2,
            [nameof(ShowArrow3)] = ShowArrow3,
            [nameof(ShowLeftRectArea)] = ShowLeftRectArea,
            [nameof(ShowRightRectArea)] = ShowRightRectArea,
            [nameof(SetRespawnAI1)] = SetRespawnAI1,
            [nameof(SetRespawnAI2)] = SetRespawnAI2,
            [nameof(StartCheckKillScore)] = StartCheckKillScore,
            [nameof(StartCheckLoading)] = StartCheckLoading,
            [nameof(StartCheckMakeRoom)] = StartCheckMakeRoom,
            [nameof(StartCheckExitRoom)] = StartCheckExitRoom,
            [nameof(CancelMove)] = CancelMove,
            [nameof(EnableIngameOptionBtn)] = EnableIngameOptionBtn,
            [nameof(DisableIngameOptionBtn)] = DisableIngameOptionBtn,
            [nameof(EnableIngameShotTypeBtn)] = EnableIngameShotTypeBtn,
            [nameof(DisableIngameShotTypeBtn)] = DisableIngameShotTypeBtn,
            [nameof(EnableIngameThrowBtn)] = EnableIngameThrowBtn,
            [nameof(DisableIngameThrowBtn)] = DisableIngameThrowBtn,
            [nameof(EnableIngamePauseBtn)] = EnableIngamePauseBtn,
            [nameof(DisableIngamePauseBtn)] = DisableIngamePauseBtn,
        };

    /// <summary>
    /// A name without an entry, "0" included, does nothing here; IsStepFunction is what tells a
    /// valid row from a wrong one.
    /// </summary>
    private void RunStepFunction(string name) => StepFunctions.GetValueOrDefault(name)?.Invoke();

    public void StartIngame()
    {
        if (Map.instance is not { } map || Game is not { } game)
            return;
        // A map with fewer than three markers leaves the rest null: with two, index 2 is null and
        // ShowArrow3 returns early.
        for (var i = 0; i < m_CheckDistance.Length; i++)
            m_CheckDistance[i] = map.etc.ElementAtOrDefault(i);
        SetWeapon1();
        // On the first tutorial map SetButtonsByMap touches neither these two buttons nor the
        // throw button, so what is set here carries over to the lesson's later steps.
        game.m_Btn_Chat.Interactable = game.m_Btn_Pause.Interactable = false;
        DisableIngameOptionBtn();
        DisableIngameShotTypeBtn();
        DisableIngameThrowBtn();
        SetShootTypeAuto();
        game.MainPlayer.OrNull()?.SetInvincibleNoCancel(true, true);
        game.RefreshUIByObserver(false);
    }

    public void SetWeapon1()
    {
        var player = DataManager.instance.player;
        // Runs parallel to m_Weapon1: index 1 puts weapon 83011 into the SECOND slot.
        TYPE_SLOT[] slots = [TYPE_SLOT.PRIMARY, TYPE_SLOT.SECOND, TYPE_SLOT.KNIFE];
        for (var i = 0; i < slots.Length; i++)
            player.SetCurBattleEquipWeapon(slots[i], TableManager.instance.GetWeaponData(m_Weapon1[i]));
        // A copy, so that nothing the battle does to its loadout reaches the table.
        player.SetCurBattleEquipWeapon(TYPE_SLOT.THROW, TableManager.instance.getGrenade()?.getClone());
    }

    /// <summary>
    /// The shooting type is set even with no battle. The weapons go to the running character,
    /// whereas SetWeapon1 writes the player's battle loadout.
    /// </summary>
    public void SetWeapon2()
    {
        SetShootTypeAuto();
        if (Game is not { } game)
            return;
        game.btn_Weapon1();
        game.set_WeaponImage(0);
        game.MainPlayer.OrNull()?.AddCustomWeapon(m_Weapon2[0], m_Weapon2[1], m_Weapon2[2]);
        game.play_ui.ui_button.set_CountBullet();
    }

    public void SetShootTypeAuto()
    {
        U_Option.instance.UpdateShootingTypeUI(M_OPTION.TYPE_SHOOT.AUTO);
        Game?.play_ui.ui_button.RefreshShootUI();
    }

    public void ShowArrow1() => ShowMarker(0);

    /// <summary>
    /// Shows the marker again because ResetStep hides all markers at each step change. A null
    /// marker counts as reached, so the check then ends the step on its first pass.
    /// </summary>
    public void StartCheckDistanceArrow1()
    {
        ShowArrow1();
        StartTargetCheck(m_CheckDistance[0]);
    }

    public void ShowArrow2() => ShowAndCheck(1);

    public void ShowArrow3() => ShowAndCheck(2);

    public void ShowLeftRectArea() => ShowArea(0);

    public void ShowRightRectArea() => ShowArea(1);

    public void SetRespawnAI1()
    {
        // An empty bot list counts as all down, so the first call gets through. While a bot lives,
        // nothing is created and no kill check starts.
        if (!AreAllBotsDown() || Game is null)
            return;
        BotManager.instance.CreateBotPlayer();
        foreach (var bot in AIStateManager.instance.m_BotList)
            if (bot.OrNull()?.player.OrNull() is { } player)
            {
                player.SetInvincibleNoCancel(true, false);
                player.controller.Move(BotDrop);
            }
        StartCheckKillScore();
    }

    public void SetRespawnAI2()
    {
        if (!AreAllBotsDown() || Game is not { } game)
            return;
        foreach (var bot in AIStateManager.instance.m_BotList)
            if (bot.OrNull() is { player: { } player } alive && player.OrNull() is not null)
            {
                // The respawn comes before the move, because BotDrop is an offset from where the
                // bot stands.
                alive.RespawnDefault();
                player.controller.Move(BotDrop);
            }
        game.score.setClear();
        StartCheckKillScore();
    }

    /// <summary>
    /// The score is cleared before the check starts, or earlier kills would count: with an endValue
    /// of 3 the step ends once count_red climbs from 0 to 3. An endValue of 0, or no step, ends the
    /// wait at once.
    /// </summary>
    public void StartCheckKillScore()
    {
        if (Game is { } game)
        {
            game.score.setClear();
            game.top_ui.set_TeamScore();
            game.play_ui.SetKDA(0, 0, 0);
        }
        Restart(ref killCheck, co_StartCheckKillScore(m_TutorialStep?.endValue ?? 0));
    }

    /// <summary>
    /// An endValue of 1 waits for a battle whose loading screen has gone; any other value waits for
    /// the lobby.
    /// </summary>
    public void StartCheckLoading() => Restart(ref loadingCheck, co_StartCheckLoading(m_TutorialStep?.endValue == 1));

    public void StartCheckMakeRoom() => Restart(ref roomCheck, co_StartCheckMakeRoom());

    /// <summary>
    /// Once the room closes, a running battle leads to the next step and the quick room screen
    /// leads two steps back; with neither, the check keeps watching.
    /// </summary>
    public void StartCheckExitRoom() => Restart(ref exitRoomCheck, co_StartCheckExitRoom());

    public void CancelMove()
    {
        if (Game is not null)
            U_Game.JOYSTICK.touch_joystick.MoveRelease();
    }

    /// <summary>
    /// Also lets go of the joystick, so each step that reaches this through SetButtonsByMap
    /// interrupts a touch move.
    /// </summary>
    public void EnableIngameOptionBtn()
    {
        if (Game is not { } game)
            return;
        game.m_Btn_Option.Interactable = true;
        CancelMove();
    }

    public void DisableIngameOptionBtn() => Game?.m_Btn_Option.Interactable = false;

    public void EnableIngameShotTypeBtn() => SetShotTypeButton(true);

    public void DisableIngameShotTypeBtn() => SetShotTypeButton(false);

    public void EnableIngameThrowBtn() => Game?.play_ui.ui_button.btn_throw.Interactable = true;

    public void DisableIngameThrowBtn() => Game?.play_ui.ui_button.btn_throw.Interactable = false;

    public void EnableIngamePauseBtn() => SetPauseButtons(true);

    public void DisableIngamePauseBtn() => SetPauseButtons(false);

    /// <summary>Every step first sets the battle's buttons as its map's lesson wants them.</summary>
    private void SetButtonsByMap()
    {
        // A button that a case doesn't name keeps its state from earlier steps, such as the throw
        // button on both tutorial maps.
        switch (Room.MAP)
        {
            case U_Game.FirstTutorialMap:
                DisableIngameOptionBtn();
                DisableIngameShotTypeBtn();
                break;
            case U_Game.TutorialMatchMap:
                EnableIngameOptionBtn();
                EnableIngameShotTypeBtn();
                DisableIngamePauseBtn();
                break;
            default:
                EnableIngamePauseBtn();
                EnableIngameOptionBtn();
                EnableIngameShotTypeBtn();
                EnableIngameThrowBtn();
                break;
        }
    }

    private void SetShotTypeButton(bool isEnabled) => Game?.m_Btn_ShotType.Interactable = isEnabled;

    private void SetPauseButtons(bool isEnabled)
    {
        if (Game is not { } game)
            return;
        game.m_Btn_Pause.Interactable = game.m_Btn_Chat.Interactable = game.m_Btn_Help.Interactable = isEnabled;
    }

    private void ShowMarker(int index)
    {
        // With no map the comparison with null is false, so nothing is shown.
        if (Map.instance?.etc.Length > index)
            m_CheckDistance[index].OrNull()?.SetActive(true);
    }

    private void ShowAndCheck(int index)
    {
        // Without a marker at this index no check starts, so this call does not end the step.
        if (Map.instance is not { } map || map.etc.Length <= index)
            return;
        ShowMarker(index);
        StartTargetCheck(m_CheckDistance[index]);
    }

    private void ShowArea(int index)
    {
        for (var i = 0; i < m_RectArea.Length; i++)
            m_RectArea[i].SetActive(i == index);
    }

    /// <summary>
    /// A missing bot or player counts as down; only a present player whose Dead is false makes this
    /// false.
    /// </summary>
    private static bool AreAllBotsDown() =>
        AIStateManager.instance.m_BotList.TrueForAll(bot => bot.OrNull()?.player.OrNull() is not { info.Dead: false });
}
