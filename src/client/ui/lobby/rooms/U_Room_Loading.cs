namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>Stands between the lobby and a room: it reserves a seat in a server's room, or sets up a local one.</summary>
public sealed class U_Room_Loading : Screen<U_Room_Loading>
{
    protected override Showing ShownAs => Showing.Overlay;

    private const int MaxRetries = 10;
    private const int FirstBotSlot = 8;
    private const int TutorialMatchSeconds = 125;

    /// <summary>A little longer than the network layer waits for an answer.</summary>
    private const float GiveUpSeconds = 9;

    private M_ROOM target = null!;
    private Label txtMode = null!;
    private bool isQuick;
    private int cnt_retry;

    private static M_ROOM Room => DataManager.instance.room;
    private static M_PLAYER Player => DataManager.instance.player;
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <param name="room">The room to enter; null closes the screen.</param>
    /// <param name="quick">Any room of that mode will do.</param>
    /// <returns>False when the player's equipment keeps them out.</returns>
    public bool View(M_ROOM? room, bool quick = false)
    {
        if (room is not null && !Player.isRoomJoin(room.MODE))
            return false;
        Show(room is not null);
        U_LoadingBar.instance.View(room is not null);
        if (room is null)
            return true;

        (target, isQuick) = (room, quick);
        if (!room.IsBotMode && room.MODE != TYPE_ROOM.MODE_NEW_TUTORIAL)
            BotManager.instance.ClearBotList();
        Panel.Depth = GameUIManager.instance.GetCurPanelDepthHigh() + 1;
        txtMode.Text = UIRoomDefine.GetRoomModeTitle(room.MODE);
        set_ModeCheck();
        return true;
    }

    /// <summary>The lobby server has answered, one way or the other.</summary>
    public void setEnd()
    {
        if (!isAllPlayerDataReceive())
            return;
        View(null);
        U_RoomList.instance.View(false);
        U_Friend.instance.View(false);
        U_Clan.instance.View(false);
        cnt_retry = 0;
    }

    protected override void Build(Layout ui)
    {
        ui.Child<Scrim>("scrim").Fill();

        // The lower half is left to the busy overlay's spinner, which comes to lie in the middle of the screen.
        var card = ui.Card().Dock(Anchor.Center, y: 48).Size(480, 272).Pad(Space.L).AlignItems(Align.Center).Entering();
        card.Caption("ROOM_ENTERING");
        txtMode = card.Value(TextStyle.Display);
    }

    private static bool isAllPlayerDataReceive() =>
        !Room.isClanMode(Room.MODE) || Room.GetCurNMembers() == Room.ListMPlayer.Count;

    /// <summary>Makes the room record that of a room on this device, with the own player alone in it.</summary>
    private static void SitAlone(TYPE_ROOM mode)
    {
        Network.DisconnectBattle();
        Room.MODE = mode;
        Room.ListMPlayer = [Player];
        Room.SLOT = new int[M_ROOM.SlotCount];
        Room.SLOT[0] = Player.ID;
    }

    private static void FadeInDone()
    {
        U_Lobby.instance.View(false);
        U_Game_Loading.instance.View(true);
    }

    private void set_ModeCheck()
    {
        if (target.MODE == TYPE_ROOM.TRAINING)
            init_Trainning();
        else if (target.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL)
            init_Tutorial();
        else
            StartRoutine(init_Network());
    }

    private void init_Trainning()
    {
        SitAlone(TYPE_ROOM.TRAINING);
        View(null);
        FadeInDone();
    }

    private void init_Tutorial()
    {
        SitAlone(TYPE_ROOM.MODE_NEW_TUTORIAL);
        AIStateManager.instance.adminState = AdminState.MASTER;
        var isCourse = Room.MAP == U_Game.FirstTutorialMap;
        Room.MODE_INFO = isCourse ? 0 : 1;
        if (!isCourse)
            Room.SetTimeFinishGame(TutorialMatchSeconds);
        foreach (var slot in Enumerable.Range(FirstBotSlot, isCourse ? 3 : 4))
            BotManager.instance.AddBot(slot, BotManager.BOT_TYPE.NORMAL);

        Player.STATUS = STATE_PLAYER.PLAY;
        View(null);
        U_Fade.instance.View(true, FadeInDone);
    }

    private IEnumerator init_Network()
    {
        if ((sbyte)target.CHANNEL < 0)
        {
            U_Popup.instance.Confirm("MSG_TITLE_NOTICE", Localization.Get("LOCALIZE_6"));
            View(null);
            yield break;
        }

        Network.DisconnectBattle();
        Room.SetTimeFinishGame(0);
        Room.ListMPlayer.Clear();
        var giveUp = Clock.Time + GiveUpSeconds;
        while (Network.NowLobbyConnecting && Clock.Time < giveUp)
            yield return null;

        if (Network.NowLobbyConnecting)
            ConnectFail();
        else if (isQuick)
            setRetry();
        else
        {
            // The answer closes the screen, which ends this routine.
            RoomRequests.Reserve(target);
            yield return Wait.Seconds(GiveUpSeconds);
            ConnectFail();
        }
    }

    private void setRetry()
    {
        View(null);
        if (++cnt_retry <= MaxRetries)
        {
            RoomRequests.QuickMatch(target.MODE, DataManager.instance.GetBasicMapByMode(target.MODE));
            return;
        }
        cnt_retry = 0;
        Toast.Say("GAMEJOIN_ERROR_MSG02");
        U_Lobby.instance.View(true);
    }

    private void ConnectFail()
    {
        if (!U_Popup.isActive() && !U_Message.isActive())
        {
            Toast.Say("DISCONNECT");
            if (TutorialManager.instance.IsProgress())
                U_Tutorial.instance.EndPopupConfirm();
        }
        View(null);
    }
}
