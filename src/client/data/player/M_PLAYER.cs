/*
 * Holds a player's state and derives level progress, clan rank and name checks from it. Levels
 * come from looking RECORD.EXP up in the score table, and the clan questions rest on CLAN never
 * being null and on ID 0 meaning no clan. getNetJson writes the reduced form of the player that
 * others in the room receive.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Zarn.Client.Data.Player;

/// <summary>The own player, or another member of the room as their summary describes them.</summary>
public partial class M_PLAYER
{
    private const int MaxNameLength = 10;

    /// <summary>
    /// Json.NET refuses a record that lacks this or NAME, so getNetJson has to write both.
    /// </summary>
    [JsonRequired]
    public int ID;

    [JsonRequired]
    public string NAME = "";
    public M_MONEY MONEY = new();
    public M_RECORD_PLAYER RECORD = new();
    public M_INVEN INVEN = new();
    public M_GACHA GACHA = new();
    public M_HIT_REWARD M_HIT_REWARD = new();
    public bool FRIEND_DENY;
    public bool CLAN_DENY;
    public bool IS_RETURN;
    public List<M_LEVELUP_REWARDINFO>? LEVELUP_REWARD_INFO;
    public List<int> VIP_LIST = [];

    [JsonIgnore]
    public int TITLE;

    /// <summary>The boosts chosen for the next life.</summary>
    [JsonIgnore]
    public List<T_BOOST> BOOSTER = [];

    /// <summary>Never null: a player without a clan has a record whose ID is 0.</summary>
    [AllowNull]
    public M_CLAN CLAN
    {
        get;
        set => field = value ?? new();
    } = new();

    public STATE_PLAYER STATUS { get; set; } = STATE_PLAYER.OFF;

    /// <summary>Progress from this level to the next, 0 to 1.</summary>
    [JsonIgnore]
    public float ExpProgressValue
    {
        get
        {
            // With 1200 points, a level that starts at 1000 and a next one at 1500, the result is
            // 200 / 500 = 0.4. Find takes the first higher row, so the scores have to be in
            // ascending order. At the last level there is none, and the bar is full.
            int reached = TableManager.instance.GetScore(RECORD.EXP).EXP;
            var next = TableManager.instance.scores.Find(level => level.EXP > reached);
            return next == null ? 1 : (float)(RECORD.EXP - reached) / (next.EXP - reached);
        }
    }

    /// <summary>
    /// Levels 16 and 55 both still count as SERGEANT.
    /// </summary>
    public TYPE_LIMITED_LEVEL getLimitedLevel() =>
        TableManager.instance.GetScore(RECORD.EXP).LEVEL switch
        {
            < 16 => TYPE_LIMITED_LEVEL.SOLDIER,
            > 55 => TYPE_LIMITED_LEVEL.OFFICER,
            _ => TYPE_LIMITED_LEVEL.SERGEANT,
        };

    public bool isBeginner() => RECORD.EXP < DataManager.instance.configData.NEWBIE_EXP;

    public bool IsClan() => CLAN.ID != 0;

    public bool IsClanMaster() => IsClan() && CLAN.IsMaster(ID);

    public bool IsClanSubMaster() => IsClan() && CLAN.IsSubMaster(ID);

    public bool IsClanManage() => IsClan() && CLAN.LEVEL > TYPE_CLAN_MEMBER.NORMAL;

    public M_CLAN_MEMBER? GetMyClanMember() => GetClanMember(ID);

    /// <summary>
    /// The parameter hides the player's own ID field.
    /// </summary>
    public M_CLAN_MEMBER? GetClanMember(int ID) => IsClan() ? CLAN.GetMember(ID) : null;

    public bool IsNameVerify(string? name) => IsNameTextVerify(name, MaxNameLength);

    /// <summary>
    /// The player's present name is turned down too, as no change.
    /// </summary>
    public bool IsNameTextVerify(string? text, int max) =>
        text != null
        && text.Length >= GlobalConst.MinUserName
        && text.Length <= max
        && text != NAME
        && !isBannedWord(text);

    /// <summary>
    /// Matches anywhere in the text, whatever the case. Empty entries are dropped because every
    /// string contains the empty one, so a stray comma would ban all names.
    /// </summary>
    public static bool isBannedWord(string input) =>
        Localization
            .Get("NOT_INPUT_NAMES")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Any(word => input.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The summary that the battle server hands to the other members of the room.</summary>
    public string getNetJson()
    {
        var summary = new Dictionary<string, object>
        {
            ["ID"] = ID,
            ["NAME"] = NAME,
            ["VIP_LIST"] = VIP_LIST,
            ["RECORD"] = new
            {
                RECORD.EXP,
                RECORD.NORMALRANK,
                RECORD.LEAGUERANK,
                RECORD.CLANRANK,
            },
            ["INVEN"] = INVEN.EquippedOnly(),
        };
        // Without a clan the key is left out altogether.
        if (IsClan())
            summary["CLAN"] = new
            {
                CLAN.ID,
                CLAN.NAME,
                CLAN.MARK,
            };
        return MyJson.Serialize(summary);
    }

    /// <summary>
    /// A shallow copy: MONEY, RECORD, INVEN, CLAN and the lists are shared, so a change inside them
    /// shows in both players, while assigning a field affects one.
    /// </summary>
    public M_PLAYER getClone() => (M_PLAYER)MemberwiseClone();
}
