/*
 * Drives several clients of one journey through what friends do with each other: requests, stars,
 * removal, the list's limit, following into rooms, invitations, and player cards opened from the
 * list, the chat, a seat and the scoreboard. A test signs its players in, reads names and IDs with
 * Ask, and uses these plain values in the steps of the other clients. What one client does reaches
 * another with a delay, so steps wait with Until before they assert. BeFriends, Follow, Invite and
 * AcceptInvitation hold the steps that tests share. Closing a player and launching the same name
 * again shows what was kept.
 */
using System.Globalization;
using Zarn.Journeys.Chat;
using Zarn.Journeys.Mail;
using static Zarn.Journeys.Friends.FriendSteps;

namespace Zarn.Journeys.Friends;

public class FriendJourneys
{
    /// <summary>
    /// The first player asks both others. The second accepts and the third refuses, so one friend
    /// must be left, who is then starred, found again after a relaunch and removed.
    /// </summary>
    [Fact]
    public void Players_find_each_other_by_name_and_code_answer_star_and_remove_and_a_relaunch_keeps_it()
    {
        using var journey = new Journey();
        var (first, second, third) = (journey.Launch("first"), journey.Launch("second"), journey.Launch("third"));
        foreach (var player in new[] { first, second, third })
            player.Do(game => game.SignIn());
        var firstName = first.Ask(_ => DataManager.instance.player.NAME);
        var secondName = second.Ask(_ => DataManager.instance.player.NAME);
        // The code is the account's ID, typed into add1, while names go into add2.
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
        // The request must be on tab 2 until it is accepted, and then the asker must be on tab 1
        // as a friend.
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
            // The window was last filled before the others answered, so it is opened anew. The
            // third player, who refused, must not be in it.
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
            // The card of someone who is already a friend must not offer the friend button.
            Assert.False(ControlProbe.Find("U_PlayerCard/btn_friend").Control!.Entity.ActiveInTree);
            game.Screenshot("player-card-friend");
            game.Click("U_PlayerCard/btn_close");
            game.Until(() => !U_PlayerCard.isActive());
        });

        // Launching under the same name again brings back the same account, so what the list shows
        // now was kept outside the closed client.
        first.Close();
        first = journey.Launch("first");
        first.Do(game =>
        {
            game.SignIn();
            game.OpenFriends();
            Assert.Equal([secondName], Rows);
            Assert.Equal(FRIEND_TYPE.FRIEND_BOOKMARK, FriendSteps.Window.Items[0].Data!.FRIEND_TYPE);
            // A starred friend is not counted against the limit.
            Assert.Equal(0, FriendSteps.Window.m_nFriendCount);
            // Removal has a tab of its own. The wait covers both the rows on screen and the data
            // behind them.
            game.FriendTab(3);
            game.Click("U_Friend/btn_delete");
            game.Click("U_Popup/btn_ok");
            game.Until(() => Rows.Count == 0 && DataManager.instance.friends.Count == 0);
        });
        second.Do(game =>
        {
            // One side's removal ends the friendship for both, which the other side sees once its
            // list is opened again.
            game.ReopenFriends();
            Assert.Empty(Rows);
        });
    }

    [Fact]
    public void A_guest_and_another_player_accept_the_full_list_refuses_more_and_a_relaunch_counts_the_same()
    {
        // A limit of two lets the guest and the second player fill the list, and leaves the third
        // as the one too many.
        using var journey = new Journey(configure: options => options with { FriendLimits = new(Friends: 2) });
        var (first, second, third) = (journey.Launch("first"), journey.Launch("second"), journey.Launch("third"));
        var guest = journey.LaunchGuests(1)[0];
        foreach (var player in new[] { first, second, third })
            player.Do(game => game.SignIn());
        var firstId = first.Ask(_ => DataManager.instance.player.ID);
        var secondName = second.Ask(_ => DataManager.instance.player.NAME);
        var thirdName = third.Ask(_ => DataManager.instance.player.NAME);
        // The guest signs in by itself. Its name is read after it has become a guest account,
        // since it is needed for the request below.
        guest.Do(game => game.Until(() => Guest.IsGuest(DataManager.instance.player), limit: 60));
        var guestName = guest.Ask(_ => DataManager.instance.player.NAME);

        first.Do(game =>
        {
            game.AskFriend("add2", guestName, "FRIEND_NOTIFY_005");
            game.AskFriend("add2", secondName, "FRIEND_NOTIFY_005");
        });
        // The guest goes back to the lobby now and then, and accepts from its mailbox.
        guest.Do(game =>
            game.Until(() => DataManager.instance.friends.Exists(friend => friend.ID == firstId), limit: 120)
        );
        second.Do(game =>
        {
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.NORMAL);
            // Picks the letter by its type and by the asker's ID, so that other mail in the box is
            // not answered by mistake.
            game.Answer(
                U_Letter.TAB_LETTER.NORMAL,
                letter => letter.TYPE == TYPE_LETTER.FRIEND && letter.INVITE == firstId,
                "btn_ok"
            );
            game.Click("U_Letter/btn_close");
            game.Until(() => !U_Letter.isActive());
        });

        first.Do(game =>
        {
            game.ReopenFriends();
            // Rows are sorted first, because it is not certain who accepted earlier. The expected
            // names are written in that same sorted order.
            Assert.Equal([guestName, secondName], Rows.Order());
            Assert.True(game.Shows("2 / 2"));
            game.Play(0.5f);
            game.Screenshot("friends-full");
            // Full: refused before anything is sent. The count is the last list's, which starring does not change.
            game.Click("U_Friend/icon_star");
            game.Until(() =>
                DataManager.instance.friends.Exists(friend => friend.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK)
            );
            game.AskFriend("add2", thirdName, "FRIEND_NOTIFY_025");
        });

        first.Close();
        first = journey.Launch("first");
        first.Do(game =>
        {
            game.SignIn();
            game.OpenFriends();
            Assert.Equal([guestName, secondName], Rows.Order());
            Assert.True(game.Shows("2 / 2"));
            // A starred friend is not counted by the client, so the request goes out, and the server, which counts
            // every friend, refuses it.
            game.AskFriend("add2", thirdName, "SERVER_FRIEND_LIST_FULL");
        });
        // Both requests to the third player were refused, one by the client and one by the server,
        // so neither may have arrived.
        third.Do(game =>
        {
            game.OpenFriends();
            game.FriendTab(2);
            Assert.Empty(Rows);
        });
    }

    [Fact]
    public void A_friend_is_followed_into_a_room_with_a_password_typed_and_into_one_without()
    {
        // The host makes a private room and then an open one. The follower is first turned away
        // for a wrong password, gets in with the right one, and later enters the open room with no
        // password asked.
        using var journey = new Journey();
        var (follower, host) = (journey.Launch("follower"), journey.Launch("host"));
        follower.Do(game => game.SignIn());
        host.Do(game => game.SignIn());
        BeFriends(follower, host);

        var code = host.Ask(game => game.CreateRoom(TYPE_ROOM.TEAM, isPrivate: true));
        var password = host.Ask(_ => DataManager.instance.room.PASSWORD);
        follower.Do(game =>
        {
            game.ReopenFriends();
            // The host is the follower's one friend and so the first item. Following starts when
            // the list reports that friend in a room.
            game.Until(() => FriendSteps.Window.Items[0].Data!.STATE == UserState.Room);
            // The wrong password must bring the error and leave the follower outside, and the list
            // must still be usable for the second try.
            Follow(game, $"{password + 1}");
            game.Until(() => game.Shows(Localization.Get("PRIVATE_ROOM_ERROR_02")));
            Assert.False(U_Room.isActive());
            Follow(game, $"{password}");
            game.Until(U_Room.isActive);
            Assert.Equal(code, DataManager.instance.room.getName());
            game.Click("U_Top/exit");
            game.Until(() => !U_Room.isActive());
        });

        // The host has to leave the private room before it can make the open one. The code is then
        // replaced, so the last check cannot pass with the old room.
        host.Do(game =>
        {
            game.Click("U_Top/exit");
            game.Until(() => !U_Room.isActive());
        });
        code = host.Ask(game => game.CreateRoom(TYPE_ROOM.TEAM));
        follower.Do(game =>
        {
            // Back from the mode select, whose bar has no friends button.
            game.Until(U_RoomMake_Quick.isActive);
            game.Press(Key.Escape);
            game.Until(() => U_Lobby.isActive() && !U_RoomMake_Quick.isActive());
            game.ReopenFriends();
            game.Until(() => FriendSteps.Window.Items[0].Data!.STATE == UserState.Room);
            // The row's room line names the mode, with no lock on a room that is open to all.
            var status = FriendSteps.Window.Items[0].GetRoot!.Get<U_FriendRoomStatus>()!;
            game.Until(() => status.txt_status is { Entity.ActiveInTree: true } line && line.Text == TeamTitle());
            Assert.False(status.img_secret!.Entity.ActiveInTree);
            game.Play(0.5f);
            game.Screenshot("friends-room-line");
            game.Click("U_Friend/btn_game");
            // An open room brings a plain question where the private one asked for a password.
            game.Until(() => game.Shows(Localization.Get("CO-OP_TEXT_001")));
            game.Screenshot("friends-follow");
            game.Click("U_Popup/btn_ok");
            game.Until(U_Room.isActive);
            Assert.Equal(code, DataManager.instance.room.getName());
        });
    }

    /// <summary>Asks through the add tab, accepted on the requests tab.</summary>
    private static void BeFriends(Player asker, Player accepter)
    {
        var name = accepter.Ask(_ => DataManager.instance.player.NAME);
        asker.Do(game =>
        {
            game.AskFriend("add2", name, "FRIEND_NOTIFY_005");
            game.Click("U_Friend/btn_close");
        });
        accepter.Do(game =>
        {
            game.ReopenFriends();
            game.FriendTab(2);
            game.Click("U_Friend/btn_accept");
            game.Until(() => Rows.Count == 0);
            game.Click("U_Friend/btn_close");
            game.Until(() => !U_Friend.isActive());
        });
    }

    private static string TeamTitle() => UIRoomDefine.GetRoomModeTitle(TYPE_ROOM.TEAM);

    /// <summary>
    /// Needs the friends window open, with the friend to follow in the first row. It returns right
    /// after confirming the password and does not check the outcome, so that callers can use it for
    /// a wrong password as well as the right one.
    /// </summary>
    private static void Follow(Game game, string typed)
    {
        var status = FriendSteps.Window.Items[0].GetRoot!.Get<U_FriendRoomStatus>()!;
        // The lock and the mode's name show that the row has caught up with the private room.
        // Clicking earlier could act on an older state.
        game.Until(() => status.img_secret is { Entity.ActiveInTree: true } && status.txt_status!.Text == TeamTitle());
        game.Click("U_Friend/btn_game");
        game.Click("U_Popup/input_message");
        game.Type(typed);
        game.Play(0.3f);
        game.Screenshot("friends-follow-password");
        game.Click("U_Popup/btn_ok");
    }

    /// <summary>
    /// Sets up one invitee for each tab: star is a bookmarked friend, plain an ordinary one, and
    /// the guest a member of the host's clan. All three join the host's private room, after which
    /// star gets a clan invitation from a chat line and plain is banned from a seat.
    /// </summary>
    [Fact]
    public void The_master_invites_from_every_tab_opens_cards_from_a_line_and_a_seat_invites_to_the_clan_and_bans()
    {
        using var journey = new Journey();
        var (host, star, plain) = (journey.Launch("host"), journey.Launch("star"), journey.Launch("plain"));
        // The first stand-in leads the clan that the second shares, who is played by a guest.
        var (account, guestAccount) = (journey.Server!.StandIn(1), journey.Server.StandIn(2));
        var guest = journey
            .Launch("guest")
            .Do(_ =>
            {
                // The account is chosen before the guest starts, because it signs in on its own
                // from then on.
                Guest.PlayAs(guestAccount);
                Guest.Start(company: 1);
            });
        host.Do(game => game.SignInAsStandIn(account));
        star.Do(game => game.SignIn());
        plain.Do(game => game.SignIn());
        // The names are read below, so the guest must be signed in by now.
        guest.Do(game => game.Until(() => Guest.IsGuest(DataManager.instance.player), limit: 60));
        var (hostName, guestName) = (Name(host), Name(guest));
        var (starName, plainName) = (Name(star), Name(plain));
        var plainId = plain.Ask(_ => DataManager.instance.player.ID);

        // Star is befriended and bookmarked before plain is asked. While there is one friend, the
        // star icon can only be that friend's, and Single holds. Afterwards, it would throw.
        BeFriends(star, host);
        host.Do(game =>
        {
            game.ReopenFriends();
            game.Click("U_Friend/icon_star");
            game.Until(() => DataManager.instance.friends.Single().FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK);
            game.Click("U_Friend/btn_close");
        });
        BeFriends(plain, host);

        var code = host.Ask(game =>
        {
            var made = game.CreateRoom(TYPE_ROOM.TEAM, isPrivate: true);
            // The client limits when the friend list may be requested, so the invitation window is
            // opened once a request is allowed again.
            game.Until(U_Friend.CanRequestFriendList, limit: 40);
            game.Click("U_Room/btn_invite_no");
            game.Until(() =>
                U_RoomFriend.isActive() && U_RoomFriend.instance.CurrentKind != U_RoomFriend.eItemKind.NONE
            );
            // Tab 4 has nobody to invite and must show its message instead. Invite then moves on
            // to tab 3, the clan.
            game.Click("U_RoomFriend/tab_4");
            game.Until(() => game.Shows(Localization.Get("WAITINGROOM_INVITE_005")));
            Invite(game, 3, guestName);
            game.Play(0.5f);
            game.Screenshot("room-invite-clan");
            return made;
        });
        // The guest answers the invitation as it answers every popup.
        // It may be reading its mail first, a second a step.
        // The host plays a seeded account, named like a guest; an invited guest stays all the same.
        guest.Do(game =>
        {
            game.Until(() => U_Room.isActive() && DataManager.instance.room.getName() == code, limit: 60);
            game.Play(2);
            Assert.True(U_Room.isActive());
        });
        // Invitations go out one at a time, and the first invitee is in the room before the second
        // is asked.
        host.Do(game => Invite(game, 1, starName));
        star.Do(game => AcceptInvitation(game, hostName, code));
        host.Do(game => Invite(game, 2, plainName));
        plain.Do(game => AcceptInvitation(game, hostName, code));

        star.Do(game => game.Say("hello host"));
        host.Do(game =>
        {
            // The invitation window is closed before the chat is opened. Star's line can be
            // awaited here because star is already in the room.
            game.Click("U_RoomFriend/btn_close");
            game.Until(() => !U_RoomFriend.isActive());
            game.OpenChat();
            game.AwaitLine(U_Chat_Main.eMode.NORMAL, "hello host");
            game.Click("U_Chat_Main/btn_line");
            game.Click("U_Chat_Main/btn_info");
            game.Until(() => U_PlayerCard.isActive() && U_PlayerCard.instance.player?.NAME == starName);
            game.Play(0.5f);
            game.Screenshot("player-card-from-line");
            // The host plays the account that leads a clan, which is what lets it invite from this
            // card.
            game.Click("U_PlayerCard/btn_ClanInvite");
            game.Until(() => game.Shows(Localization.Get("CLAN_CARD_10")));
            game.Click("U_PlayerCard/btn_close");
            game.Until(() => !U_PlayerCard.isActive());
            // Closes the chat before the click on a seat of the room below.
            game.Press(Key.Escape);
            game.Until(() => !U_Chat_Main.isActive());

            // The seat is looked up by the player's ID, so the step does not depend on the order
            // of joining. A player in slot 3 gives slot_3/btn_card.
            game.Click($"slot_{DataManager.instance.room.GetPlayerSlot(plainId, true)}/btn_card");
            game.Until(() => U_PlayerCard.isActive() && U_PlayerCard.instance.player?.NAME == plainName);
            game.Play(0.5f);
            game.Screenshot("player-card-ban");
            game.Click("U_PlayerCard/btn_Ban");
            // Waits for the room's data as well as the card, since a closed card alone would not
            // prove that the player is out.
            game.Until(() => !U_PlayerCard.isActive() && DataManager.instance.room.GetPlayer(plainId) is null);
            Assert.Equal(2, U_Room.instance.count_ban);
        });
        // The banned client does nothing itself. It must lose the room and be told why.
        plain.Do(game =>
        {
            game.Until(() => !U_Room.isActive());
            game.Until(() => game.Shows(Localization.Get("ME_BAN")));
        });
    }

    [Fact]
    public void A_row_of_the_scoreboard_held_in_a_match_opens_that_players_card()
    {
        using var journey = new Journey(matchSeconds: 300);
        var (red, blue) = (journey.Launch("red"), journey.Launch("blue"));
        foreach (var player in new[] { red, blue })
            player.Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
            });
        // The ID finds the row and identifies the card, and the name checks what the card
        // displays.
        var (blueId, blueName) = blue.Ask(_ => (DataManager.instance.player.ID, DataManager.instance.player.NAME));
        // Blue reports ready first, because red waits for a ready player before it starts the
        // match.
        blue.Do(game => game.Click("U_Room/btn_ready_no"));
        red.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();

            // The board is held open, and the pointer freed from the aim, as a player does to click on it.
            game.Hold(Key.Tab);
            game.Hold(Key.Alt);
            game.Until(U_Game_TeamScore.isActive);
            // Rows may be without a player, hence the null check. First throws if blue has no row.
            var row = U_Game_TeamScore
                .instance.Entity.GetAllInChildren<U_Game_TeamScore_Item>()
                .First(item => item.player?.ID == blueId);
            var card = row.Entity.FindDeep("btn_card")!.Get<Button>()!;
            // The button is found through blue's row, because a search by name alone could find
            // another player's. It is clicked once the pointer can reach it.
            game.Until(() => ControlProbe.Of(card).IsReachable);
            game.Play(0.5f);
            game.Screenshot("scoreboard-card-control");
            game.ClickAt(ControlProbe.Of(card).Position);
            // Tab is let go while Alt stays down: the card must open regardless, and the pointer
            // stays free to click its close button.
            game.Release(Key.Tab);
            game.Until(() => U_PlayerCard.isActive() && U_PlayerCard.instance.player?.ID == blueId);
            game.Until(() => game.Shows(blueName));
            game.Play(0.5f);
            game.Screenshot("player-card-in-match");
            game.Click("U_PlayerCard/btn_close");
            game.Release(Key.Alt);
            // With both keys released, neither the card nor the board may stay over the match.
            game.Until(() => !U_PlayerCard.isActive() && !U_Game_TeamScore.isActive());
        });
    }

    [Fact]
    public void The_platform_tab_offers_in_every_language_to_link_the_social_network() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenFriends();
            // Taken before the loop changes the language, as the text that the others are compared
            // with. The client must therefore start in English.
            var english = Localization.Get("NETWORK_LINK");
            foreach (var language in Enum.GetValues<GameLanguage>().Where(other => other != GameLanguage.Unknown))
            {
                // The language is set first and its texts are loaded after, so that Localization
                // answers in the new one.
                LocalizeMgr.instance.LocalizeLanguage = language;
                DataManager.instance.LoadLanguage();
                // Goes to another tab and back, so that the platform tab is entered anew after the
                // language change.
                game.FriendTab(1);
                game.FriendTab(5);
                var said = Localization.Get("NETWORK_LINK");
                game.Until(() => game.Shows(said) && game.CanClick("U_Friend/btn_connect_network"));
                Assert.Empty(U_Friend.instance.Items);
                // The text must not be the bare key, which would mean a missing translation. It
                // must equal the English text for English and differ from it in the other
                // languages.
                Assert.True(said != "NETWORK_LINK" && (language == GameLanguage.English) == (said == english));
                game.Screenshot($"friends-platform-{language}");
            }
        });

    private static string Name(Player player) => player.Ask(_ => DataManager.instance.player.NAME);

    /// <summary>Invites the one of that name from a tab of the waiting room's invitation window.</summary>
    private static void Invite(Game game, int tab, string name)
    {
        // Needs the invitation window open. Tabs are numbered from 1 and kinds from 0, so tab 3 is
        // shown once the kind is 2.
        game.Click($"U_RoomFriend/tab_{tab}");
        game.Until(() => (int)U_RoomFriend.instance.CurrentKind == tab - 1);
        // The tab can be selected before its people are listed, so the row is awaited separately.
        game.Until(() => U_RoomFriend.instance.Items.Any(item => item.Data?.NAME == name));
        var row = U_RoomFriend.instance.Items.First(item => item.Data?.NAME == name);
        var button = row.GetRoot!.FindDeep("btn_invite")!.Get<Button>()!;
        // The button is taken from the row of that name and clicked at its own position, once it
        // is both enabled and within the pointer's reach.
        game.Until(() => ControlProbe.Of(button).IsReachable && button.Interactable);
        game.ClickAt(ControlProbe.Of(button).Position);
        // The notice contains the name, so it also confirms that the right player was invited.
        game.Until(() => game.Shows(Localization.Format("FRIEND_NOTIFY_019", name)));
    }

    private static void AcceptInvitation(Game game, string inviter, string code)
    {
        // Waits for the popup that names the inviter, so that OK is not clicked on some other
        // question.
        game.Until(() => game.Shows(Localization.Format("INVITATION_POPUP_001", inviter)));
        game.Click("U_Popup/btn_ok");
        // Being in a room is not enough: the code shows that it is the inviter's.
        game.Until(() => U_Room.isActive() && DataManager.instance.room.getName() == code);
    }
}
