using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zarn.Client.Web;

/// <summary>Signs envelopes and encodes them for the wire.</summary>
public static class HTTP_Encryption
{
    public static string getMD5Hash(string text) =>
        string.Concat(
            MD5.HashData(Encoding.UTF8.GetBytes(text))
                .Select(value => value.ToString(Brontal.Manager.HTTP_HASH_REPLACE, CultureInfo.InvariantCulture))
        );

    public static string toSigMD5(string text) => getMD5Hash(text);

    public static bool verifyMd5Hash(string text, string hash) =>
        getMD5Hash(text).Equals(hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>Hashes the text with the placeholder in it, then puts the hash wherever the placeholder stood.</summary>
    public static string toMD5(string text) => text.Replace(Brontal.Manager.HTTP_MD5, toSigMD5(text));

    public static string base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public static string BASE64_REPLACE(string text) => Uri.EscapeDataString(base64Encode(text));

    /// <summary>A form escapes its own fields; a query needs them escaped here.</summary>
    public static string toBase64(string text) =>
        HttpManager.method == HttpMethod.Post ? base64Encode(text) : BASE64_REPLACE(text);

    public static string jsonToMD5(string text) => toBase64(toMD5(text));
}
