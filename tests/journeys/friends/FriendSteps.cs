namespace Zarn.Journeys.Friends;

/// <summary>The friends window as a player works it.</summary>
public static class FriendSteps
{
    public static U_Friend Window => U_Friend.instance;

    /// <summary>The names on the rows of the tab shown.</summary>
    public static List<string> Rows => [.. Window.Items.Select(item => item.Data?.NAME ?? "")];

    extension(Game game)
    {
        public void OpenFriends()
        {
            if (!U_Friend.isActive())
                game.Click(U_Room.isActive() ? "U_Top/friend_right" : "U_Top/friend");
            game.Until(() => U_Friend.isActive() && Window.CurrentKind != U_Friend.eItemKind.NONE);
        }

        public void FriendTab(int number)
        {
            game.Click($"U_Friend/tab_{number}");
            game.Until(() => (int)Window.CurrentKind == number - 1);
        }

        /// <summary>Asks by code or by name through the add tab, and waits for the server's answer.</summary>
        public void AskFriend(string way, string typed, string answerKey)
        {
            game.OpenFriends();
            game.FriendTab(4);
            game.Click($"U_Friend/{way}/input");
            for (var i = 0; i < U_FriendAddItem.NickLimit; i++)
                game.Press(Key.Backspace);
            game.Type(typed);
            game.Click($"U_Friend/{way}/btn_friend_add");
            game.Until(() => game.Shows(Localization.Get(answerKey)));
        }

        /// <summary>Closes the window and waits out the refresh pause, so that the next opening asks the server.</summary>
        public void ReopenFriends()
        {
            if (U_Friend.isActive())
                game.Click("U_Friend/btn_close");
            game.Until(() => !U_Friend.isActive());
            game.Until(U_Friend.CanRequestFriendList, limit: 40);
            game.OpenFriends();
        }
    }
}
