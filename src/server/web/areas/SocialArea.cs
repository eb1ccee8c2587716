/*
 * Looks a trimmed name up among accounts or clans, as the request's TYPE selects, and answers with
 * the id; a miss or an unknown TYPE is refused.
 */
namespace Zarn.Server.Web.Areas;

/// <summary>Finds a player or a clan by name.</summary>
internal static class SocialArea
{
    private const int FindUser = 0;
    private const int FindClan = 1;

    public static void MapTo(WebApi api)
    {
        api.Map<FindByName, Found>(Find);
    }

    private static Found Find(ApiCall call, FindByName search)
    {
        // A missing name is searched as empty text, so no null reaches the lookups.
        var name = search.NAME?.Trim() ?? "";
        return search.TYPE switch
        {
            FindUser => new(call.Store.Accounts.ByName(name)?.Id ?? throw Refusal.NameNotFound()),
            FindClan => new(call.Store.Clans.Named(name)?.Id ?? throw ClanRefusals.NoClanNamed()),
            _ => throw Refusal.BadRequest(),
        };
    }
}
