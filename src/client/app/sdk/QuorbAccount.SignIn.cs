namespace Zarn.Client.App.Sdk;

// Sign-in, the account and its settings.
public partial class QuorbAccount
{
    public void EnterJubo(IQuorbListener listener) => Ask(listener, "enterJubo");

    public void Login(IQuorbListener listener) => Ask(listener, "login");

    public void Login(QuorbLoginType loginType, IQuorbListener listener) => Ask(listener, "login", loginType);

    public void LoginForKakao(string kakaoID, string accessToken, IQuorbListener listener) =>
        Ask(listener, "loginForKakao", kakaoID, accessToken);

    public void DaskLogin(string id, string pw, IQuorbListener listener) => Ask(listener, "DaskLogin", id, pw);

    public void GetUserInfo(IQuorbListener listener) => Ask(listener, "getUserInfo");

    public void Logout(IQuorbListener listener) => Ask(listener, "logout");

    public void UnregisterService(IQuorbListener listener) => Ask(listener, "unregisterService");

    public void RecoverUser(IQuorbListener listener) => Ask(listener, "recoverUser");

    public void ResolveAlreadyLoginedUser(IQuorbListener listener) => Ask(listener, "resolveAlreadyLoginedUser");

    public void GetOmbrelSN(IQuorbListener listener) => Ask(listener, "getOmbrelSN");

    public void GetLoginType(IQuorbListener listener) => Ask(listener, "getLoginType");

    public void GetServiceInfo(IQuorbListener listener) => Ask(listener, "getServiceInfo");

    public void GetAdvertisingId(IQuorbListener listener) => Ask(listener, "getAdvertisingId");

    public void GetCountryFromServer(IQuorbListener listener) => Ask(listener, "getCountryFromServer");

    public void LoadLocatedCountry(IQuorbListener listener) => Ask(listener, "loadLocatedCountry");

    public void setCountry(QuorbCountry country) => Tell("setCountry", country);

    public void setLocale(QuorbLocale locale) => Tell("setLocale", locale);

    public void SetOptions(QuorbOptions options) => Tell("setOptions", options.ToString());

    /// <summary>The SDK offers every login it has on this kind of device, whatever it is told.</summary>
    public void SetDisableLoginTypes(int[] loginTypes) { }

    public QuorbOptions GetOptions() => QuorbOptions.FromJson(Read("getOptions", "quorbOptionJsonStr"));

    public QuorbCountry getCountry() =>
        (QuorbCountry)ReadNumber("loadCountry", "country", (int)QuorbCountry.UnitedStatesofAmerica);

    public QuorbLocale getLocale() => (QuorbLocale)ReadNumber("loadLocale", "locale", (int)QuorbLocale.EN_US);

    public QuorbLoginType GetLoginType() => (QuorbLoginType)ReadNumber("loadLoginType", "loginType", 0);

    public string GetCountryLetterCode() => Read("getCountryLetterCode", "countryLetterCode") ?? "US";

    public string getUUID() => Read("loadUUID", "uuid") ?? "";
}
