using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Zarn.Client.App.Sdk.QuorbErrorCode;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Sdk;

/// <summary>
/// The account SDK on the desktop. It keeps one account of the publisher's in the profile's credential store, and
/// answers the platform's screens and services from the game's own server: its notices, promotions, customer service
/// and the social network whose members are the server's accounts. What the platform would keep for the account, its
/// consent and achievements, it keeps in the preferences. A call that it does not know is answered as unavailable.
/// </summary>
public sealed partial class DesktopAccountSdk(QuorbAccountReceiver receiver) : IAccountSdk
{
    /// <summary>Holds the serial number, a colon and the secret: one entry, so that neither is stored without the other.</summary>
    private const string AccountKey = "account.guest";
    private const QuorbErrorCode Unavailable = CODE_NETWORK_UNAVAILABLE;

    private readonly Dictionary<string, string> fields = new()
    {
        ["loginType"] = QuorbLoginType.QuorbLoginTypeDaskCom.ToString("D"),
    };
    private bool isSignedOut;

    /// <summary>Makes a profile that has no account yet sign in to a given one, as a guest does for a stand-in.</summary>
    public static void Adopt(long serial, string secret)
    {
        if (Credentials.Get(AccountKey) is null)
            Credentials.Set(AccountKey, $"{serial}:{secret}");
    }

    public string? ReadField(string name) =>
        name == "isEnableGamePlatform"
            ? IsGamePlatformOn.ToString().ToLowerInvariant()
            : fields.GetValueOrDefault(name);

    public void ExecuteMethod(string method, string args, string callId)
    {
        switch (method)
        {
            case "enterJubo":
                Enter(callId);
                break;
            case "getPromotion":
                GetPromotion(Argument(args), callId);
                break;
            case "showPromotion":
                ShowPromotion(Argument(args), callId);
                break;
            case "showNotice":
                ShowNotice(callId);
                break;
            case "showPlate" or "showHelpCenter" or "showCustomerService" or "showFAQ":
                ShowServiceCentre(method == "showPlate" ? JArray.Parse(args)[1].ToString() : Argument(args));
                break;
            case "showDataBackup":
                BackUp(callId);
                break;
            case "showDataRestore":
                Restore(callId);
                break;
            case "showPushNSmsSetting":
                ShowConsent(callId);
                break;
            case "setPushAgreement":
                SetPushConsent(Argument(args) == QuorbPushAgreementType.PushAgree.ToString("D"), callId);
                break;
            case "gcmInit" or "dispatchLocalPush" or "cancelLocalPush" or "cancelAllLocalPush":
                Notify(method, args);
                break;
            case "connectGamePlatform":
                IsGamePlatformOn = true;
                Answer(ConnectGamePlatform);
                break;
            case "disconnectGamePlatform" or "logoutGamePlatform":
                IsGamePlatformOn = false;
                Answer(method == "logoutGamePlatform" ? LogoutGamePlatform : DisconnectGamePlatform);
                break;
            case "isEnableGamePlatform":
                break;
            case "unlockAchievement":
                Unlock(Argument(args));
                break;
            case "showAchievement":
                ShowAchievements(callId);
                break;
            case "getSnsConnectionStatus":
                Answer(QuorbRequestTypeGetSnsConnectionStatus, Success, NetworkStatus());
                break;
            case "snsConnect":
                Link(callId);
                break;
            case "getFriends":
                GetFriends((int)NumberText.Read(JArray.Parse(args)[1]), callId);
                break;
            case "fbAppInvite" or "fbShare" or "commonShare":
                Spread(method, callId);
                break;
            case "getUserInfo" when isSignedOut:
                Answer(QuorbRequestTypeGetUserInfo, CODE_NOT_FOUND_LOGIN_INFO);
                break;
            case "getUserInfo":
                Answer(QuorbRequestTypeGetUserInfo, Success, UserInfo());
                break;
            case "login":
                isSignedOut = false;
                Answer(QuorbRequestTypeLoginWithGuest);
                break;
            case "logout":
                // The account stays: a guest has no other way back to their progress.
                isSignedOut = true;
                Answer(QuorbRequestTypeLogout);
                break;
            case "unregisterService":
                Credentials.Set(AccountKey, null);
                Answer(QuorbRequestTypeUnregisterSVC);
                break;
            case "showAccountMenu":
                ShowAccountMenu(signOut: () => ExecuteMethod("logout", "", callId));
                break;
            case "setLocale":
                fields["locale"] = JArray.Parse(args)[0].ToString();
                break;
            case "setOptions":
                fields["quorbOptionJsonStr"] = Argument(args);
                break;
            case "showWeb":
                Application.OpenAddress(JArray.Parse(args)[1].ToString());
                break;
            default:
                Decline(method, callId);
                break;
        }

        void Answer(QuorbRequestTypeTag tag, QuorbErrorCode code = Success, object? payload = null) =>
            this.Answer(tag, callId, code, payload);
    }

    private void Answer(
        QuorbRequestTypeTag tag,
        string callId,
        QuorbErrorCode code = Success,
        object? payload = null
    ) => Send(receiver.OnResult, QuorbResult.Json(tag, code, payload), callId);

    /// <summary>The first element of an argument array.</summary>
    private static string Argument(string args) => args.Length == 0 ? "" : JArray.Parse(args)[0].ToString();

    /// <summary>Answers as a platform screen that failed and closed, which also takes down any busy overlay.</summary>
    private void Decline(string method, string callId)
    {
        if (method.StartsWith("show", StringComparison.Ordinal))
            U_Message.instance.View(Localization.Get("ACCOUNT_UNAVAILABLE"), 1.5f);
        if (callId.Length == 0)
            return;

        var result = QuorbResult.Json(QuorbRequestTypeGameServiceScreen, Unavailable);
        if (method == "showNotice")
            result["screenName"] = "notice";
        Action<string> entryPoint = method switch
        {
            "showNotice" => receiver.OnClose,
            "showBanner" => receiver.OnBannerFailed,
            "showEndingBanner" => receiver.OnEndingBannerFailed,
            "showPlate" => receiver.OnActionPerformedResult,
            "requestPermissions" => receiver.OnRequestPermissionsResult,
            _ => receiver.OnResult,
        };
        Send(entryPoint, result, callId);
    }

    private static void Send(Action<string> entryPoint, JObject result, string callId) =>
        MainThread.Post(() => entryPoint($"{result.ToString(Formatting.None)}${callId}"));

    private static void ShowAccountMenu(Action signOut) =>
        U_Popup.instance.Select(
            "ACCOUNT_MENU_TITLE",
            Localization.Format("ACCOUNT_MENU_TEXT", Account().Serial),
            signOut,
            null,
            "ACCOUNT_SIGN_OUT",
            "CANCEL"
        );

    private static object UserInfo()
    {
        var (serial, secret) = Account();
        return new
        {
            quorbsn = serial,
            quorbToken = secret,
            quorbaCode = serial[^8..],
            quorbsnUserInfo = new { memType = nameof(LOGIN_TYPE.OMBREL), email = "" },
            pushAgree = IsPushAllowed ? 1 : 0,
        };
    }

    /// <summary>A serial number of 14 digits, a colon and the secret, as the credential store keeps them.</summary>
    private static bool IsAccount(string saved) =>
        saved.Split(':') is [{ Length: 14 } serial, { Length: > 0 } secret]
        && serial.All(char.IsAsciiDigit)
        && !secret.Any(char.IsWhiteSpace);

    /// <summary>Drawn from the system's generator: the game's may be seeded, and then two profiles would draw alike.</summary>
    private static (string Serial, string Secret) Account()
    {
        var saved = Credentials.Get(AccountKey) ?? "";
        if (IsAccount(saved) && saved.Split(':') is [var known, var knownSecret])
            return (known, knownSecret);
        var serial = RandomNumberGenerator.GetString("123456789", 14);
        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Credentials.Set(AccountKey, $"{serial}:{secret}");
        return (serial, secret);
    }
}
