namespace Zarn.Client.Foundation;

/// <summary>The store that a client belongs to.</summary>
public enum TYPE_SERVICE
{
    DEV = 0,
    GS = 1,
    AS = 2,
    KG = 3,
    KS = 4,
    KN = 5,
    UG = 6,
    KA = 7,
    UA = 8,
}

public enum TYPE_BUILD
{
    DEV = 0,
    STAGE = 1,
    IOS = 2,
    LIVE = 3,
    GL_STAGE = 4,
    END = 5,
}

/// <summary>The lines of the version file.</summary>
public enum TYPE_CDN_AUTH
{
    IOS_TEST_VERSION = 0,
    AOS_FORCE_UPDAGE = 1,
    IOS_FORCE_UPDATE = 2,
    AOS_CUR_VERSION = 3,
    IOS_CUR_VERSION = 4,
    END = 5,
}

public enum TYPE_LANGUAGE
{
    Korean = 0,
    English = 1,
}

public enum TYPE_YNO
{
    NO = 0,
    YES = 1,
}
