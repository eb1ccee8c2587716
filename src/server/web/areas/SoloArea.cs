/*
 * Runs the timed solo challenge on top of the store. Join spends a heart and records the start of
 * a run, and Report ends that run and adds its capped score to the current day and week, so a
 * report needs a join before it. The claims pay daily rewards by today's score and the weekly
 * reward by last week's rank, through the same readiness checks that Info shows to the client.
 * Days and weeks are text keys worked out from the call's time, and they tie scores, hearts and
 * claims together.
 */
using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// The solo challenge: a heart buys a run in the play hours, the run's reported score adds to the day's and the
/// week's, and the scores earn rewards that are each claimed once.
/// </summary>
internal sealed class SoloArea(DesignTables tables, ServerOptions options)
{
    private const int DailyRankingLength = 30;
    /// <summary>
    /// Tells the client how to read a listed reward's two bounds: as scores for daily rewards, as
    /// ranks for weekly ones.
    /// </summary>
    private const int ScoreKind = 0,
        RankKind = 1;

    /// <summary>A kill is worth 3 points, and a headshot, an assist or a multi-kill one more each.</summary>
    private const int MostPointsPerCount = 6;

    // The client's numbers of the reward kinds.
    private static readonly string[] RewardKinds = ["GOLD", "CASH", "EXP", "BOX", "WEAPON", "GRENADE", "HEART"];

    private SoloChallengeOptions Settings => options.SoloChallenge;

    /// <summary>
    /// Numbers the daily and the weekly rows separately, from 1 in table order, which leaves 0 free
    /// to mean no reward. Claims are stored under these numbers, so reordering or inserting rows
    /// changes which reward an earlier claim stands for.
    /// </summary>
    private IEnumerable<(int Index, SoloRewardRow Row)> Rewards(bool weekly) =>
        tables.SoloRewards.Where(row => row.IsWeekly == weekly).Select((row, index) => (index + 1, row));

    public void MapTo(WebApi api)
    {
        api.Map<SoloInfo, SoloStatus>(Info);
        api.Map<JoinSolo, Balance>(Join);
        api.Map<BuySoloEntry, Balance>(Buy);
        api.Map<ReportSolo, SoloScored>(Report);
        api.MapRead<SoloRewards, SoloRewardList>(RewardList);
        api.MapRead<SoloDailyRanking, List<SoloRankEntry>>(DailyRanking);
        api.Map<ClaimSoloDailyReward, SoloDailyClaimed>(ClaimDaily);
        api.Map<ClaimSoloWeeklyReward, SoloWeeklyClaimed>(ClaimWeekly);
    }

    /// <summary>
    /// The day turns at midnight UTC whatever offset the moment carries: 23:30 at -02:00 already
    /// belongs to the next day.
    /// </summary>
    public static string DayOf(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns the week's key back into a moment. AssumeUniversal is needed because the key has no
    /// offset, and parsing would otherwise take the server's local one.
    /// </summary>
    private static DateTimeOffset WeekStart(DateTimeOffset moment) =>
        DateTimeOffset.ParseExact(
            Rankings.WeekOf(moment),
            "yyyy-MM-dd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal
        );

    private SoloStatus Info(ApiCall call, SoloInfo request)
    {
        var (day, week) = (DayOf(call.Now), Rankings.WeekOf(call.Now));
        var today = call.Store.Solo.Day(call.AccountId, day);
        var thisWeek = call.Store.Solo.Week(call.AccountId, week);
        return new(
            INFO: new(
                DAY_SCORE: today.Score,
                DAY_IDX: ReadyDaily(call),
                WEEK_TIME: WeekStart(call.Now).AddDays(7).ToUnixTimeSeconds(),
                WEEK_IDX: ReadyWeekly(call)?.Index ?? 0,
                TIME: Settings.Hours
            ),
            NOW_RANK: Rank(today),
            WEEKLY_RANK: Rank(thisWeek),
            M_MONEY: call.Money()
        );

        // The ratio is the rank as a whole percentage of the total, rounded down but at least 1:
        // rank 7 of 40 gives 17%, and rank 1 of 300 gives 1% rather than 0%. A rank of 0 gives an
        // empty ratio.
        static SoloStanding Rank((int Score, int Rank, int Total) standing) =>
            new(
                SCORE: standing.Score,
                RANK: standing.Rank,
                RATIO: standing.Rank > 0 ? $"{Math.Max(1, standing.Rank * 100 / Math.Max(standing.Total, 1))}%" : ""
            );
    }

    private Balance Join(ApiCall call, JoinSolo request)
    {
        if (!Settings.IsOpen(call.Now))
            throw Refusal.SoloClosed();
        var hearts = call.Hearts();
        if (hearts < 1)
            throw Refusal.NoHearts();
        // SetHearts stores a count rather than a change, so the new count is worked out from the
        // hearts read above.
        call.Store.Solo.SetHearts(call.AccountId, DayOf(call.Now), hearts - 1);
        call.Store.Solo.Start(call.AccountId, call.Now.ToUnixTimeSeconds());
        return new(call.Money());
    }

    private Balance Buy(ApiCall call, BuySoloEntry request)
    {
        // Hearts can be bought outside the play hours too, since only Join checks them.
        var hearts = call.Hearts();
        if (!call.Store.Accounts.ChangeMoney(call.AccountId, new Money(0, -Settings.HeartPrice)))
            throw Refusal.CannotAfford();
        call.Store.Solo.SetHearts(call.AccountId, DayOf(call.Now), hearts + Settings.HeartsPerPurchase);
        return new(call.Money());
    }

    /// <summary>Counts the score of the run that the caller started, cut to what its length allows.</summary>
    private SoloScored Report(ApiCall call, ReportSolo request)
    {
        var score = request.SCORE;
        if (score < 0)
            throw Refusal.BadRequest();
        // Finish yields the start time that Join stored, and null means there is no run to report.
        // The negative score is refused first, so such a request does not reach the run.
        var started = call.Store.Solo.Finish(call.AccountId) ?? throw Refusal.NoSoloRun();
        // Started minutes count in full, and at least one counts: 61 seconds make 2 minutes. If
        // MostCountsPerMinute were 10, that run could count at most 2 * 10 * 6 = 120 points.
        var minutes = Math.Max(1, (int)Math.Ceiling((call.Now.ToUnixTimeSeconds() - started) / 60.0));
        var counted = Math.Min(score, minutes * options.MostCountsPerMinute * MostPointsPerCount);
        call.Store.Solo.AddScore(call.AccountId, DayOf(call.Now), Rankings.WeekOf(call.Now), counted);
        return new(counted, call.Money());
    }

    private SoloRewardList RewardList(ApiCall call, SoloRewards request) =>
        new(
            DAY_REWARD: [.. Rewards(weekly: false).Select(reward => Listed(reward.Row, ScoreKind))],
            WEEK_REWARD: [.. Rewards(weekly: true).Select(reward => Listed(reward.Row, RankKind))]
        );

    private static SoloListedReward Listed(SoloRewardRow row, int kind) =>
        new(Reward(row), kind, [row.Lower, row.Upper]);

    /// <summary>
    /// The client gets the kind as its position in RewardKinds, so the order of that array must
    /// stay: HEART is sent as 6.
    /// </summary>
    private static RewardView Reward(SoloRewardRow row) => new(Array.IndexOf(RewardKinds, row.Reward), [row.Value]);

    private List<SoloRankEntry> DailyRanking(ApiCall call, SoloDailyRanking request)
    {
        var day = DayOf(call.Now);
        var best = call.Store.Solo.DayRanking(day, DailyRankingLength);
        // Read only for the day's total, which every entry repeats.
        var total = call.Store.Solo.Day(call.AccountId, day).Total;
        // Ranks follow the position in the list, so players with equal scores still get different
        // ranks.
        return best.Select(
                (entry, index) =>
                    new SoloRankEntry(
                        ID: index + 1,
                        RANK: index + 1,
                        TOTAL: total,
                        SCORE: entry.Score,
                        USER_INFO_SUMMARY: new(entry.Account, entry.Name, call.Store.Records.ExpOf(entry.Account))
                    )
            )
            .ToList();
    }

    /// <summary>The first daily reward whose score the day has reached and that is not claimed yet, or 0.</summary>
    private int ReadyDaily(ApiCall call)
    {
        // A daily row's Upper is the score to reach. With Upper values of 100 and 300, a score of
        // 350 readies reward 1, then reward 2 once the first is claimed.
        var (day, score) = (DayOf(call.Now), call.Store.Solo.Day(call.AccountId, DayOf(call.Now)).Score);
        foreach (var (index, row) in Rewards(weekly: false))
            if (score >= row.Upper && !call.Store.Solo.HasClaimed(call.AccountId, SoloChallenge.Daily, day, index))
                return index;
        return 0;
    }

    /// <summary>The reward for last week's rank, while it is not claimed.</summary>
    private (int Index, SoloRewardRow Row, string Week)? ReadyWeekly(ApiCall call)
    {
        // Seven days before this week's start lies in the week before, whose ranking is closed to
        // new scores because Report adds only to the current week.
        var lastWeek = Rankings.WeekOf(WeekStart(call.Now).AddDays(-7));
        var rank = call.Store.Solo.Week(call.AccountId, lastWeek).Rank;
        // A rank below 1 means no place in that week, so no reward is looked for.
        if (rank < 1)
            return null;
        foreach (var (index, row) in Rewards(weekly: true))
        {
            // Both bounds are inclusive, and the first row that holds the rank decides. Once that
            // row is claimed the answer is null, without trying later rows.
            if (rank >= row.Lower && rank <= row.Upper)
                return call.Store.Solo.HasClaimed(call.AccountId, SoloChallenge.Weekly, lastWeek, index)
                    ? null
                    : (index, row, lastWeek);
        }
        return null;
    }

    private SoloWeeklyClaimed ClaimWeekly(ApiCall call, ClaimSoloWeeklyReward request)
    {
        var (index, row, week) = ReadyWeekly(call) ?? throw Refusal.NothingToClaim();
        // The claim is recorded before readiness is checked again for the reply, which would
        // otherwise offer the same reward once more.
        call.Store.Solo.Claim(call.AccountId, SoloChallenge.Weekly, week, index);
        Grant(call, row);
        return new(Reward(row), index, ReadyWeekly(call)?.Index ?? 0, call.Money());
    }

    private SoloDailyClaimed ClaimDaily(ApiCall call, ClaimSoloDailyReward request)
    {
        // The request does not choose the reward: the server takes the first one ready, so several
        // are claimed one call at a time.
        var index = ReadyDaily(call);
        if (index == 0)
            throw Refusal.NothingToClaim();
        var row = Rewards(weekly: false).First(reward => reward.Index == index).Row;
        call.Store.Solo.Claim(call.AccountId, SoloChallenge.Daily, DayOf(call.Now), index);
        Grant(call, row);
        // The second check runs after the claim, so it tells the client which reward comes next,
        // or 0.
        return new(Reward(row), index, ReadyDaily(call), call.Money());
    }

    /// <summary>
    /// Pays only the four kinds handled here. RewardKinds also numbers EXP, BOX and WEAPON, but a
    /// row with one of those throws, so a new kind in the table needs a case here as well.
    /// </summary>
    private void Grant(ApiCall call, SoloRewardRow row)
    {
        var account = call.AccountId;
        switch (row.Reward)
        {
            case "GOLD":
                call.Store.Accounts.ChangeMoney(account, new Money(row.Value, 0));
                break;
            case "CASH":
                call.Store.Accounts.ChangeMoney(account, new Money(0, row.Value));
                break;
            case "HEART":
                call.Store.Solo.SetHearts(account, DayOf(call.Now), call.Hearts() + row.Value);
                break;
            case "GRENADE":
                var now = call.Now.ToUnixTimeSeconds();
                var until = call.Store.Purchases.GrenadeUntil(account);
                // Value is in seconds. Time still running is extended, and otherwise it starts one
                // second from now: with now at 1000 and a value of 600, an end of 1200 becomes
                // 1800, while an end of 900 becomes 1601.
                call.Store.Purchases.SetGrenadeUntil(account, (until > now ? until : now + 1) + row.Value);
                break;
            default:
                throw new InvalidDataException($"The solo challenge cannot give {row.Reward}.");
        }
    }
}
