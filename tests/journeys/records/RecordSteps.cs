namespace Zarn.Journeys.Records;

/// <summary>The lobby's side menu and the record screens it opens, as a player works them.</summary>
public static class RecordSteps
{
    extension(Game game)
    {
        /// <summary>Signs in as <c>SignIn</c> does, but stops at the days in a row that greet the day's first sign-in.</summary>
        public void SignInToGreeting()
        {
            game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"), limit: 60);
            if (!game.CanClick("btnTouchToStart"))
                game.Click("U_Popup/btn_confirm");
            game.Click("btnTouchToStart", limit: 60);
            game.Until(() => U_ContinueAttend.isActive() && !HttpManager.instance.IsBusy, limit: 60);
            game.Reach("U_ContinueAttend/btn_ok");
        }

        /// <summary>Opens a screen by its entry in the side menu, named by the entry's title key.</summary>
        public void OpenFromSideMenu(string entry)
        {
            if (!U_Lobby_SideMenu.isActive())
                game.Click("U_Lobby/btn_side_menu");
            game.Click($"U_Lobby_SideMenu/{entry}/btn");
            game.Until(() => !HttpManager.instance.IsBusy && !U_LoadingBar.isActive());
            game.Frames(2);
        }

        /// <summary>Plays a match against bots to its end, turns down the bonus stage it may offer, and goes back to the lobby.</summary>
        public void PlayAiMatch()
        {
            game.StartAiMatch();
            game.Until(() => U_Game_Result.isActive(), limit: 90);
            game.LeaveResult(to: () => U_Room.isActive() || U_BonusMode.isActive());
            if (U_BonusMode.isActive())
            {
                game.Click("U_BonusMode/btn_later");
                game.Until(() => !U_BonusMode.isActive());
                game.LeaveResult();
            }
            game.BackToLobby();
        }

        /// <summary>From the waiting room by the top bar's back button, through the mode select.</summary>
        public void BackToLobby()
        {
            game.Click("U_Top/exit");
            game.Until(() => U_RoomMake_Quick.isActive() && !U_Room.isActive());
            game.Click("U_Top/exit");
            game.Until(U_Lobby.isActive);
        }

        /// <summary>Whether the side menu's entry wears its new-badge; opens the menu to look, and closes it again.</summary>
        public bool IsMarkedNew(string entry)
        {
            game.Click("U_Lobby/btn_side_menu");
            game.Until(U_Lobby_SideMenu.isActive);
            var isNew = U_Lobby_SideMenu.instance.Entity.FindDeep(entry)!.FindDeep("new")!.ActiveSelf;
            game.Click("U_Lobby_SideMenu/btn_close");
            game.Until(() => !U_Lobby_SideMenu.isActive());
            return isNew;
        }
    }
}
