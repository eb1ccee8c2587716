/*
 * Defines what a client sends to speak or to switch its chat channel. The base class decides the
 * server: channel, clan, clan party and whisper lines go to the lobby server, while room, team,
 * battle and ghost lines go to the battle server. The chat requests carry no sender; that belongs
 * to ChatInfo.
 */
namespace Zarn.Messaging.Catalogue;

public class ChangeChannelRequest : ZarnVoskLobbyMessage
{
    public int ChatChannelId { get; set; }
}

/// <summary>
/// Inherits ChatChannelId, so the answer names a channel beside its verdict.
/// </summary>
public sealed class ChangeChannelResponse : ChangeChannelRequest
{
    public bool Success { get; set; }
}

public sealed class ChannelChatRequest : ZarnVoskLobbyMessage
{
    public string? Text { get; set; }
}

public sealed class ClanChatRequest : ZarnVoskLobbyMessage
{
    public string? Text { get; set; }
}

public sealed class ClanPartyChatRequest : ZarnVoskLobbyMessage
{
    public string? Text { get; set; }
}

public sealed class WhisperRequest : ZarnVoskLobbyMessage
{
    public string? CodeName { get; set; }
    public string? Text { get; set; }
}

public sealed class RoomChatRequest : ZarnVoskBattleMessage
{
    public string? Text { get; set; }
}

public sealed class TeamChatRequest : ZarnVoskBattleMessage
{
    public string? Text { get; set; }
}

/// <summary>A living player's line in demolition.</summary>
public sealed class BattleChatRequest : ZarnVoskBattleMessage
{
    public string? Text { get; set; }
}

/// <summary>A dead player's or an observer's line in demolition.</summary>
public sealed class GhostChatRequest : ZarnVoskBattleMessage
{
    public string? Text { get; set; }
}
