using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web.Json;

// Each of these applies a reply to the own player, in place. An empty or unreadable reply changes nothing.
public partial class MyJson
{
    private static M_PLAYER Player => DataManager.instance.player;

    public static bool UpdatePlayer(string? json) => TryUpdate(json, Player) && RebindInventory();

    // The merges below read the text into the player in place; what they replace goes through the player's own
    // setters, as the declared replies' parts do.

    public static bool UpdatePlayerInven(string? json) => UpdatePlayerInven(TryObject(json));

    public static bool UpdatePlayerInven(JObject? reply) =>
        TryFill(MemberOrWhole<M_INVEN>(reply), Player.INVEN) && RebindInventory();

    public static bool UpdatePlayerRecord(string? json) =>
        TryFill(MemberOrWhole<M_RECORD_PLAYER>(TryObject(json)), Player.RECORD);

    /// <summary>Applies the records of a reply that names them "RECORD", as a purchase's does.</summary>
    public static bool UpdatePlayerRecord(JObject? reply) => TryFill(reply?["RECORD"], Player.RECORD);

    public static bool UpdatePlayerMoney(string? json) => UpdatePlayerMoney(TryObject(json));

    /// <summary>Applies the balance, and the lists of products bought once that come with it.</summary>
    public static bool UpdatePlayerMoney(JObject? reply)
    {
        if (!TryFill(MemberOrWhole<M_MONEY>(reply), Player.MONEY))
            return false;
        Player.FIRST = ListIn<string>(reply, "FIRST") ?? Player.FIRST;
        Player.EVENT = ListIn<string>(reply, "EVENT") ?? Player.EVENT;
        Player.ONEYEAR = ListIn<string>(reply, "ONEYEAR") ?? Player.ONEYEAR;
        Player.MONTH = ListIn<string>(reply, "MONTH") ?? Player.MONTH;
        return true;
    }

    public static void UpdatePlayerPurchaseLimit(string? json) => UpdatePlayerPurchaseLimit(TryObject(json));

    public static void UpdatePlayerPurchaseLimit(JObject? reply)
    {
        if (ListIn<M_PURCHASE_LIMIT>(reply, "PURCHASE_LIMIT_PRODUCT_INFO") is { } limits)
            Player.TakePurchaseCounts(limits);
        if (ListIn<M_LEVELUP_REWARDINFO>(reply, "REWARD_INFO") is { } rewards)
            Player.TakeLevelRewards(rewards);
    }

    private static List<T>? ListIn<T>(JObject? reply, string key) => TryRead<List<T>>(reply?[key]);

    private static bool RebindInventory()
    {
        Player.RebindInventory();
        return true;
    }
}
