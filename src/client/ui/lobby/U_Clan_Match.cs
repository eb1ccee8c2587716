using System.Globalization;

namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// What every member of a clan party sees while the lobby server looks for an opposing party, and then the countdown
/// into the battle once one is found.
/// </summary>
public sealed partial class U_Clan_Match : Screen<U_Clan_Match>
{
    /// <summary>Seconds from the match found to the battle.</summary>
    public const float gameStartRemainTime = 5.5f;

    /// <summary>The longest search, in seconds.</summary>
    public const float MaxMatchTime = 1800.0f;

    /// <summary>Added to the mode's play time, for the countdown and the loading of the battle.</summary>
    private const int FinishMarginSeconds = 10;

    private float endTime;
    private bool isGameStart;
    private float matchTime;
    private bool isMatch = true;
    private bool isStartTime;
    private bool isCancelRequest;
    private int m_WaitCount = -1;
    private int shownSeconds = -1;

    private static M_ROOM Room => DataManager.instance.room;

    public bool GAMESTART => isGameStart;

    /// <summary>The seconds searched so far.</summary>
    public float MatchTime => matchTime;

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.DISPOSABLE;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen() => Init();

    public void Init()
    {
        (matchTime, endTime, shownSeconds, m_WaitCount) = (0, 0, -1, -1);
        (isMatch, isGameStart, isStartTime, isCancelRequest) = (true, false, false, false);
        txt_time.Text = TimeManager.getMatchTime(0);
        SetObjectVisible(obj_Matching);
    }

    /// <summary>An opposing party has been found: the countdown begins.</summary>
    public void SetEnd()
    {
        SetObjectVisible(obj_End);
        endTime = gameStartRemainTime;
        isMatch = false;
        isGameStart = true;
    }

    /// <summary>The room's master fixes when the match ends, once a search.</summary>
    public void SetFinishTime()
    {
        if (!Room.IsMaster() || Room.TickFinishGame > 0 || isStartTime)
            return;
        isStartTime = true;
        Room.SetTimeFinishGame(PlayedMode.PlayTime() + FinishMarginSeconds);
        LobbyQuestions.ChangeClanRoom(
            new ChangeRoomOptionNotify
            {
                RoomState = RoomStructConverter.GetRoomState(STATE_ROOM.PLAY),
                TickFinishGame = Room.TickFinishGame,
            }
        );
    }

    /// <summary>Goes into battle once the countdown is over and the room and the own seat are playing.</summary>
    public void GameStart()
    {
        if (endTime > 0)
            return;
        var player = DataManager.instance.player;
        if (
            Room.GetPlayer(player.ID) is not { } own
            || Room.STATE != STATE_ROOM.PLAY
            || own.STATUS != STATE_PLAYER.PLAY
        )
            return;
        View(false);
        U_Matching.instance.View(false);
        player.STATUS = STATE_PLAYER.PLAY;
        U_Room.instance.OWNER = player;
        U_Room.instance.BattleStart();
    }

    /// <param name="isCanCelRequest">The server already knows that the search is over.</param>
    public void Close(bool isCanCelRequest)
    {
        isCancelRequest = isCanCelRequest;
        U_Top.instance.btn_Exit();
    }

    /// <summary>The screen stays until the server's notice closes it.</summary>
    public void btn_Cancel() => SendCancel();

    /// <summary>Leaving the search, by the back key or the top bar, cancels it for the whole party.</summary>
    public override void UI_Exit()
    {
        Close();
        if (!isCancelRequest && !isGameStart)
            SendCancel();
    }

    public void SetObjectVisible(Entity view)
    {
        obj_Matching.SetActive(view == obj_Matching);
        obj_End.SetActive(view == obj_End);
    }

    protected override void OnUpdate()
    {
        MatchTimeCheck();
        GameStartCheck();
    }

    /// <summary>Gives up when the search has run too long. The lobby server keeps the same limit and ends its own search.</summary>
    public void MatchTimeCheck()
    {
        if (!isMatch || isGameStart)
            return;
        matchTime += Clock.Delta;
        var seconds = (int)MathF.Round(matchTime);
        if (seconds != shownSeconds)
            txt_time.Text = TimeManager.getMatchTime(shownSeconds = seconds);
        if (matchTime > MaxMatchTime)
        {
            Toast.Say("MATCH_FAIL");
            Close(true);
        }
    }

    public void GameStartCheck()
    {
        if (isMatch || !isGameStart)
            return;
        if (endTime > 0)
        {
            endTime -= Clock.Delta;
            var count = (int)MathF.Round(Math.Max(0, endTime), MidpointRounding.ToEven);
            if (count != m_WaitCount)
            {
                m_WaitCount = count;
                m_Animation.Restart();
                txt_WaitCount.Text = count.ToString(CultureInfo.InvariantCulture);
                txt_WaitCount.Entity.SetActive(true);
            }
        }
        if (endTime <= 0)
            GameStart();
    }

    private static void SendCancel() => LobbyQuestions.CancelPartyMatch();
}
