using Newtonsoft.Json;

namespace Zarn.Client.Data.Account;

/// <summary>The signed-in account as this device remembers it.</summary>
public class M_CONFIG
{
    public const int ClientVersion = 190;
    private const string keyCONFIG = "M_CONFIG";
    private const string TokenCredential = keyCONFIG + ".token";
    private const string QuorbTokenCredential = keyCONFIG + ".QUORBTOKEN";

    public string? LOBBY_SERVER_IP;
    public int LOBBY_SERVER_PORT;
    public string REGION = "";
    public string fid = "";
    public string gid = "";
    public string kid = "";
    public string? email;
    public string? femail;
    public string? kemail;
    public int clientVersion = ClientVersion;

    [JsonIgnore]
    public readonly TYPE_SERVICE marketCode = TYPE_SERVICE.KG;

    [JsonIgnore]
    public string? gidForServer,
        fidForServer,
        kidForServer;

    private string? udid;

    public int guid { get; set; }
    public long QUORBSN { get; set; }
    public string? QUORBTOKEN { get; set; }
    public int token { get; set; }

    // The two credentials go to the credential store. An older record that still holds them is read all the same.
    public bool ShouldSerializeQUORBTOKEN() => false;

    public bool ShouldSerializetoken() => false;

    public void Load()
    {
        Init();
        token = (int)NumberText.Read(Credentials.Get(TokenCredential));
        QUORBTOKEN = Credentials.Get(QuorbTokenCredential);
        if (!MyJson.LoadBson(keyCONFIG, this))
        {
            // A credential is of no use without its record, and must not outlast it.
            QUORBTOKEN = null;
            ClearConfigData();
        }
        else if (clientVersion == 0)
        {
            UpgradeUnversionedRecord();
        }
    }

    /// <summary>An account without a social link has no other way back in, so it keeps its ids.</summary>
    private void UpgradeUnversionedRecord()
    {
        bool keepsAccount = fid.Length == 0 && gid.Length == 0 && guid > 0;
        var held = (guid, token);
        ClearConfigData();
        if (!keepsAccount)
            return;
        (guid, token) = held;
        Save();
    }

    public void Save()
    {
        Credentials.Set(TokenCredential, NumberText.Of(token));
        Credentials.Set(QuorbTokenCredential, QUORBTOKEN ?? "");
        MyJson.SaveBson(keyCONFIG, this);
    }

    public void Init()
    {
        gid = fid = kid = "";
        guid = token = 0;
    }

    public void ClearConfigData()
    {
        clientVersion = ClientVersion;
        email = femail = gid = fid = "";
        guid = token = 0;
        Save();
    }

    /// <summary>Keeps the account and the web API's token that a sign-in brought.</summary>
    public void SetGUID(SignInOpened reply)
    {
        (guid, token) = (reply.GUID, reply.TOKEN);
        if (guid != 0 || token != 0)
            Save();
    }

    /// <summary>Keeps where the lobby listens and the token that it asks for, as a sign-in brought them.</summary>
    public void SetLobbyServer(SignInOpened reply)
    {
        (LOBBY_SERVER_IP, LOBBY_SERVER_PORT, REGION) = (reply.LOBBY_SERVER_IP, reply.LOBBY_SERVER_PORT, reply.REGION);
        DataManager.instance.LobbyServerToken = reply.LOBBY_SERVER_AUTHENTICATE_TOKEN;
        if (LOBBY_SERVER_IP != null || LOBBY_SERVER_PORT != 0)
            Save();
    }

    public string Udid() => udid ??= Brontal.Manager.Udid();

    public bool IsSocialPlatform() => (gid.Length > 0 || fid.Length > 0) && guid != 0;

    public bool CheckGoogleAccount(string googleId, string googleEmail) => gid.Length == 0 || gid == googleId;

    public bool CheckFacebookAccount(string facebookId, string facebookEmail)
    {
        if (fid.Length > 0 && fid != facebookId)
            return false;
        fid = facebookId;
        Save();
        return true;
    }

    public int GetService() => (int)marketCode;

    public void ClearIdsForServer() => gidForServer = fidForServer = kidForServer = "";
}
