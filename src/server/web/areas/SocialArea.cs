namespace Zarn.Server.Web.Areas;

/// <summary>Finds players by name.</summary>
internal static class SocialArea
{
    private const int FindUser = 0;

    private sealed record Search(int TYPE, string NAME);

    public static void MapTo(WebApi api)
    {
        api.Map("find", Find);
    }

    private static object Find(ApiCall call)
    {
        var search = call.Body<Search>();
        var found = search.TYPE == FindUser ? call.Store.Accounts.ByName(search.NAME.Trim()) : null;
        return new { ID = found?.Id ?? throw Refusal.NameNotFound() };
    }
}
