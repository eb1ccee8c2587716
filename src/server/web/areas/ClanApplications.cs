namespace Zarn.Server.Web.Areas;

/// <summary>How the master and staff of a clan hear of an application.</summary>
internal static class ClanApplications
{
    // TODO: not built yet: the letter to the master and staff, which they answer from the mailbox.
    public static void TellStaff(ApiCall call, int clan, int applicant) { }
}
