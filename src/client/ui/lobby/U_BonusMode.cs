namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// The offer of a bonus stage after a run of defeats: alone against a stage's eight bots. The result screen shows it
/// in place of closing, and asks it afterwards whether the match that just ended was such a stage.
/// </summary>
public sealed partial class U_BonusMode : Screen<U_BonusMode>
{
    public const string DefeatCountKey = DefeatCount.Key;

    /// <summary>Leaving the battle session takes a moment; the new room is asked for after it.</summary>
    private const float MakeRoomDelay = 1;

    public T_SINGLEMODE? m_data { get; private set; }

    public bool IsStart { get; private set; }

    /// <summary>The bonus room has just been asked for, and the result screen is closing for it.</summary>
    public bool IsEntering { get; private set; }

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        DefeatCount.Reset();
        Init();
    }

    /// <summary>Draws one of the stages that the bonus row of the player's level enters.</summary>
    public void Init()
    {
        if (TableManager.instance.GetCurBonusMode() is not { } bonus)
        {
            btn_Exit();
            return;
        }
        var candidates = bonus.EnterStage.Where(id => id != 0).ToList();
        if (candidates.Count == 0)
        {
            m_data = null;
            return;
        }
        // Drawn once, before the search: a draw for each row compared could miss every stage.
        var drawn = Rng.Pick(candidates);
        m_data = TableManager.instance.singleMode.Find(row => row.ID == drawn);
    }

    public void OnClickBtnStart()
    {
        if (m_data is null)
            Init();
        if (m_data is null)
        {
            btn_Exit();
            return;
        }
        LobbyQuestions.LeaveRoom();
        Invoke(InvokeMakeRoom, MakeRoomDelay);
        U_Top.instance.btn_Exit();
        U_Back.instance.add_character.objCharacter.OrNull()?.SetActive(false);
    }

    public void InvokeMakeRoom()
    {
        if (m_data is not { } stage)
            return;
        U_SingleModeMapSelect.MakeStageRoom(stage, withParty: false);
        // Set first, or the closing result screen would take the match just left for the one to come and reopen
        // its waiting room. The room asked for opens its own.
        IsStart = true;
        IsEntering = true;
        U_Game_Result.instance.SetExit();
        IsEntering = false;
    }

    public override void btn_Exit()
    {
        U_Top.instance.btn_Exit();
        (m_data, IsStart) = (null, false);
    }

    public bool IsBonusMode() => m_data is not null && IsStart;

    public void Clear() => (m_data, IsStart) = (null, false);
}
