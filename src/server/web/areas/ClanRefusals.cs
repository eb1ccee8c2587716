/*
 * Builds the refusals that clan requests end in, each a fixed number paired with a text key. The
 * methods only create the Refusal and change nothing; the caller throws it, as ClanMembership does
 * when a check fails. NotMember has a number far from the rest, which run from 710 to 736 without
 * repeats, so a new refusal needs a number of its own.
 */
using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>The clans' refusals, each with a text that tells the player what stood in the way.</summary>
internal static class ClanRefusals
{
    /// <summary>The client forgets its clan on this number, without a word, since the player was taken out of it.</summary>
    public static Refusal NotMember() => new(90000, "CLAN_SERVER_NOT_MEMBER");

    public static Refusal NoSuchClan() => new(710, "CLAN_SERVER_NO_SUCH_CLAN");

    public static Refusal MasterOnly() => new(711, "CLAN_SERVER_MASTER_ONLY");

    /// <summary>
    /// Thrown by ClanMembership.Admit when the caller's grade is below Clans.Staff, a comparison
    /// that lets the master through as well.
    /// </summary>
    public static Refusal StaffOnly() => new(712, "CLAN_SERVER_STAFF_ONLY");

    public static Refusal GradeTooLow() => new(713, "CLAN_SERVER_GRADE_TOO_LOW");

    public static Refusal NotOnYourself() => new(714, "CLAN_SERVER_NOT_ON_YOURSELF");

    public static Refusal NotInYourClan() => new(715, "CLAN_SERVER_NOT_IN_YOUR_CLAN");

    public static Refusal AlreadyInClan() => new(716, "CLAN_SERVER_ALREADY_IN_CLAN");

    public static Refusal NameLength() => new(717, "CLAN_SERVER_NAME_LENGTH");

    public static Refusal NameTaken() => new(718, "CLAN_SERVER_NAME_TAKEN");

    public static Refusal SameName() => new(719, "CLAN_SERVER_SAME_NAME");

    public static Refusal NoSuchFlag() => new(720, "CLAN_SERVER_NO_SUCH_FLAG");

    public static Refusal SameFlag() => new(721, "CLAN_SERVER_SAME_FLAG");

    public static Refusal NoSuchDesign() => new(722, "CLAN_SERVER_NO_SUCH_DESIGN");

    public static Refusal DesignLocked() => new(723, "CLAN_SERVER_DESIGN_LOCKED");

    public static Refusal SameMark() => new(724, "CLAN_SERVER_SAME_MARK");

    public static Refusal LargestAlready() => new(725, "CLAN_SERVER_LARGEST");

    public static Refusal TextLength() => new(726, "CLAN_SERVER_TEXT_LENGTH");

    public static Refusal MasterCannotLeave() => new(727, "CLAN_SERVER_MASTER_CANNOT_LEAVE");

    public static Refusal MembersLeft() => new(728, "CLAN_SERVER_MEMBERS_LEFT");

    /// <summary>
    /// ClanMembership.Join throws this once the member count has reached MaxMember, before it
    /// writes anything.
    /// </summary>
    public static Refusal ClanFull() => new(729, "CLAN_SERVER_FULL");

    /// <summary>
    /// The text takes whole minutes, rounded up and never below 1: 61 seconds give (61 + 59) / 60 =
    /// 2, 60 give 1, and 0 is raised to 1.
    /// </summary>
    public static Refusal WaitBeforeJoining(long seconds) =>
        new(
            730,
            "CLAN_SERVER_WAIT",
            parameters: [Math.Max(1, (seconds + 59) / 60).ToString(CultureInfo.InvariantCulture)]
        );

    public static Refusal AlreadyApplied() => new(731, "CLAN_SERVER_ALREADY_APPLIED");

    public static Refusal NoSuchApplication() => new(732, "CLAN_SERVER_NO_SUCH_APPLICATION");

    /// <summary>
    /// ClanMembership.Admit turns the application down in the clan's own list before it throws
    /// this.
    /// </summary>
    public static Refusal ApplicantInClan() => new(733, "CLAN_SERVER_APPLICANT_IN_CLAN");

    public static Refusal NoSuchPost() => new(734, "CLAN_SERVER_NO_SUCH_POST");

    public static Refusal NotYourPost() => new(735, "CLAN_SERVER_NOT_YOUR_POST");

    public static Refusal NoClanNamed() => new(736, "CLAN_SERVER_NO_CLAN_NAMED");
}
