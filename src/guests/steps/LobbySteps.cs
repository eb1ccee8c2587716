namespace Zarn.Guests.Steps;

/// <summary>The ways from the lobby into a room of one's own.</summary>
public static class LobbySteps
{
    extension(Driver game)
    {
        /// <summary>From the lobby, unless mode select is open already.</summary>
        public void OpenModeSelect()
        {
            if (!U_RoomMake_Quick.isActive())
                game.Click("U_Lobby/btn_start");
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
    }
}
