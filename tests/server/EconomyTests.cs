using Dapper;
using Zarn.Messaging.Web;
using Zarn.Server.Content;
using Zarn.Server.Store;
using Zarn.Server.Web.Areas;

namespace Zarn.Server.Tests;

/// <summary>
/// No round of purchases, power-ups, class-ups, sales and break-ups may end with more money than it began with. The
/// walk values gold at 1 and cash at the most gold that any product gives for it, works out the least that a weapon at
/// each step can cost when bought and powered up at those values, and then asks of every product that it gives no
/// more than it costs and of every weapon that it sells and breaks up for no more than it cost.
/// </summary>
public class EconomyTests : ServerTest
{
    private static readonly DesignTables Tables = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Products that can be bought again and again; the free ones and those of a limited count cannot.</summary>
    private static readonly List<StoreRow> Repeatable =
    [
        .. Tables.Store.Where(product =>
            product is { IsOnSale: true, IsFree: false, PurchaseLimit: 0 } && product.Price != default
        ),
    ];

    /// <summary>Gold for one cash.</summary>
    private static readonly double CashRate = Repeatable
        .Where(product => product.Price.Cash > 0)
        .Select(product =>
            (product.Type == TYPE_IAP.GOLD ? Value(StoreArea.GoldProductGives(product), 0) : BestMoneyDraws(product))
            / product.Price.Cash
        )
        .Max();

    private static double Value(Money money, double cashRate) => money.Gold + money.Cash * cashRate;

    private static double Value(Money money) => Value(money, CashRate);

    /// <summary>Gold of the richest draws of money that the product's box can give, valuing cash at nothing.</summary>
    private static double BestMoneyDraws(StoreRow product) =>
        BoxOf(product) is { } box
            ? DrawsOf(box) * Draws(box).Select(row => row.Reward == "GOLD" ? row.Item : 0).DefaultIfEmpty().Max()
            : 0;

    private static StoreBoxRow? BoxOf(StoreRow product) =>
        Tables.StoreBoxes.FirstOrDefault(box =>
            box.Id != 0 && (box.Id == product.RandomBox || box.Id == product.MultiBox || box.Id == product.PeriodBox)
        );

    private static int DrawsOf(StoreBoxRow box) => box.Draws + box.BonusDraws;

    private static IEnumerable<BoxDrawRow> Draws(StoreBoxRow box) => Tables.BoxDraws.Where(row => row.Box == box.Id);

    /// <summary>The least that a weapon of each design costs at each step it can reach, valued at gold.</summary>
    private static Dictionary<(int Design, UpgradeStep Step), double> LeastCosts()
    {
        var costs = new Dictionary<(int Design, UpgradeStep Step), double>();
        foreach (var product in Repeatable)
        {
            if (BoxOf(product) is not { } box)
                continue;
            foreach (var row in Draws(box).Where(row => row.Reward == "WEAPON"))
            {
                if (Tables.UpgradeOf(row.Item) is { } weapon && Tables.StepAt(weapon, 0) is { } first)
                    Lower((row.Item, first), Value(product.Price) / DrawsOf(box));
            }
        }

        // Each round takes the cheapest experience that any weapon gives as a material, then the class-ups it allows.
        for (var round = 0; round < 20; round++)
        {
            var perExp = costs.Min(entry =>
                (entry.Value + Math.Min(entry.Key.Step.Price.Gold, MaterialCashPrice(entry.Key.Step)))
                / entry.Key.Step.Exp2
            );
            foreach (var ((design, reached), cost) in costs.ToList())
            {
                var weapon = Tables.UpgradeOf(design)!;
                var top = Tables.TopOfGrade(weapon, reached.Exp1)!;
                foreach (var step in Tables.UpgradeSteps.Where(step => IsWithin(step, reached, top)))
                    Lower((design, step), cost + perExp * (step.Exp1 - reached.Exp1));
                if (
                    Tables.MixRuleOf(reached.Grade) is { } rule
                    && Tables.FirstOfNextGrade(weapon, reached.Exp1) is { } next
                    && reached == Tables.StepAt(weapon, rule.BaseExp)
                )
                {
                    var ready = cost + perExp * (rule.BaseExp - reached.Exp1);
                    var material = costs
                        .Where(entry => entry.Key.Step.Grade == reached.Grade)
                        .Min(entry => entry.Value + perExp * Math.Max(0, rule.MaterialExp - entry.Key.Step.Exp1));
                    Lower((design, next), ready + material + Value(rule.Cost));
                }
            }
        }
        return costs;

        void Lower((int Design, UpgradeStep Step) key, double cost)
        {
            if (!costs.TryGetValue(key, out var known) || cost < known)
                costs[key] = cost;
        }

        static bool IsWithin(UpgradeStep step, UpgradeStep reached, UpgradeStep top) =>
            step.Family == reached.Family
            && step.Grade == reached.Grade
            && step.Exp1 > reached.Exp1
            && step.Exp1 <= top.Exp1;

        static double MaterialCashPrice(UpgradeStep step) =>
            step.Price.Cash > 0 ? step.Price.Cash * CashRate : double.PositiveInfinity;
    }

    /// <summary>The most that a weapon at this step brings back, sold or broken up.</summary>
    private static double Worth(UpgradeStep step) =>
        Math.Max(
            ArmoryArea.SalePrice(step),
            Tables
                .DisjoinRewardsOf(step.Grade)
                .Sum(reward => reward.Type == "CASH" ? reward.Value * CashRate : reward.Value)
        );

    [Fact]
    public void No_product_power_up_class_up_sale_or_break_up_in_the_tables_makes_a_loop_that_gains()
    {
        var gains = new List<string>();
        foreach (var product in Repeatable)
        {
            var price = Value(product.Price);
            if (product.Type == TYPE_IAP.GOLD && Value(StoreArea.GoldProductGives(product)) > price)
                gains.Add($"{product.Code} gives more than its price of {price}");
            if (BoxOf(product) is { } box)
            {
                foreach (var row in Draws(box).Where(row => row.Reward is "GOLD" or "CASH"))
                {
                    var drawn = Value(row.Reward == "GOLD" ? new Money(row.Item, 0) : new Money(0, row.Item));
                    if (drawn * DrawsOf(box) > price)
                        gains.Add($"{product.Code} can draw {row.Item} {row.Reward} each time for {price}");
                }
            }
        }
        foreach (var ((design, step), cost) in LeastCosts())
        {
            if (Worth(step) > cost)
                gains.Add(
                    $"{design} at grade {step.Grade + 1} level {step.Level} costs {cost} and brings {Worth(step)}"
                );
        }

        Assert.True(CashRate > 0);
        Assert.True(gains.Count == 0, string.Join("\n", gains));
    }

    /// <summary>
    /// A box's weapon broken up, again and again, and the cash that the break-ups pay turned into gold: the loop that
    /// once paid 1,290 gold's worth for each box of 1,000.
    /// </summary>
    [Fact]
    public async Task Boxes_broken_up_and_their_cash_turned_into_gold_end_with_less_than_they_began()
    {
        const int Boxes = 20;
        var web = (await SignIn()).Web;
        using (var books = Books())
            books.Execute(
                "UPDATE accounts SET gold = @Gold, cash = 0 WHERE id = @Id",
                new { Gold = 1000 * Boxes, Id = web.UserId }
            );

        for (var box = 0; box < Boxes; box++)
        {
            var bought = (await web.CallAsync("buy_random", new { SHOP_ID = "B100", BOX_ID = 11 })).Data;
            var uid = (long)bought["M_INVEN"]!["WEAPON_LIST"]!.AsArray().Max(weapon => (long)weapon!["UID"]!);
            Assert.True((await web.CallAsync("disjoin", new { TARGET = uid })).Succeeded);
        }
        await web.CallAsync("buy_gold", new { ID = "GD110" });

        var money = (await web.CallAsync("money")).Data["M_MONEY"]!;
        Assert.InRange(Value(new Money((int)money["GOLD"]!, (int)money["CASH"]!)), 0, 1000 * Boxes);
    }
}
