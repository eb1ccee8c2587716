namespace Zarn.Client.App.Sdk;

// The SDK's own screens: notices, web pages, banners, promotions and customer service.
public partial class QuorbAccount
{
    public void ShowAccountMenu(IQuorbListener listener) => Ask(listener, "showAccountMenu");

    public void ShowTermsOfAgree(IQuorbListener listener) => Ask(listener, "showTermsOfAgree");

    public void ShowDataBackup(string title, IQuorbListener listener) => Ask(listener, "showDataBackup", title);

    public void ShowDataRestore(string title, IQuorbListener listener) => Ask(listener, "showDataRestore", title);

    public void ShowNotice() => Tell("showNotice");

    public void ShowNotice(IQuorbOnCloseListener closeListener) =>
        callJavaMethod("showNotice", "useCloseListener", Listen(closeListener));

    public void ShowFAQ() => Tell("showFAQ");

    public void ShowWeb(string title, string url) => Tell("showWeb", title, url);

    public void ShowWeb(string title, string url, string? postData) => Tell("showWeb", title, url, postData);

    public void ShowEventWeb(string url) => Tell("showEventWeb", url);

    public void ShowBanner(string groupCode, IQuorbBannerListener listener) => Ask(listener, "showBanner", groupCode);

    public void GetBanners(string groupCode, IQuorbListener listener) => Ask(listener, "getBanners", groupCode);

    public void ShowEndingBanner(IQuorbEndingBannerListener listener) => Ask(listener, "showEndingBanner");

    public void DismissEndingBanner() => Tell("dismissEndingBanner");

    public void GetPromotion(string placementId, IQuorbListener listener) => Ask(listener, "getPromotion", placementId);

    public void ShowPromotion(string placementId, IQuorbListener listener) =>
        Ask(listener, "showPromotion", placementId);

    public void ShowToday(int groupCode) => Tell("showToday", groupCode);

    public void ShowInputCoupon(IQuorbListener listener) => Ask(listener, "showInputCoupon");

    public void ShowPlate(int group, QuorbCSInfo? info, IQuorbPlateListener? listener = null) =>
        Ask(listener, "showPlate", group, SdkText.Write(info));

    public void ShowCustomerService(QuorbCSInfo? info) => Tell("showCustomerService", SdkText.Write(info));

    public void ShowHelpCenter(QuorbCSInfo? info) => Tell("showHelpCenter", SdkText.Write(info));

    public void RequestPermissions(
        IEnumerable<string>? permissions,
        int requestCode,
        string? rationaleMsg,
        IQuorbRuntimePermissionListener listener
    ) => Ask(listener, "requestPermissions", permissions ?? [], requestCode, rationaleMsg);
}
