namespace Zarn.Server.Web.Areas;

/// <summary>
/// The zombie match, which no room offers: it has no season to show and no rewards, and a result for it is one that
/// the server cannot have seen played.
/// </summary>
internal static class ZombieArea
{
    public static void MapTo(WebApi api)
    {
        api.MapRead<ZombieInfo>(_ => new { INFO = (object?)null });
        api.MapRead<ZombieRewards>(_ => new { REWARD = Array.Empty<object>() });
        api.MapRead<ReportZombie>(Report);
    }

    private static object Report(ApiCall call, ReportZombie result) =>
        result.RESULT is < 0 or > 2 ? throw Refusal.BadRequest() : throw Refusal.NotInMatch();
}
