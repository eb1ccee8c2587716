namespace Zarn.Server.Web;

internal sealed partial class Refusal
{
    /// <summary>Accounts cost nothing, so one address may make only so many in a while.</summary>
    public static Refusal TooManyAccounts() => new(206, "SERVER_TOO_MANY_ACCOUNTS");

    /// <summary>More of a request than anybody sends by hand.</summary>
    public static Refusal TooFast() => new(106, "SERVER_TOO_FAST");
}
