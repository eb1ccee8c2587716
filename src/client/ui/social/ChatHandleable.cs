/*
 * Turns server chat messages into calls on the chat window. The three chat notifications go
 * through Receive, each with its own converter from ChatInfo to M_CHAT, and end in set_Receive;
 * the answer to a channel change sets the window's title or shows a toast.
 */
using static Zarn.Client.Net.Connection.Handlers.ChatStructConverter;

namespace Zarn.Client.Ui.Social;

public static class ChatHandleable
{
    [DispatchHandler]
    public static void HandleMessage(ChangeChannelResponse response)
    {
        if (response.Success)
            U_Chat_Main.instance.setChannelName(response.ChatChannelId, 0);
        else
            NetworkNotice.Toast("ERROR_CHANEL_CHANGE_FAIL");
    }

    [DispatchHandler]
    public static void HandleMessage(ChatNotify notify) => Receive(notify, GetNormalM_CHAT);

    [DispatchHandler]
    public static void HandleMessage(NoticeNotify notify) =>
        Receive(
            notify,
            info =>
                info.Type == ChatType.System
                    ? GetSystemM_CHAT(info, notify.Parameters)
                    : GetNoticeM_CHAT(info, notify.Parameters)
        );

    [DispatchHandler]
    public static void HandleMessage(ItemNotify notify) =>
        Receive(notify, info => GetItemM_CHAT(info, notify.Parameters, notify.ItemId, notify.ItemExp));

    private static void Receive(ChatNotify notify, Func<ChatInfo, M_CHAT> toLine)
    {
        // A notification without a ChatInfo ends here, so the converters can read their argument
        // without a null check.
        if (notify.ChatInfo is { } info)
            U_Chat_Main.instance.set_Receive(toLine(info));
    }
}
