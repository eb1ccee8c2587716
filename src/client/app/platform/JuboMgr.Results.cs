/*
 * Receives the platform's results and decides what the game does next. OnResult picks a case by
 * request tag and error code, and hands plain successes to OnSuccess. The sign-in path runs from
 * OnEntered to the web server connection, and from OnLogin through GetUserInfo to OnUserInfo,
 * which stores the identity and starts the game login. OnSignedOut ends an account by dropping its
 * cached data and restarting.
 */
using Newtonsoft.Json.Linq;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Platform;

public partial class JuboMgr : IQuorbListener
{
    private const int UnderMaintenance = -9;
    private const int ErrorThatNamesItsSource = 1009;
    private const int AccessDenied = 7200;
    private const int PushCohort = 5;

    /// <summary>
    /// The first matching case wins, so the order matters: cases for particular tags and codes must
    /// stand before the general one for code 0. A failure that matches no case is ignored.
    /// </summary>
    public void OnResult(QuorbResult result)
    {
        var (tag, code) = (result.requestTag, result.errorCode);
        switch (tag)
        {
            case QuorbRequestTypeEnterJubo:
                OnEntered(code);
                break;
            case QuorbRequestTypeGetUserInfo when code == 0:
                OnUserInfo(result.Payload);
                break;
            case QuorbRequestTypeGetUserInfo:
                // The returned value plays no part here: any failure to read the user leads to a
                // login.
                account.isAuthCrashError(code);
                Login();
                break;
            case QuorbRequestTypeLoginWithDask or QuorbRequestTypeLogin:
            case QuorbRequestTypeLoginWithGameCenter or QuorbRequestTypeLoginWithDaskNet:
            case QuorbRequestTypeLoginWithNaver or QuorbRequestTypeLoginWithTwitter or QuorbRequestTypeLoginWithEmail:
            case QuorbRequestTypeLoginWithNaverChannel or QuorbRequestTypeLoginWithKakao:
            case QuorbRequestTypeLoginWithGPlus or QuorbRequestTypeLoginWithFB or QuorbRequestTypeLoginWithGuest:
                OnLogin(tag, code);
                break;
            // The condition covers both tags. An auth crash counts as signed out, while another
            // failure leaves the account as it is.
            case QuorbRequestTypeLogout
            or QuorbRequestTypeUnregisterSVC when code == 0 || account.isAuthCrashError(code):
                OnSignedOut();
                break;
            // A recovered account goes on as after a login, by reading the user.
            case QuorbRequestTypeRecoverUser when code == 0:
                GetUserInfo();
                break;
            case QuorbRequestTypeRecoverUser:
                GameManager.instance.GameRestart();
                break;
            case QuorbRequestTypeGetFriends when account.isAuthCrashError(code):
                OpenErrorPopup(tag, code, Logout);
                break;
            case QuorbRequestTypeSNSConnectWithFacebook
                when code == (int)QuorbErrorCode.CODE_SNS_DONT_CONNECT_WITH_GUEST:
                OpenErrorPopup(tag, code, null);
                break;
            // Stands before the code 0 case and has no condition of its own, so the loading bar
            // goes away after a failure too.
            case QuorbRequestTypeGameServiceScreen or IncrementAchievementImmediate or UnlockAchievementImmediate:
                U_LoadingBar.instance.View(false, 10);
                break;
            case var _ when code == 0:
                OnSuccess(tag, result.Payload);
                break;
        }
    }

    public void OpenErrorPopup(QuorbRequestTypeTag tag, int errorCode, Action? ok)
    {
        string text = Localization.Get($"JuboErrorCode_{errorCode}");
        // Code 1009 adds a second line with the platform name and the request tag in brackets;
        // other codes show only their localized text.
        if (errorCode == ErrorThatNamesItsSource)
            text += $"\n[{GlobalFunction.GetPlatformName()}][{tag}]";
        string title = errorCode == AccessDenied ? "MSG_TITLE_ACCESSDENIED" : "JuboError_Title";
        U_Popup.instance.Confirm(title, text, "OK", ok, 0, false);
    }

    /// <summary>The results whose failure is silent.</summary>
    private void OnSuccess(QuorbRequestTypeTag tag, JToken? payload)
    {
        // Only code 0 arrives here. Two of these tags do have failures that show, both handled in
        // OnResult: GetFriends on an auth crash, and the Facebook connect on the guest code.
        switch (tag)
        {
            case QuorbRequestTypeGetFriends:
                OnFriendsPage(payload);
                break;
            case QuorbRequestTypeGetSnsConnectionStatus:
                OnSnsStatus(payload);
                break;
            case QuorbRequestTypeSNSConnectWithFacebook:
                CarryOut(snsContentType);
                break;
            case QuorbRequestTypeGetPromotion:
                // Second half of ShowPromotion: the promotion has been fetched, and placementId
                // still names the placement it was fetched for.
                account.ShowPromotion(placementId, this);
                break;
            // Closes the game when the promotion's meta value marks a periodical inspection.
            case QuorbRequestTypePromotionMeta when payload.Text("meta") == "periodicalInspection":
                Quit();
                break;
            case QuorbRequestTypeOnPush or QuorbRequestTypeOffPush:
                ReportPushConsent(tag == QuorbRequestTypeOnPush);
                break;
            // Achievements open only if the achievement screen is still active when the connection
            // succeeds; otherwise the result has no effect here.
            case QuorbRequestTypeTag.ConnectGamePlatform when U_Achieve.isActive():
                DataManager.instance.SyncPlatformServices(true);
                showAchievement();
                break;
        }
    }

    /// <summary>
    /// An auth crash does not stop the start, since the web server connection follows as with code
    /// 0. Code -9 shows promotion "2" instead. For other codes a popup is shown whose OK quits on
    /// 7200 and logs out otherwise.
    /// </summary>
    private void OnEntered(int code)
    {
        if (code == 0 || account.isAuthCrashError(code))
            U_Title.instance.WebServerConnect();
        else if (code == UnderMaintenance)
            ShowPromotion("2");
        else
            OpenErrorPopup(QuorbRequestTypeEnterJubo, code, code == AccessDenied ? Quit : Logout);
    }

    private void OnUserInfo(JToken? user)
    {
        // The serial must read as a number. If it does not, the title shows the failure and none
        // of the identity below is changed.
        if (!NumberText.TryRead(user.Text("quorbsn"), out long serial))
        {
            U_Title.instance.setFail("LOGIN_ERROR");
            return;
        }

        var details = user.Member("quorbsnUserInfo");
        (quorbToken, quorbaCode, quorbsn) = (user.Text("quorbToken"), user.Text("quorbaCode"), user.Text("quorbsn"));
        email = details.Text("email");
        DataManager.instance.config.QUORBSN = serial;
        DataManager.instance.config.QUORBTOKEN = quorbToken;
        GameManager.instance.LoginType = Util.ParseEnum<LOGIN_TYPE>(details.Text("memType"));

        ReportPushConsent(user.Number("pushAgree") == 1);
        OfferwallMgr.Inst.TrackEvent(GlobalConst.KeyOfferwallQUORBSN_Complete, 0, true);
        AttributionMgr.Inst.TrackEvent(eAttributionEvent.Login, true, 0);
        OfferwallMgr.Inst.SetUserID(NumberText.Of(serial));
        // Comes last, once the serial, token and login type are in place.
        U_Title.instance.StartLogin();
    }

    private void OnLogin(QuorbRequestTypeTag tag, int code)
    {
        switch ((QuorbErrorCode)code)
        {
            case QuorbErrorCode.Success:
                // A login made from the options screen is a switch of accounts.
                if (U_Option.isActive())
                    OnSignedOut();
                else
                    GetUserInfo();
                RegisterForPush();
                break;
            // The popup gets two callbacks, recover or restart. RecoverUser reports back to
            // OnResult, which reads the user on success and restarts the game on failure.
            case QuorbErrorCode.CODE_WITHDRAWAL_PROCESSING_BY_THE_USER:
                U_Popup.instance.View(
                    ePopupKind.NORMAL_2,
                    new PopupData(
                        "LOBBY_NOTICE",
                        Localization.Get("LOGIN_RECOVER_TEXT"),
                        RecoverUser,
                        GameManager.instance.GameRestart
                    )
                );
                break;
            case QuorbErrorCode.CODE_USING_QUORBSN_USER_NEED_RESOLVE:
                account.ResolveAlreadyLoginedUser(this);
                break;
            default:
                // A failed plain login shows no popup and only brings back the start button; the
                // logins through a named provider show the error as well.
                if (tag != QuorbRequestTypeLogin)
                    OpenErrorPopup(tag, code, Logout);
                U_Title.instance.ShowButtonTouchToStart(true);
                break;
        }
    }

    /// <summary>
    /// Both cached values belong to the account that is leaving. Set to null, they are built again
    /// on next use, for the account then signed in.
    /// </summary>
    private void OnSignedOut()
    {
        (listAchieve, csInfo) = (null, null);
        // The account menu can also be reached from a battle, which a plain restart would leave running.
        GameManager.instance.ReStart();
    }

    private static void ReportPushConsent(bool agrees) =>
        GameClient.Settings.Offerwall.SetUserCohortVariable(PushCohort, agrees ? "agree" : "disagree");
}
