/*
 * Works the mailbox against a scripted server: its loading, its tabs, and the runs that receive or
 * decline many letters one after another. Letter and Box write the server's JSON, and Open queues
 * it, shows the mailbox and waits until the list is there. Each letter that is received or
 * declined sends one msg_read, which Reads counts. A run takes the last letter with an attachment
 * first, so the tests queue those answers in the reverse of the list's order. After a run they
 * compare the rows left with Player, Store and the loading bar.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class MailboxTests : GameWorld
{
    public MailboxTests() => new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });

    private static U_Letter Mailbox => U_Letter.instance;

    /// <summary>
    /// Without an attach argument the letter carries nothing, which puts it on the NORMAL tab. In
    /// these tests attachment type 0 is gold, 1 gems, 2 experience, 3 a box and 4 a weapon. Both
    /// delete times lie a day ahead, so no letter runs out during a test.
    /// </summary>
    private string Letter(long id, TYPE_LETTER type, string attach = """{"TYPE":-1,"ITEM":[]}""") =>
        $$"""
            {"ID":{{id}},"TYPE":{{(int)type}},"CONTEXT":{"K":"LETTER_FRIEND_REQUEST","P":["Ann"]},"ATTACH":{{attach}},
             "INVITE":100001,"DELETE_TIME":"{{InSeconds(86_400)}}","DELETE_TIME_CHARACTER":"{{InSeconds(86_400)}}",
             "SENDER":"Ann"}
            """;

    private string Box(params string[] letters) => $"[{string.Join(',', letters)}]";

    /// <summary>
    /// Counts from the start of the test and does not tell receiving from declining. Tests that
    /// need the difference look at RES in the request's data.
    /// </summary>
    private int Reads => Server.Requests.Count(request => request.Envelope.Contains("\"msg_read\""));

    /// <summary>
    /// The list is queued first, because showing the mailbox is what asks for it.
    /// </summary>
    private void Open(string letters)
    {
        Server.Succeed(letters);
        Mailbox.View(true);
        AwaitReplies();
    }

    private static bool ShowsNotice => Mailbox.Entity.FindDeep("txt_notice")!.ActiveInTree;

    [Fact]
    public void A_failed_list_empties_the_tabs_fills_nothing_and_says_why()
    {
        Open(Box(Letter(1, TYPE_LETTER.FRIEND), Letter(2, TYPE_LETTER.NORMAL)));
        Assert.Equal(2, Mailbox.Rows(U_Letter.TAB_LETTER.NORMAL).Count);

        // The mailbox already holds two letters here, so the empty tab below proves that the
        // failure cleared them. The stored list becomes null and not an empty one.
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        Mailbox.View(true);
        AwaitReplies();

        Assert.Empty(Mailbox.Rows(U_Letter.TAB_LETTER.NORMAL));
        Assert.Null(Store.letters);
        Assert.True(ShowsNotice);
        Assert.True(Shows("Refused"));
        Assert.False(U_LoadingBar.isActive());
    }

    [Theory]
    [InlineData(false, new long[] { 3 })]
    [InlineData(true, new long[] { 1, 3 })]
    public void Declining_every_friend_request_goes_past_a_refused_one_and_refills_the_mailbox_after_the_round(
        bool isFirstRefused,
        long[] left
    )
    {
        var letters = Box(Letter(1, TYPE_LETTER.FRIEND), Letter(2, TYPE_LETTER.FRIEND), Letter(3, TYPE_LETTER.NORMAL));
        Open(letters);
        // Queued in the order in which the run asks: the list again, one answer for each of the
        // two requests, then the list as it stands after the round. If the first is refused,
        // letter 1 is still in that last list and comes back.
        Server.Succeed(letters);
        if (isFirstRefused)
            Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        else
            Server.Succeed();
        Server.Succeed();
        Server.Succeed(
            isFirstRefused
                ? Box(Letter(1, TYPE_LETTER.FRIEND), Letter(3, TYPE_LETTER.NORMAL))
                : Box(Letter(3, TYPE_LETTER.NORMAL))
        );
        // Asked again, a server that keeps refusing would refuse again.
        Server.Succeed(letters);
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);

        Mailbox.btnDeleteAll();
        StepUntil(() => Reads == 2);
        AwaitReplies();
        // Leaves time for a third msg_read to go out, which the count below would show.
        Play(0.5f);
        AwaitReplies();

        Assert.Equal(2, Reads);
        Assert.All(
            Server.Requests.Where(request => request.Envelope.Contains("\"msg_read\"")),
            request => Assert.Contains("\"RES\":0", request["DATA"])
        );
        // Sorted by ID, because the order of the rows is not what is tested here.
        Assert.Equal(left, Mailbox.Rows(U_Letter.TAB_LETTER.NORMAL).Select(row => row.letter.ID).Order());
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void Receive_all_on_the_letters_tab_deletes_every_letter_there_requests_included()
    {
        Open(Box(Letter(1, TYPE_LETTER.FRIEND), Letter(2, TYPE_LETTER.NORMAL), Letter(3, TYPE_LETTER.CLAN_INVITE)));
        // One answer for each letter and no new list after them, so the tab has to empty through
        // these answers alone.
        Server.Succeed();
        Server.Succeed();
        Server.Succeed();

        Mailbox.btn_NormalAll();
        StepUntil(() => Reads == 3);
        AwaitReplies();
        Play(0.5f);

        Assert.Equal(3, Reads);
        Assert.All(
            Server.Requests.Where(request => request.Envelope.Contains("\"msg_read\"")),
            request => Assert.Contains("\"RES\":0", request["DATA"])
        );
        Assert.Empty(Mailbox.Rows(U_Letter.TAB_LETTER.NORMAL));
        Assert.True(ShowsNotice);
    }

    [Fact]
    public void Receive_all_takes_money_first_leaves_a_box_and_shows_the_notice_though_the_box_is_listed()
    {
        var gold = Letter(1, TYPE_LETTER.NORMAL, """{"TYPE":0,"ITEM":[300]}""");
        var box = Letter(2, TYPE_LETTER.NORMAL, """{"TYPE":3,"ITEM":[1]}""");
        var exp = Letter(3, TYPE_LETTER.NORMAL, """{"TYPE":2,"ITEM":[40]}""");
        Open(Box(box, gold, exp));
        Assert.Equal(U_Letter.TAB_LETTER.ATTACH, Mailbox.CurrentTab);
        var goldBefore = Player.MONEY.GOLD;
        // The experience letter is last in the list and so goes first, with a purse that leaves
        // the gold at 500. The gold letter follows and brings 800, which is the 300 expected on
        // top. Nothing is queued for the box, which must not be asked for.
        Server.Succeed(new LetterAnswered(new(2, [40]), Replies.Purse(500)));
        Server.Succeed(new LetterAnswered(new(0, [300]), Replies.Purse(800)));

        Mailbox.btn_AttachAll();
        Play(1);
        AwaitReplies();

        Assert.Equal(2, Reads);
        Assert.Equal((goldBefore + 300, 50), (Player.MONEY.GOLD, Player.RECORD.EXP));
        Assert.Equal(2, Assert.Single(Mailbox.Rows(U_Letter.TAB_LETTER.ATTACH)).letter.ID);
        Assert.True(ShowsNotice);
    }

    [Fact]
    public void Receive_all_toasts_each_reward_as_it_arrives_with_its_kind_first()
    {
        // The last money letter of the list goes first.
        OpenGemsAndGold();

        Mailbox.btn_AttachAll();
        // Waits for the gold toast while the run is still going, because it has to appear as its
        // letter is answered and not at the end.
        StepUntil(() => Shows($"{Localization.Get("GOLD")} {Localization.Format("GET", "300")}"));
        StepUntil(() => Reads == 2);
        AwaitReplies();
        Play(0.1f);

        Assert.Empty(Mailbox.Rows(U_Letter.TAB_LETTER.ATTACH));
        Assert.True(Shows($"{Localization.Get("CASH")} {Localization.Format("GET", "10")}"));
        Assert.False(U_Popup.isActive());
    }

    [Fact]
    public void Receive_all_keeps_the_interface_blocked_between_its_letters_until_a_full_inventory_ends_it()
    {
        var weapon = Letter(1, TYPE_LETTER.NORMAL, """{"TYPE":4,"ITEM":[80041,0,0]}""");
        Open(
            Box(
                weapon,
                Letter(2, TYPE_LETTER.NORMAL, """{"TYPE":1,"ITEM":[10]}"""),
                Letter(3, TYPE_LETTER.NORMAL, """{"TYPE":0,"ITEM":[300]}""")
            )
        );
        // Sets the limit to the number of weapons already held, so the inventory is full. The
        // weapon's letter is first in the list and is therefore reached last, after the gems and
        // the gold.
        Store.configData.INVENTORY_MAXSIZE = Player.INVEN.WEAPON_LIST.Length;
        Server.Succeed(new LetterAnswered(new(0, [300]), Replies.Purse(800)));
        Server.Succeed(new LetterAnswered(new(1, [10]), Replies.Purse(800, 30)));
        // Holds one entry for each check of the wait below: whether a request is running and
        // whether the loading bar is up. The last entry is the frame in which the full inventory
        // is told and the bar is gone. There must be earlier entries without a request, or the
        // gaps between letters would not have been tested.
        List<(bool Asking, bool Busy)> frames = [];

        Mailbox.btn_AttachAll();
        StepUntil(() =>
        {
            frames.Add((HttpManager.instance.IsBusy, U_LoadingBar.isActive()));
            return Shows(Localization.Get("LETTER_1"));
        });

        // Every frame of the run, also those between one reply and the next letter, finds the interface blocked.
        Assert.Contains(frames[..^1], frame => !frame.Asking);
        Assert.All(frames[..^1], frame => Assert.True(frame.Busy));
        Assert.False(frames[^1].Busy);
        Assert.Equal(2, Reads);
        Assert.Equal(1, Assert.Single(Mailbox.Rows(U_Letter.TAB_LETTER.ATTACH)).letter.ID);
    }

    [Fact]
    public void Closing_the_mailbox_during_receive_all_frees_the_interface_and_asks_for_no_further_letter()
    {
        OpenGemsAndGold();

        Mailbox.btn_AttachAll();
        // Closes the mailbox after the gold has been asked for but before its reply is awaited.
        // The answer for the gems stays unused.
        StepUntil(() => Reads == 1);
        Mailbox.View(false);
        AwaitReplies();
        Play(0.5f);

        Assert.Equal(1, Reads);
        Assert.False(U_LoadingBar.isActive());
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    public void A_weapon_joins_the_inventory_once_whether_or_not_the_reply_brings_the_inventory(
        bool withInventory,
        int weapons
    )
    {
        Open(Box(Letter(1, TYPE_LETTER.NORMAL, """{"TYPE":4,"ITEM":[80041,0,0]}""")));
        // With an inventory in the reply, the weapon is already in it. Without one, the client has
        // to add the weapon itself. Both must end at five weapons: adding it on top of the
        // inventory that came would give six.
        var inventory = withInventory ? Replies.HeldNow(Player.INVEN, "", new HeldWeapon(80041, 0, "", 5, "")) : null;
        Server.Succeed(new LetterAnswered(new(4, [80041, 0, 0]), Replies.Purse(500), inventory));

        Click("U_Letter/btn_ok");
        AwaitReplies();

        Assert.Equal(weapons, Player.INVEN.WEAPON_LIST.Length);
        Assert.Single(Player.INVEN.WEAPON_LIST, weapon => weapon.ID == 80041);
        Assert.True(U_Letter.IS_ITEM);
        Assert.Empty(Mailbox.Rows(U_Letter.TAB_LETTER.ATTACH));
        Assert.True(ShowsNotice);
    }

    private static void Click(string path) => ((Button)ControlProbe.Find(path).Control!).Click();

    /// <summary>A mailbox of 10 gems and then 300 gold, and the server's answers to receiving the gold, then the gems.</summary>
    private void OpenGemsAndGold()
    {
        Open(
            Box(
                Letter(1, TYPE_LETTER.NORMAL, """{"TYPE":1,"ITEM":[10]}"""),
                Letter(2, TYPE_LETTER.NORMAL, """{"TYPE":0,"ITEM":[300]}""")
            )
        );
        // The gold is listed last and so is received first, which is why its answer comes before
        // that of the gems.
        Server.Succeed(new LetterAnswered(new(0, [300]), Replies.Purse(800)));
        Server.Succeed(new LetterAnswered(new(1, [10]), Replies.Purse(800, 30)));
    }
}
