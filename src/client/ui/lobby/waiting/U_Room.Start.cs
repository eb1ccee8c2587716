namespace Zarn.Client.Ui.Lobby.Waiting;

// A match starts in steps, each on the server's next notice: the master puts the room into play, every
// ready client then asks to play, and a client that sees itself playing fades into the loading screen.
public sealed partial class U_Room
{
    private const int AutoStartSeconds = 3;
    private const int LoadingAllowanceSeconds = 5;
    private const int TrackedMatches = 10;

    /// <summary>Seconds in a row for which the automatic start, or the automatic ready, has been due.</summary>
    private int autoReadyTime;

    /// <summary>This client, as master, has put the room into play since it was opened.</summary>
    private bool m_isBattleStart;

    public void CheckBattleStart() => RoomRequests.SetOwnState(STATE_PLAYER.PLAY);

    public void BattleStart()
    {
        if (OWNER.STATUS != STATE_PLAYER.PLAY)
            return;
        if (!U_Fade.instance.IsPlaying())
        {
            CheckPVPGameCount();
            U_Fade.instance.View(true, FadeInDone);
            CancelInvoke(InvokeFadeOut);
        }
        LobbyQuestions.Tell(new UserStateNotify { UserState = UserState.Battle });
    }

    public void BattleStartObserver() => Invoke(BattleStart, 1);

    /// <summary>Pays for a run of the solo challenge, then enters the match.</summary>
    public void Get_SD_JOIN()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_SD_JOIN(
            (error, reply) =>
            {
                if (HttpManager.IsError("WWW_SD_JOIN", error, reply))
                {
                    set_Exit();
                    return;
                }
                SetRoomStatePlay();
            }
        );
    }

    private static void CheckPVPGameCount()
    {
        if (!GlobalFunction.IsPVPMode(Room.MODE))
            return;
        var key = GlobalFunction.SumGUID("PvPGameCount");
        var number = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, number);
        if (number <= TrackedMatches)
            MenuServices.Marketing.TrackEvent($"PvP_Game{number}", 0, true);
    }

    private void FadeInDone()
    {
        // The player may have left, or lost the connection, during the fade.
        if (m_currentItem is null && !Room.isClanMode(Room.MODE))
        {
            U_Fade.instance.View(false);
            return;
        }
        Close();
        U_Game_Loading.instance.View(true);
    }

    private void SetRoomStatePlay()
    {
        RoomRequests.SetOwnState(STATE_PLAYER.READY);
        SetRoomState(STATE_ROOM.PLAY, PlayedMode.PlayTime() + LoadingAllowanceSeconds);
        m_isBattleStart = true;
    }

    private static void SetRoomState(STATE_ROOM state, int seconds)
    {
        Room.STATE = state;
        Room.SetTimeFinishGame(seconds);
        RoomRequests.ChangeOptions(Room);
    }

    /// <summary>Ends a match that everybody has left.</summary>
    private void Update_CheckRoomState()
    {
        var isAbandoned =
            Room.STATE == STATE_ROOM.PLAY
            && Room.IsMaster()
            && !m_isBattleStart
            && OWNER.STATUS is not (STATE_PLAYER.READY or STATE_PLAYER.PLAY)
            && !Room.isExistPlayer();
        if (isAbandoned)
            SetRoomState(STATE_ROOM.READY, 0);
    }

    private bool checkBattleStart(bool isTooltip)
    {
        if (Room.isObserverSlot(OWNER.ID))
        {
            Toast.Say("ROOM_2");
            return false;
        }
        if (PlayedMode.Info is { } modeInfo)
            return modeInfo.IsEnablePlay();

        var hasOpponents = Room.MODE switch
        {
            TYPE_ROOM.MODE_AI => BotManager.instance.ListmPlayerBot.Count > 0,
            TYPE_ROOM.TEAM
            or TYPE_ROOM.MODE_BOMBCLEAR
            or TYPE_ROOM.MODE_SPEEDY
            or TYPE_ROOM.MODE_HARDPOINT
            or TYPE_ROOM.MODE_DEMOLITION
            or TYPE_ROOM.MODE_EMBLEM
            or TYPE_ROOM.MODE_HEADSHOT => IsManned(TYPE_TEAM.RED) && IsManned(TYPE_TEAM.BLUE),
            _ => true,
        };
        if (!hasOpponents && isTooltip)
            Toast.Say("TEAM_RULE");
        return hasOpponents;

        bool IsManned(TYPE_TEAM team) => Room.GetReadyPlayers(team) > 0 || Room.GetTeam(OWNER.ID, false) == team;
    }

    private void CheckAutoReady()
    {
        autoReadyTime++;
        if (Room.STATE != STATE_ROOM.READY || U_Event_RankUp.isActive() || U_Event_RankUpReward.isActive())
        {
            autoReadyTime = 0;
            return;
        }

        SetEnableButton(true);
        if (Room.IsMaster())
            CheckAutoStart();
        else if (Room.isObserverSlot(OWNER.ID) || is_Ready())
            autoReadyTime = 0;
        else if (autoReadyTime > AutoStartSeconds)
        {
            RoomRequests.SetOwnState(STATE_PLAYER.READY);
            autoReadyTime = 0;
        }
    }

    /// <summary>
    /// Counts down while every battle slot is closed or holds someone who is ready. With nobody at all to wait for,
    /// the count neither starts the room nor stops.
    /// </summary>
    private void CheckAutoStart()
    {
        var ready = 0;
        for (var slot = 0; slot < GlobalConst.MaxCountBattlePlayer; slot++)
        {
            var id = Room.SLOT[slot];
            if (GlobalFunction.IsRoomSlotClose(id) || id == OWNER.ID)
                continue;
            if (id == (int)STATE_ROOM_SLOT.OPEN)
            {
                autoReadyTime = 0;
                return;
            }
            if (Room.MODE == TYPE_ROOM.MODE_AI && BotManager.IsBotID(id))
                continue;
            if (Room.GetPlayerStatusID(id) != STATE_PLAYER.READY)
            {
                autoReadyTime = 0;
                return;
            }
            ready++;
        }
        if (ready < 1)
            return;
        if (!checkBattleStart(isTooltip: false))
        {
            autoReadyTime = 0;
            return;
        }

        SetEnableButton(false);
        if (autoReadyTime >= AutoStartSeconds)
            SetRoomStatePlay();
        else
        {
            U_Message.instance.View(Localization.Format("ROOM_AUTO_START", AutoStartSeconds - autoReadyTime));
            U_Room_MapSelect.instance.View(false);
        }
    }

    private void SetEnableButton(bool on)
    {
        if (on || Room.IsMaster())
            CurrentItem.SetCollider(on);
    }
}
