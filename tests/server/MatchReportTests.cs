/*
 * Checks how a client's claimed match result is cut down to what the server can believe. Each case
 * pairs a claim with the text expected of it; Kept passes the claim through MatchReport.Within
 * with fixed limits and writes the result as one line. Comparing text shows the figures, their
 * order and the absence of any other statistic at once.
 */
using Zarn.Messaging.Web;
using Zarn.Server.Store;
using Zarn.Server.Web;

namespace Zarn.Server.Tests;

public class MatchReportTests
{
    /// <summary>
    /// A minute's match, in which at most twenty of anything can be counted and the battle server saw three kills, two
    /// assists and five filled hit gauges.
    /// </summary>
    private static string Kept(ReportMatch claimed, bool wasOpposed = true)
    {
        // All three figures are different and lie below the general limit of twenty, so the result
        // shows which limit was applied.
        var seen = new Seen
        {
            Kills = 3,
            Assists = 2,
            HitGauges = 5,
        };
        var report = new MatchReport(claimed).Within(TimeSpan.FromSeconds(60), 20, seen, wasOpposed);
        // Statistics of zero are left out, so a case lists just what was kept. The order is that
        // of report.Statistics, and changing it would break the expected texts.
        return $"match {report.Match}, {report.Seconds} s, {report.FilledHitGauges} gauges: "
            + string.Join(
                ", ",
                report.Statistics.Where(kept => kept.Amount != 0).Select(kept => $"{kept.Name} {kept.Amount}")
            );
    }

    /// <summary>
    /// The kills seen are a budget that the weapons share in order: rifle 2, knife 2 and dual
    /// pistols 2 against three kills leave rifle 2, knife 1 and nothing for the pistols. Headshots
    /// cannot exceed the kills kept, so one grenade kill with two headshots keeps one. Deaths and
    /// team kills have no seen figure here and stop at twenty. WIN above 1 is a win, 1 a draw and
    /// anything lower a loss.
    /// </summary>
    [Fact]
    public void Each_figure_is_kept_no_higher_than_the_match_allows_and_never_below_zero()
    {
        (ReportMatch Claimed, bool WasOpposed, string Kept)[] cases =
        [
            (new(), true, "match 0, 0 s, 0 gauges: LOSE 1"),
            (new() { BATTLE_INDEX = 12, COUNT_TIME = 5000 }, true, "match 12, 60 s, 0 gauges: LOSE 1"),
            (new() { BATTLE_INDEX = -12, COUNT_TIME = -3 }, true, "match 0, 0 s, 0 gauges: LOSE 1"),
            (new() { WIN = 7 }, true, "match 0, 0 s, 0 gauges: WIN 1"),
            (new() { WIN = 1 }, true, "match 0, 0 s, 0 gauges: DRAW 1"),
            (new() { WIN = -1 }, true, "match 0, 0 s, 0 gauges: LOSE 1"),
            (new() { RIFLE = 50, HEADSHOT = 50 }, true, "match 0, 0 s, 0 gauges: LOSE 1, KILL 3, RIFLE 3, HEADSHOT 3"),
            (
                new()
                {
                    RIFLE = 2,
                    KNIFE = 2,
                    DUALPISTOLS = 2,
                },
                true,
                "match 0, 0 s, 0 gauges: LOSE 1, KILL 3, RIFLE 2, KNIFE 1"
            ),
            (
                new()
                {
                    MACHINE = 1,
                    SNIPER = 1,
                    PISTOL = -1,
                    SHOTGUN = 1,
                },
                true,
                "match 0, 0 s, 0 gauges: LOSE 1, KILL 3, MACHINE 1, SNIPER 1, SHOTGUN 1"
            ),
            (
                new() { GRENADE = 1, HEADSHOT = 2 },
                true,
                "match 0, 0 s, 0 gauges: LOSE 1, KILL 1, GRENADE 1, HEADSHOT 1"
            ),
            (new() { ASSIST = 9, HIT_REWARD_COUNT = 9 }, true, "match 0, 0 s, 5 gauges: LOSE 1, ASSIST 2"),
            (
                new()
                {
                    TEAM_KILL = 500,
                    SUICIDE = -5,
                    DEATH = 500,
                },
                true,
                "match 0, 0 s, 0 gauges: LOSE 1, TEAM 20, DEATH 20"
            ),
            // Nobody on the other side: no win, and nothing earned on enemies.
            (
                new()
                {
                    WIN = 2,
                    RIFLE = 1,
                    ASSIST = 1,
                    HIT_REWARD_COUNT = 1,
                },
                false,
                "match 0, 0 s, 0 gauges: DRAW 1, KILL 1, RIFLE 1"
            ),
            // What is reported for the logs is paid for nothing.
            (
                new()
                {
                    MAP = 999,
                    MAX_HP = -1,
                    PLAY_TIME = int.MaxValue,
                    VS_CLAN_NAME = "Rivals",
                    COUNT_DOUBLE = 40,
                },
                true,
                "match 0, 0 s, 0 gauges: LOSE 1"
            ),
        ];

        // Both sides are in case order, so the first differing position points to the failing
        // case.
        Assert.Equal(cases.Select(each => each.Kept), cases.Select(each => Kept(each.Claimed, each.WasOpposed)));
    }
}
