namespace Zarn.Client.Ui.Platform;

/// <summary>The platform's consent to push messages and to text messages: each switch tells its change at once.</summary>
public sealed partial class U_PushSetting : Screen<U_PushSetting>
{
    private Action<bool>? onPush;
    private Action<bool>? onSms;

    public bool IsPushOn => toggle_push.IsOn;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool push, bool sms, Action<bool> pushChanged, Action<bool> smsChanged)
    {
        (onPush, onSms) = (pushChanged, smsChanged);
        toggle_push.Set(push, notify: false);
        toggle_sms.Set(sms, notify: false);
        Open();
    }

    private void btn_Push() => onPush?.Invoke(toggle_push.IsOn);

    private void btn_Sms() => onSms?.Invoke(toggle_sms.IsOn);
}
