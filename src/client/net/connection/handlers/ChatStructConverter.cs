/*
 * Builds M_CHAT lines from a received ChatInfo. Each public builder decides how the sender's name
 * and the text are obtained, and all of them end in Line, which maps the chat type and fills the
 * gaps.
 */
namespace Zarn.Client.Net.Connection.Handlers;

/// <summary>Turns received chat into the lines of the chat screen.</summary>
public static class ChatStructConverter
{
    /// <summary>
    /// A type without its own case is shown as ALL.
    /// </summary>
    public static PACKET_CHAT GetPACKET_CHAT(ChatType type) =>
        type switch
        {
            ChatType.System => PACKET_CHAT.SYSTEM,
            ChatType.Notice => PACKET_CHAT.NOTICE,
            ChatType.Item => PACKET_CHAT.ITEM,
            ChatType.Character => PACKET_CHAT.CHARACTER,
            ChatType.Clan => PACKET_CHAT.CLAN,
            ChatType.Team => PACKET_CHAT.TEAM,
            ChatType.Whisper => PACKET_CHAT.WHISPER,
            ChatType.Battle => PACKET_CHAT.BATTLE,
            ChatType.Ghost => PACKET_CHAT.GHOST,
            _ => PACKET_CHAT.ALL,
        };

    public static M_CHAT GetNormalM_CHAT(ChatInfo info) => Line(info, info.SenderName, info.Text, info.ReceiverName);

    /// <summary>
    /// A notice is an item line with item and experience 0.
    /// </summary>
    public static M_CHAT GetNoticeM_CHAT(ChatInfo info, string?[]? parameters) => GetItemM_CHAT(info, parameters, 0, 0);

    /// <summary>
    /// Here the sender's name is a localization key, unlike in the other builders, which show it as
    /// received.
    /// </summary>
    public static M_CHAT GetSystemM_CHAT(ChatInfo info, string?[]? parameters) =>
        Line(info, Localization.Get(info.SenderName), NetworkNotice.Text(info.Text, parameters));

    public static M_CHAT GetItemM_CHAT(ChatInfo info, string?[]? parameters, int itemId, int itemExp) =>
        Line(info, info.SenderName, NetworkNotice.Text(info.Text, parameters), itemId: itemId, itemExp: itemExp);

    /// <summary>
    /// Null names and texts become empty strings, so the M_CHAT gets no null from here.
    /// </summary>
    private static M_CHAT Line(
        ChatInfo info,
        string? name,
        string? text,
        string? receiver = null,
        int itemId = 0,
        int itemExp = 0
    ) =>
        new(
            GetPACKET_CHAT(info.Type),
            info.SenderGuid,
            info.SenderExp,
            name ?? "",
            text ?? "",
            receiver ?? "",
            itemId,
            itemExp
        );
}
