/*
 * Checks the shop through the web calls a client makes: buying, refusals, limits, renames, coupons
 * and the odds of boxes. Each test signs in new players, who start with 5000 gold and 50 cash,
 * sends purchases and compares the replies, or a later myinfo, with sums worked out from those
 * amounts. CallAsync takes an object as the body; Seal followed by SendAsync is used where the
 * body is raw JSON or must be prepared ahead. Pauses and daily limits pass by moving Time, so no
 * test really waits.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class StoreTests : ServerTest
{
    /// <summary>
    /// Costs 1000 gold and adds one weapon, which the sums of the tests below rely on.
    /// </summary>
    private static readonly object WeaponBox = new { SHOP_ID = "B100", BOX_ID = 11 };

    [Fact]
    public async Task Every_tab_sells_something_and_every_free_or_period_product_has_its_record()
    {
        var list = (await (await SignIn()).Web.CallAsync("shop_list")).Data;
        var products = list["T_STORE"]!.AsArray();

        string[] tabs =
        [
            "SHOP_TAB_BOX",
            "SHOP_TAB_SPOFFER",
            "SHOP_TAB_PACKAGE",
            "SHOP_TAB_GENERAL_GOODS",
            "SHOP_TAB_GRENADE",
            "SHOP_TAB_GOLD",
            "SHOP_TAB_GEM",
        ];
        Assert.All(tabs, tab => Assert.Contains(products, product => (string?)product!["SHOP_TAB"] == tab));
        // Both sides are compared in order, so the free records must follow the order of the
        // products as well as match them one to one.
        Assert.Equal(
            products.Where(product => (bool)product!["IS_FREE"]!).Select(product => (string?)product!["CODE"]),
            list["T_FREE_INFO"]!.AsArray().Select(info => (string?)info!["CODE"])
        );
        // The player is new and has bought nothing, so no daily limit can stand in the way yet.
        Assert.All(list["T_PERIOD_INFO"]!.AsArray(), info => Assert.True((bool)info!["CAN_BUY"]!));
        // No product takes real money: cash only comes free.
        Assert.DoesNotContain(
            products,
            product => (string?)product!["SHOP_TAB"] == "SHOP_TAB_GEM" && (string?)product["SELL"] == "CASH"
        );
    }

    [Fact]
    public async Task Boxes_charge_their_price_and_put_what_they_drew_in_the_inventory_for_good()
    {
        var web = (await SignIn()).Web;
        // Taken before buying, so that the final count holds whatever weapons a new player starts
        // with.
        var owned = await WeaponCount(web);
        var box = (await web.CallAsync("buy_random", WeaponBox)).Data;
        var multi = (
            await web.CallAsync(
                "buy_multibox",
                new
                {
                    SHOP_ID = "M100",
                    BOX_ID = 21,
                    STAMP_TOKEN = "",
                }
            )
        ).Data;

        Assert.Single(box["M_REWARD"]!.AsArray());
        Assert.Equal(11, multi["M_REWARD"]!.AsArray().Count);
        Assert.Equal(11, (int)multi["BONUS_START"]!);
        // The draws are random, so what to expect is read from the replies: rewards of TYPE 4 are
        // counted as weapons and those of TYPE 0 summed as gold.
        var weaponsWon = box["M_REWARD"]!
            .AsArray()
            .Concat(multi["M_REWARD"]!.AsArray())
            .Count(reward => (int)reward!["TYPE"]! == 4);
        var goldWon = multi["M_REWARD"]!.AsArray().Where(reward => (int)reward!["TYPE"]! == 0).Sum(Amount);
        // The box took 1000 of the 5000 gold and the multibox 30 of the 50 cash; gold drawn from
        // the multibox comes on top.
        Assert.Equal((4000 + goldWon, 20), Balance(multi));

        // After a restart the holdings can only come from what was stored, which shows that the
        // purchases outlive the process.
        await Restart();
        web = (await SignIn(serial: 1)).Web;
        var player = (await web.CallAsync("myinfo")).Data;
        Assert.Equal(owned + weaponsWon, player["INVEN"]!["WEAPON_LIST"]!.AsArray().Count);
        Assert.Equal(4000 + goldWon, (int)player["MONEY"]!["GOLD"]!);
    }

    /// <summary>
    /// The cases cover unknown products, products sent to the wrong call (K100 is a grenade, not
    /// gold), box and period numbers that are not the product's own (B100 goes with 11, not 21),
    /// negative numbers, a lack of cash or rank, and a made-up coupon.
    /// </summary>
    [Theory]
    [InlineData("buy_random", """{"SHOP_ID":"B999","BOX_ID":11}""", "SERVER_NO_SUCH_PRODUCT")]
    [InlineData("buy_random", """{"SHOP_ID":"M100","BOX_ID":21}""", "SERVER_NO_SUCH_PRODUCT")]
    [InlineData("buy_random", """{"SHOP_ID":"B100","BOX_ID":21}""", "SERVER_BAD_REQUEST")]
    [InlineData("buy_random", """{"SHOP_ID":"B100","BOX_ID":-11}""", "SERVER_BAD_REQUEST")]
    [InlineData("buy_boost", """{"ID":[-1]}""", "SERVER_BAD_REQUEST")]
    [InlineData("buy_gold", """{"ID":"K100"}""", "SERVER_NO_SUCH_PRODUCT")]
    [InlineData("buy_character", """{"ID":"C103"}""", "SERVER_SHORT_OF_CASH")]
    [InlineData("buy_character", """{"ID":"C101"}""", "SERVER_RANK_NEEDED")]
    [InlineData("buy_character", """{"ID":"B100"}""", "SERVER_NO_SUCH_PRODUCT")]
    [InlineData("buy_period", """{"SHOP_ID":"P100","PERIOD_ID":11}""", "SERVER_BAD_REQUEST")]
    [InlineData("buy_gradeup", """{"GUID":100001,"PID":"G100"}""", "SERVER_BAD_REQUEST")]
    [InlineData("coupon_use", """{"COUPON_NUM":"MADEUPCODE"}""", "SERVER_NO_SUCH_COUPON")]
    public async Task A_purchase_that_is_refused_changes_nothing(string code, string body, string refusal)
    {
        // Makes another account first, so the buyer is not the only player who has signed in.
        await SignIn();
        var web = (await SignIn()).Web;
        var before = await Holdings(web);

        // The body goes out as the raw text of the case, not as an object serialized by the probe.
        Assert.Equal(refusal, (await web.SendAsync(web.Seal(code, body))).Error);
        // A refusal has to come before anything is charged, granted or counted; a purchase half
        // done would show up in this text.
        Assert.Equal(before, await Holdings(web));
    }

    [Fact]
    public async Task A_growth_package_goes_to_the_signed_in_buyer_whatever_the_body_names()
    {
        var (victim, buyer) = ((await SignIn()).Web, (await SignIn()).Web);
        // The victim buys nothing in this test, so its holdings must read the same after the
        // buyer's purchase.
        var victimBefore = await Holdings(victim);

        var bought = await buyer.CallAsync("buy_gradeup", new { GUID = buyer.UserId, PID = "G100" });
        Assert.Equal(3000, (int)bought.Data["RECORD"]!["EXP"]!);
        Assert.Equal(victimBefore, await Holdings(victim));
        // The package sells once per player: the same request again is refused.
        Assert.Equal(
            "SERVER_SOLD_OUT",
            (await buyer.CallAsync("buy_gradeup", new { GUID = buyer.UserId, PID = "G100" })).Error
        );
    }

    [Fact]
    public async Task A_hundred_purchases_at_once_never_overdraw_nor_grant_twice()
    {
        var web = (await SignIn()).Web;
        var owned = await WeaponCount(web);
        // ToList seals all hundred envelopes before the first is sent; left lazy, the sealing
        // would be mixed with the sending and the requests would overlap less.
        var envelopes = Enumerable
            .Range(0, 100)
            .Select(_ => web.Seal("buy_random", System.Text.Json.JsonSerializer.Serialize(WeaponBox)))
            .ToList();

        var replies = await Task.WhenAll(envelopes.Select(web.SendAsync));
        var bought = replies.Count(reply => reply.Succeeded);
        // 5000 gold pays for five boxes at 1000 each. Fewer may succeed, because an envelope can
        // also be refused as replayed when the requests overlap.
        Assert.InRange(bought, 1, 5);
        Assert.All(
            replies.Where(reply => !reply.Succeeded),
            reply => Assert.Contains(reply.Error, new[] { "SERVER_CANNOT_AFFORD", "SERVER_REPLAYED" })
        );

        // Money and weapons must both agree with the number of successes: with 3 bought, 2000 gold
        // is left and three weapons are added. A lost update or a double grant would break one of
        // the two.
        var player = (await web.CallAsync("myinfo")).Data;
        Assert.Equal(5000 - 1000 * bought, (int)player["MONEY"]!["GOLD"]!);
        Assert.Equal(owned + bought, player["INVEN"]!["WEAPON_LIST"]!.AsArray().Count);
    }

    [Fact]
    public async Task Free_products_wait_out_their_pause_and_their_day_and_limited_ones_sell_out()
    {
        var web = (await SignIn()).Web;
        var freeBox = new { SHOP_ID = "B110", BOX_ID = 12 };

        // The box is free but has a pause between two takings: the second try at once is refused,
        // and 61 minutes later it passes.
        Assert.True((await web.CallAsync("buy_random", freeBox)).Succeeded);
        Assert.Equal("SERVER_NOT_YET", (await web.CallAsync("buy_random", freeBox)).Error);
        Time.Advance(TimeSpan.FromMinutes(61));
        Assert.True((await web.CallAsync("buy_random", freeBox)).Succeeded);
        // The same wait as before no longer helps, so this refusal comes from the daily limit of
        // two and not from the pause. The count read next confirms that the refused try was not
        // added.
        Time.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal("SERVER_NOT_YET", (await web.CallAsync("buy_random", freeBox)).Error);
        var info = (await web.CallAsync("shop_list")).Data["T_FREE_INFO"]!
            .AsArray()
            .First(row => (string?)row!["CODE"] == "B110")!;
        Assert.Equal(2, (int)info["COUNT"]!);
        Time.Advance(TimeSpan.FromDays(1));
        Assert.True((await web.CallAsync("buy_random", freeBox)).Succeeded);

        // This one is limited for good: the reply to the first purchase already reports a count of
        // 1, and the second is refused as sold out.
        var starter = new { SHOP_ID = "B120", BOX_ID = 14 };
        var first = (await web.CallAsync("buy_random", starter)).Data;
        Assert.Contains(
            first["PURCHASE_LIMIT_PRODUCT_INFO"]!.AsArray(),
            row => (string?)row!["PID"] == "B120" && (int)row["COUNT"]! == 1
        );
        Assert.Equal("SERVER_SOLD_OUT", (await web.CallAsync("buy_random", starter)).Error);
    }

    [Fact]
    public async Task A_period_product_sells_once_a_day_and_grenade_time_adds_up()
    {
        var web = (await SignIn()).Web;
        var period = new { SHOP_ID = "P100", PERIOD_ID = 31 };

        var bought = (await web.CallAsync("buy_period", period)).Data;
        // AsObject throws on an array, so this also holds the reply to a single reward object,
        // where boxes reply with an array.
        Assert.NotNull(bought["M_REWARD"]!.AsObject());
        Assert.Equal("SERVER_NOT_YET", (await web.CallAsync("buy_period", period)).Error);
        Assert.False((bool)(await web.CallAsync("shop_list")).Data["T_PERIOD_INFO"]![0]!["CAN_BUY"]!);
        Time.Advance(TimeSpan.FromDays(1));
        Assert.True((await web.CallAsync("buy_period", period)).Succeeded);

        // Read before both purchases while the clock stands still. The two together must end 7200
        // seconds from here, so the second extends the first and does not start again from now.
        var now = Time.GetUtcNow().ToUnixTimeSeconds();
        await web.CallAsync("buy_grenade", new { ID = "K100" });
        var grenade = (await web.CallAsync("buy_grenade", new { ID = "K100" })).Data;
        Assert.Null(grenade["M_REWARD"]);
        // GRENADE is the end of the grenade time in Unix seconds, sent as a string.
        Assert.Equal(now + 7200, long.Parse((string)grenade["M_INVEN"]!["GRENADE"]!));

        // K110 has a pause, unlike K100, which was just bought twice in a row.
        Assert.True((await web.CallAsync("buy_grenade", new { ID = "K110" })).Succeeded);
        Assert.Equal("SERVER_NOT_YET", (await web.CallAsync("buy_grenade", new { ID = "K110" })).Error);
    }

    [Fact]
    public async Task The_first_rename_is_free_later_ones_cost_and_banned_words_never_pass()
    {
        var (web, other) = ((await SignIn()).Web, (await SignIn()).Web);

        // Banned words are found inside a longer name and whatever their case.
        foreach (var banned in new[] { "xFuckx", "Shit99", "BITCH" })
            Assert.Equal(
                "SERVER_NAME_BANNED",
                (await web.CallAsync("buy_rename", new { ID = "R100", NAME = banned })).Error
            );
        // The balance is untouched, so the three refused tries have not used up the free rename.
        var first = (await web.CallAsync("buy_rename", new { ID = "R100", NAME = "Ada" })).Data;
        Assert.Equal((5000, 50), Balance(first));
        // Names are compared without regard to case: "ada" is taken once "Ada" is.
        Assert.Equal(
            "SERVER_NAME_REFUSED",
            (await other.CallAsync("buy_rename", new { ID = "R100", NAME = "ada" })).Error
        );
        Assert.Equal(
            "SERVER_NO_SUCH_PRODUCT",
            (await web.CallAsync("buy_rename", new { ID = "RENAME", NAME = "Bea" })).Error
        );
        // The second accepted rename costs 20 cash, from 50 to 30; the refused one in between cost
        // nothing.
        var second = (await web.CallAsync("buy_rename", new { ID = "R100", NAME = "Bea" })).Data;
        Assert.Equal((5000, 30), Balance(second));
        Assert.Equal("Bea", (string?)(await web.CallAsync("myinfo")).Data["NAME"]);
    }

    [Fact]
    public async Task A_name_that_passes_for_a_banned_word_another_players_or_the_servers_own_is_refused()
    {
        var (web, other) = ((await SignIn()).Web, (await SignIn()).Web);
        Assert.True((await other.CallAsync("buy_rename", new { NAME = "Ada" })).Succeeded);

        foreach (
            var (name, error) in new[]
            {
                ("xFu\u0441kx", "SERVER_NAME_BANNED"),
                ("Sh\u0456t99", "SERVER_NAME_BANNED"),
                ("\u0410da", "SERVER_NAME_REFUSED"),
                ("A\u200Bda", "SERVER_NAME_REFUSED"),
                ("\u0420-100001", "SERVER_NAME_REFUSED"),
                ("Guest-", "SERVER_NAME_REFUSED"),
                ("Gu\u0435st-Bo", "SERVER_NAME_REFUSED"),
            }
        )
            Assert.Equal(error, (await web.CallAsync("buy_rename", new { NAME = name })).Error);
        // Only the whole name counts as taken: "Adam" passes although it begins with the other
        // player's "Ada".
        Assert.True((await web.CallAsync("buy_rename", new { NAME = "Adam" })).Succeeded);
    }

    [Fact]
    public async Task A_name_whose_skeleton_is_another_players_or_a_given_names_or_that_mixes_scripts_is_refused()
    {
        // Each name is taken by a player of its own, so both are held at once when the look-alikes
        // are tried.
        foreach (var held in new[] { "Alice7", "Moon7" })
            Assert.True((await (await SignIn()).Web.CallAsync("buy_rename", new { NAME = held })).Succeeded);

        var web = (await SignIn()).Web;
        foreach (var name in new[] { "AIice7", "Rnoon7", "M0on7", "\u1D18-100001", "\u0262uest-Zed", "\u0410dam" })
            Assert.Equal("SERVER_NAME_REFUSED", (await web.CallAsync("buy_rename", new { NAME = name })).Error);

        // Honest names of the game's languages, and a Latin one beside Hangul or Han, are taken.
        foreach (var name in new[] { "김민준", "Budi_88", "สมชาย", "Nguyễn", "王小明", "Kim민준", "Li王" })
            Assert.True((await (await SignIn()).Web.CallAsync("buy_rename", new { NAME = name })).Succeeded, name);
    }

    [Fact]
    public async Task A_name_whose_letters_or_pairs_of_letters_or_whole_script_pass_for_another_players_is_refused()
    {
        // Each of these has its double below: VVolf7 for Wolf7, cloom7 for doom7, and two Cherokee
        // spellings for ALICE. Clown7 is the reverse case, where the pair stands in the held name
        // and the single letter in the new one, Down7.
        foreach (var held in new[] { "Wolf7", "doom7", "ALICE", "Clown7" })
            Assert.True((await (await SignIn()).Web.CallAsync("buy_rename", new { NAME = held })).Succeeded);

        var web = (await SignIn()).Web;
        // vv for w, cl for d, and the other way round; Cherokee letters, and their small forms, that spell ALICE.
        foreach (
            var name in new[]
            {
                "VVolf7",
                "cloom7",
                "Down7",
                "\u13AA\u13DE\u13C6\u13DF\u13AC",
                "\uAB7A\uABAE\uAB96\uABAF\uAB7C",
            }
        )
            Assert.Equal("SERVER_NAME_REFUSED", (await web.CallAsync("buy_rename", new { NAME = name })).Error);

        // Honest names: Cherokee that passes for no player's, and pairs that stand for nobody else's letter.
        foreach (var name in new[] { "\u13E3\u13B3\u13A9", "Vivian7", "Claude7" })
            Assert.True((await (await SignIn()).Web.CallAsync("buy_rename", new { NAME = name })).Succeeded, name);
    }

    [Fact]
    public async Task A_coupon_is_redeemed_once_per_account()
    {
        var (web, other) = ((await SignIn()).Web, (await SignIn()).Web);

        // The coupon adds 2000 gold and 10 cash to the 5000 and 50 of a new player.
        Assert.Equal(
            (7000, 60),
            Balance((await web.CallAsync("coupon_use", new { COUPON_NUM = "ZARNWELCOM", QUORBTOKEN = "" })).Data)
        );
        // The code is matched without regard to case, so writing it in small letters does not make
        // it a new coupon.
        Assert.Equal(
            "SERVER_COUPON_USED",
            (await web.CallAsync("coupon_use", new { COUPON_NUM = "zarnwelcom" })).Error
        );
        // The use is recorded per account, so another player can still redeem the same code.
        Assert.True((await other.CallAsync("coupon_use", new { COUPON_NUM = "ZARNWELCOM" })).Succeeded);
    }

    [Fact]
    public async Task Boosts_add_up_and_gems_buy_gold()
    {
        var web = (await SignIn()).Web;

        // The body "null" names no boost and is accepted. Two such purchases take 800 gold, 400
        // each.
        Assert.True((await web.SendAsync(web.Seal("buy_boost", "null"))).Succeeded);
        Assert.True((await web.SendAsync(web.Seal("buy_boost", "null"))).Succeeded);
        Assert.Equal((4200, 50), Balance((await web.CallAsync("money")).Data));
        await web.CallAsync("coupon_use", new { COUPON_NUM = "ZARNWELCOM" });
        await web.CallAsync("buy_gold", new { ID = "GD100" });
        // The coupon lifts 4200 and 50 to 6200 and 60; GD100 then gives 5000 gold for 5 cash.
        Assert.Equal((11200, 55), Balance((await web.CallAsync("money")).Data));
    }

    /// <summary>
    /// The gem box gives 1, 2 or 5 gems at 60, 30 and 10 in a hundred. Its draws must keep those odds and must not
    /// follow a seed that the account's number and its count of draws would give away.
    /// </summary>
    [Fact]
    public async Task Box_draws_keep_the_tables_odds_and_cannot_be_foretold()
    {
        // Enough draws that even the rarest prize is expected 60 times, which the chi-square test
        // below needs to mean anything.
        const int Draws = 600;
        var web = (await SignIn()).Web;
        var drawn = new List<int>(Draws);
        for (var i = 0; i < Draws; i++)
        {
            var reply = (await web.CallAsync("buy_random", new { SHOP_ID = "H110", BOX_ID = 13 })).Data;
            drawn.Add(Amount(reply["M_REWARD"]![0]));
            // A free product may be taken a few times a day.
            Time.Advance(TimeSpan.FromDays(1));
        }

        (int Gems, double Odds)[] table = [(1, 0.6), (2, 0.3), (5, 0.1)];
        // Sums the squared distance from the expected count over that count, for each prize. The
        // expected counts are 360, 180 and 60; draws of 350, 185 and 65 would give 100/360 +
        // 25/180 + 25/60, about 0.83. The limit below is about 27.6.
        var chiSquare = table.Sum(row =>
        {
            var expected = row.Odds * Draws;
            return Math.Pow(drawn.Count(gems => gems == row.Gems) - expected, 2) / expected;
        });
        // With two degrees of freedom, draws at the table's odds pass this in all but one run of a million.
        Assert.InRange(chiSquare, 0, -2 * Math.Log(1e-6));

        int[] weights = [60, 30, 10];
        var foretold = Enumerable
            .Range(0, Draws)
            .Select(draw =>
            {
                // Rebuilds the draw that a generator seeded with account and draw number would
                // make; unchecked lets the product wrap to an int. The roll, 0 to 99, is lowered
                // by each weight until it falls below zero: 75 becomes 15, then -15, which picks
                // the second row, 2 gems.
                var roll = new Random(unchecked((int)(web.UserId * 1_000_003L + draw))).Next(weights.Sum());
                return table[Array.FindIndex(weights, weight => (roll -= weight) < 0)].Gems;
            });
        // The sequences are compared draw by draw, and 600 draws do not agree by chance.
        Assert.NotEqual(foretold, drawn);
    }

    /// <summary>
    /// Reads M_MONEY, the form that purchases and the money call reply with; myinfo has its sums
    /// under MONEY instead.
    /// </summary>
    private static (int Gold, int Cash) Balance(JsonNode reply) =>
        ((int)reply["M_MONEY"]!["GOLD"]!, (int)reply["M_MONEY"]!["CASH"]!);

    private static async Task<int> WeaponCount(WebProbe web) =>
        (await web.CallAsync("myinfo")).Data["INVEN"]!["WEAPON_LIST"]!.AsArray().Count;

    /// <summary>
    /// The first entry of ITEM is the amount, as with gold and gems.
    /// </summary>
    private static int Amount(JsonNode? reward) => (int)reward!["ITEM"]![0]!;

    /// <summary>Everything a purchase could change, as text.</summary>
    private static async Task<string> Holdings(WebProbe web)
    {
        var player = (await web.CallAsync("myinfo")).Data;
        var shop = (await web.CallAsync("shop_list")).Data;
        // The nodes print as JSON, so two snapshots can be compared as plain strings and a failed
        // test shows where they differ.
        return $"{player["MONEY"]} {player["INVEN"]} {player["NAME"]} {player["RECORD"]} {shop["T_FREE_INFO"]} {shop["T_PERIOD_INFO"]} {shop["PURCHASE_LIMIT_PRODUCT_INFO"]}";
    }
}
