namespace Zarn.Client.Net.Connection;

/// <summary>The ways in which the connection speaks to the player.</summary>
internal static class NetworkNotice
{
    /// <summary>Without parameters the text is shown as it is, placeholders and all.</summary>
    public static string Text(string? key, object?[]? parameters) =>
        parameters is null or [] ? Localization.Get(key) : Localization.Format(key ?? "", parameters);

    public static void Toast(string? key, params object?[]? parameters) =>
        GameServices.Notices.Toast(Text(key, parameters));

    public static void Popup(
        string? key,
        DefaultDelegate? onOk = null,
        string title = "MSG_TITLE_NOTICE",
        bool backKeyConfirms = false
    ) => GameServices.Notices.Confirm(title, Localization.Get(key), "OK", onOk, backKeyConfirms);

    public static void Busy(bool isBusy) => GameServices.Notices.Busy(isBusy);
}
