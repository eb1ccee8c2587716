/*
 * Compares a linked account, parsed from JSON, with the one this device remembers in DataManager's
 * config.
 */
namespace Zarn.Client.Data.Account;

/// <summary>The game account that a set of social ids is linked to.</summary>
public class M_PLATFORM
{
    public string GID = "";
    public string FID = "";
    public string KID = "";
    public int GUID;
    public int TOKEN;
    public int SCORE;
    public string NAME = "";
    public string GMAIL = "";
    public string FMAIL = "";
    public string KMAIL = "";

    private static M_CONFIG Own => DataManager.instance.config;

    public static M_PLATFORM? Deserialize(string? json) => MyJson.TryDeserialize<M_PLATFORM>(json);

    public bool IsConnected() => GUID != 0 && (GID.Length > 0 || FID.Length > 0 || KID.Length > 0);

    public bool IsDifferentAccount() => Differ(Own.gid, GID);

    public bool IsDifferentFacebookAccount() => Differ(Own.fid, FID);

    /// <summary>
    /// Unlike the social ids, 0 is compared as it stands, so own guid 0 differs from 5.
    /// </summary>
    public bool IsDifferentGuid() => Own.guid != GUID;

    /// <summary>
    /// An empty id on either side is no conflict: "a" against "" is false, against "b" true.
    /// </summary>
    private static bool Differ(string own, string other) => own.Length > 0 && other.Length > 0 && own != other;
}
