namespace Zarn.Client.App;

public static class SystemHandleable
{
    /// <summary>The reason for a quit after which the stored account must not be used again.</summary>
    private const string AccountRevoked = "#CHAT_015";

    [DispatchHandler]
    public static void HandleMessage(ErrorNotify notify) => NetworkNotice.Toast(notify.ErrorKey, notify.Parameters);

    [DispatchHandler]
    public static void HandleMessage(QuitNotify notify)
    {
        NetworkNotice.Popup(notify.Text, SystemHandleable_Logout, title: "MSG_TITLE_QUIT");
        if (notify.Text == AccountRevoked)
            DataManager.instance.ClearData();
    }

    private static void SystemHandleable_Logout() => GameManager.instance.Logout();
}
