using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>Finds players by name. There is no mail yet, so no letter is ever waiting.</summary>
internal static class SocialArea
{
    private const int FindUser = 0;

    private sealed record Search(int TYPE, string NAME);

    public static void MapTo(WebApi api)
    {
        api.Map("find", Find);
        api.Map(
            "msg_new",
            call => new
            {
                NOF_MSG = 0,
                NOF_ADS = 0,
                NOW_TIC = call.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
                M_TIME_EVENT = Array.Empty<object>(),
            }
        );
    }

    private static object Find(ApiCall call)
    {
        var search = call.Body<Search>();
        var found = search.TYPE == FindUser ? call.Store.Accounts.ByName(search.NAME.Trim()) : null;
        return new { ID = found?.Id ?? throw Refusal.NameNotFound() };
    }
}
