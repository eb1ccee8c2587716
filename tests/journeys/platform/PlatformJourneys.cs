/*
 * Checks the platform services that the local server provides: lobby offers, notices, customer
 * service, push consent and a friends' network. The first test writes the server's data files,
 * walks one client through the screens that show them, and launches again in the same journey to
 * see that the consent was kept. The second runs two clients, one of which finds the other in the
 * network's list and sends a friend request. Screens are opened and closed in strict order,
 * because each step clicks what the one before has uncovered.
 */
using Zarn.Journeys.Friends;
using Zarn.Journeys.Records;
using Zarn.Journeys.Screens;

namespace Zarn.Journeys.Platform;

/// <summary>The publisher's platform as the game's own server stands in for it.</summary>
public class PlatformJourneys
{
    /// <summary>
    /// The comma in this text is why its row in the notices file puts it in quotes.
    /// </summary>
    private const string Notice = "Friday, eight o'clock: bring a friend.";
    private const string Message = "My rifle went missing after the last match.";

    /// <summary>What the offerwall was told of the player's consent to push messages.</summary>
    private static string? PushCohort() =>
        ((LocalOfferwall)GameClient.Settings.Offerwall).User.GetValueOrDefault("cohort 5") as string;

    /// <summary>Whether the side menu marks its notice button, once the menu is open and idle.</summary>
    private static bool IsNoticeMarked(Game game)
    {
        // Has to start from the lobby with the side menu closed, and leaves it so again. The mark
        // is read into a local before the menu closes. A missing button or mark object fails the
        // test instead of passing for unmarked.
        game.Click("U_Lobby/btn_side_menu");
        game.Until(() => U_Lobby_SideMenu.isActive() && !HttpManager.instance.IsBusy);
        game.Frames(2);
        var isNew = U_Lobby_SideMenu.instance.Entity.FindDeep("LOBBY_NOTICE")!.FindDeep("new")!.ActiveSelf;
        game.Click("U_Lobby_SideMenu/btn_close");
        game.Until(() => !U_Lobby_SideMenu.isActive());
        return isNew;
    }

    [Fact]
    public void Offers_notices_customer_service_and_consent_come_from_the_server_and_consent_outlives_a_relaunch()
    {
        using var journey = new Journey();
        // The server's files lie inside the journey's own folder. Both tables are written before
        // the first launch, so they are there when the client asks for its first offer.
        var data = Path.Combine(journey.Folder, "server");
        // The two placements are the names that the offer card reports below. The first text
        // contains a comma and so needs its quotes, or the columns after it would shift.
        File.WriteAllText(
            Path.Combine(data, "offers.csv"),
            "PLACEMENT,TITLE,TEXT,PICTURE,PRODUCT\n"
                + "AtLobby1,First offer,\"Boxes, gold and gems.\",shop_box_starter,SHOP_TAB_BOX\n"
                + "AtLobby2,Second offer,Gems for the brave.,shop_cash_02,SHOP_TAB_GEM\n"
        );
        // The first notice holds localization keys, and the board is expected to show their
        // translation; the second holds plain text, shown as it is.
        File.WriteAllText(
            Path.Combine(data, "notices.csv"),
            $"ID,DATE,TITLE,TEXT\n1,2027-01-01,NOTICE_WELCOME_TITLE,NOTICE_WELCOME_TEXT\n2,2027-01-08,Server night,\"{Notice}\"\n"
        );

        journey
            .Launch()
            .Do(game =>
            {
                // The lobby's placements come one after the other: the second once the first is dismissed.
                game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"), limit: 60);
                // A popup may stand before the start button. The wait above ends on whichever can
                // be clicked first, and the confirm is pressed only if the start button cannot be;
                // pressing it blindly would fail when no popup came.
                if (!game.CanClick("btnTouchToStart"))
                    game.Click("U_Popup/btn_confirm");
                game.Click("btnTouchToStart", limit: 60);
                game.Until(() => U_OfferCard.isActive() && U_OfferCard.instance.Placement == "AtLobby1", limit: 60);
                game.Until(U_Lobby.isActive, limit: 60);
                // A new account is offered the tutorial too, above the card.
                game.WaveTutorialAway();
                // The card counts as seen only when no popup lies over it, so the click on its
                // close button below can reach it.
                game.Until(() =>
                    !U_Popup.isActive() && game.Shows("First offer") && game.Shows("Boxes, gold and gems.")
                );
                game.Screenshot("offer-first");
                game.Click("U_OfferCard/btn_close");
                game.Until(() => U_OfferCard.isActive() && U_OfferCard.instance.Placement == "AtLobby2");
                game.Until(() => game.Shows("Second offer"));
                game.Screenshot("offer-second");
                game.Click("U_OfferCard/btn_close");
                game.Until(() => !U_OfferCard.isActive());
                // The steps from here on need a lobby with no card over it: the file goes, and the
                // wait below lasts until requests have ended and no card is open.
                File.Delete(Path.Combine(data, "offers.csv"));
                game.Until(() => !HttpManager.instance.IsBusy && !U_OfferCard.isActive());
                game.Reach("U_Lobby/btn_start");

                // The side menu's notice button carries no new mark, though a notice is unread.
                Assert.False(IsNoticeMarked(game));
                game.OpenFromSideMenu("LOBBY_NOTICE");
                // The newer notice has to show without being picked; the welcome notice is reached
                // by its own button after reopening.
                game.Until(() => U_NoticeBoard.isActive() && game.Shows(Notice));
                game.Screenshot("notice-board");
                game.Click("U_NoticeBoard/btn_close");
                game.Until(() => !U_NoticeBoard.isActive());
                game.OpenFromSideMenu("LOBBY_NOTICE");
                game.Click("U_NoticeBoard/notice_1/btn");
                // Only the first 20 characters are looked for. The range would throw if the
                // translation were shorter than that.
                game.Until(() => game.Shows(Localization.Get("NOTICE_WELCOME_TEXT")[..20]));
                game.Click("U_NoticeBoard/btn_close");
                // The board being gone is not enough: the options button must be clickable before
                // the options can be opened.
                game.Until(() => !U_NoticeBoard.isActive() && game.CanClick("U_Top/option"));

                // A message to customer service lands in the server's file.
                game.OpenOptions();
                game.Click("U_Option/tab_display");
                game.Click("U_Option/btn_service");
                game.Until(U_ServiceCenter.isActive);
                // The click puts the input focus in the field, which the typing after it depends
                // on.
                game.Click("U_ServiceCenter/input_message");
                game.Type(Message);
                game.Screenshot("service-centre");
                game.Click("U_ServiceCenter/btn_send");
                game.Until(() => game.Shows(Localization.Get("SERVICE_SENT")));
                // The file is read only once the client has reported the message as sent; an
                // earlier read could come before the server's write.
                Assert.Contains(Message, File.ReadAllText(Path.Combine(data, "support.txt")));
                game.Click("U_ServiceCenter/btn_close");
                game.Until(() => !U_ServiceCenter.isActive());

                // Push consent goes off, and the offerwall hears of it.
                game.Click("U_Option/btn_allow_push");
                // The toggle flips whatever it finds, so consent must be seen to be on first;
                // otherwise the click could turn it on.
                game.Until(() => U_PushSetting.isActive() && U_PushSetting.instance.IsPushOn);
                game.Click("U_PushSetting/toggle_push");
                game.Until(() => !U_PushSetting.instance.IsPushOn);
                game.Screenshot("push-consent");
                // The offerwall's record is a separate one from the window's own state, so it gets
                // a wait of its own. Until a cohort is set, PushCohort gives null and the wait
                // goes on.
                game.Until(() => PushCohort() == "disagree");
                game.Click("U_PushSetting/btn_close");
                game.Until(() => !U_PushSetting.isActive());
            })
            .Close();

        // The first client is closed and this one belongs to the same journey, so consent that is
        // off here must have been stored and not merely remembered by the running client.
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.OpenOptions();
                game.Click("U_Option/tab_display");
                game.Click("U_Option/btn_allow_push");
                game.Until(U_PushSetting.isActive);
                Assert.False(U_PushSetting.instance.IsPushOn);
                Assert.Equal("disagree", PushCohort());
            });
    }

    [Fact]
    public void The_stand_in_network_links_in_one_click_and_lists_another_player_of_the_server_to_befriend()
    {
        using var journey = new Journey();
        var (me, you) = (journey.Launch("me"), journey.Launch("you"));
        me.Do(game => game.SignIn());
        // The order of the two sign-ins matters: this account must be the newer one to stand in
        // row 0 of the list below.
        you.Do(game => game.SignIn());
        // Each name is asked of its own client, since DataManager.instance gives the player of the
        // client whose script is running.
        var yourName = you.Ask(_ => DataManager.instance.player.NAME);
        var myName = me.Ask(_ => DataManager.instance.player.NAME);

        me.Do(game =>
        {
            game.OpenFriends();
            game.FriendTab(5);
            game.Until(() => game.CanClick("U_Friend/btn_connect_network"));
            game.Screenshot("network-unlinked");
            game.Click("U_Friend/btn_connect_network");
            // The newest accounts come first, and the other player signed in last.
            game.Until(() => FriendSteps.Rows.Count > 0 && !U_LoadingBar.isActive());
            Assert.Equal(yourName, FriendSteps.Rows[0]);
            Assert.DoesNotContain(myName, FriendSteps.Rows);
            game.Screenshot("network-friends");
            game.Click("U_Friend/btn_friend_add");
            game.Until(() => game.Shows(Localization.Get("FRIEND_NOTIFY_005")));
        });

        you.Do(game =>
        {
            game.OpenFriends();
            game.FriendTab(2);
            // The request is proved from the receiving side: the sender's name has to turn up in
            // this client's own list.
            game.Until(() => FriendSteps.Rows.Contains(myName));
        });
    }
}
