namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>A request for a popup.</summary>
/// <param name="strTitle">A localisation key.</param>
/// <param name="strMessage">The text as shown; for the input kinds, a localisation key.</param>
/// <param name="strBtnOK">A localisation key; none means "YES".</param>
/// <param name="strBtnCancel">A localisation key; none means "NO".</param>
/// <param name="value">What the kind needs besides.</param>
/// <param name="ePopupKind">The kind to show when the request comes back from the pending stack.</param>
public record struct PopupData(
    string? strTitle,
    string? strMessage,
    DefaultDelegate? delOK = null,
    DefaultDelegate? delCancel = null,
    DelegateString? delInput = null,
    string? strBtnOK = null,
    string? strBtnCancel = null,
    object? value = null,
    ePopupKind ePopupKind = ePopupKind.NORMAL_1
);
