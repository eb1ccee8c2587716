namespace Zarn.Guests;

/// <summary>The ways from the title screen into a waiting room and on into its match.</summary>
public static class LobbySteps
{
    extension(Driver game)
    {
        /// <summary>From launch to the lobby, agreeing to the download if there is one.</summary>
        public void ReachLobby()
        {
            const string agree = "U_Popup/btn_confirm";
            const string touchToStart = "U_Title/btnTouchToStart";
            game.Until(() => game.CanClick(agree) || game.CanClick(touchToStart), limit: 120);
            if (game.CanClick(agree))
                game.Click(agree);
            game.Click(touchToStart, limit: 120);
            game.Until(() => U_Lobby.isActive() && !U_Title.isActive(), limit: 60);
        }

        /// <summary>From the lobby, unless mode select is open already.</summary>
        public void OpenModeSelect()
        {
            if (!U_RoomMake_Quick.isActive())
                game.Click("U_Lobby/btn_start");
        }

        public void QuickMatch(TYPE_ROOM mode)
        {
            game.OpenModeSelect();
            game.Click($"U_RoomMake_Quick/{mode}");
            game.Until(U_Room.isActive);
        }

        /// <returns>The new room's code.</returns>
        public string CreateRoom(TYPE_ROOM mode, int? map = null, bool isPrivate = false)
        {
            game.OpenModeSelect();
            game.Click("btn_room_make");
            game.Click($"U_RoomMake/{mode}");
            if (map is { } id)
                game.Click($"U_RoomMake/{TableManager.instance.GetMap(id)!.GetSceneName()}");
            if (isPrivate)
                game.Click("U_RoomMake/toggle_private");
            game.Click("U_RoomMake/btn_create");
            game.Until(U_Room.isActive);
            return DataManager.instance.room.getName();
        }

        public void JoinListedRoom(string code)
        {
            game.OpenModeSelect();
            game.Click("btn_room_list");
            game.Click($"U_RoomList/{code}");
            game.Until(U_Room.isActive);
        }

        /// <summary>As the master: waits until everyone else is ready, then starts the match.</summary>
        public void StartMatch()
        {
            var room = DataManager.instance.room;
            game.Until(() => room.GetGamePlayers().TrueForAll(player => player.ID == room.MASTER || player.STATUS == STATE_PLAYER.READY));
            game.Click("U_Room/btn_start_no");
            game.Until(U_Game.isActive, limit: 60);
        }
    }
}
