namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>Seconds for which the final score stays up.</summary>
    private const float FinalScoreTime = 3;

    private static bool IsClanMatch => Room.MODE == TYPE_ROOM.MODE_CLAN_TEAM;
    private static bool IsPracticeMatch => Room.MODE == TYPE_ROOM.MODE_TRAINING_SINGLE;
    private static bool IsInTutorial => BattleServices.Tutorial.InProgress;
    private static bool HasSides => Room.IsTeamMode() || IsChickenPhobia;

    /// <summary>The room's match that this client last saw end.</summary>
    private static int? endedMatch;

    /// <summary>Ends the match on this client, once. The clock, the mode and any other client can ask for it.</summary>
    public void BattleEnd()
    {
        if (CurBattleProcess is BattleProcess.End or BattleProcess.Disconnect || !Entity.ActiveInTree)
            return;
        CurBattleProcess = BattleProcess.End;
        ReportEnd();

        U_Popup.instance.UnViewCheckPriority();
        Stop_HitMessage();
        play_ui.SetActive(false);
        uiHitReward.SetActive(false);
        top_ui.setEnd();
        HideModePanels();
        set_PlayerStop();
        U_Game_Boost.instance.View(false, false);
        U_Game_Respawn.instance.View(false);
        // Off the stack too, or the options would come back from under the waiting room.
        CloseEveryScreen();
        BattleServices.Chat.View(false);
        menu.SetActive(false);
        effect_ui.ActiveBloodTween(false);
        countdown.SetActive(false);

        bool isUnranked = Room.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL || IsPracticeMatch;
        if (!HasSides || isUnranked || (IsDemolition && MainPlayer == null))
            RespawnTime.Remain = 0;
        else
            setGameScore(true, true);
        Invoke(FadeIn, FinalScoreTime);
    }

    public void set_PlayerStop()
    {
        JOYSTICK.Reset();
        if (MainPlayer is not { } player)
            return;
        player.AnimMgr.ApplyMovePosX(0);
        player.AnimMgr.ApplyMovePosY(0);
        player.IsShot = false;
        player.info.init();
        player.SetInvincible(true);
    }

    /// <param name="_flag">Whether to show the scoreboard.</param>
    /// <param name="_flag2">Whether it shows the match's result.</param>
    public void setGameScore(bool _flag, bool _flag2)
    {
        if (Room.MODE is TYPE_ROOM.NONE or TYPE_ROOM.TRAINING)
            return;
        bool isBanner = Room.MODE == TYPE_ROOM.MODE_BOMBCLEAR && CurBattleProcess == BattleProcess.End;
        if (isBanner)
            U_Game_TeamResult.instance.View(_flag, false);
        U_Game_TeamScore.instance.View(_flag && !isBanner, _flag2);
    }

    public void FadeIn() => U_Fade.instance.View(true, ExitBattle);

    /// <summary>Tears a finished battle down and opens whatever follows it.</summary>
    public void ExitBattle()
    {
        // The banner's button, a lost connection or the player's own exit may have come before the fade's end.
        if (!Entity.ActiveInTree)
            return;
        set_End();
        if (IsObserverSlot() && !IsClanMatch)
            BattleServices.Exits.ShowRoom();
        else if (IsObserverSlot())
            BattleServices.Exits.ShowLobby();
        else if (IsPracticeMatch)
            ReturnToLibrary();
        else if (SoloChallengeRun.IsActive && Room.MODE == TYPE_ROOM.MODE_AI)
        {
            // The run's score is reported over the room, which its exit leaves.
            U_Fade.instance.View(false);
            BattleServices.Exits.ShowRoom();
            U_Game_PersonalResult.instance.View(true);
        }
        else if (IsChickenPhobia || (Room.IsTeamMode() && !IsInTutorial))
            U_Game_Result.instance.View(true);
        else
        {
            if (IsInTutorial)
                BattleServices.Tutorial.NextStep();
            // The tutorial's team match hands over to the lobby, which has no seat in a room: a seat kept would go on
            // hearing its room, and tell the next match this room's score.
            if (!Room.IsPlayedOnDevice() && Room.IsTeamMode())
                LeaveBattleRoom();
            BattleServices.Exits.ShowLobby();
        }
    }

    public void set_End()
    {
        set_End_Resource();
        set_End_State();
        Me.STATUS = STATE_PLAYER.UNREADY;
        if (IsObserverSlot())
            InGameMananger.Inst.IsInGameEnd = true;
    }

    public void set_End_State()
    {
        if (IsClanMatch)
        {
            BattleServices.Exits.MatchingGameEnded();
            return;
        }
        VoskNetworkManager.Inst.ResetBattleDataCache();
        var state = new ChangeRoomUserStateRequest { State = PlayerStructConverter.GetUserState(STATE_PLAYER.UNREADY) };
        LobbyQuestions.TellBattle(state);
    }

    public void set_End_Resource()
    {
        SetRecentUser();
        if (Entity.ActiveSelf)
            ClearStack();
        View(false);
        BattleServices.Root.Ear.Enabled = true;
        setGameScore(false, false);
        U_Game_Respawn.instance.View(false);
        U_Game_Boost.instance.View(false, false);
        // A respawn that was bought but never came must not be charged in the next match.
        Me.BOOSTER.RemoveAll(boost => boost.TYPE == TYPE_BOOST.RESPAWN);

        BattleHolder.DestroyChildrenNow();
        ListPlayer.Clear();
        ListRobot.Clear();
        message_ui.clear();
        Shell.setNullPooling();
        BulletLine.setNullPooling();
        BulletHit.setNullPooling();
        Option.Save();
        Scenery.Reset();
        if (u_BattleMission != null)
            u_BattleMission.ClearMission();
        ResourceMgr.Inst.ResourceRemoveBySceneChange();
        HideModePanels();
        Scenes.Load(SceneNames.Empty);

        var state = new UserStateNotify { UserState = IsInTutorial ? UserState.Lobby : UserState.Room };
        LobbyQuestions.Tell(state);
        BattleServices.Stage.Camera.SetActive(true);
        GC.Collect();
    }

    /// <summary>Asks whether to leave the match.</summary>
    public override void UI_Exit()
    {
        if (IsInTutorial)
        {
            BattleServices.Tutorial.AskToEnd();
            return;
        }
        var question = new PopupData
        {
            strTitle = "MSG_TITLE_ERROR",
            strMessage = Localization.Get("MSG_TEXT_PLAY_EXIT"),
            delOK = FadeIn_Exit,
        };
        U_Popup.instance.View(ePopupKind.NORMAL_2, question);
    }

    public override void btn_Exit() => UI_Exit();

    public void FadeIn_Exit() => U_Fade.instance.View(true, confirm_Exit);

    /// <summary>Leaves the match and the room, without a result.</summary>
    public void confirm_Exit()
    {
        if (!Entity.ActiveInTree && !U_Game_Loading.isActive())
            return;
        set_End_Resource();
        CloseTopScreen();
        if (IsPracticeMatch)
            ReturnToLibrary();
        else if (IsClanMatch)
        {
            LeaveBattleRoom();
            BattleServices.Exits.LeaveMatching();
        }
        else if (Room.MODE == TYPE_ROOM.MODE_SINGLE && U_Game_Result.instance.IsBonusMode())
        {
            BattleServices.Exits.ShowLobby();
            U_Game_Result.instance.ClearBonusMode();
        }
        else
            BattleServices.Exits.LeaveRoom();
    }

    /// <summary>The battle session is gone for good.</summary>
    public void OnDisconnect()
    {
        if (CurBattleProcess == BattleProcess.Disconnect)
            return;
        if (U_Game_Loading.isActive())
            U_Game_Loading.instance.View(false);
        set_End_Resource();
        CloseTopScreen();
        BattleServices.Exits.RoomDisconnected();
        CurBattleProcess = BattleProcess.Disconnect;
        if (IsInTutorial)
            BattleServices.Tutorial.End();
        BattleServices.Exits.ShowLobby();
    }

    private static void LeaveBattleRoom() => LobbyQuestions.LeaveRoom();

    private static void ReturnToLibrary()
    {
        BotManager.instance.ClearBotList();
        BattleServices.Exits.ShowWeaponLibrary();
    }

    private void HideModePanels()
    {
        emblem_ui.setHide();
        hardpoint_ui.setHide();
        chicken_ui.setHide();
    }

    /// <summary>
    /// Called when this client has just become the room's master. A master who leaves as the match ends may leave
    /// its end unreported, and the server pays nobody's result until it is, so the heir reports the end that it has
    /// seen here itself.
    /// </summary>
    public static void TakeOverEnd()
    {
        if (Room.IsMaster() && Room.STATE == STATE_ROOM.PLAY && endedMatch == Room.BATTLE_INDEX && !IsClanMatch)
            ReopenRoom();
    }

    private void ReportEnd()
    {
        endedMatch = Room.BATTLE_INDEX;
        if (MainPlayer != null && GlobalFunction.IsPVPMode(Room.MODE))
            HttpManager.WWW_WeaponKDReport(MainPlayer.WeaponKD);
        if (HasSides)
            Net.Connection.SubPackets.BattleEnd.Broadcast();
        if (!IsObserverSlot() && MainPlayer != null)
        {
            record.set();
            if (!IsClanMatch && record.WIN == 0 && !U_Game_Result.instance.IsBonusMode())
                DefeatCount.Add();
        }
        if (Room.IsMaster())
            ReopenRoom();
    }

    private static void ReopenRoom()
    {
        Room.STATE = STATE_ROOM.READY;
        Room.SetTimeFinishGame(0);
        var change = new ChangeRoomOptionNotify
        {
            RoomOption = RoomStructConverter.GetRoomOption(Room),
            RoomState = RoomStructConverter.GetRoomState(Room.STATE),
            TickFinishGame = Room.TickFinishGame,
        };
        if (IsClanMatch)
            LobbyQuestions.ChangeClanRoom(change);
        else
            LobbyQuestions.ChangeRoom(change);
    }
}
