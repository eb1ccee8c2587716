/*
 * Lets the menu screens reach the title, the account platform and the marketing services without
 * knowing the classes behind them. ScreenServices.Wire sets one object as all three menu services.
 * Calls go on to JuboMgr, OfferwallMgr, AttributionMgr, the game manager or the title, and nothing
 * is stored here, so each answer is as current as its source.
 */
namespace Zarn.Client.App;

/// <summary>The root, the title, the platform bridge and the marketing services that the screens ask for, by the
/// services of their own folder.</summary>
internal sealed class MenuBridges : IMenuRoot, IMenuPlatform, IMenuMarketing
{
    private static JuboMgr Jubo => JuboMgr.Inst;

    public bool TitleShown => U_Title.isActive();

    public void HideTitle() => U_Title.instance.View(false);

    /// <summary>
    /// Quits through a delayed call, so the code after it still runs for about a second.
    /// </summary>
    public void Quit() => GameManager.instance.GameQuitAfterOneSecond();

    /// <summary>
    /// Returns before the sign-out is done: the restart follows when the account SDK answers.
    /// </summary>
    public void Logout() => GameManager.instance.Logout();

    /// <summary>
    /// Read from the settings at each call, and empty until GameClient.Configure has supplied an
    /// address.
    /// </summary>
    public string CommunityAddress => GameClient.Settings.CommunityAddress;

    public string VideoChannelAddress => GameClient.Settings.VideoChannelAddress;

    public LOGIN_TYPE LoginType => GameManager.instance.LoginType;

    public string GetQUORBSN() => Jubo.GetQUORBSN();

    public string GetQuorbACode() => Jubo.GetQuorbACode();

    public string GetEMail() => Jubo.GetEMail();

    public string GetQuorbToken() => Jubo.GetQuorbToken();

    public void ShowAccountMenu() => Jubo.ShowAccountMenu();

    public void UnregisterService() => Jubo.UnregisterService();

    public void BasePlate() => Jubo.BasePlate();

    public void ShowPushNSms() => Jubo.ShowPushNSms();

    public void ShowNotice() => Jubo.ShowNotice();

    public bool IsEnableGamePlatform() => Jubo.IsEnableGamePlatform();

    public void ConnectGamePlatform() => Jubo.ConnectGamePlatform();

    public void showAchievement() => Jubo.showAchievement();

    public void CheckFBStatus(Action<bool> callback) => Jubo.CheckFBStatus(callback);

    public void GetFBAppFriendList() => Jubo.GetFBAppFriendList();

    public void ConnectFBAppFriendList() => Jubo.ConnectFBAppFriendList();

    public void FBFriendList() => Jubo.FBFriendList();

    public void CheckFBAppInvite() => Jubo.CheckFBAppInvite();

    public void CheckFBShare() => Jubo.CheckFBShare();

    /// <summary>
    /// The whole delay goes in the last field of the time and is not split into minutes or hours:
    /// 90 seconds is passed as 0, 0, 0, 0, 0, 90.
    /// </summary>
    public void LocalPushByAfter(int id, string message, string meta, int seconds) =>
        Jubo.LocalPushByAfter(id, message, meta, new QuorbNotificationTime(0, 0, 0, 0, 0, seconds));

    public void CancelAllLocalPush() => Jubo.CancelAllLocalPush();

    public void CreatePlacement(string placementName) => OfferwallMgr.Inst.CreatePlacement(placementName);

    public void CreatePlacementByList(params IEnumerable<string?> names) =>
        OfferwallMgr.Inst.CreatePlacementByList(names);

    /// <summary>
    /// An event given by name goes to the offerwall, and one given by eAttributionEvent to the
    /// attribution service. The two overloads also take value and FirstExecute in opposite order.
    /// </summary>
    public void TrackEvent(string name, long value, bool FirstExecute) =>
        OfferwallMgr.Inst.TrackEvent(name, value, FirstExecute);

    public void TrackEvent(eAttributionEvent eType, bool FirstExecute, long value) =>
        AttributionMgr.Inst.TrackEvent(eType, FirstExecute, value);
}
