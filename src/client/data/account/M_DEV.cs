using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Data.Account;

public enum DEBUG_KEY
{
    LOGIN,
    ROOM,
}

/// <summary>Values that the server may tune. Times are in seconds.</summary>
public class M_DEV
{
    public int CK_RANK_USER = 24;
    public int CK_GUEST_LOGIN = 1;
    public int CK_CLAN_BUFF_LV = 7536;
    public int CK_ACV_DELAY = 60;
    public int CK_CLAN_LIMIT_TIME = 10;
    public int CK_DLL;
    public int CK_ADMOB_BC;
    public int CK_ADMOB_LK;
    public int CK_ADMOB_DELAY = 60;
    public int CK_AD_REFRESH = 30;
    public int CK_AD_DELAY_TIME = 300;
    public int CK_FRIEND_INVITE_TIME = 60;
    public int CK_CLAN_INVITE_TIME = 60;
    public int CK_CLAN_JOIN_TIME = 60;
    public List<T_BOOST> CK_BOOST = [];
    public int CK_AGREE;
    public string CK_EVT_ATTEND = "";

    /// <summary>Flood control: window, most messages in it, block after flooding, block after a banned word.</summary>
    public int[] CHAT_OPT = [10, 5, 10, 60];
    public List<M_SKINSET> SKIN_SET = [];
    public string CK_MISSION_DAY = "";

    [JsonIgnore]
    public readonly List<DEBUG_KEY> CK_DEBUG = [];

    /// <summary>Switches on every key whose value is the text "true"; a JSON boolean does not count.</summary>
    public void LoadDebug(string? json)
    {
        var dev = MyJson.TryDictionary(json)?.GetValueOrDefault("DEV") as JObject;
        if (dev?["CK_DEBUG"] is not JArray groups)
            return;
        foreach (var member in groups.OfType<JObject>().SelectMany(group => group.Properties()))
            if (member.Value is JValue { Value: "true" } && Enum.IsDefined(typeof(DEBUG_KEY), member.Name))
                CK_DEBUG.Add(Enum.Parse<DEBUG_KEY>(member.Name));
    }

    public bool IsDebug(DEBUG_KEY debug) => CK_DEBUG.Contains(debug);

    public bool IsLoginCheck() => IsDebug(DEBUG_KEY.LOGIN);

    /// <summary>Whether now lies in a period of local time, written as "year/month/day/hour/minute" twice.</summary>
    public bool isDateCheckString(string? ary) => ary != null && isDateCheck(ary.Split('/'));

    public bool isDateCheck(string[] days)
    {
        if (days.Length != 10 || !TryMoment(days[..5], out var start) || !TryMoment(days[5..], out var end))
            return false;
        var now = TimeManager.instance.CurDateTime().ToLocalTime();
        return start <= now && now <= end;
    }

    public M_SKINSET? GetSkinSet(TYPE_SKIN pskin) =>
        SKIN_SET.Find(set => set.TYPE == pskin) is { ADD: not 0 } found && isDateCheckString(found.TIMER)
            ? found
            : null;

    private static bool TryMoment(string[] parts, out DateTime moment) =>
        DateTime.TryParseExact(
            string.Join(' ', parts),
            "yyyy M d H m",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces,
            out moment
        );
}
