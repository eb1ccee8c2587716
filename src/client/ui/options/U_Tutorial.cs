namespace Zarn.Client.Ui.Options;

/// <summary>
/// The tutorial's overlay: it lies above the lobby, the rooms and the battle while a sequence runs and shows one step
/// at a time, with its text, a dimmed background, a ring on the button to press and the battle's target markers.
/// </summary>
public sealed partial class U_Tutorial : Screen<U_Tutorial>
{
    /// <summary>Where the bottom text sits when the step points at no button.</summary>
    private static readonly Vector2 BottomTextPlace = new(-351, -242);

    private const float BattleTextWidth = 640;
    private const float MenuTextWidth = 424;

    /// <summary>The shown step; null while no sequence runs.</summary>
    public T_TUTORIAL_STEP? m_TutorialStep { get; private set; }

    /// <summary>The weapons of the tutorial's loadout: primary, secondary and knife.</summary>
    public readonly int[] m_Weapon1 = [80011, 83011, 85011];

    /// <summary>The weapons that the own character is given again part-way through the first lesson.</summary>
    public readonly int[] m_Weapon2 = [80021, 83011, 85011];

    /// <summary>The target markers 1 to 3, taken from the map when play begins.</summary>
    public readonly Entity?[] m_CheckDistance = new Entity?[3];

    private Entity? touchTarget;

    /// <summary>The screen opened over the overlay, beneath which it keeps; null while none is.</summary>
    private Panel? coveredBy;

    protected override int InitialDepth => Depths.AboveHud + 10;

    private static TutorialManager Manager => TutorialManager.instance;
    private static M_ROOM Room => DataManager.instance.room;

    /// <summary>The marked button that the shown step points at, while it exists.</summary>
    private TutorialBtnIndex? PointedButton =>
        m_TutorialStep is { btnIndex: not 0 } step ? Manager.MarkedButton(step.btnIndex) : null;

    /// <summary>A step that a click or a key on the overlay itself ends.</summary>
    private bool EndsByTouch => m_TutorialStep is { btnIndex: 0, endType: T_TUTORIAL_STEP.EndType.touch };

    /// <summary>
    /// Whether the step wants the pointer and the keys for itself: it dims the battle, waits for a click, or asks
    /// whether to quit.
    /// </summary>
    public bool HoldsPointer =>
        Entity.ActiveSelf && (isAskingToQuit || EndsByTouch || m_TutorialStep is { background: 1 });

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isview) => Show(isview);

    protected override void OnOpen()
    {
        m_objPause.SetActive(true);
        StayAboveScreens();
    }

    protected override void OnClose()
    {
        StopChecks();
        ResetStep();
        m_TutorialStep = null;
        isAskingToQuit = false;
        // Built again from the inventory: refilling only the slots it holds would keep the tutorial's grenade.
        DataManager.instance.player.CurBattleEquipWeapons = null;
        SetTouchInput(true);
    }

    /// <summary>Shows a step, after undoing what the previous one left.</summary>
    public void SetTutorialItem(T_TUTORIAL_STEP item)
    {
        ResetStep();
        StayAboveScreens();
        SetButtonsByMap();
        m_TutorialStep = item;
        touchArea.Entity.SetActive(EndsByTouch);

        var dims = item.background == 1;
        m_BgObj.SetActive(dims);
        SetTouchInput(!dims);
        ShowText(item);

        if (item.FuncName != "0")
            RunStepFunction(item.FuncName);
        if (IsLastStep(item))
            FinishLesson();
        // A step function may have ended its step at once; what follows belongs to the step shown now.
        if (m_TutorialStep != item)
            return;

        if (PointedButton is { } marker)
        {
            marker.Init(item.endType == T_TUTORIAL_STEP.EndType.touch);
            marker.Lift();
            PlayFxTouch(marker.Entity);
            Restart(ref placement, co_SetTextAutoPosition(marker.Entity));
        }
        else if (item.btnIndex == 0)
            Restart(ref placement, co_KeepBottomText(item));

        if (item.btnIndex == 0 && item.endType == T_TUTORIAL_STEP.EndType.touch)
            PlayFxTouch(null);
        else if (item.endType == T_TUTORIAL_STEP.EndType.time)
            Invoke(SetNextStep, item.endValue);
    }

    public void SetNextStep() => Manager.SetNextStep();

    /// <summary>
    /// The stack numbers each screen above the highest one open, and a dialog of a high depth (an offer card) lifts
    /// all that follow, and the top bar, past the overlay's own depth; the overlay keeps above them, under the popups.
    /// </summary>
    private void StayAboveScreens()
    {
        coveredBy = OpenedOver();
        if (coveredBy is { } over)
        {
            // Beneath the dimmed backdrop too, which keeps one below the screen.
            Panel.Depth = over.Depth - 2;
            return;
        }
        var beneath = Math.Max(GameUIManager.instance.GetCurPanelDepthHigh(), U_Top.instance.Panel.Depth);
        Panel.Depth = Math.Clamp(beneath + 1, InitialDepth, Depths.Popup - 1);
    }

    /// <summary>
    /// The screen that the player has opened over the tutorial, which no step points into: the options, and in a match
    /// the controls' help and the scoreboard. It stands above the overlay's prompts and buttons while it is open.
    /// </summary>
    private static Panel? OpenedOver()
    {
        if (U_Option.isActive())
            return U_Option.instance.Panel;
        if (!U_Game.isActive())
            return null;
        if (U_Game_Aid.isActive())
            return U_Game_Aid.instance.Panel;
        return U_Game_TeamScore.isActive() ? U_Game_TeamScore.instance.Panel : null;
    }

    /// <summary>Follows such a screen as it opens, renumbers and closes.</summary>
    private void KeepBeneathOpenedScreens()
    {
        var over = OpenedOver();
        if (over != coveredBy || over is not null && Panel.Depth != over.Depth - 2)
            StayAboveScreens();
    }

    private static bool IsLastStep(T_TUTORIAL_STEP item) => Manager.curProgressList is [.., var last] && last == item;

    /// <summary>The first lesson has no clock: its match ends when its last step shows, and its end ends the sequence.</summary>
    private static void FinishLesson()
    {
        if (Room is { MODE: TYPE_ROOM.MODE_NEW_TUTORIAL, MAP: U_Game.FirstTutorialMap } && Game is { } game)
            (game.GetBattleMode as BattleModeTutorial)?.Finish();
    }

    /// <summary>A click on the overlay ends a step that points at no button and ends by a touch.</summary>
    public void OnClickBtnExit()
    {
        if (EndsByTouch && !isAskingToQuit)
            SetNextStep();
    }

    /// <summary>Shows the ring on a target while it is visible, or in the middle without one.</summary>
    public void PlayFxTouch(Entity? target)
    {
        touchTarget = target;
        fx_UI_touch.SetActive(target is null || target.ActiveInTree);
        if (target is null)
            fx_UI_touch.LocalPosition = Vector3.Zero;
        else
            Restart(ref parentCheck, co_StartCheckParentActive(target));
    }

    protected override void OnUpdate()
    {
        WatchQuitPopup();
        if (EndsByTouch && !isAskingToQuit && !U_Popup.isActive() && IsAdvanceKey())
            SetNextStep();
    }

    protected override void OnLateUpdate()
    {
        KeepBeneathOpenedScreens();
        FollowTouchTarget();
        CutHoleForButton();
        FollowMarker();
        PlaceWayOut();
    }

    private static bool IsAdvanceKey()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Space, Key.Enter])
            if (Inputs.Pressed(key))
            {
                Inputs.Consume(key);
                return true;
            }
        return false;
    }

    private void ResetStep()
    {
        fx_UI_touch.SetActive(false);
        touchTarget = null;
        CancelInvoke(SetNextStep);
        StopRoutine(parentCheck);
        foreach (var area in m_RectArea)
            area.SetActive(false);
        foreach (var marker in m_CheckDistance)
            marker.OrNull()?.SetActive(false);
        m_lbTestText.Entity.SetActive(false);
    }

    private void ShowText(T_TUTORIAL_STEP item)
    {
        var hasText = item.localText != "0";
        m_DescObj.SetActive(hasText);
        for (var i = 0; i < m_lbText.Length; i++)
        {
            var shown = hasText && i == (int)item.textPos;
            textBoxes[i].SetActive(shown);
            if (shown)
                m_lbText[i].Text = StepText.Of(item.localText);
        }
        m_ClickHint.SetActive(hasText && EndsByTouch);
        if (hasText && item.textPos == T_TUTORIAL_STEP.DescPos.CENTER)
            centreFade.Restart();
    }

    private void FollowTouchTarget()
    {
        if (touchTarget.OrNull() is not { } target || target.Get<Widget>() is not { } widget)
            return;
        fx_UI_touch.LocalPosition = widget.DrawnCenter.AsVector3();
        fx_UI_touch.Get<Widget>()!.Size = widget.Size + new Vector2(Space.M);
    }

    private void Restart(ref Routine? routine, IEnumerator steps)
    {
        StopRoutine(routine);
        routine = StartRoutine(steps);
    }
}
