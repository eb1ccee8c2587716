namespace Zarn.Client.Data.Player;

public class M_MONEY
{
    public int GOLD { get; set; }
    public int CASH { get; set; }
    public int HEART { get; set; }
    public int CASH_FREE { get; set; }
    public int CASH_PAID { get; set; }

    public int[] GetMoneyToInt() => [GOLD, CASH];

    public M_MONEY GetClone() => (M_MONEY)MemberwiseClone();
}
