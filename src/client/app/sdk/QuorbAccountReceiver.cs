using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Sdk;

/// <summary>
/// Where the account SDK's answers arrive. Most are a text, "$" and the id of the call that they answer. One that
/// cannot be read, or that nobody listens for, is dropped.
/// </summary>
public class QuorbAccountReceiver : Component
{
    // Entries stay, because a call may be answered many times.
    private readonly Dictionary<string, IQuorbListenerType?> quorbaListenerTable = [];
    private IQuorbRecvNotificationListener? pushListener;
    private IQuorbGCMListener? gcmListener;

    public void setListener(IQuorbListenerType? listener, string callId) => quorbaListenerTable[callId] = listener;

    public void setPushListener(IQuorbRecvNotificationListener listener) => pushListener = listener;

    public void setGCMListener(IQuorbGCMListener listener) => gcmListener = listener;

    public void OnResult(string message) =>
        Deliver<IQuorbListener>(message, (listener, json) => listener.OnResult(new(json)));

    public void OnGameServiceClose(string message) => OnResult(message);

    public void OnClose(string message) =>
        Deliver<IQuorbOnCloseListener>(
            message,
            (listener, json) =>
            {
                if (new QuorbCloseResult(json) is { screenName: "notice" } result)
                    listener.OnClose(result);
            }
        );

    public void OnBannerClick(string message) => Listener<IQuorbBannerListener>(message)?.OnBannerClick(Body(message));

    public void OnBannerDismiss(string message) => Listener<IQuorbBannerListener>(message)?.OnBannerDismiss();

    public void OnBannerFailed(string message) =>
        Deliver<IQuorbBannerListener>(message, (listener, json) => listener.OnBannerFailed(new(json)));

    public void OnEndingBannerClick(string message) =>
        Listener<IQuorbEndingBannerListener>(message)?.OnEndingBannerClick(Body(message));

    public void OnEndingBannerDismiss(string message) =>
        Listener<IQuorbEndingBannerListener>(message)?.OnEndingBannerDismiss();

    public void OnEndingBannerExit(string message) =>
        Listener<IQuorbEndingBannerListener>(message)?.OnEndingBannerExit();

    public void OnEndingBannerFailed(string message) =>
        Deliver<IQuorbEndingBannerListener>(message, (listener, json) => listener.OnEndingBannerFailed(new(json)));

    public void OnActionPerformedResult(string message) =>
        Deliver<IQuorbPlateListener>(message, (listener, json) => listener.OnActionPerformedResult(new(json)));

    public void OnRequestPermissionsResult(string message) =>
        Deliver<IQuorbRuntimePermissionListener>(
            message,
            (listener, json) =>
                listener.OnRequestPermissionsResult(
                    json.Number("requestCode"),
                    [.. json.Items("permissions").Select(name => name.ToString())],
                    [.. json.Items("grantResults").Select(grant => (int)NumberText.Read(grant))]
                )
        );

    public void OnReceiveNotification(string message)
    {
        if (MyJson.TryDeserialize<JObject>(message) is { } notification)
            pushListener?.OnRecvNotification(notification);
    }

    public void OnGCMResult(string message)
    {
        if (NumberText.TryRead(message, out long errorCode))
            gcmListener?.OnGCMResult((int)errorCode);
    }

    private void Deliver<T>(string message, Action<T, JObject> call)
        where T : class
    {
        if (Listener<T>(message) is { } listener && MyJson.TryDeserialize<JObject>(Body(message)) is { } json)
            call(listener, json);
    }

    // The last "$" counts, since the text before it may hold others.
    private T? Listener<T>(string message)
        where T : class => quorbaListenerTable.GetValueOrDefault(message[(message.LastIndexOf('$') + 1)..]) as T;

    private static string Body(string message) => message[..Math.Max(0, message.LastIndexOf('$'))];
}
