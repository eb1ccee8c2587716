using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// The solo challenge: a heart buys a run in the play hours, the run's reported score adds to the day's and the
/// week's, and the scores earn rewards that are each claimed once.
/// </summary>
internal sealed class SoloArea(DesignTables tables, ServerOptions options)
{
    private const int DailyRankingLength = 30;
    private const int ScoreKind = 0,
        RankKind = 1;

    /// <summary>A kill is worth 3 points, and a headshot, an assist or a multi-kill one more each.</summary>
    private const int MostPointsPerCount = 6;

    // The client's numbers of the reward kinds.
    private static readonly string[] RewardKinds = ["GOLD", "CASH", "EXP", "BOX", "WEAPON", "GRENADE", "HEART"];

    private SoloChallengeOptions Settings => options.SoloChallenge;

    private IEnumerable<(int Index, SoloRewardRow Row)> Rewards(bool weekly) =>
        tables.SoloRewards.Where(row => row.IsWeekly == weekly).Select((row, index) => (index + 1, row));

    public void MapTo(WebApi api)
    {
        api.Map<SoloInfo>(Info);
        api.Map<JoinSolo>(Join);
        api.Map<BuySoloEntry>(Buy);
        api.Map<ReportSolo>(Report);
        api.MapRead<SoloRewards>(RewardList);
        api.MapRead<SoloDailyRanking>(DailyRanking);
        api.Map<ClaimSoloDailyReward>(call => Claim(call, weekly: false));
        api.Map<ClaimSoloWeeklyReward>(call => Claim(call, weekly: true));
    }

    public static string DayOf(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static DateTimeOffset WeekStart(DateTimeOffset moment) =>
        DateTimeOffset.ParseExact(
            Rankings.WeekOf(moment),
            "yyyy-MM-dd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal
        );

    private object Info(ApiCall call)
    {
        var (day, week) = (DayOf(call.Now), Rankings.WeekOf(call.Now));
        var today = call.Store.Solo.Day(call.AccountId, day);
        var thisWeek = call.Store.Solo.Week(call.AccountId, week);
        return new
        {
            INFO = new
            {
                DAY_SCORE = today.Score,
                DAY_IDX = ReadyDaily(call),
                WEEK_TIME = WeekStart(call.Now).AddDays(7).ToUnixTimeSeconds(),
                WEEK_IDX = ReadyWeekly(call)?.Index ?? 0,
                TIME = Settings.Hours,
            },
            NOW_RANK = Rank(today),
            WEEKLY_RANK = Rank(thisWeek),
            M_MONEY = call.Money(),
        };

        static object Rank((int Score, int Rank, int Total) standing) =>
            new
            {
                SCORE = standing.Score,
                RANK = standing.Rank,
                RATIO = standing.Rank > 0 ? $"{Math.Max(1, standing.Rank * 100 / Math.Max(standing.Total, 1))}%" : "",
            };
    }

    private object Join(ApiCall call)
    {
        if (!Settings.IsOpen(call.Now))
            throw Refusal.SoloClosed();
        var hearts = call.Hearts();
        if (hearts < 1)
            throw Refusal.NoHearts();
        call.Store.Solo.SetHearts(call.AccountId, DayOf(call.Now), hearts - 1);
        call.Store.Solo.Start(call.AccountId, call.Now.ToUnixTimeSeconds());
        return new { M_MONEY = call.Money() };
    }

    private object Buy(ApiCall call)
    {
        var hearts = call.Hearts();
        if (!call.Store.Accounts.ChangeMoney(call.AccountId, new Money(0, -Settings.HeartPrice)))
            throw Refusal.CannotAfford();
        call.Store.Solo.SetHearts(call.AccountId, DayOf(call.Now), hearts + Settings.HeartsPerPurchase);
        return new { M_MONEY = call.Money() };
    }

    /// <summary>Counts the score of the run that the caller started, cut to what its length allows.</summary>
    private object Report(ApiCall call, ReportSolo request)
    {
        var score = request.SCORE;
        if (score < 0)
            throw Refusal.BadRequest();
        var started = call.Store.Solo.Finish(call.AccountId) ?? throw Refusal.NoSoloRun();
        var minutes = Math.Max(1, (int)Math.Ceiling((call.Now.ToUnixTimeSeconds() - started) / 60.0));
        var counted = Math.Min(score, minutes * options.MostCountsPerMinute * MostPointsPerCount);
        call.Store.Solo.AddScore(call.AccountId, DayOf(call.Now), Rankings.WeekOf(call.Now), counted);
        return new { SCORE = counted, M_MONEY = call.Money() };
    }

    private object RewardList(ApiCall call) =>
        new
        {
            DAY_REWARD = Rewards(weekly: false).Select(reward => Listed(reward.Row, ScoreKind)).ToList(),
            WEEK_REWARD = Rewards(weekly: true).Select(reward => Listed(reward.Row, RankKind)).ToList(),
        };

    private static object Listed(SoloRewardRow row, int kind) =>
        new
        {
            REWARD = Reward(row),
            TYPE = kind,
            RANK = new[] { row.Lower, row.Upper },
        };

    private static object Reward(SoloRewardRow row) =>
        new { TYPE = Array.IndexOf(RewardKinds, row.Reward), ITEM = new[] { row.Value } };

    private object DailyRanking(ApiCall call)
    {
        var day = DayOf(call.Now);
        var best = call.Store.Solo.DayRanking(day, DailyRankingLength);
        var total = call.Store.Solo.Day(call.AccountId, day).Total;
        return best.Select(
                (entry, index) =>
                    new
                    {
                        ID = index + 1,
                        RANK = index + 1,
                        TOTAL = total,
                        SCORE = entry.Score,
                        USER_INFO_SUMMARY = new
                        {
                            USER_GUID = entry.Account,
                            NAME = entry.Name,
                            EXP = call.Store.Records.ExpOf(entry.Account),
                        },
                    }
            )
            .ToList();
    }

    /// <summary>The first daily reward whose score the day has reached and that is not claimed yet, or 0.</summary>
    private int ReadyDaily(ApiCall call)
    {
        var (day, score) = (DayOf(call.Now), call.Store.Solo.Day(call.AccountId, DayOf(call.Now)).Score);
        foreach (var (index, row) in Rewards(weekly: false))
            if (score >= row.Upper && !call.Store.Solo.HasClaimed(call.AccountId, SoloChallenge.Daily, day, index))
                return index;
        return 0;
    }

    /// <summary>The reward for last week's rank, while it is not claimed.</summary>
    private (int Index, SoloRewardRow Row, string Week)? ReadyWeekly(ApiCall call)
    {
        var lastWeek = Rankings.WeekOf(WeekStart(call.Now).AddDays(-7));
        var rank = call.Store.Solo.Week(call.AccountId, lastWeek).Rank;
        if (rank < 1)
            return null;
        foreach (var (index, row) in Rewards(weekly: true))
        {
            if (rank >= row.Lower && rank <= row.Upper)
                return call.Store.Solo.HasClaimed(call.AccountId, SoloChallenge.Weekly, lastWeek, index)
                    ? null
                    : (index, row, lastWeek);
        }
        return null;
    }

    private object Claim(ApiCall call, bool weekly)
    {
        SoloRewardRow row;
        int index;
        if (weekly)
        {
            (index, row, var week) = ReadyWeekly(call) ?? throw Refusal.NothingToClaim();
            call.Store.Solo.Claim(call.AccountId, SoloChallenge.Weekly, week, index);
        }
        else
        {
            index = ReadyDaily(call);
            if (index == 0)
                throw Refusal.NothingToClaim();
            row = Rewards(weekly: false).First(reward => reward.Index == index).Row;
            call.Store.Solo.Claim(call.AccountId, SoloChallenge.Daily, DayOf(call.Now), index);
        }
        Grant(call, row);
        var reply = new Dictionary<string, object>
        {
            ["REWARD"] = Reward(row),
            [weekly ? "RES_WEEK_IDX" : "RES_DAY_IDX"] = index,
            [weekly ? "WEEK_IDX" : "DAY_IDX"] = weekly ? ReadyWeekly(call)?.Index ?? 0 : ReadyDaily(call),
            ["M_MONEY"] = call.Money(),
        };
        return reply;
    }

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
                call.Store.Purchases.SetGrenadeUntil(account, (until > now ? until : now + 1) + row.Value);
                break;
            default:
                throw new InvalidDataException($"The solo challenge cannot give {row.Reward}.");
        }
    }
}
