/*
 * Defines chat lines and the one-character codes of their types. The constructor turns null texts
 * into empty ones and reads wexp according to the type: as days for a CHARACTER, otherwise as
 * weapon experience, from which the tables give the grade. Term and grade are worked out only
 * there and do not follow later changes to wid or wexp.
 */
namespace Zarn.Client.Data.Social;

public enum PACKET_CHAT
{
    DEBUG = '!',
    ALL = 'A',
    CLAN = 'C',
    ROOM_INFO_FRIEND = 'D',
    ROOM_QUICK_JOIN = 'E',
    MY_INFO_CHANGE = 'F',
    ITEM = 'G',
    CHANNEL = 'H',
    USER_CHANGE = 'I',
    PING = 'J',
    ROOM_MAKE = 'K',
    LOGIN = 'L',
    MY_INFO = 'M',
    NOTICE = 'N',
    ROOM_LIST = 'R',
    SYSTEM = 'S',
    TEAM = 'T',
    GHOST = 'U',
    /// <summary>
    /// Has the same value as GHOST, so the two cannot be told apart and a switch cannot have a case
    /// for both.
    /// </summary>
    TARGET_INFO = GHOST,
    BATTLE = 'V',
    WHISPER = 'W',
    CHARACTER = 'X',
    QUIT = 'Z',
}

/// <summary>A chat line. It may show a weapon with its experience, or a character with its term in days.</summary>
public class M_CHAT
{
    public PACKET_CHAT type;
    public int guid;
    public int exp;
    public string str_name;
    public string str_info;
    public int wid;
    public int wexp;
    public TYPE_WEAPON_GRADE GRADE;
    public int term;
    public string ReceiverName;

    public M_CHAT(
        PACKET_CHAT type,
        int id,
        int exp,
        string? name,
        string? msg,
        string? strReceiver = null,
        int wid = 0,
        int wexp = 0
    )
    {
        (this.type, guid, this.exp, this.wid, this.wexp) = (type, id, exp, wid, wexp);
        (str_name, str_info, ReceiverName) = (name ?? "", msg ?? "", strReceiver ?? "");
        // Without wexp nothing is looked up: term stays 0 and GRADE its default, which it also
        // keeps when no weapon or upgrade row is found.
        if (wexp <= 0)
            return;
        if (type == PACKET_CHAT.CHARACTER)
            term = wexp;
        else if (TableManager.instance.GetWeaponData(wid) is { } weapon)
            GRADE = TableManager.instance.GetUpgradeW(weapon.UPGRADE_TYPE, wexp)?.GRADE ?? GRADE;
    }

    public string Log() =>
        $"[M_CHAT] Type:{type}, Guid:{guid}, Exp:{exp}, Name:{str_name}, Msg:{str_info}"
        + (wid != 0 ? $", WeaponID:{wid}" : "")
        + (wexp > 0 && term > 0 ? $", Term:{term}" : "")
        + (wexp > 0 ? $", WeaponGrade:{GRADE}" : "");
}
