namespace Zarn.Client.Ui.Platform;

/// <summary>
/// Customer service: what it is told of the player, the questions that players ask most, a form whose messages go
/// to whoever runs the server, and the backup and restore of the account.
/// </summary>
public sealed partial class U_ServiceCenter : Screen<U_ServiceCenter>
{
    private string infoText = "";
    private Action? backUp;
    private Action? restore;

    protected override Showing ShownAs => Showing.Dimmed;

    /// <param name="info">What customer service is told, by name; <paramref name="infoText"/> is the same as JSON.</param>
    public void View(IReadOnlyDictionary<string, string> info, string infoText, Action backUp, Action restore)
    {
        (this.infoText, this.backUp, this.restore) = (infoText, backUp, restore);
        txt_character.Text = info.GetValueOrDefault("ChracterName", "");
        txt_server.Text = info.GetValueOrDefault("ServerName", "");
        txt_version.Text = info.GetValueOrDefault("GameVersion", "");
        input_message.Text = "";
        callback_Input();
        Open();
    }

    public void callback_Input() => btn_send.Interactable = input_message.Text.Trim().Length > 0;

    public void btn_Send()
    {
        var text = input_message.Text.Trim();
        if (text.Length == 0)
            return;
        btn_send.Interactable = false;
        HttpManager.WWW_SupportSend(
            text,
            infoText,
            error =>
            {
                if (error is not null)
                {
                    U_Message.instance.View(error.ToString());
                    callback_Input();
                    return;
                }
                input_message.Text = "";
                callback_Input();
                U_Message.instance.View(Localization.Get("SERVICE_SENT"));
            }
        );
    }

    public void btn_BackUp() => backUp?.Invoke();

    public void btn_Restore() => restore?.Invoke();

    /// <summary>Closes the panel, unless the message field has the focus.</summary>
    public override void btn_Exit()
    {
        if (TextInput.Focused == input_message)
            return;
        U_Top.instance.btn_Exit();
    }

    private void OnBack()
    {
        if (TextInput.Focused == input_message)
            input_message.Blur();
        else
            btn_Exit();
    }

    protected override void OnEnable() => BackKey.Add(OnBack);

    protected override void OnDisable() => BackKey.Remove(OnBack);
}
