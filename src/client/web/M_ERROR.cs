using System.Globalization;
using Newtonsoft.Json;

namespace Zarn.Client.Web;

/// <summary>Why a web request failed, as the server said or as the client found.</summary>
public class M_ERROR
{
    /// <summary>The one error whose text is shown without its number.</summary>
    private const int UnnumberedError = 10205;

    public enum TYPE_ERROR
    {
        /// <summary>The reply could not be read.</summary>
        DATA = -2,

        /// <summary>There was no reply, or none in JSON.</summary>
        WWW,
        FAIL,
        RETRY,
        EXIT,
        SESSION,
        NOTI,
    }

    public TYPE_ERROR TYPE;
    public int NO;
    public string TKEY = "";
    public string MSG = "";
    public string[]? PARAM;

    [JsonIgnore]
    public string PROTOCOL = "";

    /// <summary>Whether the caller may offer to send the request again.</summary>
    public bool IsRetry() => TYPE is TYPE_ERROR.WWW or TYPE_ERROR.RETRY or TYPE_ERROR.SESSION;

    public void Show(string title, string message)
    {
        if (TYPE == TYPE_ERROR.NOTI)
            GameServices.Notices.Toast(message + this);
    }

    public override string ToString()
    {
        if (TKEY.Length == 0)
            return MSG;
        string text =
            PARAM is [var first, .. var rest] && Localization.Exists(TKEY)
                ? Localization.Format(TKEY, [AsLocalDate(first), .. rest])
                : KeyText;
        return NO == UnnumberedError ? text : $"{text}({NO})";
    }

    /// <summary>
    /// The text of <see cref="TKEY"/>. The key comes from the server, so one that this client lacks is no fault of its
    /// own texts: it stands for itself.
    /// </summary>
    public string KeyText => Localization.Exists(TKEY) ? Localization.Get(TKEY) : TKEY;

    private static string AsLocalDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? $"{date:d} {date:t}" : text;
}
