namespace Zarn.Server.Content;

/// <summary>A product of the shop, as the client's catalogue row names its columns.</summary>
internal sealed record StoreRow(
    string Code,
    TYPE_IAP Type,
    int Data,
    bool IsFree,
    string Sell,
    int Cost,
    int P1,
    int P2,
    int Bonus,
    int RandomBox,
    int MultiBox,
    int PeriodBox,
    int FreeTime,
    int FreeCount,
    int FreeCool,
    string Open,
    int PurchaseLimit,
    IReadOnlyDictionary<string, string> Cells
)
{
    public bool IsOnSale => Open is "OPEN" or "AOS";

    /// <summary>The price, or nothing for a product taken for free or for watching a video.</summary>
    public Money Price =>
        IsFree ? default
        : Sell == "GOLD" ? new Money(Cost, 0)
        : Sell == "CASH" ? new Money(0, Cost)
        : default;
}

/// <param name="BonusDraws">Drawn after the others and marked as a bonus.</param>
internal sealed record StoreBoxRow(int Id, int Draws, int BonusDraws, string Effect);

/// <param name="Item">The weapon's design id, or the amount of money.</param>
/// <param name="Weight">The chance among the box's rows, relative to the sum of their weights.</param>
internal sealed record BoxDrawRow(int Box, string Reward, int Item, int Weight);
