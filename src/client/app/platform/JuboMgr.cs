/*
 * Holds the signed-in identity and the calls that start, end or configure a platform session.
 * EnterJubo sets country, locale and push before entering; the answers come back to OnResult,
 * since this object is passed as the listener. The identity fields are filled by OnUserInfo and
 * read through the getters. Languages, countries and locales are matched through one table, used
 * in both directions.
 */
namespace Zarn.Client.App.Platform;

/// <summary>The game's one entry to the publisher's platform, and the listener of every call that it makes.</summary>
public partial class JuboMgr : PersistentComponentSingleton<JuboMgr>
{
    /// <summary>
    /// One row per supported region, searched by language, country or locale. Each value stands in
    /// one row only, so a lookup there and back gives the same language: Thai gives Thailand, and
    /// Thailand gives Thai.
    /// </summary>
    private static readonly (GameLanguage Language, QuorbCountry Country, QuorbLocale Locale)[] Regions =
    [
        (GameLanguage.Indonesian, QuorbCountry.Indonesia, QuorbLocale.ID_ID),
        (GameLanguage.Korean, QuorbCountry.Korea, QuorbLocale.KO_KR),
        (GameLanguage.Thai, QuorbCountry.Thailand, QuorbLocale.TH_TH),
        (GameLanguage.Vietnamese, QuorbCountry.VietNam, QuorbLocale.VI_VN),
        (GameLanguage.ChineseTraditional, QuorbCountry.Taiwan, QuorbLocale.ZH_TW),
    ];
    /// <summary>
    /// The answer for whatever the table does not list, in either direction: English, United
    /// States, EN_US.
    /// </summary>
    private static readonly (GameLanguage Language, QuorbCountry Country, QuorbLocale Locale) OtherRegions = (
        GameLanguage.English,
        QuorbCountry.UnitedStatesofAmerica,
        QuorbLocale.EN_US
    );

    private string quorbToken = "";
    private string quorbaCode = "";
    /// <summary>
    /// Keeps this initial number until OnUserInfo stores the user's own, so a caller of GetQUORBSN
    /// before then gets it.
    /// </summary>
    private string quorbsn = "10000000000000";
    private string email = "";

    private QuorbAccount account
    {
        get
        {
            // The SDK is fetched on first use and gets its options then, once, before any other
            // call made through this property.
            if (field == null)
                (field = QuorbAccount.Instance).SetOptions(new());
            return field;
        }
    }

    /// <summary>
    /// Country, locale and push registration are set first, so they are in place when the platform
    /// is entered. The country is the SDK's own, written back; the locale follows the game's
    /// language. OnEntered takes up the answer.
    /// </summary>
    public void EnterJubo()
    {
        SetCountry(GetCountry());
        SetLocale(LocalizeMgr.instance.LocalizeLanguage);
        RegisterForPush();
        U_LoadingBar.instance.View(true, 10);
        account.EnterJubo(this);
    }

    public void Login() => account.Login(this);

    public void GetUserInfo() => account.GetUserInfo(this);

    public void Logout() => account.Logout(this);

    public void UnregisterService() => account.UnregisterService(this);

    public void RecoverUser() => account.RecoverUser(this);

    public void Quit() => GameManager.instance.GameQuitAfterOneSecond();

    public string GetQuorbToken() => quorbToken;

    public string GetQuorbACode() => quorbaCode;

    public string GetQUORBSN() => quorbsn;

    public string GetEMail() => email;

    public QuorbCountry GetCountry() => account.getCountry();

    public void SetCountry(QuorbCountry country) => account.setCountry(country);

    public void SetCountry(GameLanguage language) => SetCountry(GetQuorbCountry(language));

    public QuorbLocale GetLocale() => account.getLocale();

    public void SetLocale(QuorbLocale locale) => account.setLocale(locale);

    public void SetLocale(GameLanguage language) => SetLocale(GetQuorbLocale(language));

    public static QuorbCountry GetQuorbCountry(GameLanguage language) =>
        Regions.FirstOrDefault(region => region.Language == language, OtherRegions).Country;

    public static QuorbLocale GetQuorbLocale(GameLanguage language) =>
        Regions.FirstOrDefault(region => region.Language == language, OtherRegions).Locale;

    public static GameLanguage GetSystemLanguageByCountry(QuorbCountry country) =>
        Regions.FirstOrDefault(region => region.Country == country, OtherRegions).Language;

    public static GameLanguage GetSystemLanguageByLocale(QuorbLocale locale) =>
        Regions.FirstOrDefault(region => region.Locale == locale, OtherRegions).Language;

    /// <summary>
    /// The time parts are a span counted from now: hour 1 and minute 30 mean ninety minutes from
    /// the call.
    /// </summary>
    public void LocalPushByAfter(int id, string message, string meta, QuorbNotificationTime delay) =>
        account.dispatchLocalPush(new(id, message, meta, delay, QuorbAccount.LOCAL_PUSH_TYPE_AFTER));

    /// <summary>
    /// Takes the same parts as a calendar date and time, so year, month and day must be filled in.
    /// </summary>
    public void LocalPushByDate(int id, string message, string meta, QuorbNotificationTime date) =>
        account.dispatchLocalPush(new(id, message, meta, date, QuorbAccount.LOCAL_PUSH_TYPE_ON));

    public void CancelLocalPush(int id) => account.cancelLocalPush(id);

    public void CancelAllLocalPush() => account.cancelAllLocalPush();

    /// <summary>The push sender id that push registration names, a 12-digit project number.</summary>
    private static string SENDER_ID => GameClient.Settings.PushSenderId;

    /// <summary>
    /// Runs on entering the platform and again after each successful login.
    /// </summary>
    private void RegisterForPush() => account.pushInit(this, SENDER_ID);
}
