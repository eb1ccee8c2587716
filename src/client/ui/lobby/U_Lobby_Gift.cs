namespace Zarn.Client.Ui.Lobby;

/// <summary>Takes a gift code to the server; the server's answer, a gift or a refusal, is shown as a notice.</summary>
public sealed partial class U_Lobby_Gift : Screen<U_Lobby_Gift>
{
    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        input_code.Text = "";
        btn_send.Interactable = false;
        input_code.Focus();
    }

    public void callback_Input() => btn_send.Interactable = input_code.Text.Length > 0;

    public void btn_GiftSend()
    {
        var code = input_code.Text;
        if (code.Length == 0)
            return;
        btn_send.Interactable = false;
        HttpManager.WWW_GIFT(code, CB_RES_GIFTCODE);
    }

    public void CB_RES_GIFTCODE(M_ERROR? error, M_ERROR? answer, string code)
    {
        callback_Input();
        if (error != null)
        {
            U_Message.instance.View(error.ToString());
            return;
        }
        if (answer == null)
            return;
        input_code.Text = "";
        callback_Input();
        U_Popup.instance.Confirm("MSG_TITLE_NOTICE", answer.ToString(), "OK", null);
        HttpManager.WWW_MyMoney(null);
    }

    /// <summary>Closes the panel, unless the code field has the focus.</summary>
    public override void btn_Exit()
    {
        if (TextInput.Focused == input_code)
            return;
        U_Top.instance.btn_Exit();
    }

    /// <summary>The back key leaves the code field first, and only then the panel.</summary>
    private void OnBack()
    {
        if (TextInput.Focused == input_code)
            input_code.Blur();
        else
            btn_Exit();
    }

    protected override void OnEnable() => BackKey.Add(OnBack);

    protected override void OnDisable() => BackKey.Remove(OnBack);
}
