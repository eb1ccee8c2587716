namespace Zarn.Server.Web;

internal sealed partial class Refusal
{
    /// <summary>A practice time below what the range lets anyone shoot its targets in.</summary>
    public static Refusal PracticeTooFast() => new(402, "SERVER_PRACTICE_TOO_FAST");
}
