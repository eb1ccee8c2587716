namespace Zarn.Client.Foundation;

/// <summary>The kind of a mail.</summary>
public enum TYPE_LETTER
{
    NORMAL = 0,
    FRIEND = 1,
    CLAN_INVITE = 2,
    CLAN_JOIN = 3,
    ADMIN = 4,
}

public enum TYPE_FIND
{
    USER = 0,
    CLAN = 1,
}

public enum TYPE_CLAN_MEMBER
{
    NONE = 0,
    NORMAL = 1,
    STAFF = 2,
    MASTER = 3,
}

/// <summary>The layers of a clan mark.</summary>
public enum TYPE_CLAN_MARK
{
    BACK = 0,
    BORDER = 1,
    SIDE = 2,
    TOP = 3,
}

public enum TYPE_CLAN_SEARCH
{
    ALL = 0,
    CLANID = 1,
    CLANNAME = 2,
}

public enum TYPE_CLAN_NOTICE
{
    INFO = 0,
    NOTICE = 1,
}

/// <summary>How a part of a clan mark is unlocked.</summary>
public enum TypeLockClanMark
{
    NONE = 0,
    CUMULATIVECP = 1,
    WEEKLYRANK = 2,
}
