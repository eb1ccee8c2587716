using System.Globalization;
using static Zarn.Journeys.Friends.FriendSteps;

namespace Zarn.Journeys.Friends;

public class FriendJourneys
{
    [Fact]
    public void Players_find_each_other_by_name_and_code_answer_star_and_remove_and_a_relaunch_keeps_it()
    {
        using var journey = new Journey();
        var (first, second, third) = (journey.Launch("first"), journey.Launch("second"), journey.Launch("third"));
        foreach (var player in new[] { first, second, third })
            player.Do(game => game.SignIn());
        var firstName = first.Ask(_ => DataManager.instance.player.NAME);
        var secondName = second.Ask(_ => DataManager.instance.player.NAME);
        var thirdCode = third.Ask(_ => DataManager.instance.player.ID);

        first.Do(game =>
        {
            game.AskFriend("add2", secondName, "FRIEND_NOTIFY_005");
            game.AskFriend("add1", thirdCode.ToString(CultureInfo.InvariantCulture), "FRIEND_NOTIFY_005");
            // The server refuses a second request, and the own code is refused before anything is sent.
            game.AskFriend("add2", secondName, "SERVER_FRIEND_ALREADY_ASKED");
            game.AskFriend("add2", firstName, "FRIEND_NOTIFY_014");
            game.Screenshot("friends-add");
        });
        second.Do(game =>
        {
            game.OpenFriends();
            game.FriendTab(2);
            Assert.Equal([firstName], Rows);
            game.Screenshot("friends-requests");
            game.Click("U_Friend/btn_accept");
            game.Until(() => Rows.Count == 0);
            game.FriendTab(1);
            Assert.Equal([firstName], Rows);
        });
        third.Do(game =>
        {
            game.OpenFriends();
            game.FriendTab(2);
            game.Click("U_Friend/btn_refuse");
            game.Click("U_Popup/btn_ok");
            game.Until(() => Rows.Count == 0);
        });

        first.Do(game =>
        {
            game.ReopenFriends();
            Assert.Equal([secondName], Rows);
            Assert.True(game.Shows("1 / 50"));
            game.Click("U_Friend/icon_star");
            game.Until(() =>
                DataManager.instance.friends.Exists(friend => friend.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK)
            );
            game.Screenshot("friends-list");
            game.Click("U_Friend/row");
            game.Until(() => U_PlayerCard.isActive() && U_PlayerCard.instance.player?.NAME == secondName);
            Assert.False(ControlProbe.Find("U_PlayerCard/btn_friend").Control!.Entity.ActiveInTree);
            game.Screenshot("player-card-friend");
            game.Click("U_PlayerCard/btn_close");
            game.Until(() => !U_PlayerCard.isActive());
        });

        first.Close();
        first = journey.Launch("first");
        first.Do(game =>
        {
            game.SignIn();
            game.OpenFriends();
            Assert.Equal([secondName], Rows);
            Assert.Equal(FRIEND_TYPE.FRIEND_BOOKMARK, FriendSteps.Window.Items[0].Data!.FRIEND_TYPE);
            Assert.Equal(1, FriendSteps.Window.m_nFriendCount);
            game.FriendTab(3);
            game.Click("U_Friend/btn_delete");
            game.Click("U_Popup/btn_ok");
            game.Until(() => Rows.Count == 0 && DataManager.instance.friends.Count == 0);
        });
        second.Do(game =>
        {
            game.ReopenFriends();
            Assert.Empty(Rows);
        });
    }
}
