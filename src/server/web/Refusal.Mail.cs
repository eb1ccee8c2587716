namespace Zarn.Server.Web;

internal sealed partial class Refusal
{
    /// <summary>The letter is gone: answered already, expired, or never the reader's.</summary>
    public static Refusal NoSuchLetter() => new(813, "SERVER_MAIL_NO_SUCH_LETTER");

    /// <summary>The clan that sent the invitation has closed.</summary>
    public static Refusal NoSuchClan() => new(814, "SERVER_MAIL_NO_SUCH_CLAN");

    /// <summary>A clan's letter whose clan, or whose sender's place in it, is not what it was when it was sent.</summary>
    public static Refusal LetterVoid() => new(812, "SERVER_MAIL_LETTER_VOID");

    public static Refusal AttendanceTooFewDays(int days) => new(810, "SERVER_ATTEND_TOO_FEW_DAYS", Notice, Text(days));

    public static Refusal AttendanceTaken() => new(811, "SERVER_ATTEND_TAKEN");
}
