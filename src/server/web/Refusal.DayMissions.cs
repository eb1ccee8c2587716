/*
 * Adds the day mission refusals, numbered 514 to 516, which all take the default notice type.
 */
namespace Zarn.Server.Web;

internal sealed partial class Refusal
{
    public static Refusal DayMissionNotReached() => new(514, "SERVER_DAY_MISSION_NOT_REACHED");

    public static Refusal DayMissionTaken() => new(515, "SERVER_DAY_MISSION_TAKEN");

    public static Refusal DayMissionsNotAllTaken() => new(516, "SERVER_DAY_MISSIONS_NOT_ALL_TAKEN");
}
