using System.Runtime.CompilerServices;

namespace Zarn.Client.App;

/// <summary>Wires the folders below to those above as the client loads: the screens serve the notices and the
/// navigation, and the battle scene takes the messages that concern it.</summary>
internal sealed class ScreenServices : INotices, INavigation
{
    // There is one client to a load context, and no folder may call a service before it is wired.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        var screens = new ScreenServices();
        GameServices.Notices = screens;
        GameServices.Navigation = screens;
        VoskNetworkManager.AddHandlers(typeof(CombatHandleable));
        VoskNetworkManager.AddHandlers(typeof(InvitationHandleable));
    }

    public void Toast(string? text, float seconds) => U_Message.instance.View(text, seconds);

    public void Confirm(string title, string text, string button, DefaultDelegate? onOk, bool backKeyConfirms) =>
        U_Popup.instance.Confirm(title, text, button, onOk, 0, backKeyConfirms);

    public void Ask(string title, string text, DefaultDelegate? onYes) =>
        U_Popup.instance.View(ePopupKind.NORMAL_2, new(title, text, onYes));

    public void AskText(string title, string message, DelegateString onInput) =>
        U_Popup.instance.View(
            ePopupKind.INPUT_2,
            new()
            {
                strTitle = title,
                strMessage = message,
                delInput = onInput,
            }
        );

    public bool PopupShown => U_Popup.isActive();

    public void ReleaseBackKey() => U_Popup.instance.IsBlockConfirmBackKey = false;

    public void Busy(bool busy, float hideAfterSeconds) => U_LoadingBar.instance.View(busy, hideAfterSeconds);

    public void Restart() => GameManager.instance.ReStart();

    public bool ShowBoxResult(string? json, int value, string title, DefaultDelegate? onClosed) =>
        U_Box_Result.instance.View(json, value != 0, title, onClosed is null ? null : () => onClosed());
}
