namespace Zarn.Server.Web.Areas;

/// <summary>
/// Keeps which parts of the tutorial a player has finished, and pays each part's reward once. The parts' bits are only
/// ever added, so a stale or repeated report takes nothing away and pays nothing again.
/// </summary>
internal sealed class TutorialArea(DesignTables tables)
{
    private const int Parts = 4;
    private const int AllParts = Records.WholeTutorial;

    public void MapTo(WebApi api) => api.Map<CompleteTutorial, TutorialDone>(Complete);

    private TutorialDone Complete(ApiCall call, CompleteTutorial report)
    {
        var part = 1 << (report.REWARD - 1);
        if (report.VALUE is < 0 or > AllParts || report.REWARD is < 1 or > Parts || (report.VALUE & part) == 0)
            throw Refusal.BadRequest();

        var records = call.Store.Records;
        var statistics = records.Statistics(call.AccountId);
        var finished = statistics.GetValueOrDefault(Records.Tutorial);
        records.Add(call.AccountId, Records.Tutorial, (finished | report.VALUE) - finished);

        var paid = statistics.GetValueOrDefault(Records.TutorialPaid);
        if ((paid & part) == 0)
        {
            records.Add(call.AccountId, Records.TutorialPaid, part);
            Pay(call, report.REWARD);
        }
        return new(finished | report.VALUE);
    }

    /// <summary>The reward comes by mail, to be taken when the player opens the letter.</summary>
    private void Pay(ApiCall call, int part)
    {
        if (tables.TutorialRewards.FirstOrDefault(row => row.Part == part) is { } row)
            call.Store.Mailbox.SendReward(call.AccountId, "LETTER_TUTORIAL", [$"{part}"], row.Reward, call.Now);
    }
}
