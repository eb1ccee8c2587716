using Newtonsoft.Json.Linq;

namespace Zarn.Client.App.Sdk;

// A listener implements only the reports that it cares about.
public interface IQuorbListenerType;

public interface IQuorbListener : IQuorbListenerType
{
    void OnResult(QuorbResult result);
}

public interface IQuorbRecvNotificationListener : IQuorbListenerType
{
    void OnRecvNotification(JToken notification) { }
}

public interface IQuorbGCMListener : IQuorbListenerType
{
    void OnGCMResult(int errorCode);
}

public interface IQuorbBannerListener : IQuorbListenerType
{
    void OnBannerClick(string landInfo) { }

    void OnBannerFailed(QuorbResult result) { }

    void OnBannerDismiss() { }
}

public interface IQuorbEndingBannerListener : IQuorbListenerType
{
    void OnEndingBannerClick(string landInfo) { }

    void OnEndingBannerFailed(QuorbResult result) { }

    void OnEndingBannerDismiss() { }

    void OnEndingBannerExit() { }
}

public interface IQuorbOnCloseListener : IQuorbListenerType
{
    void OnClose(QuorbCloseResult result);
}

public interface IQuorbPlateListener : IQuorbListenerType
{
    void OnActionPerformedResult(QuorbResult result);
}

public interface IQuorbRuntimePermissionListener : IQuorbListenerType
{
    void OnRequestPermissionsResult(int requestCode, string[] permissions, int[] grantResults) { }
}
