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

    /// <summary>A clan as the server's card of it has it.</summary>
    public static M_CLAN Of(ClanCard card)
    {
        var clan = new M_CLAN();
        clan.Take(card);
        return clan;
    }

    /// <summary>A player's clan as a record of the player carries it: its card, or one whose ID is 0 for none.</summary>
    public static M_CLAN Of(PlayerClan clan) =>
        clan switch
        {
            ClanCard card => Of(card),
            NoClan none => new() { ID = none.ID },
            _ => new(),
        };

    /// <summary>Takes what the server's card says of the clan; its member list, which the card lacks, stays.</summary>
    public void Take(ClanCard card)
    {
        (ID, NAME, MARK, LEVEL) = (card.ID, card.NAME, card.MARK, (TYPE_CLAN_MEMBER)card.LEVEL);
        (POINTS_ACCUM, POINTS_WEEK, MASTER_NAME, MASTER_EXP) = (
            card.POINTS_ACCUM,
            card.POINTS_WEEK,
            card.MASTER_NAME,
            card.MASTER_EXP
        );
        (INTRO, MEMBERS, MAX_MEMBER, NATION) = (card.INTRO, card.MEMBERS, card.MAX_MEMBER, card.NATION);
        (RECORD.WIN, RECORD.LOSE, RECORD.DRAW, RECORD.RANK) = (
            card.RECORD.WIN,
            card.RECORD.LOSE,
            card.RECORD.DRAW,
            card.RECORD.RANK
        );
        (RECORD.POINTS_ACCUM, RECORD.POINTS_WEEK) = (card.RECORD.POINTS_ACCUM, card.RECORD.POINTS_WEEK);
        (ACCUM_RANK, ACCUM_TOTAL, WEEK_RANK, WEEK_TOTAL) = (
            card.ACCUM_RANK,
            card.ACCUM_TOTAL,
            card.WEEK_RANK,
            card.WEEK_TOTAL
        );
    }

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
