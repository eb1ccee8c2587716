using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>Asked before signing in, to learn that the web API answers.</summary>
[WebCode("prelogin")]
public sealed record PrepareSignIn : IWebRequest;

/// <summary>Signs in with the platform's serial number and secret; the first sign-in makes the account.</summary>
[WebCode("login")]
public sealed record LogIn(
    long QUORBSN,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? QUORBTOKEN,
    string? MARKET = null,
    string? OS = null,
    int VERSION = 0,
    string? DEVICE_MODEL = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] string? EMAIL = null,
    string[]? APPS = null,
    string? UDID = null,
    string? COUNTRY = null,
    int COUNTRY_CODE = 0
) : IWebRequest;

/// <summary>An account from a device id and a linked service, which the server refuses.</summary>
[WebCode("create")]
public sealed record CreateAccount(
    int VERSION,
    string UDID,
    string? GPLUS = null,
    string? FACEBOOK = null,
    string? EMAIL = null,
    string? KAKAO = null
) : IWebRequest;

/// <summary>Links the account to another service, which the server refuses.</summary>
[WebCode("platform_link")]
public sealed record LinkPlatform(string? GPLUS = null, string? FACEBOOK = null, string? EMAIL = null) : IWebRequest;

/// <summary>The services that the account is linked to.</summary>
[WebCode("platform_list")]
public sealed record ListPlatforms : IWebRequest;

/// <summary>The caller's whole record.</summary>
[WebCode("myinfo")]
public sealed record OwnInfo : IWebRequest;

[WebCode("money")]
public sealed record OwnMoney : IWebRequest;

/// <summary>Pays the rewards of the levels reached, for the caller GUID.</summary>
[WebCode("level_reward")]
public sealed record ClaimLevelRewards(int GUID) : IWebRequest;

/// <summary>Pays the rewards of the stages cleared.</summary>
[WebCode("single_mode_reward")]
public sealed record ClaimStageRewards : IWebRequest;

/// <summary>Marks the parts of the tutorial in VALUE as done and asks for the reward of REWARD.</summary>
[WebCode("tutorial")]
public sealed record CompleteTutorial(int VALUE, int REWARD) : IWebRequest;

/// <summary>Refuses (1) or allows (0) push messages, or only asks (-1).</summary>
[WebCode("deny_push")]
public sealed record DenyPush(int DENY) : IWebRequest;

/// <summary>Writes the client's report into the server's log.</summary>
[WebCode("save_log")]
public sealed record SaveLog(string LOG) : IWebRequest;

/// <summary>Tells that another application was installed from an offer.</summary>
[WebCode("app_down")]
public sealed record AppInstalled(string APK) : IWebRequest;
