/*
 * Drives the client's web requests against a scripted server and checks what is sent, what the
 * callbacks hear and what changes in `Player` and `Store`. A test usually queues replies with
 * `Server.Succeed` or `Server.Refuse`, calls the `WWW_` methods, waits with `AwaitReplies` and
 * then looks at the outcome. Queued replies are used up in the order in which the requests go out,
 * so the two orders have to match. `Server.StandingAnswer` serves where one reply should answer
 * many requests. The last two tests cover the binary room row and rotation formats and send
 * nothing.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zarn.Client.Tests.Data;
using Zarn.Messaging.Web;
using static Zarn.Client.Web.HttpManager;
using static Zarn.Client.Web.M_ERROR;

namespace Zarn.Client.Tests.Web;

public class RequestTests : GameWorld
{
    /// <summary>
    /// Being generic, it fits the callback of any request that hands over an error and a reply. The
    /// compiler infers the reply type from the method it is passed to.
    /// </summary>
    private static void Ignore<TReply>(M_ERROR? error, TReply? reply) { }

    /// <summary>
    /// Compares whole bodies as text, so the order of the keys, the form of the numbers and
    /// left-out members are all fixed by it. Enum values differ by request: the ranking writes the
    /// weapon type by name, the practice record writes type and grade as numbers.
    /// </summary>
    [Fact]
    public void BodiesHaveTheirKeysInOrder()
    {
        // The bodies name weapons by their unique ids, not by their place in this array: elements
        // 0, 3 and 1 have the ids 1, 4 and 2.
        M_WEAPON[] weapons = Player.INVEN.WEAPON_LIST;
        var report = new M_WEAPON_KD_REPORT();
        // The report has one entry for each of three slots. The pistol's kill lands in the second,
        // while a death in the THROW slot has no entry and leaves the figures at zero.
        report.AddKill(TYPE_SLOT.SECOND, Pistol);
        // In the cases below, `WWW_EquipAll` leaves out ids that are 0 or negative, so (0, 5, -1,
        // 7) sends just the second weapon and the character. Passing true gives `BYCASH` 0 for a
        // character upgrade but 1 for a weapon upgrade. The ranking request adds the player's own
        // id, 100007, by itself.
        report.AddDeath(TYPE_SLOT.THROW, 4000);
        (Action Send, string Expected)[] cases =
        [
            (() => WWW_Equip(TYPE_SLOT.KNIFE, 9, Ignore), """equip {"WEAPON_3":9}"""),
            (() => WWW_Equip(TYPE_SLOT.THROW, 9, Ignore), "equip {}"),
            (() => WWW_EquipAll(0, 5, -1, 7, Ignore), """equip {"WEAPON_2":5,"CHARACTER":7}"""),
            (() => WWW_SellWeapon([], Ignore), """sell {"ID":[]}"""),
            (
                () => WWW_UpgradeChar(Player.INVEN.GetEquipCharacter(), true, Ignore),
                """upgrade_char {"ID":62001,"BYCASH":0}"""
            ),
            (
                () => WWW_UpgradeWeapon(weapons[0], [weapons[3], weapons[1]], true, Ignore),
                """upgrade {"TARGET":1,"SOURCE":[4,2],"BYCASH":1}"""
            ),
            (
                () => WWW_WeaponKDList("S1", TYPE_WEAPON.DUALPISTOLS, Ignore),
                """weapon_kd_list {"SEASON":"S1","WEAPON_TYPE":"DUALPISTOLS"}"""
            ),
            (
                () => WWW_WeaponKDReport(report),
                """weapon_kd_report {"WEAPON_KD_LIST":[{"ID":0,"KILL":0.0,"DEATH":0.0},{"ID":83011,"KILL":1.0,"DEATH":0.0},{"ID":0,"KILL":0.0,"DEATH":0.0}]}"""
            ),
            (
                () => WWW_PRACTICE_RECORD(9500, 82011, TYPE_WEAPON.SNIPER, TYPE_WEAPON_GRADE.G3, null),
                """practice_record {"RECORD_TIME":9500,"WEAPON_INDEX":82011,"WEAPON_TYPE":2,"WEAPON_GRADE":2}"""
            ),
            (
                () => WWW_ListRank(1, 31, 30, null),
                """user_rank_list {"TYPE":1,"GUID":100007,"START_ID":31,"COUNT":30}"""
            ),
            (() => WWW_ClanInvite(7, 42, _ => { }), """clan_invite {"GUID":42}"""),
            (() => WWW_ClanSearch(0, null, (_, _) => { }), """clan_search {"TYPE":0,"VALUE":null}"""),
            (() => Buy(TYPE_IAP.MBOX), """buy_multibox {"SHOP_ID":"C1","BOX_ID":8,"STAMP_TOKEN":"abc"}"""),
            (() => Buy(TYPE_IAP.RENAME), """buy_rename {"ID":"C1","NAME":"abc"}"""),
        ];

        // The requests are sent in one go and their replies awaited once. The comparison below
        // therefore also shows that they leave in the order of the calls.
        foreach (var (send, _) in cases)
            send();
        AwaitReplies();

        Assert.Equal(
            cases.Select(each => each.Expected),
            Server.Requests.Select(each => $"{each["CODE"]} {each["DATA"]}")
        );
        // The code is sent twice, in the form data and in the path, and both must agree.
        Assert.All(Server.Requests, each => Assert.StartsWith($"/api/{each["CODE"]}?", each.Target));

        // Both box ids are set so that the body shows which one is used: a multibox sends
        // `MBOX_ID`, 8, not 3. The text "abc" goes out as the stamp token for a box but as the new
        // name for a rename.
        static void Buy(TYPE_IAP type) =>
            WWW_BuyProduct(
                new()
                {
                    TYPE = type,
                    CODE = "C1",
                    RBOX_ID = 3,
                    MBOX_ID = 8,
                },
                (_, _, _, _) => { },
                "abc",
                null
            );
    }

    /// <summary>
    /// Calls the request methods by reflection, so a new `WWW` method is covered without being
    /// listed here. Its parameters must be of kinds that `Sample` can make.
    /// </summary>
    [Fact]
    public void EveryCodeOfTheProtocolTableHasARequestThatBearsAnEmptyReplyAndAFailure()
    {
        // The products bought below have no code, so their name is looked up under the bare
        // prefix. This entry gives that key a text.
        Localization.Load("KEY,English\nSTORE_NAME_,Goods");
        // Methods with a parameter called `protocol` or `request` are left out. Renaming such a
        // parameter changes which methods are run.
        var requests = typeof(HttpManager)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method =>
                method.Name.StartsWith("WWW")
                && method.GetParameters().All(each => each.Name is not ("protocol" or "request"))
            );

        // The first answer reports success but carries no data, the second cannot be parsed at
        // all. Neither may make a request method or its reply handling throw.
        foreach (var answer in new[] { """{"RESULT":1}""", "no JSON" })
        {
            Server.StandingAnswer = answer;
            foreach (var request in requests)
                request.Invoke(null, [.. request.GetParameters().Select(each => Sample(each.ParameterType))]);
            // A purchase picks its code by the product's type, so one call through reflection
            // would reach a single code. Going through the enum reaches the others.
            foreach (var type in Enum.GetValues<TYPE_IAP>())
                WWW_BuyProduct(new() { TYPE = type }, (_, _, _, _) => { }, "", null);
            // The replies are awaited within the loop, because the next round replaces the
            // standing answer and would otherwise answer requests of this round.
            AwaitReplies();
        }

        // Works in both directions: a table entry that no method sends fails the test, and so does
        // a code sent without an entry in the table.
        Assert.Equal(
            Store.GetProtocols().Properties().Select(entry => entry.Name).Order(),
            Server.Requests.Select(each => each["CODE"]).Distinct().Order()
        );

        // The order of the cases matters: string comes first because it is neither primitive nor
        // creatable without arguments. Numbers become 1 and bools true, since requests with a zero
        // id or an empty text may not be sent at all. Enums and structs are not primitive and
        // report no parameterless constructor, so they come out as their zero value.
        static object? Sample(Type type) =>
            type == typeof(string) ? "text"
            : type.IsPrimitive ? Convert.ChangeType(1, type)
            : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
            : type.IsAssignableTo(typeof(Delegate)) ? DoNothing(type)
            : type.IsInterface ? null
            : type.GetConstructor(Type.EmptyTypes) is null ? RuntimeHelpers.GetUninitializedObject(type)
            : Activator.CreateInstance(type);

        // Builds a delegate with an empty body and one parameter for each type argument of the
        // delegate type. That suits the `Action` family, whose type arguments are exactly its
        // parameters, and a plain `Action` gets none.
        static Delegate DoNothing(Type type) =>
            Expression
                .Lambda(type, Expression.Empty(), type.GenericTypeArguments.Select(Expression.Parameter))
                .Compile();
    }

    /// <summary>
    /// A request is known in two places, its declaration and the protocol table. Adding or removing
    /// one in a single place fails here, as does a path other than "/api/" followed by the code.
    /// </summary>
    [Fact]
    public void TheProtocolTableListsEachDeclaredRequestAndNothingElse()
    {
        var declared = WebRoute.Declared.Select(request => WebRoute.Of(request).Code).ToHashSet();
        var table = Store.GetProtocols().Properties().ToDictionary(entry => entry.Name, entry => (string?)entry.Value);

        Assert.Equal(declared.Order(), table.Keys.Order());
        Assert.All(table, entry => Assert.Equal("/api/" + entry.Key, entry.Value));
    }

    /// <summary>
    /// The first linked account wins, in the order GPLUS, FACEBOOK, KAKAO, and brings its own
    /// address: `email` with the first, `femail` with the second, none with the third. The `link`
    /// texts end with the closing brace of the body.
    /// </summary>
    [Theory]
    [InlineData("g", "f", ""","GPLUS":"g","EMAIL":"g@mail"}""", "g@mail")]
    [InlineData("", "f", ""","FACEBOOK":"f","EMAIL":"f@mail"}""", "f@mail")]
    [InlineData("", "", ""","KAKAO":"k"}""", "")]
    public void TheSignInBodiesNameTheFirstLinkedAccount(string gid, string fid, string link, string email)
    {
        var account = Store.config;
        (account.gid, account.fid, account.kid, account.email, account.femail) = (gid, fid, "k", "g@mail", "f@mail");

        Assert.Equal($$"""{"VERSION":190,"UDID":"{{Device.Id}}"{{link}}""", MyJson.SerializeBody(HTTP_Query.Create()));
        Assert.Equal(email, HTTP_Query.Login().EMAIL);
        // The sign-in body keeps this set and order of keys for each kind of account. `EMAIL`
        // stays in it even when it is empty, whereas the creation body above leaves it out for the
        // third kind.
        Assert.Equal(
            "QUORBSN QUORBTOKEN MARKET OS VERSION DEVICE_MODEL EMAIL APPS UDID COUNTRY COUNTRY_CODE",
            string.Join(
                ' ',
                Newtonsoft
                    .Json.Linq.JObject.Parse(MyJson.SerializeBody(HTTP_Query.Login()))
                    .Properties()
                    .Select(each => each.Name)
            )
        );
    }

    [Fact]
    public void TheBattleResultHasItsFiftyTwoMembers()
    {
        // Values from an earlier battle are set before the record is initialised. `SUICIDE` and
        // `VS_CLAN_NAME` must come out as 0 and empty, while `TEAM` is still sent as 3.
        var record = new M_PLAY_RECORD
        {
            SUICIDE = 9,
            VS_CLAN_NAME = "old",
            TEAM = RoomTeamType.Blue,
        };
        record.InitBattleRecord();
        (record.WIN, record.MODE, record.RIFLE, record.HIT_REWARD_COUNT, record.ChainKillCount) = (
            TYPE_WIN.WIN,
            TYPE_ROOM.MODE_AI,
            4,
            12,
            3
        );

        // `ChainKillCount` was set to 3 but is missing from the expected body: it belongs to the
        // client's record and is not sent.
        WWW_BattleResult(record, Ignore);
        AwaitReplies();

        // The line breaks are there for reading only and are removed before the comparison, so the
        // body must match as a single line.
        Assert.Equal(
            """
            {"COUNT_TIME":0,"WIN":2,"MODE":19,"PASSWORD":0,"ATEAM":0,"BTEAM":0,"MYRANK":0,"TEAM":3,"COUNT_DOUBLE":0,
            "COUNT_MULTI":0,"COUNT_SPECIAL":0,"RIFLE":4,"MACHINE":0,"SNIPER":0,"PISTOL":0,"SHOTGUN":0,"KNIFE":0,
            "GRENADE":0,"DUALPISTOLS":0,"HEADSHOT":0,"TEAM_KILL":0,"SUICIDE":0,"DEATH":0,"ASSIST":0,"MAX_HP":0,
            "THROW_GRENADE_COUNT":0,"FIRST_WEAPON_BULLET_COUNT":0,"SECOND_WEAPON_BULLET_COUNT":0,"AI_LEVEL":0,
            "AI_COUNT":0,"USER_RESULT":0,"TOTAL_KILL":0,"TOTAL_DEATH":0,"VS_CLAN_NAME":"","CLAN_MASTER_ID":0,
            "CLAN_WIN_ID":0,"CLAN_LOST_ID":0,"CLAN_IS_DRAW":0,"MYTEAM_NORMALRANK":0,"OTHERTEAM_NORMALRANK":0,
            "OTHERTEAM_LEAGUERANK":0,"OTHERTEAM_CLANRANK":0,"HIT_REWARD_COUNT":12,"MAP":0,"PLAY_TIME":0,
            "BATTLE_INDEX":0,"BATTLE_SERVER_ID":0,"ROOM_ID":0,"SINGLE_MODE_MAP_ID":0,"DEM_WIN_ROUND_COUNT":0,
            "DEM_PLANT_BOMB_COUNT":0,"DEM_DEFUSE_BOMB_COUNT":0}
            """.ReplaceLineEndings(""),
            Server.Requests[0]["DATA"]
        );
    }

    [Fact]
    public void TheBattleResultIsReadFromWhatTheServerWritesAndOnlyThenGivenToThePlayer()
    {
        // The experience appears twice with different meanings: 7 is what this battle earned, 17
        // is the player's new total in the statistics. The same goes for the gold, 150 earned
        // against 650 in the purse.
        var paid = new MatchPaid(
            new(WIN: 2, BATTLE: 31, EXP: 7, GOLD: 150, HIT_GOLD: 320, HIT_JEWEL: 1, CLAN: 10, [new(0, [500])]),
            new Dictionary<string, int>
            {
                ["WIN"] = 3,
                ["KILL"] = 4,
                ["RIFLE"] = 4,
                ["EXP"] = 17,
            },
            new(HIT_REWARDCON_INDEX: 1, HIT_REWARD_INDEX: 2, HIT_JEWEL_COUNT: 5),
            new(650, 20, 20, 0, 3),
            [new(2, "50", "1798761600")],
            [new(1, "2027-01-01 00:00:00", "2027-01-02 00:00:00", 20), new(1, "", "", 50)]
        );
        var (record, hitReward) = (Player.RECORD, Player.M_HIT_REWARD);
        // Converting a reply is free of side effects: the player's record and hit reward are the
        // same before and after. Only `WWW_BattleResult` below hands them to the player.
        Assert.NotNull(M_BATTLE_RESULT.Of(paid));
        Assert.Equal((record, hitReward), (Player.RECORD, Player.M_HIT_REWARD));

        M_BATTLE_RESULT? result = null;
        Server.Succeed(System.Text.Json.JsonSerializer.Serialize(paid, WebJson.Default.MatchPaid));
        WWW_BattleResult(new(), (_, reply) => result = reply);
        AwaitReplies();

        var earned = result!.RECORD_BATTLE!;
        Assert.Equal(
            (7, 150, 320, 1, 10, TYPE_REWARD.GOLD, 500),
            (
                earned.EXP,
                earned.GOLD,
                earned.HIT_GOLD,
                earned.HIT_JEWEL,
                earned.CLAN,
                earned.REWARD[0].TYPE,
                earned.REWARD[0].ITEM[0]
            )
        );
        Assert.Equal((TYPE_TIME_EVENT.EXP, "50"), (result.TIME_EVENT[0].TYPE, result.TIME_EVENT[0].RATE));
        // The second hot time has empty start and end texts. It must be kept all the same and not
        // dropped as unreadable.
        Assert.Equal([20, 50], result.HotTime!.HOT_TIME_EVENT.Select(hotTime => hotTime.RATE));
        // The statistics replace the player's totals and are not added to them, so the experience
        // becomes 17 and the earned 7 is not counted again.
        Assert.Equal((3, 4, 4, 17), (Player.RECORD.WIN, Player.RECORD.KILL, Player.RECORD.RIFLE, Player.RECORD.EXP));
        Assert.Equal(
            (1, 2, 5),
            (
                Player.M_HIT_REWARD.HIT_REWARDCON_INDEX,
                Player.M_HIT_REWARD.HIT_REWARD_INDEX,
                Player.M_HIT_REWARD.HIT_JEWEL_COUNT
            )
        );
    }

    /// <summary>
    /// A request without content ends on the client in one of two ways. The equip calls and the
    /// platform link answer their callers, while selling null and the buff order do not call back
    /// at all.
    /// </summary>
    [Fact]
    public void ARequestWithNothingToAskIsNotSent()
    {
        var answers = 0;
        WWW_Equip(TYPE_SLOT.PRIMARY, 0, (_, _) => answers++);
        WWW_EquipAll(0, 0, 0, 0, (_, _) => answers++);
        WWW_Connect_Platform("", null, (_, _) => answers++);
        WWW_SellWeapon(null, (_, _) => Assert.Fail());
        WWW_RequetBuff(OrderOf(new() { TYPE = TYPE_IAP.GOLD_EVENT }, ""), (_, _) => Assert.Fail());

        // No replies are awaited before this check, so the three callbacks must have run within
        // the calls themselves.
        Assert.Equal(3, answers);
        Assert.False(HttpManager.instance.IsBusy);
    }

    /// <summary>
    /// The calls fall at 0, 10 and 31 seconds. The second comes within thirty seconds of the first
    /// and is dropped without calling back, which is why three calls give two answers.
    /// </summary>
    [Fact]
    public void APollIsSentAtMostOnceInThirtySeconds()
    {
        Server.Succeed(new NewLetters(2, 0, "1700000000", []));
        List<bool> answers = [];
        foreach (var wait in new[] { 10, 21, 0 })
        {
            WWW_LetterIsNew(answers.Add);
            Play(wait);
        }
        AwaitReplies();

        Assert.Equal([true, false], answers);
        Assert.Equal(2, Store.frequent!.NOF_MSG);
    }

    /// <summary>
    /// The kind of refusal must make no difference, so the same course is run for three of them.
    /// The friends list and the mailbox deliberately behave differently after a failed fetch.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ERROR.NOTI)]
    [InlineData(TYPE_ERROR.FAIL)]
    [InlineData(TYPE_ERROR.EXIT)]
    public void AFailureKeepsTheFriendsButEmptiesTheMailboxAndTellsTheMailboxWhyWithoutAPopup(TYPE_ERROR type)
    {
        Store.friends = [new() { ID = 1 }, new() { ID = 2 }];
        Store.letters = [new() { ID = 9 }];
        // The first removal succeeds and takes friend 1 off the list. The second is refused, so
        // friend 2 must still be there at the end.
        Server.Succeed();
        Server.Refuse(type);
        M_ERROR? mailError = null;
        var isAnswered = false;

        WWW_RemoveFriend(1);
        WWW_RemoveFriend(2);
        // A failed fetch hands its caller null, yet the friends already stored remain. The mailbox
        // fetch below also hands over null but clears `Store.letters` too.
        WWW_Friend(Assert.Null);
        WWW_Letter(
            (error, letters) =>
            {
                Assert.Null(letters);
                (mailError, isAnswered) = (error, true);
            }
        );
        AwaitReplies();

        Assert.Equal(2, Assert.Single(Store.friends).ID);
        Assert.Null(Store.letters);
        // `isAnswered` tells an error that was handed over from a callback that never ran. The
        // reason goes to the mailbox alone, so no popup may open.
        Assert.True(isAnswered && mailError != null && !U_Popup.isActive());
    }

    /// <summary>
    /// Three outcomes have to be told apart: an id, a success that names none, and a failure. In
    /// the last two the id is null, and only the missing error marks the success. The kind asked
    /// for is handed back, so answers can be matched to questions.
    /// </summary>
    [Fact]
    public void AFindAnswersTheIdThatItsReplyNames()
    {
        Server.Succeed("""{"ID":7}""");
        Server.Succeed("{}");
        Server.Refuse(TYPE_ERROR.NOTI);
        List<(TYPE_FIND, bool, int?)> found = [];

        foreach (var kind in new[] { TYPE_FIND.CLAN, TYPE_FIND.USER, TYPE_FIND.USER })
            WWW_FIND(kind, "Ann", (asked, error, id) => found.Add((asked, error is null, id)));
        AwaitReplies();

        Assert.Equal([(TYPE_FIND.CLAN, true, 7), (TYPE_FIND.USER, true, null), (TYPE_FIND.USER, false, null)], found);
    }

    [Fact]
    public void TheFriendsAreReadAsTheFriendsWindowShowsThemWhoeverAsks()
    {
        Server.Succeed(
            new List<FriendList>
            {
                new(5, 5, "Ann", 0, 1, 1, 300, 1, 0, Replies.Clan(6, "Otters"), "2000-01-01T00:00:00.0000000Z"),
            }
        );
        // The callback does nothing on purpose. The request time and the sort value checked below
        // must be worked out by the request itself, not by the window that happens to ask.
        WWW_Friend(_ => { });
        AwaitReplies();

        var friend = Assert.Single(Store.friends);
        Assert.Equal((5, "Ann", FRIEND_TYPE.FRIEND_REQUEST), (friend.ID, friend.NAME, friend.FRIEND_TYPE));
        Assert.Equal(
            (300, UserState.Lobby, 6, "Otters"),
            (friend.EXP, friend.STATE, friend.CLAN?.ID, friend.CLAN?.NAME)
        );
        // A request shows how long ago it came, and sorts by it.
        Assert.NotEqual("", friend.REQUEST_TIME);
        Assert.NotEqual(0, friend.SortValue);
    }

    /// <summary>
    /// A key that has a localized text is toasted as that text, a key without one as the key
    /// itself. The server's own message, "Refused", must not appear in either case, and the caller
    /// hears false.
    /// </summary>
    [Theory]
    [InlineData("NOT_KNOWN_YET")]
    [InlineData("FRIEND_5")]
    public void AFailedFriendCheckToastsTheTextOfItsKeyAndHasNoNews(string key)
    {
        Server.Refuse(TYPE_ERROR.NOTI, key: key);
        List<bool> news = [];

        WWWFriendNew(news.Add);
        AwaitReplies();

        Assert.Equal([false], news);
        Assert.True(Shows(Localization.Exists(key) ? Localization.Get(key) : key) && !Shows("Refused"));
    }

    [Fact]
    public void TheOwnClanIsStoredOnlyForItsCallerAndTheFriendCountOnlyWhenItIsAPositiveText()
    {
        // The count arrives as a text. Only "3" is news: "0", a text that is no number and a
        // missing member each give false, and so does the refusal queued next.
        foreach (var reply in new[] { """{"NEW_COUNT":"3"}""", """{"NEW_COUNT":"0"}""", """{"NEW_COUNT":"x"}""", "{}" })
            Server.Succeed(reply);
        Server.Refuse(TYPE_ERROR.NOTI);
        Server.Succeed(Replies.Clan(6, "Otters"));
        Server.Succeed(Replies.Clan(5, "Owls"));
        Server.Succeed("");
        List<bool> news = [];
        // The list starts out empty and not null, so finding null at the end proves that the
        // callback ran and was given null for the empty reply.
        List<M_CLAN_LOG>? logs = [];

        for (var i = 0; i < 5; i++)
            WWWFriendNew(news.Add);
        WWW_MYCLAN(6, (_, _) => { });
        // Without a callback the clan is still asked for, as the list of requests shows, but the
        // reply is not stored: the player's clan stays 6 although 5 arrives later.
        WWW_MYCLAN(5, null);
        WWW_ClanLogs(6, 0, page => logs = page);
        AwaitReplies();

        Assert.Equal([true, false, false, false, false], news);
        Assert.Equal(6, Player.CLAN.ID);
        Assert.Null(logs);
        Assert.Equal(
            [
                "friend_new",
                "friend_new",
                "friend_new",
                "friend_new",
                "friend_new",
                "clan_info",
                "clan_info",
                "clan_log",
            ],
            Server.Requests.Select(each => each["CODE"])
        );
    }

    /// <summary>
    /// Each reply that carries a purse has a different gold amount, from 7 to 13. The callbacks
    /// note the gold at the moment they run, so a reply applied too late would show the amount of
    /// the one before.
    /// </summary>
    [Fact]
    public void RepliesThatChangeTheOwnPlayerAreAppliedBeforeTheirCallersHearOfThem()
    {
        Server.Succeed(new WeaponPowered(Replies.Purse(7), Replies.HeldNow(Player.INVEN)));
        Server.Succeed(new CharacterRaised(new(62001, 12), Replies.Purse(8)));
        Server.Succeed(new Zarn.Messaging.Web.Balance(Replies.Purse(9)));
        Server.Succeed(new SoloStatus(new(0, 4, 0, 0, []), new(0, 0, ""), new(0, 0, ""), Replies.Purse(10)));
        Server.Succeed(new SoloDailyClaimed(new(0, [100]), 2, 3, Replies.Purse(11)));
        Server.Succeed(new LevelRewardsPaid([], [], Replies.Purse(12)));
        // An empty reply to the second level reward request. It counts as not applied, so the
        // caller hears false and the gold stays at 12.
        Server.Succeed("");
        Server.Succeed(Replies.Places("77", weekKd: Replies.Ranked(5)));
        Server.Refuse(TYPE_ERROR.NOTI);
        Server.Succeed(new SoloWeeklyClaimed(new(1, [5]), 1, 2, Replies.Purse(13)));
        List<string> heard = [];
        void Hear(string what) => heard.Add($"{what} gold {Player.MONEY.GOLD} cash {Player.MONEY.CASH}");

        var weapons = Player.INVEN.WEAPON_LIST;
        WWW_UpgradeWeapon(weapons[0], [weapons[1]], false, (_, reply) => Hear($"upgrade {reply != null}"));
        WWW_UpgradeChar(
            Player.INVEN.GetEquipCharacter(),
            true,
            (_, reply) => Hear($"character {reply?.M_CHARACTER?.UPGRADE}")
        );
        WWW_SD_BUY((_, reply) => Hear($"entry {reply != null}"));
        WWW_SD_INFO((_, solo) => Hear($"solo {solo?.INFO?.DAY_IDX}"));
        WWW_SD_DAILY_REWARD((_, claim) => Hear($"day {claim?.RES_DAY_IDX} next {claim?.DAY_IDX}"));
        WWW_LevelReward((_, applied) => Hear($"levels {applied}"));
        WWW_LevelReward((_, applied) => Hear($"levels {applied}"));
        // The reply carries a stamp for each ranking but a place in one only, the weekly
        // kill/death ranking. The result therefore has a single entry, under key 9, with stamp 77
        // and place 5.
        WWW_UserRank(Player.ID, (_, own) => Hear($"own {own?[9].RefreshTime} {own?[9].MRank.ID} of {own?.Count}"));
        WWW_ListRank(1, 1, 30, (error, page) => Hear($"page {error?.TYPE} {page == null}"));
        // The claim names both the week that was paid and the week that comes next, 1 and 2. The
        // reward's type 1 turns into CASH.
        WWW_SD_WEEKLY_REWARD(
            (_, claim) =>
                Hear(
                    $"week {claim?.RES_WEEK_IDX} next {claim?.WEEK_IDX} {(claim?.REWARD is { } given ? M_REWARD.Of(given).TYPE : null)}"
                )
        );
        AwaitReplies();

        Assert.Equal(
            [
                "upgrade True gold 7 cash 20",
                "character 12 gold 8 cash 20",
                "entry True gold 9 cash 20",
                "solo 4 gold 10 cash 20",
                "day 2 next 3 gold 11 cash 20",
                "levels True gold 12 cash 20",
                "levels False gold 12 cash 20",
                "own 77 5 of 1 gold 12 cash 20",
                "page NOTI True gold 12 cash 20",
                "week 1 next 2 CASH gold 13 cash 20",
            ],
            heard
        );
        // The raised character must be found in the inventory as well as in the reply that the
        // caller saw.
        Assert.Equal(12, Player.INVEN.GetEquipCharacter()!.UPGRADE);
    }

    [Fact]
    public void TheOwnStateAndAnotherPlayersCardAreTakenWholeFromWhatTheServerWrites()
    {
        // The equipped slot names the weapon by its unique id, 7, not by its design. Both the
        // player and the card must resolve it to the rifle with upgrade 2.
        var held = Replies.Held((7, 0, 0, Soldier), [Soldier], (Rifle, 7, 2));
        var statistics = new Dictionary<string, int> { ["EXP"] = 900, ["KILL"] = 12 };
        Server.Succeed(
            new PlayerState(
                100007,
                "Ada",
                Replies.Purse(40, 3, 2),
                statistics,
                held,
                Replies.Clan(6, "Otters"),
                new(1, 2, 3)
            )
        );
        // The two deny flags differ, so swapping them would be noticed. `NoClan` stands in the
        // reply where a clan's card would be, and must read as being in no clan.
        Server.Succeed(new CardShown(100009, "Bob", statistics, held, new NoClan(0), true, false));
        List<bool> taken = [];
        M_PLAYER? card = null;

        WWW_Myinfo(taken.Add);
        WWW_Userinfo(100009, shown => card = shown);
        AwaitReplies();

        Assert.Equal([true], taken);
        Assert.Equal(
            (100007, "Ada", 40, 3, 2),
            (Player.ID, Player.NAME, Player.MONEY.GOLD, Player.MONEY.CASH, Player.MONEY.HEART)
        );
        // The statistics name two figures here, and both must reach the player's record under
        // their own names.
        Assert.Equal((900, 12), (Player.RECORD.EXP, Player.RECORD.KILL));
        Assert.Equal((6, "Otters"), (Player.CLAN.ID, Player.CLAN.NAME));
        Assert.Equal(
            (1, 2, 3),
            (
                Player.M_HIT_REWARD.HIT_REWARDCON_INDEX,
                Player.M_HIT_REWARD.HIT_REWARD_INDEX,
                Player.M_HIT_REWARD.HIT_JEWEL_COUNT
            )
        );
        Assert.Equal(2, Player.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)!.UPGRADE);
        Assert.NotNull(card);
        Assert.Equal(
            (100009, "Bob", 900, true, false, false),
            (card.ID, card.NAME, card.RECORD.EXP, card.FRIEND_DENY, card.CLAN_DENY, card.IsClan())
        );
        // A weapon from a reply has only ids until it is bound to its design row. `GetDATA` giving
        // the rifle shows that this was done for the card's inventory too.
        Assert.Equal(Rifle, card.INVEN.GetEquipWeapon(TYPE_SLOT.PRIMARY)!.GetDATA()!.ID);
        // The card is shown, never kept as the own player.
        Assert.Equal("Ada", Player.NAME);
    }

    /// <summary>
    /// Runs the inventory, push and money requests on replies that lack what was asked for. A
    /// callback is not guaranteed: two inventory requests give one answer and three push requests
    /// give two, while each of the four money requests hears false.
    /// </summary>
    [Fact]
    public void TheOwnFiguresAnswerOnlyWhatTheirRepliesHold()
    {
        Server.Succeed("");
        Server.Refuse(TYPE_ERROR.RETRY);
        Server.Succeed("""{"OTHER":1}""");
        Server.Succeed(new PushDenied(1));
        Server.Refuse(TYPE_ERROR.NOTI);
        // The money request answers false for each of these kinds of error, without a popup for
        // any of them.
        foreach (var type in new[] { TYPE_ERROR.FAIL, TYPE_ERROR.RETRY, TYPE_ERROR.EXIT, TYPE_ERROR.NOTI })
            Server.Refuse(type);
        List<bool> inventory = [],
            push = [],
            money = [];

        WWW_MyInventory(inventory.Add);
        WWW_MyInventory(inventory.Add);
        WWW_PushSetting(1, push.Add);
        WWW_PushSetting(1, push.Add);
        WWW_PushSetting(1, push.Add);
        for (var i = 0; i < 4; i++)
            WWW_MyMoney(money.Add);
        AwaitReplies();

        Assert.Equal([false], inventory);
        Assert.Equal([false, false], push);
        Assert.Equal([false, false, false, false], money);
        Assert.False(U_Popup.isActive());
        // The failures must also leave no loading bar behind, including those after which the
        // caller was not called.
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void EventRepliesArePickedAndTheHotTimeIsAskedAtMostOnceInThirtySeconds()
    {
        Server.Succeed(new HotTimeEvents([], 0));
        // For an attendance the result counts as done when it is 1, either as a number or as a
        // text. Another number, an empty reply and an object without the member count as not done.
        foreach (var reply in new[] { """{"RESULT":1}""", """{"RESULT":"1"}""", """{"RESULT":2}""", "", "{}" })
            Server.Succeed(reply);
        Server.Succeed(new AttendanceDays([new(1, 0, [300], "GOLD")]));
        Server.Succeed("{}");
        var hotTimes = 0;
        List<bool> attended = [];
        List<object?> rewards = [];

        WWW_HotTimeEvent(() => hotTimes++);
        for (var i = 0; i < 5; i++)
            WWW_ATTEND1020(i, "day", (_, isDone, name) => attended.Add(isDone && name == "day"));
        WWW_AttendList((error, value) => rewards.Add((object?)error ?? value));
        // This one receives an object without the reward list. Neither an error nor a value is
        // handed over, so the caller has to cope with both being null.
        WWW_AttendList((error, value) => rewards.Add((object?)error ?? value));
        WWW_MISSION(null, 0, (_, _, _, _) => Assert.Fail());
        AwaitReplies();
        Play(5);
        // Only five seconds have passed, so nothing is sent. The callback still runs at once,
        // unlike that of a letter poll dropped within its interval.
        WWW_HotTimeEvent(() => hotTimes++);

        Assert.Equal(2, hotTimes);
        Assert.False(HttpManager.instance.IsBusy);
        Assert.Equal([true, true, false, false, false], attended);
        Assert.Equal(1, Assert.Single(Assert.IsType<List<M_DAYLY_REWARD>>(rewards[0])).DAY);
        Assert.Null(rewards[1]);
        Assert.Equal(
            """event {"VERSION":190}""",
            string.Join(
                " ",
                Server.Requests.Where(each => each["CODE"] == "event").Select(each => $"{each["CODE"]} {each["DATA"]}")
            )
        );
        // One hot time, five attendances and two attendance lists make eight. Neither the second
        // hot time nor the mission without an argument adds a request.
        Assert.Equal(8, Server.Requests.Length);
    }

    /// <summary>
    /// Starts from what the player holds now, so a test states only what its purchase changes: the
    /// grenade and any added weapons.
    /// </summary>
    private static Holdings Holding(string grenade, params HeldWeapon[] added) =>
        Replies.HeldNow(Player.INVEN, grenade, added);

    [Fact]
    public void AFailedPurchaseIsShownAndThenHandedToTheCaller()
    {
        var product = new T_STORE { TYPE = TYPE_IAP.GOLD, CODE = "GD100" };
        Server.Refuse(TYPE_ERROR.RETRY);
        List<string> heard = [];

        // The check inside the callback fixes the order: the refusal is already on screen when the
        // caller hears of it. The list `heard` proves that the callback ran, since a check in a
        // callback that never runs cannot fail.
        WWW_BuyProduct(
            product,
            (error, reply, bought, sender) =>
            {
                heard.Add($"{error?.TYPE} {reply is null} {bought.CODE} {sender}");
                Assert.True(Shows("Refused"));
            },
            "token",
            null
        );
        AwaitReplies();

        Assert.Equal(["RETRY True GD100 token"], heard);
    }

    [Fact]
    public void APurchaseIsAppliedAndConfirmed()
    {
        Localization.Load("KEY,English\nSTORE_NAME_G1,A grenade");
        var product = new T_STORE
        {
            TYPE = TYPE_IAP.GRENADE,
            SELL = TYPE_MONEY.ADS,
            CODE = "G1",
            P1 = 30,
        };
        Server.Succeed(new ItemBought(Holding("99"), new(1, 20, 20, 0, 0), [new("G1", 1)]));
        var isFinished = false;

        WWW_BuyProduct(product, (_, _, _, _) => { }, "", () => isFinished = true);
        AwaitReplies();

        Assert.Equal((1, 20, "99"), (Player.MONEY.GOLD, Player.MONEY.CASH, Player.INVEN.GRENADE));
        Assert.False(Player.IsPurchasedLimitProduct("G1", 1));
        // The product is paid for by watching an advert, and its `P1` of 30 is a wait in minutes:
        // 30 × 60 = 1800 seconds, stored under the product's code.
        Assert.Equal(InSeconds(1800), Prefs.GetString("ADS_G1"));
        Assert.True(Shows("A grenade is yours."));
        // The finish callback is tied to the success notice, so the test confirms the notice
        // before it looks for the callback's effect.
        U_Popup.instance.btn_Confirm();
        Assert.True(isFinished);
    }

    [Fact]
    public void ABoxShowsWhatItDrewAndTakesTheBalanceButNotTheInventoryThatItLeft()
    {
        Localization.Load("KEY,English\nSTORE_NAME_B1,A chest");
        var box = new T_STORE { TYPE = TYPE_IAP.BOX, CODE = "B1" };
        // Taken before the purchase. The reply brings another grenade, "77", and an added pistol,
        // and neither may reach the player's inventory.
        var (weapons, grenade) = (Player.INVEN.WEAPON_LIST, Player.INVEN.GRENADE);
        Server.Succeed(
            new BoxBought(
                [new(0, [300], 0, "", 0), new(1, [5], 0, "", 0)],
                1,
                Holding("77", new HeldWeapon(Pistol, 0, "", 900, "")),
                new(9, 4, 4, 0, 2),
                [new("B1", 1)]
            )
        );

        WWW_BuyProduct(box, (_, _, _, _) => { }, "", null);
        AwaitReplies();

        // The balance and the purchase counts are the reply's; what the box drew reaches the inventory with its next
        // fetch.
        Assert.Equal((9, 4, 2), (Player.MONEY.GOLD, Player.MONEY.CASH, Player.MONEY.HEART));
        Assert.Equal((weapons, grenade), (Player.INVEN.WEAPON_LIST, Player.INVEN.GRENADE));
        Assert.False(Player.IsPurchasedLimitProduct("B1", 1));
        // The draws become rewards in the order of the reply, type 0 as gold and type 1 as cash.
        // They appear in the result window, which takes the place of the usual success popup.
        Assert.Equal(
            [(TYPE_REWARD.GOLD, 300), (TYPE_REWARD.CASH, 5)],
            U_Box_Result.instance.Rewards.Select(reward => (reward.TYPE, reward.ITEM[0]))
        );
        Assert.False(U_Popup.isActive());
    }

    /// <summary>
    /// The second figure is the experience gained. A boost leaves the record alone, while a growth
    /// package brings new statistics with it.
    /// </summary>
    [Theory]
    [InlineData(TYPE_IAP.BOOST, 0)]
    [InlineData(TYPE_IAP.GROWTH, 500)]
    public void ABoostOrAGrowthPackageTakesTheBalanceAndShowsNoSuccess(TYPE_IAP type, int gained)
    {
        Localization.Load("KEY,English\nSTORE_NAME_K1,A package");
        var product = new T_STORE { TYPE = type, CODE = "K1" };
        int experience = Player.RECORD.EXP;
        Purse purse = new(5, 6, 0, 0, 0);
        // Each of the two product types has its own form of reply, so the scripted one must match
        // the type under test.
        if (type == TYPE_IAP.BOOST)
            Server.Succeed(new BoostBought(new(-1, []), purse, []));
        else
            Server.Succeed(
                new RecordBought<DrawnReward>(
                    new(0, [100], 0, "", 0),
                    new Dictionary<string, int> { ["EXP"] = experience + 500 },
                    purse,
                    []
                )
            );
        var isFinished = false;

        WWW_BuyProduct(product, (_, _, _, _) => { }, "", () => isFinished = true);
        AwaitReplies();

        Assert.Equal((5, 6, experience + gained), (Player.MONEY.GOLD, Player.MONEY.CASH, Player.RECORD.EXP));
        Assert.False(U_Popup.isActive());
        // With no success notice there is nothing to confirm, and the finish callback does not
        // run. A caller cannot rely on it for these product types.
        Assert.False(isFinished);
    }

    [Fact]
    public void APeriodItemCannotBeBoughtAgainAndAPromotionWaitsForItsNotice()
    {
        Localization.Load("KEY,English\nSTORE_NAME_P1,A pass\nSTORE_NAME_M1,A chest");
        var period = new T_STORE
        {
            TYPE = TYPE_IAP.PERIOD,
            CODE = "P1",
            PERIOD_BOX_ID = 4,
            PeriodItemCanBuy = true,
        };
        var promotion = new T_STORE { TYPE = TYPE_IAP.MBOX_PROMOTION, CODE = "M1" };
        Server.Succeed(new PeriodBought(new(0, [50], 0, "", 0), Holding(""), new(3, 20, 20, 0, 0), []));
        Server.Succeed(new BoxBought([], -1, Holding(""), new(7, 20, 20, 0, 0), []));

        WWW_BuyProduct(period, (_, _, _, _) => { }, "token", null);
        AwaitReplies();
        // The flag was true when the product was made. The purchase itself turns it off, without
        // waiting for a new shop list.
        Assert.False(period.PeriodItemCanBuy);
        Assert.True(Shows("A pass is yours."));
        // The first notice is closed before the next purchase, so the text checked afterwards
        // belongs to the promotion.
        U_Popup.instance.btn_Confirm();

        WWW_BuyProduct(promotion, (_, _, _, _) => { }, "token", null);
        AwaitReplies();
        Assert.Equal(7, Player.MONEY.GOLD);
        Assert.True(Shows("You received A chest!"));
        // The promotion sends box 0 because its product has no box id set. The period item sends
        // its own `PERIOD_BOX_ID`, 4, under the name `PERIOD_ID`.
        Assert.Equal(
            """buy_period {"SHOP_ID":"P1","PERIOD_ID":4,"STAMP_TOKEN":"token"} buy_multibox_promotion {"SHOP_ID":"M1","BOX_ID":0,"STAMP_TOKEN":"token"}""",
            string.Join(" ", Server.Requests.Select(each => $"{each["CODE"]} {each["DATA"]}"))
        );
    }

    /// <summary>
    /// There are three outcomes: a list with missions is stored and answers true, an object without
    /// them calls nobody, and an empty or unreadable reply answers false. Only the first gives the
    /// achievement any server data.
    /// </summary>
    [Theory]
    [InlineData("""{"MISSION":[{"ID":1,"CUR":5,"MAX":10,"COMPLETE":0}]}""", new[] { true }, 5)]
    [InlineData("{}", new bool[0], null)]
    [InlineData("", new[] { false }, null)]
    [InlineData("no JSON", new[] { false }, null)]
    public void AnAchievementListWithoutItsMissionsCallsNothing(string reply, bool[] heard, int? progress)
    {
        Server.Succeed(reply);
        List<bool> answers = [];

        Store.RequestAchieveList(answers.Add);
        AwaitReplies();

        Assert.Equal(heard, answers);
        Assert.Equal(progress, Store.GetAchieve(1)?.ServerData?.CUR);
    }

    /// <summary>
    /// Only a RETRY refusal is worth another attempt, and the client stops after three in total.
    /// The other kinds end the upload at the first refusal.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ERROR.RETRY, 3)]
    [InlineData(TYPE_ERROR.NOTI, 1)]
    [InlineData(TYPE_ERROR.DATA, 1)]
    public void AnAchievementUploadRetriesOnlyWhatMaySucceed(TYPE_ERROR type, int attempts)
    {
        Server.Succeed(new Achievements([new(1, 5, 10, 0), new(999, 0, 1, 0)]));
        Store.RequestAchieveList(Assert.True);
        // Four refusals are queued, one more than the client's attempts, so it is the client's own
        // limit that ends the retries and not the supply of answers. The error travels as a JSON
        // text within the envelope's `DATA`.
        for (var i = 0; i < 4; i++)
            Server.Answer(MyJson.Serialize(new { RESULT = 0, DATA = $$"""{"TYPE":{{(int)type}},"ID":1}""" }));

        Store.RegisterAcheive(1, 6);
        // Retries wait for time to pass, so time and replies take turns. Five rounds leave room
        // for more than three attempts, which would then be counted below.
        for (var i = 0; i < 5; i++)
        {
            Play(1.1f);
            AwaitReplies();
        }

        Assert.Equal(attempts, Server.Requests.Count(each => each["DATA"] == """{"ID":1,"CUR":6}"""));
        // The refused progress of 6 must not be stored: the client keeps the 5 that the server
        // last confirmed.
        Assert.Equal(5, Store.GetAchieve(1)!.ServerData!.CUR);
    }

    [Fact]
    public void AnAchievementUploadStoresTheProgressThatTheServerCountedAndAnEmptyReplyEndsIt()
    {
        Server.Succeed(new Achievements([new(1, 5, 10, 0)]));
        Store.RequestAchieveList(Assert.True);
        Server.Succeed("");
        Server.Succeed(new AchievementProgress(1, 10, 10, 1));

        Store.RegisterAcheive(1, 6);
        Play(0.2f);
        AwaitReplies();
        // An empty reply confirms nothing, so the stored progress stays at 5 and not at the 6 that
        // was sent.
        Assert.Equal((5, 10, false), Progress());
        Store.RegisterAcheive(1, 10);
        Play(0.2f);
        AwaitReplies();

        Assert.Equal((10, 10, true), Progress());
        // The list and two uploads make three requests, so the empty reply did not lead to a
        // retry.
        Assert.Equal(3, Server.Requests.Length);

        // An achievement that is missing or has no server data gives (0, 0, false), which matches
        // none of the expected values and so fails the test plainly.
        static (int, int, bool) Progress() =>
            Store.GetAchieve(1) is { ServerData: { } server } entry
                ? (server.CUR, server.MAX, entry.IsSuccessed())
                : default;
    }

    [Fact]
    public void AWeaponRankingIsSortedByRatioAndKept()
    {
        Server.Succeed(
            new WeaponRankingPage(
                "S1",
                "RIFLE",
                [new(80011, 9, 0), new(80021, 1, 2), new(1, 9, 1), new(80031, 3, 1), new(80041, 0, 0)]
            )
        );

        // False means that the ranking is not at hand yet and is being fetched. The same question
        // after the reply gives true.
        Assert.False(Store.CheckWeaponKDList("S1", TYPE_WEAPON.RIFLE, null));
        AwaitReplies();

        Assert.True(Store.CheckWeaponKDList("S1", TYPE_WEAPON.RIFLE, null));
        // Ratios 3 / 1 and 1 / 2 lead, and the weapons without deaths come last, even the one with
        // nine kills. Id 1 is dropped from the kept ranking.
        Assert.Equal(
            [80031, 80021, 80041, 80011],
            Store.DicWeaponKD["S1"][TYPE_WEAPON.RIFLE].WEAPON_KD_LIST.Select(each => each.ID)
        );
        // The tier follows the place in this order, so 80041 in third place ranks above 80011 in
        // fourth. A weapon that is not in the ranking gets the lowest tier, 1.
        Assert.Equal([3, 2, 1], new[] { 80041, 80011, 80051 }.Select(Store.GetWeaponTier));
    }

    [Fact]
    public void AFreeProductCoolsDownAndRunsOut()
    {
        Server.Succeed(
            new Catalogue(
                [
                    new(
                        TYPE_IAP.BOX,
                        "F",
                        0,
                        true,
                        "GOLD",
                        0,
                        0,
                        0,
                        0,
                        "GOLD",
                        0,
                        0,
                        0,
                        "",
                        "SHOP_TAB_BOX",
                        0,
                        0,
                        0,
                        2,
                        30,
                        "OPEN",
                        0
                    ),
                ],
                [new("F", 1, "2025-01-01 10:10:30")],
                [],
                []
            )
        );
        Store.CheckShopList(Assert.True, false);
        AwaitReplies();
        var product = Store.GetStoreByCode("F")!;
        // One free use is already on record, so the product starts out waiting, with 1200 seconds
        // to go.
        Assert.Equal(1200, product.FreeItemNextTime.Remain, 1f);
        Assert.False(product.CheckIsFree());

        // One second more than the remaining wait, so the product is free again without asking the
        // server.
        World.Step(1201);
        Assert.True(product.CheckIsFree());
        product.RefreshFreeItemInfo();
        // Refreshing after the wait ends the free offer once more, although no time has passed
        // since the check before it.
        Assert.False(product.CheckIsFree());

        Store.CheckShopList(Assert.False, true);
        AwaitReplies();
        // The same object must still be in the list after the second request, so references to the
        // product held elsewhere stay valid.
        Assert.Same(product, Assert.Single(Store.ListProduct));
    }

    [Fact]
    public void AShopListTakesThePurchaseCountsWithTheFreeAndPeriodLists()
    {
        // The player's state that a sign-in brings holds no purchase counts: the shop list is where they come from.
        Player.TakePurchaseCounts([new() { PID = "L", COUNT = 1 }]);
        // The new count of 2 for "L" replaces the 1 set above, and is neither ignored nor added to
        // it.
        Server.Succeed(new Catalogue([], [new("F", 1, "2025-01-01 10:10:30")], [new("P", true)], [new("L", 2)]));
        Store.CheckShopList(Assert.True, true);
        AwaitReplies();

        Assert.Equal(
            ("F", "P", 2),
            (
                Assert.Single(Player.ListShopFreeInfo).CODE,
                Assert.Single(Player.ListShopPeriodInfo).CODE,
                Player.GetPurchaseLimitProductInfo("L")
            )
        );
    }

    [Fact]
    public void ABinaryRoomRowIsReadFromItsOffset()
    {
        // Two spare bytes precede the row, so reading from the start of the array instead of the
        // given offset would give wrong values.
        var row = new byte[2 + 75];
        byte[] head = [2, 1, 17, 0, 0, 0, 0, 0, 0, 0, 7, 1, 0, 3, 10];
        head.CopyTo(row, 2);
        // The 15 head bytes fill positions 2 to 16, so the clan name starts at 17. Its "ü" lies
        // outside ASCII, which shows that writing and reading agree on the encoding.
        NET.writeString(row, 17, "Füchse");

        var room = MyJson.Deserialize(null, row, 2);

        Assert.Equal(("B-17", TYPE_ROOM.TEAM, 7, "Füchse"), (room.getName(), room.MODE, room.MAP, room.CLAN_NAME[0]));
        Assert.Equal((3, 10), (room.GetCurNMembers(), room.GetMaxNMembers()));
    }

    [Fact]
    public void ARotationIsWrittenAsFourLittleEndianFloats()
    {
        // One byte of offset and four floats of four bytes make 17. The first byte must stay zero,
        // which shows that writing starts at the offset. The float 1 is 3F800000 in hexadecimal
        // and so appears as 0000803F, lowest byte first.
        var bytes = new byte[17];
        NET.writeRotation(bytes, 1, new(1, 2, 3, 4));
        Assert.Equal("000000803F000000400000404000008040", Convert.ToHexString(bytes));
    }
}
