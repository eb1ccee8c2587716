namespace Zarn.Client.Battle.Results.Reports;

/// <summary>After a match: reports the player's record, counts up what it earned, and leads on to the next screen.</summary>
public sealed partial class U_Game_Result : Screen<U_Game_Result>
{
    /// <summary>A click that was meant for the match must not dismiss its result.</summary>
    private const float GuardSeconds = 1;

    /// <summary>Far enough from the stage's camera to be seen from the knees up, left of the figures.</summary>
    private static readonly Vector3 CharacterPlace = new(-0.3f, 0, 1.1f);

    private float delayTime;

    /// <summary>The experience before the last match, until the waiting room has checked it for a new rank; else -1.</summary>
    public static int PRE_EXP { get; set; } = -1;

    private static DataManager Data => DataManager.instance;

    private static IBattleStage Stage => BattleServices.Stage;

    private static IBattleBonusStage BonusStage => BattleServices.BonusStage;

    private static Entity? Character => Stage.LobbyCharacter;

    private bool HasJustOpened => Clock.UnscaledTime - delayTime < GuardSeconds;

    public void View(bool isView)
    {
        if (isView)
            Open();
        else if (!HasJustOpened)
            Close();
    }

    protected override void OnOpen() => ShowResult();

    protected override void OnClose()
    {
        PlaceCharacter(Stage.LobbyCharacterRoot, shown: true);
        U_Back.instance.DefaultBackGroundSize();
    }

    /// <summary>
    /// Closes the result, unless a run of defeats has earned a bonus stage, which is offered first and at once: the
    /// offer dismisses nothing, so it needs no guard against a click that was meant for the match.
    /// </summary>
    public void SetExit()
    {
        if (BonusStage.Offered)
            return;
        if (IsBonusStageDue)
            BonusStage.Offer();
        else if (!HasJustOpened)
            BattleServices.Exits.Back();
    }

    /// <summary>A run of defeats has earned the bonus stage, and it has not been offered yet.</summary>
    private bool IsBonusStageDue => !IsBonusMode() && DefeatCount.Reached();

    public override void btn_Exit() => SetExit();

    public override void UI_Exit()
    {
        // The back key pops without asking, and a screen that stays open has to stay on the stack.
        if (HasJustOpened)
        {
            StayOnStack();
            DrawStage();
            return;
        }
        Close();
        // The bonus stage's room has been asked for, and opens its waiting room when it is entered.
        if (BonusStage.Entering)
            return;
        if (PlayedMode.Info is { } mode)
            mode.ResultAfterPage();
        else
            OpenNextScreen(Data.room.MODE);
    }

    public bool IsBonusMode() => BonusStage.IsBonusStage;

    public void ClearBonusMode() => BonusStage.Clear();

    private static void PlaceCharacter(Entity parent, bool shown)
    {
        Character?.SetParent(parent);
        Character?.LocalPosition = Vector3.Zero;
        Character?.SetActive(shown);
    }

    private void ShowResult()
    {
        PRE_EXP = Data.player.RECORD.EXP;
        objExit.SetActive(false);
        objTouchClose.SetActive(false);
        screen.SetActive(false);
        obj_ClanPoint.SetActive(Data.player.IsClan() && TableManager.instance.IsClanPointShow(Data.room.MODE));
        ShowOutcome(U_Game.instance.record);

        U_Back.instance.View(false);
        var resultRoot = Stage.ShowResultStage();
        resultRoot.LocalPosition = CharacterPlace;
        PlaceCharacter(resultRoot, shown: false);
        Data.TypeReMatch = TYPE_REMATCH.GameResult;
        delayTime = Clock.UnscaledTime;
        DrawStage();
        Invoke(VisibleTouchText, GuardSeconds);
        if (U_Fade.instance.IsFading())
            U_Fade.instance.View(false);
        if (Scenes.Current != SceneNames.Empty)
            Scenes.Load(SceneNames.Empty);
        StopAllRoutines();
        StartRoutine(Sequence);
    }

    private void DrawStage() => Stage.Camera.DrawInside(GameUIManager.instance.GetUICamera(), Panel.Queue + 1);

    private void VisibleTouchText() => objTouchClose.SetActive(true);

    private void OpenNextScreen(TYPE_ROOM mode)
    {
        switch (mode)
        {
            case TYPE_ROOM.MODE_SINGLE when IsBonusMode():
                ClearBonusMode();
                BattleServices.Exits.ShowLobby();
                break;
            case TYPE_ROOM.TRAINING:
                BattleServices.Exits.ShowLobby();
                break;
            case TYPE_ROOM.MODE_CLAN_TEAM:
                LeaveClanMatch();
                break;
            case TYPE_ROOM.MODE_BOMBCLEAR
            or TYPE_ROOM.TEAM
            or TYPE_ROOM.MODE_SPEEDY
            or TYPE_ROOM.MODE_HARDPOINT
            or TYPE_ROOM.MODE_CHICKEN_PHOBIA
            or TYPE_ROOM.MODE_SINGLE
            or TYPE_ROOM.MODE_DEMOLITION
            or TYPE_ROOM.MODE_AI
            or TYPE_ROOM.MODE_EMBLEM
            or TYPE_ROOM.MODE_HEADSHOT:
                BattleServices.Exits.ShowRoom();
                break;
        }
    }

    private static void LeaveClanMatch()
    {
        LobbyQuestions.LeaveRoom();
        if (Data.clanParty.CLANPARTYINFO is not null)
        {
            BattleServices.Exits.ShowMatching();
            return;
        }
        Stage.Camera.Entity.SetActive(false);
        BattleServices.Exits.ShowQuickMatch();
    }
}
