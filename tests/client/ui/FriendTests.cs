/*
 * Works the friend window, the room's invitation list and the player card against a scripted
 * server, and checks their rows, toasts, requests and stored data. A test queues the server's
 * answers first, then acts through a window's method or a button, then calls AwaitReplies so that
 * the answers are handled, and only then asserts. Open does the first round: it answers the friend
 * list, shows the window and waits. The windows, Store, TimeManager and Player are shared with the
 * client code, so tests prepare and read them directly. Sent counts requests, which shows whether
 * the client asked at all.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class FriendTests : GameWorld
{
    public FriendTests()
    {
        // The guest test sets the login type on GameManager.instance, so one has to exist. It is
        // added disabled.
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        // A limit of 2 lets the limit tests fill the list with two plain friends.
        Store.configData.FRIEND_CONFIG = new M_FRIEND_CONFIG { FRIEND_MAX = 2, FRIEND_ACCEPT = 30 };
    }

    private static U_Friend Window => U_Friend.instance;

    /// <summary>
    /// Writes one list entry with -1 as its state. Tests that depend on where the friend is call
    /// Replies.Friend themselves with a real state.
    /// </summary>
    private static string Entry(int id, FRIEND_TYPE type) => ScriptedServer.Written(Replies.Friend(id, (int)type, -1));

    /// <summary>
    /// The answer is queued before View(true), because showing the window is what asks for the
    /// list. Without entries the server answers "[]", which is a successful empty list and not a
    /// failure.
    /// </summary>
    private void Open(params string[] entries)
    {
        Server.Succeed($"[{string.Join(',', entries)}]");
        Window.View(true);
        AwaitReplies();
    }

    /// <summary>
    /// Counts from the start of the test, so a test that cares about one step compares the count
    /// before and after it. The quotes keep a longer code that merely contains this one from being
    /// counted.
    /// </summary>
    private int Sent(string code) => Server.Requests.Count(request => request.Envelope.Contains($"\"{code}\""));

    /// <summary>
    /// Presses the control directly, without pointer input. The cast fails the test if the path
    /// leads to something other than a button.
    /// </summary>
    private static void Click(string path) => ((Button)ControlProbe.Find(path).Control!).Click();

    [Fact]
    public void A_failed_list_leaves_no_friends_and_the_empty_tab_and_is_not_asked_again_for_30_seconds()
    {
        // A friend is listed first, so that the empty store below proves that the failure cleared
        // it. Setting the wait to 0 then lets the second View ask again.
        Open(Entry(1, FRIEND_TYPE.FRIEND));
        Window.View(false);
        TimeManager.instance.FriendUpdateTime = 0;

        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        Window.View(true);
        AwaitReplies();

        Assert.Equal(U_Friend.eItemKind.FRIEND, Window.CurrentKind);
        Assert.Empty(Window.Items);
        Assert.Empty(Store.friends);
        Assert.Equal(0, Window.m_nFriendCount);
        Assert.True(Shows(Localization.Get(U_Friend.m_strNotiyEmptyFriend)));
        // The tolerance of half a second takes up the frames that were played while waiting for
        // the reply.
        Assert.Equal(30f, TimeManager.instance.FriendUpdateTime, 0.5f);
        // Counted after the refused request. Closing and reopening within the 30 seconds must
        // leave this number unchanged.
        var asked = Sent("friend_list");
        Window.View(false);
        Window.View(true);
        Play(0.1f);
        Assert.Equal(asked, Sent("friend_list"));
    }

    /// <summary>
    /// The cases are crossed on purpose: a listed request must not set a mark that is off, and a
    /// list without requests must not clear a mark that is on.
    /// </summary>
    [Theory]
    [InlineData(false, FRIEND_TYPE.FRIEND_REQUEST)]
    [InlineData(true, FRIEND_TYPE.FRIEND)]
    public void The_friend_list_leaves_the_new_request_mark_as_it_was(bool isNew, FRIEND_TYPE listed)
    {
        Store.SetFriendNew(isNew);

        Open(Entry(1, listed));

        Assert.Equal(isNew, Store.IsFriendNew);
        Assert.Equal(isNew, Window.Entity.FindDeep("tab_2")!.FindDeep("new")!.ActiveSelf);
    }

    [Theory]
    [InlineData("FRIEND_NOTIFY_006", true)]
    [InlineData("SERVER_NOT_KNOWN_HERE", false)]
    public void A_refused_friend_request_toasts_the_text_of_its_key_and_a_key_without_one_as_it_stands(
        string key,
        bool isKnown
    )
    {
        Open(Entry(1, FRIEND_TYPE.FRIEND));
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI, key: key);

        // Asks directly, without the row's button and its confirming popup, since only the refusal
        // matters here.
        Window.DeleteFriend(Store.friends[0]);
        AwaitReplies();

        Assert.True(Shows(isKnown ? Localization.Get(key) : key));
        // "Refused" is the message that a refusal without a key shows. With a key it must not
        // appear, even if the key has no text and is shown itself.
        Assert.False(Shows("Refused"));
        Assert.Single(Store.friends);
    }

    [Fact]
    public void A_guest_finds_the_platform_tab_empty_with_the_account_notice_alone()
    {
        GameManager.instance.LoginType = LOGIN_TYPE.Guest;
        Open();

        Window.ChangeTab(U_Friend.eItemKind.FRIEND_FACEBOOK);

        var notice = Localization.Get(U_Friend.m_strAccountConnect);
        Assert.Contains(UiRoot.Current!.Entity.GetAllInChildren<Label>(), label => label.Text == notice);
        // The button that links a network is offered on this tab to a player who is not a guest,
        // as the test of the unlinked network shows. A guest gets the notice in its place.
        Assert.False(ControlProbe.Find("btn_connect_network").IsReachable);
    }

    /// <summary>
    /// 9999999999 is made of digits but exceeds the largest int, 2147483647, so it is told the same
    /// as "12a". 100007 does read as a number and is still held back, as not being another
    /// player's. -5 passes both checks and is sent, and the text expected for it follows the
    /// server's answer.
    /// </summary>
    [Theory]
    [InlineData("", "FRIEND_NOTIFY_013", false)]
    [InlineData("12a", "FRIEND_NOTIFY_010", false)]
    [InlineData("9999999999", "FRIEND_NOTIFY_010", false)]
    [InlineData("100007", "FRIEND_NOTIFY_014", false)]
    [InlineData("-5", "FRIEND_NOTIFY_005", true)]
    public void A_code_is_asked_for_once_it_reads_as_a_whole_number_of_another_player(
        string typed,
        string told,
        bool isSent
    )
    {
        Open();
        Window.ChangeTab(U_Friend.eItemKind.FRIEND_ADD);
        // Gives the new tab some frames to build its piece, which Single expects to find exactly
        // once.
        Play(0.1f);
        var add = UiRoot.Current!.Entity.GetAllInChildren<U_FriendAddItem>().Single();
        add.Entity.FindDeep("add1")!.GetInChildren<TextInput>()!.Text = typed;
        // Only the case that sends a request uses this answer. In the others it stays in the queue
        // until the test ends.
        Server.Succeed();

        add.OnAskByCode();
        AwaitReplies();

        Assert.Equal(isSent ? 1 : 0, Sent("friend_add"));
        Assert.True(Shows(Localization.Get(told)));
    }

    [Fact]
    public void An_unlinked_network_leaves_the_platform_tab_empty_but_for_the_button_that_links_it()
    {
        Open();
        Window.ChangeTab(U_Friend.eItemKind.FRIEND_FACEBOOK);

        // Stands for the platform's report that no account is linked. The wait must end on this
        // report too, hence the check of the loading bar below.
        Window.CheckFBStatus(false);
        Play(0.1f);

        Assert.False(Window.Entity.FindDeep("lines")!.FindDeep("empty")!.ActiveSelf);
        Assert.True(ControlProbe.Find("btn_connect_network").IsReachable);
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void The_limit_counts_the_friends_that_are_not_starred_and_the_count_line_counts_the_rows()
    {
        // Friends 1 and 4 count towards the limit, which makes 2 and fills it. The starred friend
        // 2 does not count but has a row, so the count line starts with 3, for rows 1, 2 and 4.
        // The request has its row on another tab and is in neither number.
        Open(
            Entry(1, FRIEND_TYPE.FRIEND),
            Entry(2, FRIEND_TYPE.FRIEND_BOOKMARK),
            Entry(3, FRIEND_TYPE.FRIEND_REQUEST),
            Entry(4, FRIEND_TYPE.FRIEND)
        );

        Assert.Equal(2, Window.m_nFriendCount);
        Assert.True(Shows(Localization.Format("FRIEND_UI_024", 3, 2)));
        Assert.False(Window.CanAddFriend());
        var before = Sent("friend_add");
        // Both overloads have to check the limit. No answer is queued, because neither may send
        // anything.
        Window.AskFriend("P-9");
        Window.AskFriend(new FriendObject(9, null));
        Play(0.2f);
        Assert.Equal(before, Sent("friend_add"));
        Assert.True(Shows(Localization.Get("FRIEND_NOTIFY_025")));
    }

    [Fact]
    public void A_starred_friend_leaves_room_under_the_limit()
    {
        // One plain and one starred friend give a count of 1, below the limit of 2, so the request
        // for P-9 goes out.
        Open(Entry(1, FRIEND_TYPE.FRIEND), Entry(2, FRIEND_TYPE.FRIEND_BOOKMARK));

        Assert.Equal(1, Window.m_nFriendCount);
        Assert.True(Window.CanAddFriend());
        Server.Succeed();
        Window.AskFriend("P-9");
        AwaitReplies();
        Assert.Equal(1, Sent("friend_add"));
    }

    [Fact]
    public void A_failed_list_in_the_rooms_invitations_leaves_no_friends_and_waits_30_seconds()
    {
        // The store is filled by hand, since no list has been loaded in this test. The refused
        // list is then what empties it.
        Store.friends =
        [
            new M_FRIEND
            {
                ID = 1,
                NAME = "P-1",
                FRIEND_TYPE = FRIEND_TYPE.FRIEND,
                STATE = UserState.Lobby,
            },
        ];
        TimeManager.instance.FriendUpdateTime = 0;
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);

        U_RoomFriend.instance.View(true);
        AwaitReplies();

        Assert.Empty(Store.friends);
        Assert.Equal(U_RoomFriend.eItemKind.RECENT, U_RoomFriend.instance.CurrentKind);
        Assert.Empty(U_RoomFriend.instance.Items);
        Assert.True(Shows(Localization.Get("WAITINGROOM_INVITE_005")));
        // The invitations and the friend window share FriendUpdateTime, so a failure in either
        // sets the same 30 seconds.
        Assert.False(U_RoomFriend.CanListUpdate());
        Assert.Equal(30f, TimeManager.instance.FriendUpdateTime, 0.5f);
    }

    [Fact]
    public void A_friends_whisper_button_opens_the_chat_on_its_whispers_addressed_to_that_friend()
    {
        // The second friend's button is pressed, so a chat that simply took the first row would be
        // caught.
        Open(Entry(1, FRIEND_TYPE.FRIEND), Entry(2, FRIEND_TYPE.FRIEND));
        var row = Window.Items.Single(item => item.Data!.NAME == "P-2").GetRoot!;

        row.FindDeep("btn_chat")!.Get<Button>()!.Click();
        Play(0.1f);

        var chat = U_Chat_Main.instance;
        Assert.True(chat.Entity.ActiveSelf);
        Assert.True(chat.IsChatMode(U_Chat_Main.eMode.WHISPER));
        Assert.Equal("P-2", chat.Target);
    }

    /// <summary>
    /// Chat needs a friend who is not logged out. The game button also needs the friend to be in a
    /// room, a battle or a clan party, so a friend in the lobby can be written to but not joined.
    /// </summary>
    [Theory]
    [InlineData(UserState.Logout, false, false)]
    [InlineData(UserState.Lobby, true, false)]
    [InlineData(UserState.Room, true, true)]
    [InlineData(UserState.Battle, true, true)]
    [InlineData(UserState.ClanParty, true, true)]
    public void A_friends_chat_and_game_buttons_stay_in_place_and_are_enabled_by_where_the_friend_is(
        UserState state,
        bool chat,
        bool game
    )
    {
        Open(ScriptedServer.Written(Replies.Friend(1, (int)FRIEND_TYPE.FRIEND, (int)state)));
        Play(0.1f);

        var row = Window.Items[0].GetRoot!;
        var (btnChat, btnGame) = (row.FindDeep("btn_chat")!, row.FindDeep("btn_game")!);
        // Compared as one tuple, so that a failure shows all four values. The buttons stay active
        // in every case, and only Interactable follows the state.
        Assert.Equal(
            (true, chat, true, game),
            (
                btnChat.ActiveSelf,
                btnChat.Get<Button>()!.Interactable,
                btnGame.ActiveSelf,
                btnGame.Get<Button>()!.Interactable
            )
        );
    }

    [Theory]
    [InlineData(UserState.Logout)]
    [InlineData(UserState.Lobby)]
    public void A_managed_friends_row_writes_the_absence_always_and_shows_only_the_marker_of_where_the_friend_is(
        UserState state
    )
    {
        Open(ScriptedServer.Written(Replies.Friend(1, (int)FRIEND_TYPE.FRIEND, (int)state)));
        Window.ChangeTab(U_Friend.eItemKind.FRIEND_MANAGE);
        Play(0.1f);

        var row = Window.Items[0].GetRoot!;
        // The same text is expected for both states. The row tells them apart by its markers
        // alone.
        Assert.Equal(Localization.Get("FRIEND_UI_035"), row.FindDeep("txt_status")!.Get<Label>()!.Text);
        Assert.Equal(
            (state == UserState.Logout, state == UserState.Lobby),
            (row.FindDeep("status_dim")!.ActiveSelf, row.FindDeep("status_lobby")!.ActiveSelf)
        );
    }

    /// <summary>A platform friend's row tells nothing of where the player is.</summary>
    [Theory]
    [InlineData(UserState.Logout)]
    [InlineData(UserState.Lobby)]
    public void A_platform_friends_row_shows_no_presence_marker(UserState state)
    {
        // Runs before the tab is opened, so that the tab finds the platform connected and the
        // friend in the store.
        AddPlatformFriend(state);
        Open(Entry(1, FRIEND_TYPE.FRIEND));
        Window.ChangeTab(U_Friend.eItemKind.FRIEND_FACEBOOK);
        Play(0.1f);

        var row = Window.Items[0].GetRoot!;
        // A marker that the row does not have counts as not shown, so the test holds whether the
        // row lacks it or hides it.
        foreach (
            var marker in (string[])["status_dim", "status_lobby", "status_room", "status_game", "status_clanParty"]
        )
            Assert.False(row.FindDeep(marker)?.ActiveSelf ?? false, marker);
    }

    /// <summary>
    /// Each case names the parts that its row must have. The loop goes over the parts of all four
    /// kinds together, so a part borrowed from another kind fails as surely as a missing one.
    /// </summary>
    [Theory]
    [InlineData(U_Friend.eItemKind.FRIEND, "icon_star btn_chat btn_game room_status")]
    [InlineData(U_Friend.eItemKind.FRIEND_REQUEST, "btn_accept btn_refuse txt_elapseTime")]
    [InlineData(U_Friend.eItemKind.FRIEND_MANAGE, "icon_star btn_delete")]
    [InlineData(U_Friend.eItemKind.FRIEND_FACEBOOK, "btn_friend_add")]
    public void Each_tabs_row_has_the_parts_of_its_kind_and_no_other_not_even_hidden(
        U_Friend.eItemKind kind,
        string parts
    )
    {
        AddPlatformFriend();
        // One friend and one request give the first three tabs a first row, and the platform
        // friend gives one to the fourth.
        Open(Entry(1, FRIEND_TYPE.FRIEND), Entry(3, FRIEND_TYPE.FRIEND_REQUEST));
        Window.ChangeTab(kind);
        Play(0.1f);

        var row = Window.Items[0].GetRoot!;
        var own = parts.Split(' ');
        // FindDeep also finds entities that are not active, so a part that is merely hidden counts
        // as present.
        foreach (
            var part in (string[])
                [
                    "icon_star",
                    "btn_chat",
                    "btn_game",
                    "room_status",
                    "btn_accept",
                    "btn_refuse",
                    "txt_elapseTime",
                    "btn_delete",
                    "btn_friend_add",
                ]
        )
            Assert.True(own.Contains(part) == (row.FindDeep(part) is not null), $"{kind}: {part}");
    }

    [Fact]
    public void A_row_that_comes_back_to_its_earlier_friend_deletes_that_friend()
    {
        Open(Entry(1, FRIEND_TYPE.FRIEND), Entry(2, FRIEND_TYPE.FRIEND));
        Window.ChangeTab(U_Friend.eItemKind.FRIEND_MANAGE);
        // Both items are kept from the start, because the single row is passed between them. If
        // the loan's click handler stayed on the button, the press below would name the other
        // friend.
        var (shown, other) = (Window.Items[0], Window.Items[1]);
        var row = shown.GetRoot!;
        // Scrolled away and back: the row is lent to the other friend, then bound to the first again.
        Assert.True(other.Initialize(row));
        Assert.True(shown.Initialize(row));
        shown.BindData();

        Server.Succeed();
        row.FindDeep("btn_delete")!.Get<Button>()!.Click();
        // The row's button only opens a popup, and the deletion goes out once it is confirmed.
        Click("U_Popup/btn_ok");
        AwaitReplies();

        Assert.Contains($"\"GUID\":{shown.Data!.ID}", Server.Requests[^1]["DATA"]);
        Assert.Equal([other.Data!], Store.friends);
    }

    [Fact]
    public void A_card_that_fails_to_load_leaves_the_panel_stack()
    {
        // Taken before the card is shown, so the test does not depend on how many panels are
        // already open.
        var before = GameUIManager.instance.GetStackUICount();
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        U_PlayerCard.instance.View(100123);
        AwaitReplies();
        Play(0.2f);

        Assert.False(U_PlayerCard.isActive());
        Assert.Equal(before, GameUIManager.instance.GetStackUICount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rank_rewards_of_the_own_card_open_with_what_the_server_paid(bool isPaid)
    {
        // The card uses this answer as it opens. The answer for the reward is queued only
        // afterwards, so the two cannot be mixed up.
        Server.Succeed(Replies.Card(Player));
        U_PlayerCard.instance.View(Player.ID);
        AwaitReplies();
        Play(0.2f);

        if (isPaid)
            Server.Succeed(new LevelRewardsPaid([new("P1", 1)], [], Replies.Purse(900)));
        else
            Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        // Answers the requests for which nothing is queued with an empty list, so that whatever
        // the reward screen fetches gets a reply.
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "[]" });
        Click("U_PlayerCard/btn_LevelupReward");
        AwaitReplies();

        Assert.Equal(1, Sent("level_reward"));
        // Paid, the screen opens with the 900 gold of the reply's purse and its one limited
        // product. Refused, it stays closed, the gold remains at its starting 500, and the product
        // list may be null, which counts as 0.
        Assert.Equal(
            (isPaid, isPaid ? 900 : 500, isPaid ? 1 : 0),
            (U_Event_RankUpReward.isActive(), Player.MONEY.GOLD, Player.PURCHASE_LIMIT_PRODUCT_INFO?.Count ?? 0)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_of_the_own_settings_goes_out_once_as_the_card_closes_and_its_answer_is_ignored(bool isRefused)
    {
        Server.Succeed(Replies.Card(Player));
        U_PlayerCard.instance.View(Player.ID);
        AwaitReplies();
        Play(0.2f);
        Assert.True(U_PlayerCard.isActive());

        // The click changes the setting on the card only. The request follows when the card
        // closes, so its answer is queued in between.
        Click("U_PlayerCard/btn_friendDeny");
        if (isRefused)
            Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        else
            Server.Succeed();
        // Showing player 0 closes the card.
        U_PlayerCard.instance.View(0);
        AwaitReplies();
        Play(0.2f);

        Assert.Equal(1, Sent("deny_invite"));
        Assert.Contains(
            "\"FRIEND_DENY\":1",
            Server.Requests.Last(request => request.Envelope.Contains("\"deny_invite\""))["DATA"]
        );
        // Holds in both cases: the client does not take over the new value even when the server
        // accepts it, and a refusal brings no toast.
        Assert.False(Player.FRIEND_DENY);
        Assert.False(Shows("Refused"));
    }

    /// <summary>A page of the network's friends ends the wait on it: at once with nobody new, else as they are looked up.</summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(5L, 1)]
    public void A_page_of_network_friends_frees_the_interface_once_its_players_are_looked_up(long serial, int lookups)
    {
        Open();
        // Puts up the wait that the request for a page would have started, so that the test can
        // see it end.
        U_LoadingBar.instance.View(true, 10);
        if (lookups > 0)
            Server.Succeed(
                ScriptedServer.Written(new List<FriendList> { Replies.Friend(100205, 0, serial: 5, name: "P5") })
            );

        // Serial 0 gives nobody to look up, so the bar must be gone as soon as this call returns.
        // Serial 5 sends one lookup, and the bar stays until its reply is handled.
        Window.WWW_UserInfoList([new SNSUserInfo(serial, "")]);
        Assert.Equal(lookups > 0, U_LoadingBar.isActive());
        AwaitReplies();

        Assert.False(U_LoadingBar.isActive());
        Assert.Equal(lookups, Sent("user_for_quorbsn_list"));
        Assert.Equal(lookups, Store.friendsByFacebook.Count);
    }

    /// <summary>Connects the platform and gives it one friend, P-5, in that state.</summary>
    private void AddPlatformFriend(UserState state = default)
    {
        // Writes straight into the store without a request, so call it before opening the tab that
        // reads it.
        Store.IsConnectedFacebook = true;
        Store.friendsByFacebook.Add(
            new M_FRIEND
            {
                ID = 5,
                NAME = "P-5",
                QUORBSN = 9,
                STATE = state,
            }
        );
    }
}
