namespace Zarn.Client.Net.Connection;

/// <summary>The ways in which the connection speaks to the player.</summary>
internal static class NetworkNotice
{
    private const float ToastSeconds = 1.5f;
    private const float BusyTimeoutSeconds = 10;

    /// <summary>Without parameters the text is shown as it is, placeholders and all.</summary>
    public static string Text(string? key, object?[]? parameters) =>
        parameters is null or [] ? Localization.Get(key) : Localization.Format(key ?? "", parameters);

    public static void Toast(string? key, params object?[]? parameters) =>
        U_Message.instance.View(Text(key, parameters), ToastSeconds);

    public static void Popup(
        string? key,
        DefaultDelegate? onOk = null,
        string title = "MSG_TITLE_NOTICE",
        bool backKeyConfirms = false
    ) => U_Popup.instance.Confirm(title, Localization.Get(key), "OK", onOk, 0, backKeyConfirms);

    public static void Busy(bool isBusy) => U_LoadingBar.instance.View(isBusy, BusyTimeoutSeconds);
}
