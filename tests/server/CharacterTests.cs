/*
 * Checks buying, deploying and upgrading soldiers through web calls, and what each does to the
 * player's gold and cash. A test signs in, makes its calls and reads the balance and soldiers out
 * of the JSON replies with the helpers at the end of the class. Where the state has to last, the
 * test restarts the server and signs in again with serial 1, which must lead back to the same
 * account. States that calls would reach slowly, such as experience or a nearly empty purse, are
 * written straight into the database.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class CharacterTests : ServerTest
{
    /// <summary>
    /// Design numbers as the inventory lists them under ID, while the shop takes product codes:
    /// C100 sells Juniper, C101 Fuse and C102 Ace. A new account owns Rook and not Nova.
    /// </summary>
    private const int Juniper = 62006;
    private const int Fuse = 62007;
    private const int Ace = 71000;
    private const int Nova = 71001;
    private const int Rook = 62001;

    [Fact]
    public async Task Soldiers_cost_their_own_price_in_their_own_currency_and_stay_recruited()
    {
        var web = (await SignIn()).Web;

        var gold = await web.CallAsync("buy_character", new { ID = "C100" });
        // A new account holds 5000 gold and 50 cash, so C100 took 3000 gold and left the cash
        // alone. C102 below takes 40 cash and no gold.
        Assert.Equal((2000, 50), Balance(gold.Data));
        var cash = await web.CallAsync("buy_character", new { ID = "C102" });
        Assert.Equal((2000, 10), Balance(cash.Data));
        Assert.Equal("SERVER_ALREADY_OWNED", (await web.CallAsync("buy_character", new { ID = "C100" })).Error);

        await Restart();
        web = (await SignIn(serial: 1)).Web;
        var player = (await web.CallAsync("myinfo")).Data;
        Assert.Equal((2000, 10), Balance(player));
        Assert.Contains(Juniper, Owned(player));
        Assert.Contains(Ace, Owned(player));
    }

    [Fact]
    public async Task A_soldier_sold_by_rank_waits_for_the_rank_and_then_costs_its_product()
    {
        var web = (await SignIn()).Web;
        var refused = await web.CallAsync("buy_character", new { ID = "C101" });
        Assert.Equal("SERVER_RANK_NEEDED", refused.Error);
        // The first parameter of the refusal is the rank asked for, sent as a string.
        Assert.Equal("10", (string?)refused.Body["PARAM"]![0]);

        using (var books = Books())
        {
            // Experience is a row in statistics, and 4950 is enough for rank 10. The server is not
            // restarted afterwards, so it has to see the new row on the next call.
            using var grant = books.CreateCommand();
            grant.CommandText = $"INSERT INTO statistics (account, name, value) VALUES ({web.UserId}, 'EXP', 4950)";
            grant.ExecuteNonQuery();
        }
        var bought = await web.CallAsync("buy_character", new { ID = "C101" });
        Assert.Equal((3500, 50), Balance(bought.Data));
        Assert.Contains(Fuse, Owned(bought.Data));
    }

    [Fact]
    public async Task Only_an_owned_soldier_can_be_deployed_and_the_choice_outlives_a_restart()
    {
        var web = (await SignIn()).Web;
        Assert.Equal("SERVER_CHARACTER_NOT_OWNED", (await web.CallAsync("equip", new { CHARACTER = Nova })).Error);
        Assert.True((await web.CallAsync("equip", new { CHARACTER = Rook })).Succeeded);

        await Restart();
        web = (await SignIn(serial: 1)).Web;
        Assert.Equal(Rook, (int)(await web.CallAsync("inventory")).Data["M_INVEN"]!["CHARACTER"]!);
    }

    [Fact]
    public async Task An_upgrade_charges_the_step_in_the_currency_asked_for_and_raises_the_step_by_one()
    {
        var web = (await SignIn()).Web;

        // The first step costs 100 gold (5000 to 4900) and the second 2 cash (50 to 48). Both move
        // the same step counter, whichever currency pays.
        var byGold = (await web.CallAsync("upgrade_char", new { ID = Rook, BYCASH = 0 })).Data;
        Assert.Equal((1, 4900, 50), (Step(byGold), Balance(byGold).Gold, Balance(byGold).Cash));
        var byCash = (await web.CallAsync("upgrade_char", new { ID = Rook, BYCASH = 1 })).Data;
        Assert.Equal((2, 4900, 48), (Step(byCash), Balance(byCash).Gold, Balance(byCash).Cash));

        await Restart();
        web = (await SignIn(serial: 1)).Web;
        var listed = (await web.CallAsync("inventory")).Data["M_INVEN"]!["CHARACTER_LIST"]!.AsArray();
        Assert.Equal(2, (int)listed.Single(each => (int)each!["ID"]! == Rook)!["UPGRADE"]!);
    }

    [Theory]
    [InlineData(Nova, 0, 0, "SERVER_CHARACTER_NOT_OWNED")]
    [InlineData(Rook, 2, 0, "SERVER_BAD_REQUEST")]
    [InlineData(99999, 0, 0, "SERVER_BAD_REQUEST")]
    [InlineData(Rook, 0, 90, "SERVER_CHARACTER_AT_TOP")]
    [InlineData(Rook, 0, -1, "SERVER_CHARACTER_AT_TOP")]
    public async Task A_refused_upgrade_changes_nothing(int character, int byCash, int step, string refusal)
    {
        // Step 0 means the stored step stays as it is. The Nova and 99999 cases need that, because
        // Run would find no row to update for a soldier the account does not own.
        var web = (await SignIn()).Web;
        if (step != 0)
            Run($"UPDATE characters SET upgrade = {step} WHERE account = {web.UserId} AND design = {character}");
        // The whole reply is compared as text, so a change to money, soldiers or anything else in
        // it fails the test.
        var before = (await web.CallAsync("myinfo")).Data.ToJsonString();

        Assert.Equal(refusal, (await web.CallAsync("upgrade_char", new { ID = character, BYCASH = byCash })).Error);
        Assert.Equal(before, (await web.CallAsync("myinfo")).Data.ToJsonString());
    }

    [Fact]
    public async Task Falling_short_names_the_price_and_the_balance()
    {
        var web = (await SignIn()).Web;
        // Both purses are set below the price of the first step, which is 100 gold or 2 cash. The
        // refusal gives the price first and the balance second.
        Run($"UPDATE accounts SET gold = 50, cash = 1 WHERE id = {web.UserId}");

        var gold = await web.CallAsync("upgrade_char", new { ID = Rook, BYCASH = 0 });
        var cash = await web.CallAsync("upgrade_char", new { ID = Rook, BYCASH = 1 });
        Assert.Equal(("SERVER_SHORT_OF_GOLD", "100", "50"), Refusal(gold));
        Assert.Equal(("SERVER_SHORT_OF_CASH", "2", "1"), Refusal(cash));
    }

    /// <summary>
    /// Exactly one row must change. An update that matches nothing fails here instead of letting
    /// the test go on with a state it did not set.
    /// </summary>
    private void Run(string sql)
    {
        using var books = Books();
        using var command = books.CreateCommand();
        command.CommandText = sql;
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>
    /// A reply without PARAM gives nulls, but a PARAM with fewer than two entries throws. The casts
    /// also need the entries to be JSON strings, not numbers.
    /// </summary>
    private static (string?, string?, string?) Refusal(WebReply reply) =>
        (reply.Error, (string?)reply.Body["PARAM"]?[0], (string?)reply.Body["PARAM"]?[1]);

    private static int Step(JsonNode reply) => (int)reply["M_CHARACTER"]!["UPGRADE"]!;

    /// <summary>
    /// Replies carry the money under M_MONEY or under MONEY, so both are tried. With neither
    /// present the cast lines throw and the test fails.
    /// </summary>
    private static (int Gold, int Cash) Balance(JsonNode reply)
    {
        var money = reply["M_MONEY"] ?? reply["MONEY"]!;
        return ((int)money["GOLD"]!, (int)money["CASH"]!);
    }

    private static IEnumerable<int> Owned(JsonNode reply) =>
        (reply["M_INVEN"] ?? reply["INVEN"])!["CHARACTER_LIST"]!.AsArray().Select(each => (int)each!["ID"]!);
}
