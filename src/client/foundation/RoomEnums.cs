/*
 * Fixes the numbers for rooms: their modes, limits and states, and the states of slots and
 * players. The values are written out, so a new member does not shift the others, and the modes
 * have gaps, so counting upward also meets undefined ones. Util.ParseEnum answers 0 for text it
 * cannot read, which makes the zero member of each enum its fallback.
 */
namespace Zarn.Client.Foundation;

/// <summary>The game mode of a room.</summary>
public enum TYPE_ROOM
{
    TRAINING = -2,
    NONE = 0,
    MODE_BOMBCLEAR = 1,
    TEAM = 2,
    MODE_SPEEDY = 3,
    MODE_HARDPOINT = 4,
    MODE_CHICKEN_PHOBIA = 5,
    MODE_RANKING = 6,
    MODE_SINGLE = 7,
    MODE_TRAINING_SINGLE = 8,
    MODE_DEMOLITION = 9,
    MODE_SNIPER = 10,
    MODE_LONG_SNIPER = 11,
    MODE_LONG_SNIPER_PVE = 12,
    MODE_PISTOL = 13,
    MODE_KNIFE = 14,
    MODE_SHOTGUN = 15,
    MODE_AI = 19,
    MODE_EMBLEM = 21,
    MODE_NEW_TUTORIAL = 22,
    MODE_HEADSHOT = 25,
    NOTUSEDMODENORMALEND = 1000,
    MODE_CLAN_TEAM = 1001,
}

public enum TYPE_ROOM_MODE
{
    NORMAL = 0,
    PRIVATE = 1,
    LEVEL = 2,
}

/// <summary>A room's rank limit.</summary>
public enum TYPE_LIMITED_LEVEL
{
    UNLIMITED = 0,
    SOLDIER = 1,
    SERGEANT = 2,
    OFFICER = 3,
    COMMAND = 4,
    GENERAL = 5,
}

public enum STATE_ROOM
{
    READY = 0,
    PLAY = 1,
    PLAY_LIMIT = 2,
}

public enum STATE_ROOM_SLOT
{
    OPEN = 0,
    CLOSE = 1,
    AI = 2,
}

public enum STATE_PLAYER
{
    UNREADY = 0,
    READY = 1,
    PLAY = 2,
    OFF = 3,
    LOBBY = 4,
    AI_BOT = 5,
}

/// <summary>
/// The numbers differ from STATE_PLAYER, where OFF is 3 and LOBBY is 4, so a cast between the two
/// changes the meaning.
/// </summary>
public enum STATE_PLAYER_LOCATION
{
    OFF = -1,
    LOBBY = 0,
    ROOM = 1,
    BATTLE = 2,
}

public enum TYPE_REMATCH
{
    None = 0,
    Reconnect = 1,
    LimitTime = 2,
    GameResult = 3,
}
