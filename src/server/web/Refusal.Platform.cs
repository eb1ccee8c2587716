namespace Zarn.Server.Web;

internal sealed partial class Refusal
{
    public static Refusal SupportMessageLength() => new(900, "SERVER_SUPPORT_MESSAGE_LENGTH");

    /// <summary>More serials than one look-up takes.</summary>
    public static Refusal TooManySerials() => new(901, "SERVER_TOO_MANY_SERIALS");
}
