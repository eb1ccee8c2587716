/*
 * Opens the platform's screens through the account SDK and handles their callbacks. Support
 * screens share one set of player details, built on first need and kept until sign-out. Promotions
 * take two steps, fetched here and shown when OnResult gets the answer. Results of consent changes
 * are passed on to OnResult as well.
 */
namespace Zarn.Client.App.Platform;

// The platform's own screens, and what they report back.
public partial class JuboMgr
    : IQuorbRecvNotificationListener,
        IQuorbBannerListener,
        IQuorbEndingBannerListener,
        IQuorbOnCloseListener,
        IQuorbPlateListener,
        IQuorbRuntimePermissionListener
{
    private QuorbCSInfo? csInfo;
    private string placementId = "";

    /// <summary>
    /// Name, region and version are read once, at first use, so the player data must be loaded
    /// before a support screen is opened. OnSignedOut clears the copy.
    /// </summary>
    private QuorbCSInfo QuorbCSInfo =>
        csInfo ??= new()
        {
            ["ChracterName"] = $"{DataManager.instance.player.NAME}({DataManager.instance.player.ID})",
            ["ServerName"] = DataManager.instance.config.REGION,
            ["GameVersion"] = GlobalConst.AppVersion,
            ["Market"] = "Google",
        };

    public void ShowAccountMenu() => account.ShowAccountMenu(this);

    public void ShowTermsOfAgree() => account.ShowTermsOfAgree(this);

    public void ShowNotice()
    {
        U_LoadingBar.instance.View(true, 10);
        account.ShowNotice(this);
    }

    public void ShowPushNSms()
    {
        U_LoadingBar.instance.View(true, 2);
        account.ShowPushNSms(this);
    }

    /// <summary>
    /// Only fetches. The placement is remembered because OnSuccess needs it again to show the
    /// promotion.
    /// </summary>
    public void ShowPromotion(string placement) => account.GetPromotion(placementId = placement, this);

    public void BasePlate() => account.ShowPlate(0, QuorbCSInfo, this);

    public void HelpCenter() => account.ShowHelpCenter(QuorbCSInfo);

    public void ShowFAQ() => account.ShowFAQ();

    public void ShowToday() => account.ShowToday(0);

    public void ShowDataBackup() => account.ShowDataBackup("", this);

    public void ShowDataRestore() => account.ShowDataRestore("", this);

    public void ShowBanner(string groupCode) => account.ShowBanner(groupCode, this);

    public void ShowEndingBanner() => account.ShowEndingBanner(this);

    public void WebView(string title, string address) => account.ShowWeb(title, address);

    public void Share() => account.Share("Jubo", "Join the game", GameClient.Settings.PublisherAddress);

    public void RequestPermissions() =>
        account.RequestPermissions(["android.permission.READ_EXTERNAL_STORAGE"], 1, "", this);

    public void ViewOption() => U_Option.instance.View(true, U_Option.TapType.Display);

    /// <summary>
    /// The listener interface requires it; closing a screen changes nothing in the game.
    /// </summary>
    public void OnClose(QuorbCloseResult result) { }

    public void OnEndingBannerExit() => Application.Quit();

    /// <summary>
    /// A click only dismisses the banner, and the game goes on; leaving through the banner's exit
    /// quits.
    /// </summary>
    public void OnEndingBannerClick(string landInfo) => account.DismissEndingBanner();

    /// <summary>
    /// Lets through only successful push consent changes, which OnResult turns into the offerwall's
    /// agree or disagree value. Other actions and failures are dropped.
    /// </summary>
    public void OnActionPerformedResult(QuorbResult result)
    {
        if (
            result is
            {
                errorCode: 0,
                requestTag: QuorbRequestTypeTag.QuorbRequestTypeOnPush or QuorbRequestTypeTag.QuorbRequestTypeOffPush
            }
        )
            OnResult(result);
    }
}
