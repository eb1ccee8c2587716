namespace Zarn.Server.Web.Areas;

/// <summary>
/// The zombie match, which no room offers: it has no season to show and no rewards, and a result for it is one that
/// the server cannot have seen played.
/// </summary>
internal static class ZombieArea
{
    public static void MapTo(WebApi api)
    {
        api.MapRead<ZombieInfo, ZombieSeason>((_, _) => new(null));
        api.MapRead<ZombieRewards, ZombieRewardList>((_, _) => new([]));
        api.MapRead<ReportZombie, ZombiePaid>(Report);
    }

    private static ZombiePaid Report(ApiCall call, ReportZombie result) =>
        result.RESULT is < 0 or > 2 ? throw Refusal.BadRequest() : throw Refusal.NotInMatch();
}
