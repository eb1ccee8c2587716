namespace Zarn.Client.Web.Json;

// Each of these applies a reply to the own player, in place. An empty or unreadable reply changes nothing.
public partial class MyJson
{
    private static M_PLAYER Player => DataManager.instance.player;

    public static bool UpdatePlayer(string? json) => TryUpdate(json, Player) && RebindInventory();

    public static bool UpdatePlayerInven(string? json) =>
        TryUpdate(MemberOrWhole<M_INVEN>(json), Player.INVEN) && RebindInventory();

    public static bool UpdatePlayerRecord(string? json) =>
        TryUpdate(MemberOrWhole<M_RECORD_PLAYER>(json), Player.RECORD);

    public static bool UpdatePlayerMoney(string? json)
    {
        if (!TryUpdate(MemberOrWhole<M_MONEY>(json), Player.MONEY))
            return false;
        Player.FIRST = ListIn<string>(json, "FIRST") ?? Player.FIRST;
        Player.EVENT = ListIn<string>(json, "EVENT") ?? Player.EVENT;
        Player.ONEYEAR = ListIn<string>(json, "ONEYEAR") ?? Player.ONEYEAR;
        Player.MONTH = ListIn<string>(json, "MONTH") ?? Player.MONTH;
        return true;
    }

    public static void UpdatePlayerPurchaseLimit(string? json)
    {
        if (ListIn<M_PURCHASE_LIMIT>(json, "PURCHASE_LIMIT_PRODUCT_INFO") is { } limits)
            Player.PURCHASE_LIMIT_PRODUCT_INFO = limits;
        if (ListIn<M_LEVELUP_REWARDINFO>(json, "REWARD_INFO") is { } rewards)
            Player.LEVELUP_REWARD_INFO = rewards;
    }

    public static void UpdateSinglemodeReward(string? json)
    {
        if (ListIn<M_SINGLEMODE_REWARD_INFO>(json, "SINGLE_MODE_REWARD_INFO") is { } rewards)
            DataManager.instance.SINGLEMODE_REWARD_INFO = rewards;
    }

    private static List<T>? ListIn<T>(string? json, string key) =>
        TryDeserialize<List<T>>(TryDictionary(json)?.GetValueOrDefault(key));

    private static bool RebindInventory()
    {
        Player.INVEN.GetTable();
        return true;
    }
}
