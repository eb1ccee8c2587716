using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web;

/// <summary>The bodies of the sign-in requests, and the configuration request that precedes them.</summary>
public static class HTTP_Query
{
    private static M_CONFIG Account => DataManager.instance.config;

    public static Dictionary<string, string> MakePostData(long GUID, string json) =>
        new()
        {
            ["a"] = NumberText.Of(GUID),
            ["b"] = HTTP_Encryption.jsonToMD5(json),
            ["c"] = "1",
        };

    /// <summary>The number keeps caches from answering. The blank before it is part of the address.</summary>
    public static string GetConfigUrl() => $"{HttpManager.GetUrl()}/init/config.php?time= {Rng.Range(100, 2_000_000)}";

    public static void ServerConfig(Action<M_CONFIG_DATA?> CB) =>
        HttpManager.WWW_NoneHeaderString(
            "config",
            json =>
            {
                var configuration = M_CONFIG_DATA.Deserialize(json);
                if (configuration != null)
                    DataManager.instance.configData = configuration;
                CB(configuration);
            }
        );

    public static Dictionary<string, object?> Login()
    {
        var country = GameServices.Platform.GetCountry();
        return new()
        {
            ["QUORBSN"] = Account.QUORBSN,
            ["QUORBTOKEN"] = Account.QUORBTOKEN,
            ["MARKET"] = nameof(TYPE_SERVICE.GS),
            ["OS"] = Device.System,
            ["VERSION"] = M_CONFIG.ClientVersion,
            ["DEVICE_MODEL"] = Device.Model,
            ["EMAIL"] = Connect_Platform(Account.gid, Account.fid) is { } link ? link["EMAIL"] : "",
            ["APPS"] = new[] { "a.b", "b.c" },
            ["UDID"] = Brontal.Manager.Udid(),
            ["COUNTRY"] = country.ToString(),
            ["COUNTRY_CODE"] = (int)country,
        };
    }

    public static JObject Create()
    {
        var body = new JObject { ["VERSION"] = M_CONFIG.ClientVersion, ["UDID"] = Brontal.Manager.Udid() };
        if (Connect_Platform(Account.gid, Account.fid) is { } link)
            foreach (var (key, value) in link)
                body[key] = value;
        else if (Account.kid.Length > 0)
            body["KAKAO"] = Account.kid;
        return body;
    }

    /// <summary>The first of the two ids that is given, with its e-mail address; null when neither is.</summary>
    public static Dictionary<string, string?>? Connect_Platform(string? gid, string? fid) =>
        !string.IsNullOrEmpty(gid) ? new() { ["GPLUS"] = gid, ["EMAIL"] = Account.email }
        : !string.IsNullOrEmpty(fid) ? new() { ["FACEBOOK"] = fid, ["EMAIL"] = Account.femail }
        : null;
}
