namespace Zarn.Server.Web.Areas;

/// <summary>Keeps mission progress.</summary>
internal sealed class EventArea(DesignTables tables)
{
    private sealed record Progress(int ID, int CUR);

    public void MapTo(WebApi api)
    {
        api.Map("mission", ReportProgress);
        api.Map("mission_list", Missions);
    }

    private object ReportProgress(ApiCall call)
    {
        var report = call.Body<Progress>();
        var mission = tables.Missions.FirstOrDefault(row => row.Id == report.ID) ?? throw Refusal.BadRequest();
        var reached = Math.Clamp(report.CUR, 0, mission.Goal);
        return View(mission, call.Store.Records.RaiseMissionProgress(call.AccountId, mission.Id, reached));
    }

    private object Missions(ApiCall call)
    {
        var progress = call.Store.Records.MissionProgress(call.AccountId);
        return new
        {
            MISSION = tables.Missions.Select(mission => View(mission, progress.GetValueOrDefault(mission.Id, -1))),
        };
    }

    /// <param name="progress">Negative while nothing has been reported.</param>
    private static object View(MissionRow mission, int progress) =>
        new
        {
            ID = mission.Id,
            CUR = Math.Max(progress, 0),
            MAX = mission.Goal,
            COMPLETE = progress >= mission.Goal ? 1 : 0,
        };
}
