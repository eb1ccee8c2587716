namespace Zarn.Client.Foundation;

public enum TYPE_TEAM
{
    FREE = 0,
    RED = 1,
    BLUE = 2,
    OBSERVER = 3,
}

public enum TYPE_WIN
{
    LOSE = 0,
    DRAW = 1,
    WIN = 2,
}

/// <summary>The groups of a map's respawn points; P holds the players' own.</summary>
public enum TYPE_RESPAWN
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
    F = 5,
    TYPE_END = 6,
    P = 7,
}

public enum TYPE_SNIPER_ACTION
{
    NONE = -1,
    READY = 0,
    ZOOM = 1,
    ZOOMING = 2,
}

public enum TYPE_LINE
{
    LEFT = 0,
    RIGHT = 1,
    TYPE_END = 2,
}

public enum TYPE_BOOST
{
    BULLET = 0,
    GRENADE = 1,
    HP = 2,
    EXP = 3,
    RADER = 4,
    CLIP = 5,
    DEFENCE = 6,
    GOLD = 7,
    SPEED = 8,
    RESPAWN = 9,
    TEAMKILL = 10,
}

/// <summary>What a player of chicken phobia is, if a chicken at all.</summary>
public enum ChickenType
{
    NONE,
    HOST,
    RUNNER,
    JUMPER,
    DEFENDER,
    CHICK,
}
