namespace Zarn.Client.Ui.Options;

/// <summary>
/// Leads a new player through the four sequences of the tutorial: offers the first unfinished one, moves from step to
/// step, and records each sequence as complete, once, in the player's record and on the server.
/// </summary>
public partial class TutorialManager : ComponentSingleton<TutorialManager>
{
    public const int SequenceCount = 4;
    public const int AllComplete = (1 << SequenceCount) - 1;

    /// <summary>The team-match sequence, which starts from the mode select.</summary>
    public const int TeamSequence = 2;

    /// <summary>The map of the first team room that a newcomer masters after the team-match sequence.</summary>
    public const int FirstTeamMap = 3;

    /// <summary>Tutorial button id to the marked button; a later marker of an id replaces the earlier one.</summary>
    public readonly Dictionary<int, TutorialBtnIndex> btnList = [];

    /// <summary>The steps of the selected sequence; empty while none is selected.</summary>
    public List<T_TUTORIAL_STEP> curProgressList = [];

    public bool IsStartState;
    public int curProgressSequence;
    public int curProgressStep;

    /// <summary>The map for the first team match after the tutorial, or 0.</summary>
    public int teamDeathMatch;

    /// <summary>Whether the offer popup is up, so that its dismissal can be told from its OK.</summary>
    private bool isOffering;

    /// <summary>Whether a sequence is selected; the closing sequence is selected without any steps.</summary>
    private bool isSelected;

    private bool isOfferDue;

    /// <summary>Whether an offer waits for the lobby to be uncovered.</summary>
    public bool IsOfferDue => isOfferDue;

    /// <summary>A player who waved the offer away is not asked again until the next launch.</summary>
    private bool isOfferDismissed;

    /// <summary>Set while the quit popup's OK tears the sequence down, when no step may advance.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Bit s set: sequence s is complete. It lives in the player's record, which the server keeps.</summary>
    public int completeFlag
    {
        get => DataManager.instance.player.RECORD.TUTORIAL;
        set => DataManager.instance.player.RECORD.TUTORIAL = value;
    }

    /// <summary>The step shown now, or null.</summary>
    public T_TUTORIAL_STEP? CurrentStep =>
        IsStartState && curProgressStep < curProgressList.Count ? curProgressList[curProgressStep] : null;

    public bool IsProgress() => curProgressList.Count > 0;

    public bool IsEndTutorial() => completeFlag == AllComplete;

    public bool IsTutorialTeamDeathMatch() => IsProgress() && curProgressSequence == TeamSequence;

    /// <summary>Offers the first unfinished sequence; true when one is offered or already running.</summary>
    public bool IsStartTutorial()
    {
        // The title, a fade or the days in a row may still cover a lobby that has just opened; the offer waits.
        isOfferDue = IsLobbyCovered;
        if (U_Popup.isActive() || isOfferDue)
            return false;
        if (IsStartState)
            return true;
        var sequence = FirstUnfinished();
        if (isOfferDismissed)
            return false;
        if (sequence < 0)
            return false;

        (curProgressSequence, curProgressList, isSelected) = (sequence, StepsOf(sequence), true);
        if (curProgressList.Count == 0)
        {
            if (sequence == SequenceCount - 1)
                Offer(sequence, OnClickBtnSkip);
            else
                Deselect();
            return false;
        }
        if (sequence < SequenceCount - 1)
            Offer(sequence, OnClickBtnStart);
        return true;
    }

    /// <summary>The offer's OK.</summary>
    public void OnClickBtnStart()
    {
        isOffering = false;
        var sequence = curProgressSequence;
        TrackStart(sequence);
        curProgressList = StepsOf(sequence);
        if (sequence == TeamSequence)
            U_Lobby.instance.btn_Start();
        else
            U_RoomMake_Quick.instance.OnClickMode(
                TYPE_ROOM.MODE_NEW_TUTORIAL,
                sequence == 1 ? U_RoomMake_Quick.BotMatchTitle : U_RoomMake_Quick.CourseTitle
            );
        StartTutorialSequence(sequence, 0);
    }

    /// <summary>The closing popup's OK.</summary>
    public void OnClickBtnSkip()
    {
        isOffering = false;
        EndSequence();
    }

    public void StartTutorialSequence(int sequence, int startStep)
    {
        var steps = StepsOf(sequence);
        if (steps.Count == 0)
            return;
        (curProgressList, curProgressSequence, isSelected) = (steps, sequence, true);
        curProgressStep = Math.Clamp(startStep, 0, steps.Count - 1);
        IsStartState = true;
        U_Tutorial.instance.View(true);
        U_Tutorial.instance.SetTutorialItem(steps[curProgressStep]);
    }

    /// <summary>Ends the shown step and shows the next, or ends the sequence after its last step.</summary>
    public void SetNextStep()
    {
        if (!IsStartState || !IsProgress() || IsQuitting)
            return;
        RestoreShownButton();
        if (curProgressStep >= curProgressList.Count - 1)
        {
            EndSequence();
            return;
        }
        curProgressStep++;
        U_Tutorial.instance.SetTutorialItem(curProgressList[curProgressStep]);
    }

    public void SetBackStep(int nBackStep)
    {
        if (!IsStartState || !IsProgress() || IsQuitting)
            return;
        RestoreShownButton();
        if (curProgressStep < nBackStep)
            return;
        curProgressStep -= nBackStep;
        U_Tutorial.instance.SetTutorialItem(curProgressList[curProgressStep]);
    }

    /// <summary>The quit popup's OK begins tearing down; the sequence then ends once, by <see cref="EndSequence"/>.</summary>
    public void BeginQuit() => IsQuitting = IsProgress();

    /// <summary>Ends the selected sequence and records it as complete, the first time only.</summary>
    public void EndSequence()
    {
        IsQuitting = false;
        isOffering = false;
        if (!isSelected)
            return;
        isSelected = false;
        var sequence = curProgressSequence;
        BotManager.instance.ClearBotList();
        AIStateManager.instance.ClearList();
        TrackEnd(sequence);
        U_Tutorial.instance.View(false);
        curProgressList = [];
        foreach (var marker in btnList.Values)
            marker.OrNull()?.BtnCancel();
        IsStartState = false;
        curProgressStep = 0;

        var bit = 1 << sequence;
        if (sequence == TeamSequence && (completeFlag & bit) == 0)
            teamDeathMatch = FirstTeamMap;
        if ((completeFlag & bit) == 0)
        {
            completeFlag |= bit;
            if (sequence == SequenceCount - 1)
                U_ContinueAttend.View();
            HttpManager.WWW_TutorialComplete(completeFlag, sequence + 1, EndSequenceRes);
        }
        curProgressSequence = 0;
    }

    public void EndSequenceRes(M_ERROR? err, TutorialDone? done)
    {
        if (err is null && U_Lobby.isActive())
            IsStartTutorial();
    }

    /// <summary>Marks a button with a tutorial button id.</summary>
    public TutorialBtnIndex CreateTutorialBtnIndex(Entity button, int index)
    {
        var marker = button.Get<TutorialBtnIndex>() ?? button.Add<TutorialBtnIndex>();
        marker.index = index;
        marker.Init(true);
        return marker;
    }

    public void AddBtnIndex(TutorialBtnIndex marker) => btnList[marker.index] = marker;

    /// <summary>The marked button of an id, while it still exists.</summary>
    public TutorialBtnIndex? MarkedButton(int index) =>
        index != 0 && btnList.GetValueOrDefault(index) is { IsDestroyed: false } marker ? marker : null;

    protected override void InitInAwake() => Entity.IsPersistent = true;

    // The offer has no cancel button; the back key dismisses it, and a dismissed offer leaves nothing selected.
    protected override void OnUpdate()
    {
        if (isOfferDue && !IsLobbyCovered && U_Lobby.isActive())
            IsStartTutorial();
        if (!isOffering || U_Popup.isActive())
            return;
        isOffering = false;
        if (IsStartState)
            return;
        Deselect();
        isOfferDismissed = true;
    }

    private void Deselect() => (curProgressList, curProgressSequence, isSelected) = ([], 0, false);

    // One greeting at a time: the days in a row, when they are shown, come first.
    private static bool IsLobbyCovered =>
        MenuServices.Root.TitleShown || U_Fade.instance.IsFading() || U_ContinueAttend.isActive();

    private void Offer(int sequence, DefaultDelegate onOk)
    {
        var stage = sequence + 1;
        U_Popup.instance.Confirm(
            $"Tuto_Name_Stage{stage}_1",
            Localization.Get($"Tuto_Text_Stage{stage}_1"),
            "OK",
            onOk,
            priority: 0,
            isBlockBackKey: false
        );
        isOffering = true;
    }

    private int FirstUnfinished()
    {
        for (var sequence = 0; sequence < SequenceCount; sequence++)
            if ((completeFlag & (1 << sequence)) == 0)
                return sequence;
        return -1;
    }

    private static List<T_TUTORIAL_STEP> StepsOf(int sequence) =>
        TableManager.instance.tutorialList.FindAll(step => step.group == sequence);

    private void RestoreShownButton()
    {
        if (CurrentStep is { btnIndex: not 0 } step)
            MarkedButton(step.btnIndex)?.SetDefault();
    }

    private static void TrackStart(int sequence)
    {
        var offerwall = MenuServices.Marketing;
        if (sequence == TeamSequence)
            offerwall.TrackEvent(GlobalConst.KeyOfferwallTutorialTDMStart, 0, true);
        else if (sequence == 1)
            offerwall.TrackEvent(GlobalConst.KeyOfferwallTutorialAIStart, 0, true);
        else if (sequence == 0)
        {
            offerwall.TrackEvent(GlobalConst.KeyOfferwallTutorialStart, 0, true);
            MenuServices.Marketing.TrackEvent(eAttributionEvent.TutorialStart, true, 0);
        }
    }

    private static void TrackEnd(int sequence)
    {
        if (sequence == TeamSequence)
            MenuServices.Marketing.TrackEvent(eAttributionEvent.TutorialComplete, true, 0);
        else if (sequence == 1)
            MenuServices.Marketing.TrackEvent(GlobalConst.KeyOfferwallTutorialAIEnd, 0, true);
        else if (sequence == 0)
            MenuServices.Marketing.TrackEvent(GlobalConst.KeyOfferwallTutorialEnd, 0, true);
    }
}
