using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>Asked before signing in, to learn that the web API answers.</summary>
[WebCode("prelogin")]
public sealed record PrepareSignIn : IWebRequest<Done>;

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
) : IWebRequest<SignInOpened>;

/// <summary>An account from a device id and a linked service, which the server refuses.</summary>
[WebCode("create")]
public sealed record CreateAccount(
    int VERSION,
    string UDID,
    string? GPLUS = null,
    string? FACEBOOK = null,
    string? EMAIL = null,
    string? KAKAO = null
) : IWebRequest<Done>;

/// <summary>Links the account to another service, which the server refuses.</summary>
[WebCode("platform_link")]
public sealed record LinkPlatform(string? GPLUS = null, string? FACEBOOK = null, string? EMAIL = null)
    : IWebRequest<Done>;

/// <summary>The services that the account is linked to.</summary>
[WebCode("platform_list")]
public sealed record ListPlatforms : IWebRequest<LinkedPlatforms>;

/// <summary>The caller's whole record.</summary>
[WebCode("myinfo")]
public sealed record OwnInfo : IWebRequest<PlayerState>;

[WebCode("money")]
public sealed record OwnMoney : IWebRequest<Balance>;

/// <summary>Pays the rewards of the levels reached, for the caller GUID.</summary>
[WebCode("level_reward")]
public sealed record ClaimLevelRewards(int GUID) : IWebRequest<LevelRewardsPaid>;

/// <summary>Pays the rewards of the stages cleared.</summary>
[WebCode("single_mode_reward")]
public sealed record ClaimStageRewards : IWebRequest<StageRewards>;

/// <summary>Marks the parts of the tutorial in VALUE as done and asks for the reward of REWARD.</summary>
[WebCode("tutorial")]
public sealed record CompleteTutorial(int VALUE, int REWARD) : IWebRequest<TutorialDone>;

/// <summary>Refuses (1) or allows (0) push messages, or only asks (-1).</summary>
[WebCode("deny_push")]
public sealed record DenyPush(int DENY) : IWebRequest<PushDenied>;

/// <summary>Writes the client's report into the server's log.</summary>
[WebCode("save_log")]
public sealed record SaveLog(string LOG) : IWebRequest<LogSaved>;

/// <summary>Tells that another application was installed from an offer.</summary>
[WebCode("app_down")]
public sealed record AppInstalled(string APK) : IWebRequest<AppNoted>;

/// <summary>Every part of the tutorial finished so far, as bits.</summary>
public sealed record TutorialDone(int TUTORIAL);

/// <summary>1 when push messages are denied, 0 when allowed.</summary>
public sealed record PushDenied(int DENY);

/// <summary>Always 1: the report was taken.</summary>
public sealed record LogSaved(int RESULT);

/// <summary>The application whose installation was noted.</summary>
public sealed record AppNoted(string APK);

/// <summary>What the caller holds after the rewards of the levels reached were paid.</summary>
/// <param name="REWARD_INFO">The premium rewards received, by level.</param>
public sealed record LevelRewardsPaid(
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO,
    IReadOnlyList<PremiumReceived> REWARD_INFO,
    Purse M_MONEY
);

/// <summary>The day, as text, that the premium reward of level LID was received.</summary>
public sealed record PremiumReceived(int LID, string DATE);

/// <summary>A stage whose first clear was rewarded, and the day, as text, it was.</summary>
/// <param name="REWARD">Always 1: the reward was paid.</param>
public sealed record StageRewarded(int MAP_ID, string REWARD_DATE, int REWARD);

/// <summary>The stages whose first clear was rewarded.</summary>
public sealed record StageRewards(IReadOnlyList<StageRewarded> SINGLE_MODE_REWARD_INFO);

/// <summary>
/// A sign-in: the account, the tokens of the web API and of the lobby, where the lobby listens, the server's clock,
/// and the attendance that the sign-in counted.
/// </summary>
/// <param name="TOKEN">The token of the web requests that follow.</param>
/// <param name="LOBBY_SERVER_AUTHENTICATE_TOKEN">The token that the lobby asks for.</param>
/// <param name="NOW_TIC">The server's clock, in Unix seconds.</param>
public sealed record SignInOpened(
    int GUID,
    int TOKEN,
    string LOBBY_SERVER_IP,
    int LOBBY_SERVER_PORT,
    string LOBBY_SERVER_AUTHENTICATE_TOKEN,
    string REGION,
    long NOW_TIC,
    int[] ATTEND,
    int TODAY,
    int[] ACC1020,
    int COUNT,
    InARowReached[] ATTEND_SERIAL
);

/// <summary>The services that the account is linked to, each empty: none is.</summary>
public sealed record LinkedPlatforms(string GPLUS, string FACEBOOK);

/// <summary>The caller's whole stored state.</summary>
/// <param name="RECORD">Every statistic by name, the zeros too.</param>
public sealed record PlayerState(
    int ID,
    string NAME,
    Purse MONEY,
    IReadOnlyDictionary<string, int> RECORD,
    Holdings INVEN,
    PlayerClan CLAN,
    HitRewardProgress M_HIT_REWARD
);
