namespace Zarn.Server.Web.Areas;

/// <summary>
/// The missions of the day. Their progress is what the player's paid matches added up since the server's day
/// began, never a figure of the client's; each reward is paid by mail once, when its player claims it.
/// </summary>
internal sealed class DayMissionArea(DesignTables tables)
{
    /// <summary>The statistic of the missions that count every match played, whatever its outcome.</summary>
    private const string Played = "PLAY";

    public void MapTo(WebApi api)
    {
        api.MapRead<ListDayMissions, DayMissionBoard>(Missions);
        api.Map<ClaimDayMission, DayMissionClaimed>(TakeReward);
    }

    /// <summary>Adds a paid match's figures to the day's.</summary>
    public static void Count(ApiCall call, IEnumerable<(string Name, int Amount)> statistics)
    {
        var day = Today(call);
        foreach (var (name, amount) in statistics.Where(figure => figure.Amount > 0))
            call.Store.DayMissions.Add(call.AccountId, day, name, amount);
    }

    private DayMissionBoard Missions(ApiCall call, ListDayMissions _)
    {
        var day = Today(call);
        var figures = call.Store.DayMissions.Figures(call.AccountId, day);
        var taken = call.Store.DayMissions.Taken(call.AccountId, day);
        var missions = tables.MissionsOf(DateOnly.FromDateTime(call.Now.UtcDateTime));
        return new(
            [
                .. missions.Select(
                    (mission, index) =>
                        new DayMission(
                            mission.Goal,
                            mission.Code,
                            mission.Count,
                            Math.Min(Reached(mission, figures), mission.Count),
                            View(mission.Reward),
                            taken.Contains(index + 1) ? 1 : 0
                        )
                ),
            ],
            missions.Count > 0 && tables.AllClear is { } allClear ? View(allClear.Reward) : null,
            taken.Contains(0) ? 1 : 0
        );
    }

    /// <summary>1 and on claim the day's missions in order, and 0 the reward for taking all of theirs.</summary>
    private DayMissionClaimed TakeReward(ApiCall call, ClaimDayMission request)
    {
        var index = request.CHALLENGE;
        var day = Today(call);
        var missions = tables.MissionsOf(DateOnly.FromDateTime(call.Now.UtcDateTime));
        if (missions.Count == 0 || index < 0 || index > missions.Count)
            throw Refusal.NoDayMission();
        var reward = index == 0 ? tables.AllClear?.Reward ?? throw Refusal.NoDayMission() : missions[index - 1].Reward;

        var taken = call.Store.DayMissions.Taken(call.AccountId, day);
        if (taken.Contains(index))
            throw Refusal.DayMissionTaken();
        var isReached =
            index == 0
                ? Enumerable.Range(1, missions.Count).All(taken.Contains)
                : Reached(missions[index - 1], call.Store.DayMissions.Figures(call.AccountId, day))
                    >= missions[index - 1].Count;
        if (!isReached)
            throw index == 0 ? Refusal.DayMissionsNotAllTaken() : Refusal.DayMissionNotReached();
        if (!call.Store.DayMissions.Take(call.AccountId, day, index))
            throw Refusal.DayMissionTaken();
        call.Store.Mailbox.SendReward(call.AccountId, "LETTER_DAYMISSION", [], reward, call.Now);
        return new(index);
    }

    private static string Today(ApiCall call) => AttendanceArea.Day(call.Now);

    private static int Reached(DayMissionRow mission, Dictionary<string, int> figures) =>
        mission.Statistic == Played
            ? MatchReport.Outcomes.Sum(figures.GetValueOrDefault)
            : figures.GetValueOrDefault(mission.Statistic);

    private static RewardView View(Reward reward) => new((int)reward.Kind, reward.Items);
}
