/*
 * Drives the clan screens (list, board, ranking, card, detail and member popup) against a scripted
 * server and checks what they show, send and leave in Player and Store. The constructor puts the
 * player into clan 5 before each case. A typical test scripts the reply first, then calls the
 * screen's method, waits with AwaitReplies and only then asserts. Server.Succeed and Server.Refuse
 * script the reply to a particular request, while Server.StandingAnswer covers the requests that
 * follow. Some tests skip the server and hand the screen its data directly.
 */
using Newtonsoft.Json.Linq;
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class ClanScreenTests : GameWorld
{
    /// <summary>
    /// Several tests rest on these numbers: ID 5 is what marks a clan as the player's own, and
    /// MAX_MEMBER 10 is the size the expansion test starts from.
    /// </summary>
    private const string OwnClan =
        """{"ID":5,"NAME":"Tin Owls","LEVEL":1,"MEMBERS":2,"MAX_MEMBER":10,"MARK":[1,1,1,1]}""";

    /// <summary>
    /// xUnit constructs the class anew for each case, so the values of OwnClan are written again
    /// whatever an earlier case did to them.
    /// </summary>
    public ClanScreenTests()
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        MyJson.ToUpdate(OwnClan, Player.CLAN);
    }

    [Theory]
    [InlineData("CLAN_CREATE_INFO_4", 3000, TYPE_REWARD.GOLD, "Founding a clan costs 3000 Gold.")]
    [InlineData("CLAN_RENAME_5", 50, TYPE_REWARD.CASH, "Renaming the clan costs 50 gems.")]
    public void A_clan_price_reads_as_the_number_and_its_currency(string key, int value, TYPE_REWARD type, string shown)
    {
        // The expected sentences are literal English, so the language has to be fixed before the
        // message is built.
        LocalizeMgr.instance.LocalizeLanguage = GameLanguage.English;
        Assert.Equal(shown, U_Clan.GetPopupMessage(key, value, type));
    }

    [Fact]
    public void An_expelled_member_is_named_in_the_toast_of_a_removal()
    {
        var expelled = new M_CLAN_MEMBER
        {
            ID = 2,
            GUID = Player.ID + 1,
            NAME = "Mossbadger",
            LEVEL = TYPE_CLAN_MEMBER.NORMAL,
        };
        // The list holds the viewer as master and the very object that the popup is opened with.
        Player.CLAN.MEMBER =
        [
            new()
            {
                ID = 1,
                GUID = Player.ID,
                NAME = Player.NAME,
                LEVEL = TYPE_CLAN_MEMBER.MASTER,
            },
            expelled,
        ];
        var popup = U_ClanMember_Change.instance;
        popup.View(true, expelled);
        Server.Succeed();
        // The lobby that the popup's leaving uncovers asks for its news; their answers say nothing.
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "{}" });

        // The removal is pressed and confirmed before any reply is awaited, so the toast and the
        // closed popup below are the outcome of the answered request.
        popup.btn_KickOut();
        popup.OnGradeOk();
        AwaitReplies();

        Assert.True(Shows(Localization.Format("CLAN_RECORD_TEXT_4", "Mossbadger")));
        Assert.False(U_ClanMember_Change.isActive());
    }

    [Fact]
    public void The_detail_shows_the_clan_id_as_its_number_alone()
    {
        U_Clan.instance.Clan_Detail.Initialize();

        Assert.Equal("5", U_Clan.instance.Clan_Detail.Entity.FindDeep("txt_ClanId")!.Get<Label>()!.Text);
    }

    /// <summary>
    /// The clan starts with 10 places and the player with 5000 gold. An answer of 9 is below 10, so
    /// the clan keeps 10 and the gold stays 5000; an answer of 11 is taken over together with the
    /// purse of 1000.
    /// </summary>
    [Theory]
    [InlineData(9, "CLAN_EXPAND_4", 10)]
    [InlineData(11, "CLAN_EXPAND_SUCCESS", 11)]
    public void An_expansion_that_answers_fewer_places_leaves_the_clan_and_the_money_as_they_were(
        int places,
        string told,
        int kept
    )
    {
        Player.MONEY.GOLD = 5000;
        var detail = U_Clan.instance.Clan_Detail;
        detail.Initialize();
        // One reply carries both the new size and the new purse, so turning down the size has to
        // turn down the purse with it.
        Server.Succeed(new ClanExpanded(new ClanSize(places), Replies.Purse(1000)));

        detail.setMember();
        AwaitReplies();

        Assert.True(Shows(Localization.Get(told)));
        Assert.Equal(kept, Player.CLAN.MAX_MEMBER);
        Assert.Equal(places < 10 ? 5000 : 1000, Player.MONEY.GOLD);
    }

    /// <summary>
    /// Both currencies hold 500 against a price of 2000, so either case is short by 2000 - 500 =
    /// 1500, written without a separator.
    /// </summary>
    [Theory]
    [InlineData(TYPE_REWARD.GOLD, "CHARGE_11")]
    [InlineData(TYPE_REWARD.CASH, "CHARGE_10")]
    public void A_price_beyond_the_purse_offers_the_shop_with_the_shortfall_as_a_plain_number(
        TYPE_REWARD type,
        string key
    )
    {
        (Player.MONEY.GOLD, Player.MONEY.CASH) = (500, 500);

        // The check does more than answer: when the purse falls short it also opens the popup that
        // is examined below.
        Assert.True(U_Clan.IsClanCostLack(type, 2000));

        Assert.True(U_Popup.isActive());
        Assert.True(Shows(Localization.Format(key, 1500)));
        Assert.True(Shows(Localization.Get("MSG_TITLE_GOLD_NO")));
    }

    /// <summary>
    /// Reads the OFFSET of each request with the given code, in the order in which they were sent.
    /// The code is matched with its quotes, so a longer code that merely contains it doesn't count.
    /// </summary>
    private int[] Offsets(string code) =>
        [
            .. Server
                .Requests.Where(request => request.Envelope.Contains($"\"{code}\""))
                .Select(request => (int)JObject.Parse(request["DATA"])["OFFSET"]!),
        ];

    /// <summary>
    /// Makes one board page with UIDs from 1 and an empty notice. The post's index becomes the
    /// seconds of TIME, so more than 60 posts would give an impossible time; 0 gives a page without
    /// posts.
    /// </summary>
    private static string BoardPage(int posts) =>
        MyJson.Serialize(
            new
            {
                NOTICE = "",
                BOARD = Enumerable
                    .Range(0, posts)
                    .Select(post => new
                    {
                        UID = post + 1,
                        WRITER_GUID = 9,
                        WRITER_NAME = "Ann",
                        TEXT = $"post {post}",
                        TIME = $"2026/01/01 10:00:{post:00}",
                    }),
            }
        );

    [Fact]
    public void The_board_asks_for_each_page_once_even_when_its_last_row_is_filled_again_meanwhile()
    {
        var board = U_Clan.instance.Clan_Board;
        U_Clan.instance.Entity.SetActive(true);
        board.Entity.SetActive(true);
        // The first page has three posts and the answer after it none, which is how the board
        // learns that it has reached the end.
        Server.Succeed(BoardPage(3));
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = BoardPage(0) });

        board.Initialize();
        // Stops as soon as the three rows exist, while the request for the next page is still
        // unanswered; waiting for the replies here would miss that moment.
        StepUntil(() => board.GetMsgCount() == 3);
        // The last row asked for the next page as it was filled; filling it again must not ask twice.
        Assert.True(board.isPending);
        board.CallAddMsg();
        AwaitReplies();
        Play(0.2f);

        // OFFSET counts pages and not posts: after three posts the second request asks for 1. The
        // empty page then sets boardOffset to -1, and no third request follows.
        Assert.Equal([0, 1], Offsets("clan_msg_list"));
        Assert.Equal(-1, board.boardOffset);
        Assert.True(Shows("No notice yet."));
    }

    [Fact]
    public void A_listing_without_clans_shows_the_notice_and_keeps_the_rows_of_the_listing_before_it()
    {
        var list = U_Clan.instance.Clan_List;
        U_Clan.instance.Entity.SetActive(true);
        list.Entity.SetActive(true);
        // Two rows are needed beforehand, or the test couldn't tell kept rows from a list that was
        // empty anyway.
        list.SetClanList([
            new M_CLAN_SEARCH { NAME = "Reds", CLAN_ID = 3 },
            new M_CLAN_SEARCH { NAME = "Blues", CLAN_ID = 4 },
        ]);
        Assert.Equal(2, list.Entity.GetAllInChildren<U_Clan_List_Item>().Count(row => row.Entity.ActiveSelf));

        // An empty result only brings up the notice; the two rows of the earlier listing stay
        // active.
        list.ReciveClanList(null, []);

        Assert.Equal(2, list.Entity.GetAllInChildren<U_Clan_List_Item>().Count(row => row.Entity.ActiveSelf));
        Assert.True(Shows(Localization.Get("CLAN_UI_LIST_EMPTY")));
    }

    [Fact]
    public void Only_the_own_clan_wears_the_own_clan_marker_and_not_a_clan_found_by_the_search()
    {
        var rank = U_Clan.instance.Clan_Rank;
        // The clan's ID stands in the summary, where 5 equals the player's clan. The ID of 7 on
        // the record itself would not match.
        var own = new M_CLAN_RANK_INFO
        {
            ID = 7,
            RANK = 7,
            TOTAL = 60,
            CLAN_INFO_SUMMARY = { ID = 5, NAME = "Tin Owls" },
        };
        // The ranking that the server sends is empty, so the entry at index 0 below comes from
        // ReceiveMyClan.
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = """{"RANK_TIME":1,"CLAN_RANK_INFOS":[]}""" });
        rank.ReceiveMyClan(
            null,
            MyJson.Deserialize<ClanPlaces>(
                MyJson.Serialize(new { CLAN_ACCUM_RANK_TIME = 1, CLAN_ACCUM_RANK_INFO = own })
            )
        );
        AwaitReplies();
        Assert.True(rank.IsMyClanRow(0, rank.m_AccumulateRankList[0]));

        // The search result replaces the list, so the found clan now takes index 0, where the own
        // clan stood. A marker that went by position would be wrong here.
        rank.SetFindClanInfo(
            null,
            MyJson.Deserialize<List<M_CLAN_SEARCH>>("""[{"NAME":"Reds","CLAN_ID":9,"ACCUM_RANK":2,"ACCUM_TOTAL":60}]""")
        );

        var found = Assert.Single(rank.m_AccumulateRankList);
        Assert.Equal(9, found.CLAN_INFO_SUMMARY.ID);
        Assert.False(rank.IsMyClanRow(0, found));
    }

    [Fact]
    public void The_ranking_choices_have_names_of_their_own_and_no_price_in_them()
    {
        foreach (var key in U_Clan_Rank.TypeKeys)
        {
            // The key is passed as the message, so a failure names the missing text.
            Assert.True(Localization.Exists(key), key);
            Assert.DoesNotContain("{0}", Localization.Get(key));
        }
    }

    /// <summary>
    /// The gold must be greater than the price. With 500 gold, a spare of 0 makes the price 500 and
    /// nothing is sent; a spare of 1 makes it 499 and the application goes out.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_card_refuses_gold_that_only_equals_the_price_and_a_refused_application_says_nothing(
        int spare,
        bool isSent
    )
    {
        var price = Player.MONEY.GOLD - spare;
        Store.configData.COST_CLAN_JOIN = price;
        // The constructor has put the player into a clan, and an applicant must have none.
        Player.CLAN = new();
        U_ClanCard.instance.View(
            new M_CLAN
            {
                ID = 9,
                NAME = "Reds",
                MARK = [1, 1, 1, 1],
            }
        );
        // Only the case with a spare of 1 reaches this refusal; the other is stopped on the card
        // before a request is made.
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);

        U_ClanCard.instance.btn_ClanJoin();
        AwaitReplies();
        Play(0.1f);

        Assert.Equal(isSent ? 1 : 0, Server.Requests.Count(request => request.Envelope.Contains("\"clan_join\"")));
        Assert.Equal(!isSent, Shows(Localization.Format("CLAN_CARD_12", price)));
        Assert.False(Shows("Refused"));
    }

    [Fact]
    public void A_card_shows_its_numbers_as_plain_numbers_and_the_introduction_as_written()
    {
        Store.configData.COST_CLAN_JOIN = 1200;
        // The numbers differ from each other, so a label that took the wrong field would show up
        // in the comparison.
        var shown = new M_CLAN
        {
            ID = 9,
            NAME = "Reds",
            MARK = [1, 1, 1, 1],
            MEMBERS = 3,
            MAX_MEMBER = 10,
            INTRO = "",
            WEEK_TOTAL = 50,
        };
        shown.RECORD.RANK = 4;

        U_ClanCard.instance.View(shown);
        U_Clan_Info.instance.Init(shown);

        static string Text(Component screen, string name) => screen.Entity.FindDeep(name)!.Get<Label>()!.Text;
        // The rank has no label name of its own here: it is the first label called "value" in the
        // card, which is why it isn't read through Text.
        Assert.Equal(
            ("9", "3", "4", "1200", ""),
            (
                Text(U_ClanCard.instance, "txt_id"),
                Text(U_ClanCard.instance, "txt_count"),
                U_ClanCard.instance.Entity.GetAllInChildren<Label>().First(label => label.Entity.Name == "value").Text,
                Text(U_ClanCard.instance, "txt_price"),
                Text(U_ClanCard.instance, "txt_introduce")
            )
        );
        Assert.Equal("9", Text(U_Clan_Info.instance, "txt_clanID"));
    }

    /// <summary>
    /// The same row is filled from two kinds of record. A search result gives POINTS_ACCUM, a
    /// ranking entry gives the POINTS of its summary, 1500, and not its TOTAL of 40. The second Set
    /// must also overwrite what the first one left.
    /// </summary>
    [Fact]
    public void A_clan_row_shows_its_points_as_a_plain_number()
    {
        var row = UiRoot.Current!.Inside().Piece<U_Clan_List_Item>();
        string Points() => row.Entity.FindDeep("txt_clanPoint")!.Get<Label>()!.Text;

        row.Set(
            3,
            new M_CLAN_SEARCH
            {
                CLAN_ID = 9,
                NAME = "Reds",
                MARK = [1, 1, 1, 1],
                POINTS_ACCUM = 12_345,
            }
        );
        Assert.Equal("12345", Points());

        row.Set(
            0,
            new M_CLAN_RANK_INFO
            {
                RANK = 2,
                TOTAL = 40,
                CLAN_INFO_SUMMARY = new Clan_Summary
                {
                    ID = 9,
                    NAME = "Reds",
                    MARK = [1, 1, 1, 1],
                    POINTS = 1_500,
                },
            }
        );
        Assert.Equal("1500", Points());
    }

    [Fact]
    public void A_card_whose_clan_cannot_be_loaded_leaves_the_panel_stack_as_it_hides()
    {
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        // Opened by ID, the card enters the panel stack at once, before its clan is loaded. The
        // refusal therefore has to take it off again, or the count would stay at 1.
        U_ClanCard.instance.View(9);
        Assert.Equal(1, GameUIManager.instance.GetStackUICount());

        AwaitReplies();
        Play(0.1f);

        Assert.False(U_ClanCard.isActive());
        Assert.Equal(0, GameUIManager.instance.GetStackUICount());
    }

    [Fact]
    public void The_earned_emblem_parts_of_one_clan_are_forgotten_when_the_player_is_in_another()
    {
        Server.StandingAnswer = MyJson.Serialize(new { RESULT = 1, DATA = "{}" });
        var window = U_Clan.instance;
        // This first call comes before the parts are stored, so that the next one is a repeat for
        // the same clan and must leave them alone.
        window.SetClan(Player.CLAN);
        AwaitReplies();
        Store.UniqueClanMark = new() { ["BACK"] = [7] };
        window.SetClan(Player.CLAN);
        AwaitReplies();
        Assert.NotNull(Store.UniqueClanMark);

        // The clan object stays the same and only its contents change, so the window can't notice
        // the move by comparing references.
        MyJson.ToUpdate("""{"ID":6,"NAME":"Reds"}""", Player.CLAN);
        window.SetClan(Player.CLAN);
        AwaitReplies();

        Assert.Null(Store.UniqueClanMark);
    }
}
