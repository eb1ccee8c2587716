/*
 * Checks that the server keeps a player's tutorial progress as a set of bits, one for each of four
 * parts, and mails the reward of a part once. Report sends the bits a client believes finished
 * along with the part to be paid. Finished then reads the stored bits from myinfo, and Rewards
 * picks the tutorial letters out of the mailbox. Progress and payment are checked apart, because a
 * reset clears the first and must not reopen the second.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class TutorialTests : ServerTest
{
    /// <summary>
    /// Bit reward - 1 of value has to be set for the part to be paid: value 5 (binary 101) goes
    /// with reward 1 or 3, not with 2.
    /// </summary>
    private static Task<WebReply> Report(PlayerProbe player, int value, int reward) =>
        player.Web.CallAsync("tutorial", new { VALUE = value, REWARD = reward });

    /// <summary>The tutorial's letters, as (part, reward kind, amount).</summary>
    private static async Task<List<(string Part, int Kind, int Amount)>> Rewards(PlayerProbe player) =>
        [
            .. (await player.Web.CallAsync("msg_list"))
                .Data.AsArray()
                .Select(letter => letter!)
                .Where(letter => (string)letter["CONTEXT"]!["K"]! == "LETTER_TUTORIAL")
                .Select(letter =>
                    (
                        (string)letter["CONTEXT"]!["P"]![0]!,
                        (int)letter["ATTACH"]!["TYPE"]!,
                        (int)letter["ATTACH"]!["ITEM"]![0]!
                    )
                ),
        ];

    private static async Task<int> Finished(PlayerProbe player) =>
        (int)(await player.Web.CallAsync("myinfo")).Data["RECORD"]!["TUTORIAL"]!;

    [Fact]
    public async Task Each_part_is_kept_and_its_reward_mailed_once_and_a_stale_report_takes_nothing_away()
    {
        var player = await SignIn();
        // The stored bits are the union of the reports: 1, then 1 again, then 5, then 2 make 7.
        // The 2 lacks parts 1 and 3, yet they stay.
        Assert.Null((await Report(player, 1, 1)).Error);
        Assert.Null((await Report(player, 1, 1)).Error);
        Assert.Null((await Report(player, 5, 3)).Error);
        // A report that misses a part already kept does not clear it.
        Assert.Null((await Report(player, 2, 2)).Error);
        Assert.Equal(7, await Finished(player));

        await Restart();
        player = await SignIn(serial: 1);
        // Part 2 was paid before the restart, so this report is accepted but must add no letter to
        // the three below.
        Assert.Null((await Report(player, 7, 2)).Error);
        Assert.Equal(7, await Finished(player));
        // Sorted first, so the order of the letters in the mailbox does not matter.
        Assert.Equal([("1", 0, 1000), ("2", 0, 1500), ("3", 1, 10)], (await Rewards(player)).Order());
    }

    [Fact]
    public async Task A_reset_of_the_record_starts_the_tutorial_afresh_without_paying_it_again()
    {
        var player = await SignIn();
        // The bits grow as in a real run through the tutorial: 1, 3, 7, 15, each time with the
        // newest part claimed.
        for (var part = 1; part <= 4; part++)
            Assert.Null((await Report(player, (1 << part) - 1, part)).Error);
        Assert.True((await player.Web.CallAsync("buy_reset")).Succeeded);
        Assert.Equal(0, await Finished(player));

        // The same four reports bring the bits back to 15, but there are still only four letters,
        // one for each part.
        for (var part = 1; part <= 4; part++)
            Assert.Null((await Report(player, (1 << part) - 1, part)).Error);
        Assert.Equal(15, await Finished(player));
        Assert.Equal(["1", "2", "3", "4"], (await Rewards(player)).Select(reward => reward.Part).Order());
    }

    /// <summary>
    /// Parts 0 and 5 do not exist, 16 lies beyond the four bits, -1 has the bit of part 1 set but
    /// is negative, and 2 marks part 2 while part 1 is claimed.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    [InlineData(16, 1)]
    [InlineData(-1, 1)]
    [InlineData(2, 1)]
    public async Task A_report_of_a_part_that_it_does_not_mark_finished_is_refused(int value, int reward)
    {
        var player = await SignIn();
        Assert.Equal("SERVER_BAD_REQUEST", (await Report(player, value, reward)).Error);
        Assert.Equal(0, await Finished(player));
        Assert.Empty(await Rewards(player));
    }

    [Fact]
    public async Task The_seeded_players_have_been_through_the_tutorial()
    {
        var standIn = await SignInAsStandIn(1);
        // 15 is all four bits.
        Assert.Equal(15, await Finished(standIn));
    }
}
