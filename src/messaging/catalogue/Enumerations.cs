/*
 * Names the kinds and states that the messages and structures use. Members without a number count
 * up from 0, so inserting or reordering one changes the value of those after it; a new one belongs
 * at the end. An unset property holds the member with value 0, which is Undefined in several enums
 * but Red in RoomTeamType and Logout in UserState.
 */
namespace Zarn.Messaging.Catalogue;

/// <summary>
/// Numbered explicitly and with gaps, such as 16 to 18, so a member can be added without moving the
/// others.
/// </summary>
public enum RoomType
{
    Training = -2,
    None = 0,
    ModeBombClear = 1,
    Team = 2,
    ModeSpeedy = 3,
    ModeHardPoint = 4,
    ModeChickenPhobia = 5,
    Ranking = 6,
    ModeSingle = 7,
    ModeTraningSingle = 8,
    ModeDemolition = 9,
    ModeSniper = 10,
    ModeLongSniper = 11,
    ModeLongSniperPve = 12,
    ModePistol = 13,
    ModeKnife = 14,
    ModeShotgun = 15,
    ModeAi = 19,
    ModeEmblem = 21,
    ModeNewTutorial = 22,
    ModeHeadshot = 25,
    /// <summary>
    /// A boundary, not a mode: the clan modes lie above it.
    /// </summary>
    NotUsedModeNormalEnd = 1000,
    ModeClanTeam = 1001,
    ModeClanDemolition = 1002,
}

public enum RoomState
{
    Ready,
    Play,
    PlayLimit,
}

public enum RoomUserState
{
    Unready,
    Ready,
    Play,
    AiBot,
}

/// <summary>
/// Undefined comes last here, so a team that is not known has to be set to it explicitly.
/// </summary>
public enum RoomTeamType
{
    Red,
    Blue,
    Observer,
    Undefined,
}

public enum UserState
{
    Logout,
    Lobby,
    Room,
    Battle,
    ClanParty,
}

public enum ChatType
{
    System,
    Notice,
    Item,
    Character,
    Channel,
    Clan,
    Room,
    Team,
    Whisper,
    Battle,
    Ghost,
    ClanParty,
}

public enum LevelLimitType
{
    Unlimited,
    Soldier,
    Sergeant,
    Officer,
    Command,
    General,
}

public enum RoundEndReason
{
    Undefined,
    TimeOver,
    DefenseTeamAnnihilated,
    AttakTeamAnnihilated,
    BombDefused,
    BombExploded,
}

public enum DemBombSite
{
    Undefined,
    A,
    B,
}

public enum ClanPartyState
{
    Undefined,
    StandBy,
    Matching,
    Playing,
}

public enum ClanPartySlotState
{
    Undefined,
    Open,
    User,
    Close,
}

public enum ClanPartyMemberState
{
    Undefined,
    StandBy,
    Ready,
}

/// <summary>
/// Zero grants and negative values refuse, for example -3 for a full party.
/// </summary>
public enum ClanPartyJoinResultType
{
    Success = 0,
    UnknownError = -1,
    NotAllowed = -2,
    SlotFull = -3,
    NotStandBy = -4,
}
