/*
 * Checks that level_reward pays what is due for levels and packages once, by comparing balances
 * around a purchase and again after a restart.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class LevelRewardTests : ServerTest
{
    private static async Task<JsonNode> Claim(PlayerProbe player) =>
        (await player.Web.CallAsync("level_reward", new { GUID = player.Id })).Data;

    [Fact]
    public async Task Each_level_pays_its_reward_once_and_the_package_its_own_once_bought()
    {
        var player = await SignIn();
        // Claiming first gives the balance to start from, with anything already due paid out.
        var before = (await Claim(player))["M_MONEY"]!;
        var (gold, cash) = ((int)before["GOLD"]!, (int)before["CASH"]!);

        // The training pack gives 3000 experience, which reaches level 7: levels 2 to 7 give gold, and 15 cash at
        // level 6; level 5 names the pack, whose own reward is 15 cash more.
        Assert.True((await player.Web.CallAsync("buy_gradeup", new { GUID = player.Id, PID = "G100" })).Succeeded);
        var reply = await Claim(player);
        var money = reply["M_MONEY"]!;
        // The pack costs 1500 gold. Levels 2, 3, 4, 5 and 7 pay 400, 500, 600, 700 and 900,
        // together 3100, so the balance rises by 1600.
        Assert.Equal(gold - 1500 + 400 + 500 + 600 + 700 + 900, (int)money["GOLD"]!);
        Assert.Equal(cash + 15 + 15, (int)money["CASH"]!);
        Assert.Equal([5], reply["REWARD_INFO"]!.AsArray().Select(entry => (int)entry!["LID"]!));
        Assert.Contains(
            reply["PURCHASE_LIMIT_PRODUCT_INFO"]!.AsArray(),
            entry => (string)entry!["PID"]! == "G100" && (int)entry["COUNT"]! == 1
        );

        await Restart();
        player = await SignIn(serial: 1);
        // A second claim leaves the balance as it was, so what has been paid is remembered across
        // the restart.
        Assert.True(JsonNode.DeepEquals(money, (await Claim(player))["M_MONEY"]));
        // A GUID other than the caller's own is refused.
        Assert.Equal("SERVER_BAD_REQUEST", (await player.Web.CallAsync("level_reward", new { GUID = 1 })).Error);
    }
}
