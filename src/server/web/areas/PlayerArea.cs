namespace Zarn.Server.Web.Areas;

internal static class PlayerArea
{
    private sealed record PushSetting(int DENY);

    public static void MapTo(WebApi api)
    {
        api.MapRead("myinfo", call => call.Player());
        api.MapRead("money", call => new { M_MONEY = call.Money() });
        api.Map("deny_push", DenyPush);
    }

    /// <summary>0 allows push messages and 1 denies them; any other value only asks.</summary>
    private static object DenyPush(ApiCall call)
    {
        var deny = call.Body<PushSetting>().DENY;
        if (deny is 0 or 1)
            call.Store.Accounts.SetDeniesPush(call.AccountId, deny == 1);
        return new PushSetting(call.Account.DeniesPush ? 1 : 0);
    }
}
