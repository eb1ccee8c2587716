/*
 * Keeps a player's balances, overwritten together from a server purse.
 */
namespace Zarn.Client.Data.Player;

public class M_MONEY
{
    public int GOLD { get; set; }
    public int CASH { get; set; }
    public int HEART { get; set; }
    public int CASH_FREE { get; set; }
    public int CASH_PAID { get; set; }

    /// <summary>Takes every amount of a balance that the server sent.</summary>
    public void Set(Purse purse)
    {
        GOLD = purse.GOLD;
        CASH = purse.CASH;
        HEART = purse.HEART;
        CASH_FREE = purse.CASH_FREE;
        CASH_PAID = purse.CASH_PAID;
    }

    /// <summary>
    /// Callers rely on the order: gold first, then cash.
    /// </summary>
    public int[] GetMoneyToInt() => [GOLD, CASH];

    /// <summary>
    /// Holds only integers, so the copy is fully independent.
    /// </summary>
    public M_MONEY GetClone() => (M_MONEY)MemberwiseClone();
}
