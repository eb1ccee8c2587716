/*
 * Checks that a claim sent before its match has ended is held by the server until the master sets
 * the room to Ready, is then paid, and pays nothing more when repeated.
 */
namespace Zarn.Server.Tests;

/// <summary>A player's claim of a result and the master's word that the match is over, in either order.</summary>
public class ResultClaimTests : ServerTest
{
    // Long enough that the master's word always comes in time on a busy machine.
    protected override ServerOptions Options => base.Options with { MatchEndWait = Patience };

    private static object Result(int match) =>
        new
        {
            BATTLE_INDEX = match,
            WIN = 2,
            COUNT_TIME = 60,
            RIFLE = 2,
            HIT_REWARD_COUNT = 3,
        };

    [Fact]
    public async Task A_claim_that_overtakes_the_end_of_its_match_waits_for_it_and_is_paid_once()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var (master, player) = (room[0], room[1]);
        var gold = await Gold(player);
        var match = (await master.PlayAsync()).BattleIndex;
        await player.PlayAsync();
        // Two kills are staged because the claim reports a RIFLE figure of 2.
        await Kill(player, master, 2);
        Time.Advance(TimeSpan.FromSeconds(60));

        // Not awaited here, because the answer is due only after the master's request further
        // down.
        var early = player.Web.CallAsync("battle_result", Result(match));
        var held = $"Holding a claim on match {match} ";
        // The log line shows that the claim has reached its wait. Watching for completion as well
        // lets a claim that is answered too early fail at once instead of after Patience.
        SpinWait.SpinUntil(() => early.IsCompleted || LogLines.Any(line => line.Contains(held)), Patience);
        Assert.False(early.IsCompleted);
        await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });

        var paid = (await early).Data["M_RECORD_BATTLE"]!;
        var earned = (int)paid["GOLD"]! + (int)paid["HIT_GOLD"]!;
        Assert.InRange((int)paid["GOLD"]!, 1, 1000);
        Assert.Equal(gold + earned, await Gold(player));

        // The second answer repeats the figures of the first while the balance stays put.
        var again = (await player.Web.CallAsync("battle_result", Result(match))).Data["M_RECORD_BATTLE"]!;
        Assert.Equal(earned, (int)again["GOLD"]! + (int)again["HIT_GOLD"]!);
        Assert.Equal(gold + earned, await Gold(player));
    }

    private static async Task<int> Gold(PlayerProbe player) =>
        (int)(await player.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!;
}
