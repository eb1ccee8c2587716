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

    public static LogIn Login()
    {
        var country = GameServices.Platform.GetCountry();
        return new(
            Account.QUORBSN,
            Account.QUORBTOKEN,
            nameof(TYPE_SERVICE.GS),
            Device.System,
            M_CONFIG.ClientVersion,
            Device.Model,
            Connect_Platform(Account.gid, Account.fid) is { } link ? link["EMAIL"] : "",
            ["a.b", "b.c"],
            Brontal.Manager.Udid(),
            country.ToString(),
            (int)country
        );
    }

    public static CreateAccount Create()
    {
        var link = Connect_Platform(Account.gid, Account.fid);
        return new(
            M_CONFIG.ClientVersion,
            Brontal.Manager.Udid(),
            link?.GetValueOrDefault("GPLUS"),
            link?.GetValueOrDefault("FACEBOOK"),
            link?["EMAIL"],
            link == null && Account.kid.Length > 0 ? Account.kid : null
        );
    }

    /// <summary>The first of the two ids that is given, with its e-mail address; null when neither is.</summary>
    public static Dictionary<string, string?>? Connect_Platform(string? gid, string? fid) =>
        !string.IsNullOrEmpty(gid) ? new() { ["GPLUS"] = gid, ["EMAIL"] = Account.email }
        : !string.IsNullOrEmpty(fid) ? new() { ["FACEBOOK"] = fid, ["EMAIL"] = Account.femail }
        : null;
}
