namespace Zarn.Messaging.Catalogue;

public class ChatNotify : ZarnVoskMessage
{
    public ChatInfo? ChatInfo { get; set; }
}

/// <summary>A line whose text is the localisation key of a format.</summary>
public class NoticeNotify : ChatNotify
{
    public string?[]? Parameters { get; set; }
}

public sealed class ItemNotify : NoticeNotify
{
    public int ItemId { get; set; }
    public int ItemExp { get; set; }
}

public sealed class ErrorNotify : ZarnVoskMessage
{
    public string? ErrorKey { get; set; }
    public string?[]? Parameters { get; set; }
}

/// <summary>The server ends the player's session.</summary>
public sealed class QuitNotify : ZarnVoskMessage
{
    /// <summary>The localisation key of the reason.</summary>
    public string? Text { get; set; }
}

/// <summary>A probe that the server echoes.</summary>
public sealed class AliveCheck : ZarnVoskMessage;
