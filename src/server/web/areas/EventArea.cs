namespace Zarn.Server.Web.Areas;

/// <summary>
/// Achievements. Their progress is counted from the statistics that the match reports add up, never from a
/// client's own count, and each pays its reward by mail once, in the report that completes it.
/// </summary>
internal sealed class EventArea(DesignTables tables)
{
    /// <summary>The achievements that count every match played, whatever its outcome.</summary>
    private const string Played = "PLAY";

    public void MapTo(WebApi api)
    {
        api.MapRead<ReportAchievement, AchievementProgress>((call, report) => ReportProgress(call, report.ID));
        api.MapRead<ListAchievements, Achievements>(Missions);
        // Progress is the server's count, so setting it is only asking for it.
        api.MapRead<SetAchievement, AchievementProgress>((call, report) => ReportProgress(call, report.ID));
        // The tables hold no dated event, so there is nothing to pay.
        api.MapRead<ClaimDatedEvent, Done>((_, _) => throw Refusal.EventOver());
    }

    /// <summary>Pays the achievements that the caller's statistics have completed and that have not paid yet.</summary>
    public static void PayCompleted(ApiCall call, DesignTables tables)
    {
        var statistics = call.Store.Records.Statistics(call.AccountId);
        foreach (var mission in tables.Missions.Where(mission => Reached(mission, statistics) >= mission.Goal))
        {
            if (!call.Store.Records.MarkAchievementPaid(call.AccountId, mission.Id))
                continue;
            if (mission.Gold > 0)
                call.Store.Mailbox.SendReward(
                    call.AccountId,
                    "LETTER_ACHIEVE",
                    [],
                    Reward.Gold(mission.Gold),
                    call.Now
                );
            if (mission.Cash > 0)
                call.Store.Mailbox.SendReward(
                    call.AccountId,
                    "LETTER_ACHIEVE",
                    [],
                    Reward.Cash(mission.Cash),
                    call.Now
                );
        }
    }

    /// <summary>The client's figure is not taken: the answer is the progress the server counted.</summary>
    private AchievementProgress ReportProgress(ApiCall call, int id)
    {
        var mission = tables.Missions.FirstOrDefault(row => row.Id == id) ?? throw Refusal.BadRequest();
        return View(mission, call.Store.Records.Statistics(call.AccountId));
    }

    private Achievements Missions(ApiCall call, ListAchievements _)
    {
        var statistics = call.Store.Records.Statistics(call.AccountId);
        return new([.. tables.Missions.Select(mission => View(mission, statistics))]);
    }

    private static int Reached(MissionRow mission, Dictionary<string, int> statistics) =>
        mission.Type == Played
            ? MatchReport.Outcomes.Sum(statistics.GetValueOrDefault)
            : statistics.GetValueOrDefault(mission.Type);

    private static AchievementProgress View(MissionRow mission, Dictionary<string, int> statistics)
    {
        var reached = Math.Min(Reached(mission, statistics), mission.Goal);
        return new(mission.Id, reached, mission.Goal, reached >= mission.Goal ? 1 : 0);
    }
}
