namespace Zarn.Server.Web.Areas;

/// <summary>Pays each player of a match once, and keeps the statistics.</summary>
internal sealed class ResultArea(DesignTables tables, ServerOptions options, MatchEnds ends)
{
    private readonly ILogger log = options.Logs.CreateLogger<ResultArea>();

    public void MapTo(WebApi api) => api.Map<ReportMatch, MatchPaid>(BattleResult, AwaitEnd);

    /// <summary>A claim that overtook the master's word that the match is over waits for it, rather than fail.</summary>
    private Task AwaitEnd(Envelope envelope, int account)
    {
        ReportMatch figures;
        try
        {
            figures = Json.Read<ReportMatch>(envelope.DATA);
        }
        catch (Refusal)
        {
            // The handler refuses it as it stands.
            return Task.CompletedTask;
        }
        return ends.AwaitAsync(new MatchReport(figures).Match, account);
    }

    private MatchPaid BattleResult(ApiCall call, ReportMatch request)
    {
        var claimed = new MatchReport(request);
        var matches = call.Store.Matches;
        if (!matches.TookPart(claimed.Match, call.AccountId))
            throw Refusal.NotInMatch();
        var length = matches.LengthOf(claimed.Match) ?? throw Refusal.MatchNotOver();
        var (seen, wasOpposed) = (matches.SeenOf(claimed.Match, call.AccountId), matches.WasOpposed(claimed.Match));
        var report = claimed.Within(length, options.MostCountsPerMinute, seen, wasOpposed);

        var payment = matches.PaymentOf(report.Match, call.AccountId);
        if (payment == null)
        {
            NoteCut(call.AccountId, report, claimed.Within(length, options.MostCountsPerMinute, Seen.All, wasOpposed));
            payment = PayAsPlayed(call, report, length);
        }
        return new(
            M_RECORD_BATTLE: new(
                WIN: report.Outcome,
                BATTLE: report.Match,
                EXP: payment.Exp,
                GOLD: payment.Gold,
                HIT_GOLD: payment.HitGold,
                HIT_JEWEL: payment.HitJewels,
                CLAN: ClanPointsOf(call, report),
                REWARD: CampaignArea.RewardsOf(call, tables, report.Match)
            ),
            M_RECORD_PLAYER: call.Record(),
            M_HIT_REWARD: call.HitRewardProgress(),
            M_MONEY: call.Money(),
            M_TIME_EVENT: [],
            HOT_TIME_EVENT: []
        );
    }

    /// <summary>
    /// A claim cut to what the battle server saw is worth a word: an honest client's is so only where a death was told
    /// after the end of its match.
    /// </summary>
    /// <param name="unseen">The same claim, cut only to what the match's length allows.</param>
    private void NoteCut(int account, MatchReport report, MatchReport unseen)
    {
        if (
            (report.Kills, report.Assists, report.FilledHitGauges)
            == (unseen.Kills, unseen.Assists, unseen.FilledHitGauges)
        )
            return;
        log.LogWarning(
            "Paid account {Account} for match {Match} only what the battle server saw: kills {Kills} of {ClaimedKills}, assists {Assists} of {ClaimedAssists}, hit gauges {Gauges} of {ClaimedGauges}",
            account,
            report.Match,
            report.Kills,
            unseen.Kills,
            report.Assists,
            unseen.Assists,
            report.FilledHitGauges,
            unseen.FilledHitGauges
        );
    }

    /// <summary>
    /// A master could otherwise open and close matches as fast as the room answers, and be paid for each.
    /// A match that was too short earns nothing and counts for nothing, however often it is reported.
    /// </summary>
    private Payment PayAsPlayed(ApiCall call, MatchReport report, TimeSpan length) =>
        length < options.ShortestPaidMatch ? new Payment() : Pay(call, report);

    /// <summary>
    /// What the match earns a clan member for the clan: the mode's points for a win, half of them otherwise. Asked
    /// again, it is worked out again rather than paid again.
    /// </summary>
    private int ClanPointsOf(ApiCall call, MatchReport report)
    {
        if (call.Store.Clans.Of(call.AccountId) is null || !call.Store.Matches.WasOpposed(report.Match))
            return 0;
        var mode = Battle.GameMode.Of((RoomType)call.Store.Matches.ModeOf(report.Match));
        var points = mode?.MapTag is { } tag ? tables.ClanPoints.GetValueOrDefault(tag) : 0;
        return report.Outcome == MatchReport.Win ? points : points / 2;
    }

    private Payment Pay(ApiCall call, MatchReport report)
    {
        var (store, account) = (call.Store, call.Account);
        var boosts = store.Inventories.TakeBoosts(account.Id);
        var hits = HitRewards.Earn(report.FilledHitGauges, account.HitRewardStep, account.HitJewels);
        var payment = new Payment
        {
            Exp = Boosted("EXP", 20 + report.Seconds / 6 + 4 * report.Kills + 2 * report.Assists + 15 * report.Outcome),
            Gold = Boosted(
                "GOLD",
                40 + report.Seconds / 3 + 5 * report.Kills + 2 * report.Assists + 25 * report.Outcome
            ),
            HitGold = hits.Gold,
            HitJewels = hits.Jewels,
        };

        store.Accounts.ChangeMoney(account.Id, new Money(payment.Gold + payment.HitGold, payment.HitJewels));
        store.Accounts.AdvanceHitRewards(account.Id, hits.NextStep, hits.Jewels);
        store.Records.Add(account.Id, Records.Exp, payment.Exp);
        var week = Rankings.WeekOf(call.Now);
        foreach (var (name, amount) in report.Statistics)
        {
            store.Records.Add(account.Id, name, amount);
            if (name is "KILL" or "DEATH" or "WIN" or "LOSE" or "DRAW")
                store.Rankings.AddWeekFigure(account.Id, week, name, amount);
        }
        if (report.Outcome == MatchReport.Win)
            CampaignArea.PayFirstClear(call, tables, report.Match);
        WeaponRankingArea.CountHeld(call, report.Match);
        EventArea.PayCompleted(call, tables);
        DayMissionArea.Count(call, report.Statistics);
        if (ClanPointsOf(call, report) is > 0 and var points)
            store.Clans.AddPoints(account.Id, points);
        store.Matches.MarkPaid(report.Match, account.Id, payment);
        return payment;

        int Boosted(string type, int amount) =>
            amount
            * (
                100
                + tables.Boosts.Where(row => row.Type == type && boosts.Contains(row.Id)).Sum(row => row.Percent)
                + options
                    .HotTimes.Where(period =>
                        period.IsOn(call.Now) && period.Kind.ToString().ToUpperInvariant() == type
                    )
                    .Sum(period => period.Percent)
            )
            / 100;
    }
}
