namespace Zarn.Server.Web.Areas;

/// <summary>
/// The zombie match, which no room offers: it has no season to show and no rewards, and a result for it is one that
/// the server cannot have seen played.
/// </summary>
internal static class ZombieArea
{
    private sealed record Result(int RESULT);

    public static void MapTo(WebApi api)
    {
        api.MapRead("zb_game_info", _ => new { INFO = (object?)null });
        api.MapRead("zb_reward_list", _ => new { REWARD = Array.Empty<object>() });
        api.MapRead("zb_game_result", Report);
    }

    private static object Report(ApiCall call) =>
        call.Body<Result>().RESULT is < 0 or > 2 ? throw Refusal.BadRequest() : throw Refusal.NotInMatch();
}
