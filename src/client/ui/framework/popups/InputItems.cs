namespace Zarn.Client.Ui.Framework.Popups;

/// <summary>Asks for a line of text and closes on either button.</summary>
public class U_PopupNickNameInputItem : U_PopupBaseItem
{
    protected TextInput m_input = null!;
    protected DelegateString? m_delInput;

    public override void SetData(PopupData data)
    {
        base.SetData(data);
        m_delInput = data.delInput;
        m_input = Window.Input!;
        m_input.Text = "";
        m_input.Focus();

        // A message that is no key, such as the typed text that a staying request comes back with, stands as it is.
        if (Localization.Exists(data.strMessage ?? ""))
            m_input.Placeholder.Key = data.strMessage;
        else
            m_input.Placeholder.Text = data.strMessage ?? "";
    }

    protected override void OnButtonClick(Button clicked)
    {
        var (onInput, text) = (m_delInput, m_input.Text);
        (m_delInput, m_input.Text) = (null, "");
        Close();
        if (clicked == m_btnOk)
            onInput?.Invoke(text);
    }
}

/// <summary>
/// Asks for a text of a certain length and stays open. Each text sent queues the request again with that text in place
/// of its message, so that it comes back showing what was typed when the popup that reports the outcome is dismissed.
/// </summary>
public sealed class U_PopupInputNonCloseItem : U_PopupNickNameInputItem
{
    private PopupData data;
    private int m_MinCount;
    private int m_MaxCount = 1000;

    /// <summary>The field opens with the message in it, which a request that comes back has replaced by the typed text.</summary>
    public override void SetData(PopupData data)
    {
        base.SetData(data);
        m_input.Text = m_input.Placeholder.Text = Localised(data.strMessage);
        this.data = data;
        if (data.value is int[] and [var min, var max, ..])
            (m_MinCount, m_MaxCount) = (min, max);
    }

    protected override void OnButtonClick(Button clicked)
    {
        var text = m_input.Text;
        if (clicked != m_btnOk)
        {
            base.OnButtonClick(clicked);
            return;
        }
        if (isOverOrEmpty(text, m_MaxCount, m_MinCount))
            return;
        (var onInput, m_delInput) = (m_delInput, null);
        onInput?.Invoke(text);
        U_Popup.instance.OnEvent(
            UIDefine.UIMsg.POPUP_PUSH_DATA,
            data with
            {
                ePopupKind = ePopupKind.INPUT_2_NONCLOSE,
                strMessage = text,
            }
        );
    }

    /// <summary>A typed text that comes back is no key, and stands as it is.</summary>
    private static string Localised(string? text) =>
        Localization.Exists(text ?? "") ? Localization.Get(text) : text ?? "";

    private static bool isOverOrEmpty(string text, int max, int min)
    {
        var complaint =
            text.Length == 0 ? Localization.Get("MSG_TEXT_ERROR_NULL")
            : max == min && text.Length != min ? Localization.Format("MSG_TEXT_ERROR_LENGTH_INVAID", min)
            : text.Length > max ? Localization.Format("MSG_TEXT_ERROR_LENGTH", max)
            : text.Length < min ? Localization.Format("MSG_TEXT_ERROR_LENGTH_MIN", min)
            : null;
        if (complaint is not null)
            U_Message.instance.View(complaint);
        return complaint is not null;
    }
}
