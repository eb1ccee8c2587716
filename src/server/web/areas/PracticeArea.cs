/*
 * Takes a reported practice run, checks it against fixed ranges and the weapon table, and hands it
 * to the store's practice times. The player's own best and the ranking are read from that same
 * store, by weapon type, so no state is kept here between calls.
 */
namespace Zarn.Server.Web.Areas;

/// <summary>The practice range's time attack: best times and their ranking, for each weapon type.</summary>
internal sealed class PracticeArea(DesignTables tables)
{
    private const int RankingLength = 10;

    /// <summary>
    /// A run is twenty targets, and each one after the first rises 3.5 s after the last one fell, so no run ends
    /// sooner than this, in milliseconds.
    /// </summary>
    private const int FastestRun = (20 - 1) * 3500;
    private const int HighestWeaponType = 9;
    private const int HighestGrade = 5;

    public void MapTo(WebApi api)
    {
        api.Map<ReportPracticeRun, PracticeBest>(Record);
        api.Map<OwnPracticeRecord, PracticeBest>(OwnBest);
        api.Map<PracticeRanking, IReadOnlyList<PracticeRankEntry>>(Ranking);
    }

    private PracticeBest Record(ApiCall call, ReportPracticeRun run)
    {
        var isSound =
            run
                is {
                    // Zero or less is a bad request, while 1 to 66,499 passes this check and is
                    // refused below as too fast; 19 × 3500 = 66,500 is the first time accepted.
                    RECORD_TIME: > 0,
                    WEAPON_TYPE: >= 0 and <= HighestWeaponType,
                    WEAPON_GRADE: >= 0 and <= HighestGrade
                }
            && tables.Weapons.Any(row => row.Id == run.WEAPON_INDEX);
        if (!isSound)
            throw Refusal.BadRequest();
        if (run.RECORD_TIME < FastestRun)
            throw Refusal.PracticeTooFast();

        call.Store.PracticeTimes.KeepIfBest(
            call.AccountId,
            run.WEAPON_TYPE,
            run.RECORD_TIME,
            run.WEAPON_INDEX,
            run.WEAPON_GRADE
        );
        // Reads the best back from the store, so a slower run is answered with the time held there
        // rather than its own.
        return OwnBest(call, new OwnPracticeRecord(run.WEAPON_TYPE));
    }

    private static PracticeBest OwnBest(ApiCall call, OwnPracticeRecord request)
    {
        // With no time stored for this type, the answer carries a new PracticeTime's values
        // instead of a refusal.
        var best = call.Store.PracticeTimes.Best(call.AccountId, request.WEAPON_TYPE) ?? new PracticeTime();
        return new(best.Milliseconds, best.Weapon, best.Grade);
    }

    /// <summary>
    /// Places follow the order the store returns, counted from 1, so equal times still get
    /// different places. Experience is looked up separately for each entry.
    /// </summary>
    private static IReadOnlyList<PracticeRankEntry> Ranking(ApiCall call, PracticeRanking request) =>
        call
            .Store.PracticeTimes.Fastest(request.WEAPON_TYPE, RankingLength)
            .Select(
                (time, index) =>
                    new PracticeRankEntry(
                        index + 1,
                        time.Account,
                        time.Name,
                        call.Store.Records.ExpOf(time.Account),
                        time.Milliseconds,
                        time.Weapon,
                        time.Grade
                    )
            )
            .ToList();
}
