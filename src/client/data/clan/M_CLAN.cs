namespace Zarn.Client.Data.Clan;

/// <summary>A clan. ID 0 stands for none.</summary>
public class M_CLAN
{
    public int ID;
    public string NAME = "";

    /// <summary>One design for each layer of <see cref="TYPE_CLAN_MARK"/>.</summary>
    public int[] MARK = [];

    /// <summary>The own player's grade in this clan.</summary>
    public TYPE_CLAN_MEMBER LEVEL;
    public int POINTS_ACCUM;
    public int POINTS_WEEK;
    public string MASTER_NAME = "";
    public int MASTER_EXP;
    public string INTRO = "";
    public int MEMBERS;
    public int MAX_MEMBER;
    public int NATION;
    public M_RECORD_CLAN RECORD = new();

    /// <summary>Null until a reply has carried the list.</summary>
    public List<M_CLAN_MEMBER>? MEMBER;
    public int ACCUM_RANK;
    public int ACCUM_TOTAL;
    public int WEEK_RANK;
    public int WEEK_TOTAL;

    public string GetMaxNMembers() => $"{MEMBERS}/{MAX_MEMBER}";

    public string GetIntroText() => INTRO.Length > 0 ? INTRO : Localization.Get("CLAN_INFO_1");

    public M_CLAN_MEMBER? GetMember(int guid) => MEMBER?.Find(member => member.GUID == guid);

    public bool IsMaster(int guid) => GetMember(guid)?.LEVEL == TYPE_CLAN_MEMBER.MASTER;

    public bool IsSubMaster(int guid) => GetMember(guid)?.LEVEL == TYPE_CLAN_MEMBER.STAFF;

    /// <summary>Whether the clan has more than one member.</summary>
    public bool IsMember() => MEMBERS > 1;

    public bool CanAddMember() => MEMBERS < MAX_MEMBER;

    public bool CanExpandMember() => MAX_MEMBER < TableManager.instance.GetMaxClanNum();

    public bool CanManageMentMember(int uid) => GetMember(uid)?.IsManageMentMember() == true;

    public bool CanGradeChangeMember(int uid, TYPE_CLAN_MEMBER memberGrade) =>
        GetMember(uid)?.IsGradePermission(memberGrade) == true;

    public bool RemoveMember(M_CLAN_MEMBER member)
    {
        if (MEMBER?.Remove(member) != true)
            return false;
        MEMBERS--;
        return true;
    }

    public void SetMemberLevel(int guid, TYPE_CLAN_MEMBER type)
    {
        GetMember(guid)?.LEVEL = type;
        if (DataManager.instance.IsMyPlayerID(guid))
            LEVEL = type;
    }

    public List<M_CLAN_MEMBER>? MembersToList() => MEMBER;
}

public class M_CLAN_MEMBER
{
    /// <summary>The id of the membership; the user's id is <see cref="GUID"/>.</summary>
    public int ID;
    public string NAME = "";
    public int GUID;
    public int EXP;
    public TYPE_CLAN_MEMBER LEVEL;
    public int POINTS_ACCUM;
    public int POINTS_WEEK;

    public static string GetMemberType(TYPE_CLAN_MEMBER type) => Localization.Get($"CLAN_{type}");

    public string GetMemberType() => GetMemberType(LEVEL);

    public bool IsManageMentMember() => IsGradePermission(TYPE_CLAN_MEMBER.NORMAL);

    public bool IsGradePermission(TYPE_CLAN_MEMBER type) => type < LEVEL;
}

public class M_RECORD_CLAN : M_RECORD
{
    public int POINTS_ACCUM;
    public int POINTS_WEEK;
}
