namespace Zarn.Server.Web.Areas;

internal static class PlayerArea
{
    /// <summary>The longest report of the client's own log that the server's log takes in.</summary>
    private const int LongestClientLog = 2000;

    public static void MapTo(WebApi api, ServerOptions options)
    {
        var reports = new Allowance<int>(options.ClientLogRate, options.Time);
        api.MapRead<OwnInfo, PlayerState>((call, _) => call.Player());
        api.MapRead<OwnMoney, Balance>((call, _) => new(call.Money()));
        api.Map<DenyPush, PushDenied>(Deny);
        api.MapRead<SaveLog, LogSaved>(
            (call, log) => reports.TrySpend(call.AccountId) ? Save(call, log) : throw Refusal.TooFast()
        );
        // A partner's app that the player installed earns nothing here; the server only takes note of the name.
        api.MapRead<AppInstalled, AppNoted>((_, installed) => new(installed.APK));
    }

    /// <summary>0 allows push messages and 1 denies them; any other value only asks.</summary>
    private static PushDenied Deny(ApiCall call, DenyPush setting)
    {
        var deny = setting.DENY;
        if (deny is 0 or 1)
            call.Store.Accounts.SetDeniesPush(call.AccountId, deny == 1);
        return new(call.Account.DeniesPush ? 1 : 0);
    }

    /// <summary>
    /// Keeps what the client reports of its own log in the server's log, on one line and cut short, so that with the
    /// reports' rate no account can write more than a few lines a minute into it.
    /// </summary>
    private static LogSaved Save(ApiCall call, SaveLog log)
    {
        var text = log.LOG;
        var line = new string([.. text.Take(LongestClientLog).Select(c => char.IsControl(c) ? ' ' : c)]);
        call.Options.Logs.CreateLogger("ClientLog")
            .LogInformation("Account {Account} reports: {Text}", call.AccountId, line);
        return new(1);
    }
}
