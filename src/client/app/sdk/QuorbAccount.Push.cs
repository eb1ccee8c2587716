namespace Zarn.Client.App.Sdk;

// Push messages, remote and local.
public partial class QuorbAccount
{
    public void RegisterPush(IQuorbListener listener) => Ask(listener, "registerPush");

    public void UnregisterPush(IQuorbListener listener) => Ask(listener, "unregisterPush");

    public void SetPushAgreement(QuorbPushAgreementType agreeStatus, IQuorbListener listener) =>
        Ask(listener, "setPushAgreement", agreeStatus);

    public void ShowPushNSms(IQuorbListener listener) => Ask(listener, "showPushNSmsSetting");

    public void pushInit(IQuorbRecvNotificationListener pushListener, string senderID) =>
        pushInit(pushListener, null, false, senderID);

    public void pushInit(
        IQuorbRecvNotificationListener pushListener,
        IQuorbGCMListener? gcmListener,
        bool isSkip,
        string senderID
    )
    {
        receiver.setPushListener(pushListener);
        if (gcmListener != null)
            receiver.setGCMListener(gcmListener);
        Tell("gcmInit", isSkip, senderID);
    }

    /// <summary>The one operation whose argument is an object.</summary>
    public void dispatchLocalPush(QuorbNotificationData data)
    {
        var (year, month, day, hour, minute, sec) = data.time;
        var time = SdkText.Members(
            ("year", year),
            ("month", month),
            ("day", day),
            ("hour", hour),
            ("minute", minute),
            ("sec", sec)
        );
        var push = SdkText.Members(
            ("notificationID", data.notificationID),
            ("message", data.message),
            ("meta", data.meta),
            ("pushType", data.pushType),
            ("badgeNumber", data.badgeNumber),
            ("time", time)
        );
        callJavaMethod("dispatchLocalPush", SdkText.Write(push), "");
    }

    public void cancelLocalPush(int notificationID) => Tell("cancelLocalPush", notificationID);

    public void cancelAllLocalPush() => Tell("cancelAllLocalPush");

    /// <summary>The SDK keeps no badge count, so there is nothing to reset.</summary>
    public void ResetBadgeCount(int count) { }
}
