namespace Zarn.Client.Battle.Rules;

/// <summary>A mode's own settings. Having them replaces the room's start rule and the page after the result.</summary>
public class ModeInfoBase
{
    public TYPE_ROOM RoomTypeMode { get; init; }

    /// <summary>The length of a match in seconds.</summary>
    public int MissionTime { get; init; }

    /// <summary>Null for a mode that allows every weapon.</summary>
    public ModeInfoLimitBase? Limit { get; init; }

    protected static M_ROOM Room => DataManager.instance.room;

    /// <summary>Whether the match may start; if not, a tooltip says why.</summary>
    public virtual bool IsEnablePlay() =>
        Require(HasReadyPlayer(TYPE_TEAM.RED) && HasReadyPlayer(TYPE_TEAM.BLUE), "TEAM_RULE");

    public virtual void ResultAfterPage() => BattleServices.Exits.ShowRoom();

    /// <summary>Asks for the standing of a match that this client has joined late. A kill with no ids names nobody.</summary>
    public virtual void JoinBattleSyncInfo() => VoskNetworkManager.Inst.SendToBattle(new KillNotify(), null, true);

    protected static bool Require(bool condition, string ruleKey)
    {
        if (!condition)
            U_Message.instance.View(Localization.Get(ruleKey), 1.5f);
        return condition;
    }

    private static bool HasReadyPlayer(TYPE_TEAM team) =>
        Room.GetReadyPlayers(team) > 0 || Room.GetTeam(DataManager.instance.player.ID, false) == team;
}

/// <summary>A mode's demand that one slot holds a weapon of one type.</summary>
public sealed record ModeInfoLimitBase(TYPE_SLOT UseWeaponSlot, TYPE_WEAPON UseWeaponType, string ErrorMsgKey);
