/*
 * Pins the structure of the server's replies without pinning their values. Each test makes a run
 * of calls in a fixed order and passes every reply's raw bytes to Shape, which reduces them to
 * member names and kinds; most tests gather these as one labelled line per call and compare the
 * whole with a literal. The order matters, because later calls need what earlier ones made, and
 * because an empty array shows no element at all. Run writes to the database directly where the
 * calls alone would not lead to the state a test needs.
 */
using System.Text;
using System.Text.Json;

namespace Zarn.Server.Tests;

/// <summary>
/// The client reads each reply by its members' names, order and kinds, so these are pinned per request: a reply
/// that renames, drops, moves or retypes a member fails here before a player meets it.
/// </summary>
public class ReplyShapeTests : ServerTest
{
    /// <summary>
    /// One account makes every call, so purchases add up from one to the next. A new call needs its
    /// line at the same place in the expected text.
    /// </summary>
    [Fact]
    public async Task The_shops_replies_keep_their_shape()
    {
        // No balance is written to the database here, unlike in the clan and friends tests, so the
        // account's own money has to cover the purchases in this order.
        var web = (await SignIn()).Web;
        (string Code, object? Body)[] calls =
        [
            ("shop_list", null),
            ("coupon_use", new { COUPON_NUM = "ZARNWELCOM", QUORBTOKEN = "" }),
            ("buy_character", new { ID = "C100" }),
            ("buy_random", new { SHOP_ID = "B100", BOX_ID = 11 }),
            ("buy_multibox", new { SHOP_ID = "M100", BOX_ID = 21 }),
            ("buy_period", new { SHOP_ID = "P100", PERIOD_ID = 31 }),
            ("buy_grenade", new { ID = "K100" }),
            ("buy_gold", new { ID = "GD100" }),
            ("buy_rename", new { NAME = "Ada" }),
            ("buy_reset", null),
            ("buy_gradeup", new { GUID = web.UserId, PID = "G100" }),
            ("buy_boost", null),
            ("buy_boost", new { ID = new[] { 1 } }),
            ("gacha_info", null),
        ];

        var shapes = new StringBuilder();
        foreach (var (code, body) in calls)
        {
            var reply = await web.CallAsync(code, body);
            // A refusal has a shape too and would surface only as a confusing difference in the
            // text below. Checking first names the request and its error.
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(Shape(reply.BodyUtf8));
        }

        // The line break after the last shape is trimmed, as the literal ends without one. Of the
        // two buy_boost calls, the one without a body gets a reward and purchase limits, while the
        // one with a list of ids gets money alone. Under buy_reset and buy_boost, ITEM is an empty
        // array, so the kind of its elements is not pinned there.
        Assert.Equal(
            """
            shop_list {T_STORE:[{TYPE:text,CODE:text,DATA:int,IS_FREE:bool,SELL:text,COST:int,P1:int,P2:int,BONUS:int,BT:text,RBOX_ID:int,MBOX_ID:int,PERIOD_BOX_ID:int,IMAGE:text,SHOP_TAB:text,GOODS_ORDER_BY:int,COUNTRY_RELEASE_GROUP:int,FREETIME:int,FREECOUNT:int,FREECOOL:int,OPEN:text,PURCHASE_LIMIT_COUNT:int}],T_FREE_INFO:[{CODE:text,COUNT:int,TIME:text}],T_PERIOD_INFO:[{CODE:text,CAN_BUY:bool}],PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            coupon_use {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            buy_character {M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_random {M_REWARD:[{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int}],BONUS_START:int,M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_multibox {M_REWARD:[{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int}],BONUS_START:int,M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_period {M_REWARD:{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int},M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_grenade {M_INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_gold {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_rename {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_reset {M_REWARD:{TYPE:int,ITEM:[]},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_gradeup {M_REWARD:{TYPE:int,ITEM:[int],BOXID:int,BOX_ICON:text,BOX_EFFECT:int},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_boost {M_REWARD:{TYPE:int,ITEM:[]},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},PURCHASE_LIMIT_PRODUCT_INFO:[{PID:text,COUNT:int}]}
            buy_boost {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            gacha_info {TIME:text,CASH:int}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    /// <summary>
    /// Takes a clan through its life: founding, reading, the board, paid changes, a second member,
    /// and removal. The calls depend on that order, and each needs the clan to exist still.
    /// </summary>
    [Fact]
    public async Task The_clans_replies_keep_their_shape()
    {
        var master = await SignIn();
        var member = await SignIn();
        // Founding and changing a clan cost money, so both accounts are made rich before the first
        // call.
        Run($"UPDATE accounts SET gold = 10000000, cash = 100000 WHERE id IN ({master.Id}, {member.Id})");
        // Made outside Call because the clan's id has to be taken from this reply before anything
        // else can be asked.
        var made = await master.Web.CallAsync("clan_make", new { NAME = "Alpha", NATION = 1 });
        Assert.True(made.Succeeded, made.Error);
        var id = (int)made.Data["M_CLAN"]!["ID"]!;
        // The builder starts with the founding reply's line, so the later calls append below it.
        var shapes = new StringBuilder("clan_make ").AppendLine(Shape(made.BodyUtf8));

        // Makes a call for either player, insists that it succeeds and adds its line. The reply is
        // returned for the one caller that needs a value from it.
        async Task<WebReply> Call(PlayerProbe by, string code, object? body)
        {
            var reply = await by.Web.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(Shape(reply.BodyUtf8));
            return reply;
        }

        await Call(master, "clan_info", new { ID = id });
        await Call(master, "clan_members", new { ID = id });
        await Call(master, "clan_week_reward", null);
        // The same request is made with ALL on and off because the replies differ: MARK_INFO is an
        // object for 1 and null for 0.
        await Call(master, "unique_clan_mark", new { ID = id, ALL = 1 });
        await Call(master, "unique_clan_mark", new { ID = id, ALL = 0 });
        // The cast gives the anonymous object's member a type, which a bare null cannot. VALUE is
        // then sent as null, and the search must still find a clan for an element to be shown.
        await Call(master, "clan_search", new { TYPE = 0, VALUE = (object?)null });
        await Call(master, "clan_rank", new { ID = id });
        await Call(
            master,
            "clan_rank_list",
            new
            {
                TYPE = 1,
                START_ID = 1,
                COUNT = 10,
            }
        );
        // The reply is kept for its UID, by which the message is removed below.
        var post = await Call(master, "clan_msg_write", new { ID = id, TEXT = "Hello" });
        // The board is read between writing and removing the message. Earlier or later it would be
        // empty and show as [], leaving the entry's members unchecked.
        await Call(master, "clan_msg_list", new { ID = id, OFFSET = 0 });
        await Call(master, "clan_log", new { ID = id, OFFSET = 0 });
        await Call(master, "clan_msg_union_log", new { ID = id, OFFSET = 0 });
        // Removal comes after each call that shows the board, and names the message by the UID
        // that writing it returned.
        await Call(master, "clan_msg_remove", new { ID = id, UID = (int)post.Data["UID"]! });
        await Call(master, "clan_rename", new { ID = id, NAME = "Beta" });
        await Call(master, "clan_remark", new { ID = id, MARK = new[] { 2, 2, 2, 2 } });
        await Call(master, "clan_nation", new { ID = id, NATION = 2 });
        // Here the reply carries the clan's new MAX_MEMBER as well as the money, while renaming,
        // remarking and changing nation return the money alone.
        await Call(master, "clan_slot", new { ID = id });
        await Call(
            master,
            "clan_notice",
            new
            {
                ID = id,
                TYPE = 1,
                TEXT = "Welcome",
            }
        );
        await Call(member, "clan_join", new { ID = id });
        // The membership is written straight into the table, so the calls below have a member to
        // act on whatever clan_join alone leads to.
        Run($"INSERT INTO clan_members (account, clan, grade) VALUES ({member.Id}, {id}, 1)");
        await Call(
            master,
            "clan_grade",
            new
            {
                ID = member.Id,
                GUID = member.Id,
                TYPE = 2,
            }
        );
        // The member leaves while the clan still exists, and the clan is removed last because
        // nothing above works without it.
        await Call(member, "clan_exit", new { ID = id });
        await Call(master, "clan_remove", new { ID = id });

        // Members marked [int] or [{...}] need at least one element in the reply, so a change that
        // leaves such a list empty fails here even if its type is the same.
        Assert.Equal(
            """
            clan_make {M_CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_info {ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int}
            clan_members [{ID:int,NAME:text,GUID:int,EXP:int,LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int}]
            clan_week_reward {REWARD_LEVEL:int}
            unique_clan_mark {MARK_INFO:{},NEW:{}}
            unique_clan_mark {MARK_INFO:null,NEW:{}}
            clan_search [{NAME:text,CLAN_ID:int,MARK:[int],NATION:int,CUR_MEMBER:int,MAX_MEMBER:int,POINTS_ACCUM:int,POINTS_WEEK:int,POINTS_PREV_WEEK:int,REGDATE:text,ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int,PREV_WEEK_RANK:int,PREV_WEEK_TOTAL:int}]
            clan_rank {CLAN_ACCUM_RANK_TIME:int,CLAN_ACCUM_RANK_INFO:{ID:int,RANK:int,TOTAL:int,CLAN_INFO_SUMMARY:{ID:int,NAME:text,MARK:[int],NATION:int,MEMBER:int,MAX_MEMBER:int,POINTS:int}},CLAN_WEEK_RANK_TIME:int,CLAN_WEEK_RANK_INFO:{ID:int,RANK:int,TOTAL:int,CLAN_INFO_SUMMARY:{ID:int,NAME:text,MARK:[int],NATION:int,MEMBER:int,MAX_MEMBER:int,POINTS:int}},CLAN_PREV_WEEK_RANK_TIME:int,CLAN_PREV_WEEK_RANK_INFO:{ID:int,RANK:int,TOTAL:int,CLAN_INFO_SUMMARY:{ID:int,NAME:text,MARK:[int],NATION:int,MEMBER:int,MAX_MEMBER:int,POINTS:int}}}
            clan_rank_list {RANK_TIME:int,CLAN_RANK_INFOS:[{ID:int,RANK:int,TOTAL:int,CLAN_INFO_SUMMARY:{ID:int,NAME:text,MARK:[int],NATION:int,MEMBER:int,MAX_MEMBER:int,POINTS:int}}]}
            clan_msg_write {UID:int,TIME:text}
            clan_msg_list {NOTICE:text,BOARD:[{UID:int,WRITER_GUID:int,WRITER_NAME:text,TEXT:text,TIME:text}]}
            clan_log [{TEXT:{K:text,P:[text]},TIME:text}]
            clan_msg_union_log {NOTICE:text,BOARD:[{UID:int,WRITER_GUID:int,WRITER_NAME:text,TEXT:text,TIME:text}],LOG:[{TEXT:{K:text,P:[text]},TIME:text}]}
            clan_msg_remove {UID:int}
            clan_rename {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_remark {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_nation {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_slot {M_CLAN:{MAX_MEMBER:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_notice {}
            clan_join {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            clan_grade {}
            clan_exit {}
            clan_remove {}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    /// <summary>
    /// Follows a friendship from request to removal, and looks at the same players before and after
    /// one of them founds a clan, since a player's CLAN has two shapes.
    /// </summary>
    [Fact]
    public async Task The_friends_replies_keep_their_shape()
    {
        var asker = await SignIn();
        // The serial is fixed because user_for_quorbsn_list below looks the friend up by the same
        // number.
        var friend = await SignIn(serial: 987_654_321);
        // The asker alone pays for anything here: the clan and the invitation.
        Run($"UPDATE accounts SET gold = 10000000 WHERE id = {asker.Id}");
        var shapes = new StringBuilder();

        async Task Call(PlayerProbe by, string code, object? body)
        {
            var reply = await by.Web.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(Shape(reply.BodyUtf8));
        }

        // The asker requests with TYPE 0 and the friend answers with TYPE 1. The friend's
        // friend_new falls between the two, while the request is still waiting.
        await Call(asker, "friend_add", new { GUID = friend.Id, TYPE = 0 });
        await Call(friend, "friend_new", null);
        await Call(friend, "friend_add", new { GUID = asker.Id, TYPE = 1 });
        await Call(asker, "friend_bookmark", new { GUID = friend.Id, TYPE = 0 });
        // Read after the request was answered, so the list has an entry whose members can be
        // shown.
        await Call(asker, "friend_list", null);
        // The friend has no clan, so CLAN holds just an ID. The later user_info on the asker shows
        // the full form.
        await Call(asker, "user_info", new { GUID = friend.Id });
        await Call(asker, "user_for_quorbsn_list", new { QUORBSN_LIST = new[] { 987_654_321L } });
        // Asked before the clan exists, the list is empty; asked again after clan_make, it has an
        // entry with the full CLAN.
        await Call(asker, "user_for_MyClan_list", null);
        await Call(asker, "deny_invite", new { FRIEND_DENY = 0, CLAN_DENY = 0 });
        await Call(asker, "clan_make", new { NAME = "Gamma", NATION = 1 });
        await Call(asker, "user_for_MyClan_list", null);
        await Call(asker, "user_info", new { GUID = asker.Id });
        // The invitation needs the clan made above, which is why it comes this late.
        await Call(asker, "clan_invite", new { GUID = friend.Id });
        // The friendship ends last, as the calls before it rely on it.
        await Call(asker, "friend_del", new { GUID = friend.Id });

        // The pairs to compare are user_info and user_for_MyClan_list, each once without a clan
        // and once with one. NEW_COUNT is text although it holds a count, and that too is pinned.
        Assert.Equal(
            """
            friend_add {}
            friend_new {NEW_COUNT:text}
            friend_add {}
            friend_bookmark {}
            friend_list [{GUID:int,ID:int,NAME:text,TIME:int,TYPE:int,FRIEND_TYPE:int,EXP:int,STATE:int,QUORBSN:int,CLAN:{ID:int},REGDATE:text}]
            user_info {ID:int,NAME:text,RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},CLAN:{ID:int},FRIEND_DENY:bool,CLAN_DENY:bool}
            user_for_quorbsn_list [{GUID:int,ID:int,NAME:text,TIME:int,TYPE:int,FRIEND_TYPE:int,EXP:int,STATE:int,QUORBSN:int,CLAN:{ID:int},REGDATE:text}]
            user_for_MyClan_list []
            deny_invite {}
            clan_make {M_CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            user_for_MyClan_list [{GUID:int,ID:int,NAME:text,TIME:int,TYPE:int,FRIEND_TYPE:int,EXP:int,STATE:int,QUORBSN:int,CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},REGDATE:text}]
            user_info {ID:int,NAME:text,RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},FRIEND_DENY:bool,CLAN_DENY:bool}
            clan_invite {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            friend_del {}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    /// <summary>
    /// Plays a match between two players to its end and pins what reporting the result returns.
    /// </summary>
    [Fact]
    public async Task A_match_results_reply_keeps_its_shape()
    {
        var room = await RoomOf(RoomType.Team, 2, playing: true);
        // One second more than the 60 the result claims, so the claimed time fits within the time
        // that passed on the server's clock.
        Time.Advance(TimeSpan.FromSeconds(61));
        // The match's number is taken from the answer to setting the room back to Ready, and the
        // result must name it.
        var match = (
            await room[0].RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready })
        ).BattleIndex;
        var reply = await room[0]
            .Web.CallAsync(
                "battle_result",
                new
                {
                    BATTLE_INDEX = match,
                    WIN = 2,
                    COUNT_TIME = 60,
                    RIFLE = 1,
                }
            );
        Assert.True(reply.Succeeded, reply.Error);

        // With a single call there is no label before the shape. REWARD, M_TIME_EVENT and
        // HOT_TIME_EVENT are empty in this match, so their elements are not pinned.
        Assert.Equal(
            """
            {M_RECORD_BATTLE:{WIN:int,BATTLE:int,EXP:int,GOLD:int,HIT_GOLD:int,HIT_JEWEL:int,CLAN:int,REWARD:[]},M_RECORD_PLAYER:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},M_HIT_REWARD:{HIT_REWARDCON_INDEX:int,HIT_REWARD_INDEX:int,HIT_JEWEL_COUNT:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},M_TIME_EVENT:[],HOT_TIME_EVENT:[]}
            """,
            Shape(reply.BodyUtf8)
        );
    }

    /// <summary>
    /// Covers the calls before and during sign-in through a bare probe, then a player's own record
    /// through one made by SignIn.
    /// </summary>
    [Fact]
    public async Task The_sign_in_and_the_players_record_keep_their_shape()
    {
        var web = new WebProbe(Address);
        var shapes = new StringBuilder();
        // Unlike the helpers above this takes a WebProbe, because the first calls are made before
        // there is a player.
        async Task Call(WebProbe by, string code, object? body = null)
        {
            var reply = await by.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(Shape(reply.BodyUtf8));
        }

        await Call(web, "prelogin");
        await Call(web, "login", new { QUORBSN = 123_456_789L, QUORBTOKEN = "secret" });
        // The remaining calls belong to this separate player, not to the account that logged in
        // above.
        var player = await SignIn();
        // Founding the clan below has to be paid for.
        Run($"UPDATE accounts SET gold = 10000000 WHERE id = {player.Id}");
        await Call(player.Web, "platform_list");
        await Call(player.Web, "myinfo");
        await Call(player.Web, "clan_make", new { NAME = "Delta", NATION = 1 });
        // The second myinfo differs from the first only in CLAN, which grows from a bare ID to the
        // whole clan.
        await Call(player.Web, "myinfo");

        // NOW_TIC, GUID and TOKEN change from run to run, which does not matter here as their
        // kinds alone are compared. ATTEND_SERIAL is empty, so its elements stay unpinned.
        Assert.Equal(
            """
            prelogin {}
            login {GUID:int,TOKEN:int,LOBBY_SERVER_IP:text,LOBBY_SERVER_PORT:int,LOBBY_SERVER_AUTHENTICATE_TOKEN:text,REGION:text,NOW_TIC:int,ATTEND:[int],TODAY:int,ACC1020:[int],COUNT:int,ATTEND_SERIAL:[]}
            platform_list {GPLUS:text,FACEBOOK:text}
            myinfo {ID:int,NAME:text,MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},CLAN:{ID:int},M_HIT_REWARD:{HIT_REWARDCON_INDEX:int,HIT_REWARD_INDEX:int,HIT_JEWEL_COUNT:int}}
            clan_make {M_CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            myinfo {ID:int,NAME:text,MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int},RECORD:{LOSE:int,DRAW:int,WIN:int,KILL:int,TEAM:int,RIFLE:int,MACHINE:int,SNIPER:int,PISTOL:int,SHOTGUN:int,KNIFE:int,GRENADE:int,DUALPISTOLS:int,HEADSHOT:int,SUICIDE:int,DEATH:int,ASSIST:int,EXP:int,TUTORIAL:int},INVEN:{WEAPON_LIST:[{ID:int,UPGRADE:int,REGDATE:text,UID:int,EXPIRE:text}],CHARACTER_LIST:[{ID:int,UPGRADE:int,EXPIRE:text}],WEAPON_1:int,WEAPON_2:int,WEAPON_3:int,CHARACTER:int,GRENADE:text},CLAN:{ID:int,NAME:text,MARK:[int],LEVEL:int,POINTS_ACCUM:int,POINTS_WEEK:int,MASTER_NAME:text,MASTER_EXP:int,INTRO:text,MEMBERS:int,MAX_MEMBER:int,NATION:int,RECORD:{WIN:int,LOSE:int,DRAW:int,RANK:int,POINTS_ACCUM:int,POINTS_WEEK:int},ACCUM_RANK:int,ACCUM_TOTAL:int,WEEK_RANK:int,WEEK_TOTAL:int},M_HIT_REWARD:{HIT_REWARDCON_INDEX:int,HIT_REWARD_INDEX:int,HIT_JEWEL_COUNT:int}}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    [Fact]
    public async Task A_refusal_keeps_its_shape_with_and_without_values()
    {
        var player = await SignIn();
        // Without gold the founding below is refused for a shortage, a refusal that names its
        // amounts.
        Run($"UPDATE accounts SET gold = 0 WHERE id = {player.Id}");
        // No clan has this id, and the refusal for that has no values to carry.
        var plain = await player.Web.CallAsync("clan_info", new { ID = 999 });
        var valued = await player.Web.CallAsync("clan_make", new { NAME = "Omega", NATION = 1 });

        // PARAM is left out when there are no values, not sent as null or as an empty list. Both
        // replies must be refusals for these shapes to match, so success needs no separate check.
        Assert.Equal(
            ("{TYPE:int,NO:int,TKEY:text}", "{TYPE:int,NO:int,TKEY:text,PARAM:[text]}"),
            (Shape(plain.BodyUtf8), Shape(valued.BodyUtf8))
        );
    }

    [Fact]
    public async Task The_configuration_keeps_its_shape()
    {
        // The configuration is fetched with a plain GET from a path of its own and not as a coded
        // call, so no probe is used.
        using var http = new HttpClient();
        var configuration = await http.GetByteArrayAsync($"{Address}/init/config.php");

        // Names are compared letter for letter, LIVE_ASSETBUNLDE_PATH included. FileSize is the
        // one number that must be written with a decimal point. CK_BOOST and NEW_MAP are empty, so
        // nothing is said of their elements.
        Assert.Equal(
            """
            {TIME:int,SERVER_STATUS:[text],MARKET_URL:[{KEY:int,ADR:text,VER:int,TVER:int,CS:int,TXT:text}],PATCH_RESOURCE:[{Bundle:text,Ver:int,crc:int,key:text,iv:text,FileSize:decimal}],DEV_ASSETBUNDLE_PATH:text,STAGE_ASSETBUNDLE_PATH:text,LIVE_ASSETBUNLDE_PATH:text,DEV:{CK_BOOST:[]},PLAY_TIME:int,NEWBIE_EXP:int,BATTLE_BALANCE:[int],MATCH_EQUIP_GRADE:[[int]],OPEN_MAP:[int],NEW_MAP:[],SD_CONFIG:{OPEN_MAP:[int],HEART_COST:[int]},LIST_ROOM:[{BattleMode:int,IsOpen:bool,IsNew:bool,eRoomSortOrder:int}],DAILY_BATTLE_SETTING:[{No:int,MODE_IDX_01:[int]}],BOOST_LIST:[int],INVENTORY_MAXSIZE:int,FRIEND_CONFIG:{FRIEND_MAX:int,FRIEND_ACCEPT:int,FRIEND_ASK:int},COST_CLAN_INVITE:int,COST_CLAN_JOIN:int,COST_CLAN_CREATE:{TYPE:int,VALUE:int},COST_CLAN_RENAME:{TYPE:int,VALUE:int},COST_CLAN_MARK:{TYPE:int,VALUE:int},COST_CLAN_FLAG:{TYPE:int,VALUE:int},REFRESH_ROOM:int,WEAPON_MIX_TABLE:[{BASE_LEVEL:text,BASE_EXP:int,MATERIAL_EXP:int,COST:int,IS_CASH:int}],HIT_REWARD_CON:{Value1:[int],Value2:[int],Value3:[int]},HIT_REWARD_INFO:[int]}
            """,
            Shape(configuration)
        );
    }

    /// <summary>
    /// Executes one statement on a connection of its own, closed again before the next call to the
    /// server. The number of rows changed is ignored, so a condition that matches no account passes
    /// silently and shows up in a later call.
    /// </summary>
    private void Run(string sql)
    {
        using var books = Books();
        using var command = books.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A reply's members and their kinds, with each array shown by its first element.</summary>
    internal static string Shape(byte[] utf8)
    {
        // The elements read from the document are valid only until it is disposed, so the shape is
        // complete as a string before the method returns. Bytes that are not JSON throw here.
        using var document = JsonDocument.Parse(utf8);
        var shape = new StringBuilder();
        Write(document.RootElement);
        return shape.ToString();

        // Walks the value depth first and appends to the shared builder as it goes:
        // {"A":1,"B":["x","y"]} becomes {A:int,B:[text]}.
        void Write(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    shape.Append('{');
                    var first = true;
                    // Members come in the order in which they were written, so a reply that merely
                    // moves one gives a different shape.
                    foreach (var member in element.EnumerateObject())
                    {
                        // The comma goes before each member but the first, which leaves none
                        // trailing.
                        if (!first)
                            shape.Append(',');
                        first = false;
                        shape.Append(member.Name).Append(':');
                        Write(member.Value);
                    }
                    shape.Append('}');
                    break;
                case JsonValueKind.Array:
                    shape.Append('[');
                    // One element stands for all, so a list whose later elements differ is not
                    // noticed. An empty array becomes [].
                    if (element.GetArrayLength() > 0)
                        Write(element[0]);
                    shape.Append(']');
                    break;
                case JsonValueKind.Number:
                    // The number's own text decides, not its value: 1.0 is a decimal and 1 an int.
                    // A member that starts to be written with a point therefore changes its shape.
                    shape.Append(element.GetRawText().Contains('.') ? "decimal" : "int");
                    break;
                case JsonValueKind.String:
                    shape.Append("text");
                    break;
                // Both values share one word, so a flag may change from run to run without
                // changing the shape.
                case JsonValueKind.True or JsonValueKind.False:
                    shape.Append("bool");
                    break;
                // A null says nothing of the kind it stands in for, so a member that is sometimes
                // null has two shapes, and a test must bring about the one it expects.
                default:
                    shape.Append("null");
                    break;
            }
        }
    }
}
