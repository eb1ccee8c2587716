using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Zarn.Client.App.Sdk.QuorbErrorCode;
using static Zarn.Client.App.Sdk.QuorbRequestTypeTag;

namespace Zarn.Client.App.Sdk;

/// <summary>
/// The account SDK on the desktop. It keeps one guest account in the profile's credential store and talks to nobody.
/// Every other call that is awaited is answered as unavailable.
/// </summary>
public sealed class DesktopAccountSdk(QuorbAccountReceiver receiver) : IAccountSdk
{
    /// <summary>Holds the serial number, a colon and the secret: one entry, so that neither is stored without the other.</summary>
    private const string AccountKey = "account.guest";
    private const QuorbErrorCode Unavailable = CODE_NETWORK_UNAVAILABLE;

    private readonly Dictionary<string, string> fields = new()
    {
        ["loginType"] = QuorbLoginType.QuorbLoginTypeGuest.ToString("D"),
    };
    private bool isSignedOut;

    /// <summary>Makes a profile that has no account yet sign in to a given one, as a guest does for a stand-in.</summary>
    public static void Adopt(long serial, string secret)
    {
        if (Credentials.Get(AccountKey) is null)
            Credentials.Set(AccountKey, $"{serial}:{secret}");
    }

    public string? ReadField(string name) => fields.GetValueOrDefault(name);

    public void ExecuteMethod(string method, string args, string callId)
    {
        switch (method)
        {
            case "enterJubo":
                Answer(QuorbRequestTypeEnterJubo);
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
            case "showWeb":
                Application.OpenAddress(JArray.Parse(args)[1].ToString());
                break;
            case "getSnsConnectionStatus":
                Answer(QuorbRequestTypeGetSnsConnectionStatus);
                break;
            case "snsConnect":
                Answer(QuorbRequestTypeSNSConnectWithFacebook, CODE_SNS_DONT_CONNECT_WITH_GUEST);
                break;
            case "connectGamePlatform":
                Answer(ConnectGamePlatform, Unavailable);
                break;
            default:
                Decline(method, callId);
                break;
        }

        void Answer(QuorbRequestTypeTag tag, QuorbErrorCode code = Success, object? payload = null) =>
            Send(receiver.OnResult, QuorbResult.Json(tag, code, payload), callId);
    }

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
            quorbsnUserInfo = new { memType = nameof(LOGIN_TYPE.Guest), email = "" },
            pushAgree = 0,
        };
    }

    /// <summary>Drawn from the system's generator: the game's may be seeded, and then two profiles would draw alike.</summary>
    private static (string Serial, string Secret) Account()
    {
        if (Credentials.Get(AccountKey)?.Split(':') is not [{ Length: 14 } serial, var secret])
        {
            serial = RandomNumberGenerator.GetString("123456789", 14);
            secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
            Credentials.Set(AccountKey, $"{serial}:{secret}");
        }
        return (serial, secret);
    }
}
