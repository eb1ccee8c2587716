using Newtonsoft.Json.Linq;

namespace Zarn.Client.Web;

/// <summary>
/// The reply to a purchase, read once from its text. What it says the player holds is applied from it in place, so
/// that a member that it leaves out keeps the value held.
/// </summary>
public sealed class PurchaseReply
{
    private readonly JObject body;

    private PurchaseReply(JObject body)
    {
        this.body = body;
        var drawn = body["M_REWARD"] is JArray ? MyJson.TryRead<Draws>(body) : null;
        Drawn = drawn?.M_REWARD;
        BonusStart = drawn?.BONUS_START ?? -1;
    }

    /// <summary>What a box drew, in the order that its boxes open; null for a purchase that draws no list.</summary>
    public List<M_REWARD>? Drawn { get; }

    /// <summary>The place of the first bonus draw among <see cref="Drawn"/>, or -1 when there is none.</summary>
    public int BonusStart { get; }

    /// <summary>Null when the text is empty or cannot be read.</summary>
    public static PurchaseReply? Read(string? json) => MyJson.TryObject(json) is { } body ? new(body) : null;

    /// <summary>Applies what an item bought changed: the inventory, the balance and an upgraded character.</summary>
    public void ApplyOwned() => M_UPGRADE_RES.Read(body);

    /// <summary>Applies the inventory, into which a box's draws have gone already.</summary>
    public void ApplyInventory() => MyJson.UpdatePlayerInven(body);

    /// <summary>Applies the records that a growth package raised, its experience among them.</summary>
    public void ApplyRecord() => MyJson.UpdatePlayerRecord(body);

    /// <summary>Applies the balance, the products bought once and the purchase-limit counts.</summary>
    public void ApplyBalance()
    {
        MyJson.UpdatePlayerMoney(body);
        MyJson.UpdatePlayerPurchaseLimit(body);
    }

    // A purchase that gives one reward sends it as an object: there is then no list to show.
    private sealed record Draws(List<M_REWARD>? M_REWARD, int? BONUS_START);
}
