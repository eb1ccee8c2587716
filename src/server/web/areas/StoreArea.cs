using System.Globalization;
using System.Security.Cryptography;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// The shop's catalogue and every purchase in it. Each purchase checks and charges in the transaction of its
/// request, and a refusal after the charge undoes the charge too, so nothing is ever paid for nothing.
/// </summary>
internal sealed class StoreArea(DesignTables tables)
{
    // The catalogue's rows are the same for everyone while the server runs, so they are made once.
    private readonly Lazy<ListedProduct[]> listed = new(() =>
        [.. tables.Store.Select(product => Listed(tables, product))]
    );

    // The client's numbers of the reward kinds and box looks.
    private static readonly string[] RewardKinds = ["GOLD", "CASH", "EXP", "BOX", "WEAPON", "GRENADE"];
    private static readonly string[] BoxLooks =
    [
        "RBOX_LOW",
        "RBOX_AD",
        "RBOX_NORMAL",
        "RBOX_HIGH",
        "SPECIAL_SKIN",
        "SPECIAL_NORMAL",
    ];
    private const int NothingToShow = -1;
    private const string NeverTaken = "1970-01-01T00:00:00";

    public void MapTo(WebApi api)
    {
        api.MapRead<ListProducts, Catalogue>(Catalogue);
        api.MapThenRead<BuyBox, BoxBought>(
            (call, order) => Box(call, TYPE_IAP.BOX, order.SHOP_ID, order.BOX_ID, product => product.RandomBox)
        );
        api.MapThenRead<BuyMultiBox, BoxBought>(
            (call, order) => Box(call, TYPE_IAP.MBOX, order.SHOP_ID, order.BOX_ID, product => product.MultiBox)
        );
        api.MapThenRead<BuyPromotionBox, BoxBought>(
            (call, order) =>
                Box(call, TYPE_IAP.MBOX_PROMOTION, order.SHOP_ID, order.BOX_ID, product => product.MultiBox)
        );
        api.MapThenRead<BuyGrenade, ItemBought>(BuyGrenade);
        api.MapThenRead<BuyGold, Paid>(BuyGold);
        api.MapThenRead<BuyPeriod, PeriodBought>(BuyPeriod);
        api.MapThenRead<BuyRename, Paid>(Rename);
        api.MapThenRead<BuyReset, RecordBought<NoReward>>(ResetRecord);
        api.MapThenRead<BuyBoostProduct, BoostBought>(BuyBoostProduct);
        api.MapThenRead<BuyCharacter, ItemBought>(BuyCharacter);
        api.MapThenRead<BuyGrowth, RecordBought<DrawnReward>>(BuyGrowth);
        api.Map<UseCoupon, Balance>(UseCoupon);
    }

    private Catalogue Catalogue(ApiCall call, ListProducts _)
    {
        var purchases = call.Store.Purchases;
        var takes = purchases.Takes(call.AccountId);
        var periods = purchases.PeriodDays(call.AccountId);
        var today = Today(call);
        return new(
            listed.Value,
            [
                .. tables
                    .Store.Where(product => product.IsFree)
                    .Select(product =>
                    {
                        var taken = takes.GetValueOrDefault(product.Code, new("", 0, NeverTaken));
                        return new FreeTakes(product.Code, taken.Day == today ? taken.Count : 0, taken.Last);
                    }),
            ],
            [
                .. tables
                    .Store.Where(product => product.Type == TYPE_IAP.PERIOD)
                    .Select(product => new PeriodOpen(product.Code, periods.GetValueOrDefault(product.Code) != today)),
            ],
            Limits(call)
        );
    }

    /// <summary>A catalogue row as the client reads it. A character's price is the character's own.</summary>
    private static ListedProduct Listed(DesignTables tables, StoreRow product)
    {
        var (sell, cost) = (product.Sell, product.Cost);
        if (product.Type == TYPE_IAP.CHARACTER && tables.CharacterPrices.TryGetValue(product.Data, out var price))
            (sell, cost) = price.Gold > 0 ? ("GOLD", price.Gold) : ("CASH", price.Cash);
        return new(
            product.Type,
            product.Code,
            product.Data,
            product.IsFree,
            sell,
            cost,
            product.P1,
            product.P2,
            product.Bonus,
            product.Cells["BT"],
            product.RandomBox,
            product.MultiBox,
            product.PeriodBox,
            product.Cells["IMAGE"],
            product.Cells["SHOP_TAB"],
            Number(product.Cells["GOODS_ORDER_BY"]),
            Number(product.Cells["COUNTRY_RELEASE_GROUP"]),
            product.FreeTime,
            product.FreeCount,
            product.FreeCool,
            product.Open,
            product.PurchaseLimit
        );
    }

    private Func<ApiCall, BoxBought> Box(ApiCall call, TYPE_IAP type, string code, int boxId, Func<StoreRow, int> boxOf)
    {
        var product = Product(code, type);
        if (boxId != boxOf(product))
            throw Refusal.BadRequest();
        var box = tables.StoreBoxes.FirstOrDefault(row => row.Id == boxId) ?? throw Refusal.NoSuchProduct();
        Pay(call, product);
        var rewards = Open(call, box);
        var bonusStart = box.BonusDraws > 0 ? box.Draws + 1 : -1;
        return read => new(rewards, bonusStart, read.Inventory(), read.Money(), Limits(read));
    }

    private Func<ApiCall, ItemBought> BuyGrenade(ApiCall call, BuyGrenade order)
    {
        var product = Product(order.ID, TYPE_IAP.GRENADE);
        Pay(call, product);
        var purchases = call.Store.Purchases;
        var now = call.Now.ToUnixTimeSeconds();
        purchases.SetGrenadeUntil(
            call.AccountId,
            Math.Max(now, purchases.GrenadeUntil(call.AccountId)) + product.Data * 60L
        );
        return ItemBought;
    }

    private Func<ApiCall, Paid> BuyGold(ApiCall call, BuyGold order)
    {
        var product = Product(order.ID, TYPE_IAP.GOLD);
        Pay(call, product);
        call.Store.Accounts.ChangeMoney(call.AccountId, GoldProductGives(product));
        return Paid;
    }

    /// <summary>A gold product's gold, with its bonus in gold or in cash.</summary>
    public static Money GoldProductGives(StoreRow product) =>
        new Money(product.P1 + product.P2, 0)
        + (product.Cells["BT"] == "CASH" ? new Money(0, product.Bonus) : new Money(product.Bonus, 0));

    /// <summary>A period product can be bought once a day.</summary>
    private Func<ApiCall, PeriodBought> BuyPeriod(ApiCall call, BuyPeriod order)
    {
        var product = Product(order.SHOP_ID, TYPE_IAP.PERIOD);
        if (order.PERIOD_ID != product.PeriodBox)
            throw Refusal.BadRequest();
        var box = tables.StoreBoxes.FirstOrDefault(row => row.Id == product.PeriodBox) ?? throw Refusal.NoSuchProduct();
        var purchases = call.Store.Purchases;
        var today = Today(call);
        if (purchases.PeriodDays(call.AccountId).GetValueOrDefault(product.Code) == today)
            throw Refusal.NotYet();
        Pay(call, product);
        purchases.BuyForPeriod(call.AccountId, product.Code, today);
        var reward = Open(call, box)[0];
        return read => new(reward, read.Inventory(), read.Money(), Limits(read));
    }

    /// <summary>What begins the names that the server gives: to new accounts, and to its stand-ins.</summary>
    private static readonly string[] ServersOwnNames = [Accounts.GivenNamePrefix, Population.NamePrefix];

    /// <summary>The name that the server gave is replaced for free; any later name costs the rename's price.</summary>
    private Func<ApiCall, Paid> Rename(ApiCall call, BuyRename order)
    {
        var name = ChatText.Clean(order.NAME);
        // Compared as a reader sees them, so that no look-alike letter passes for a name that the server gives or
        // another player holds, and no mix of scripts whose letters pass for one another.
        var isFit =
            name.Length is >= 2 and <= ChatText.MaxNameLength
            && name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_')
            && !ServersOwnNames.Any(prefix => ChatText.HoldsLookAlikeOf(name, prefix));
        if (!isFit)
            throw Refusal.NameRefused();
        if (tables.BannedWords.IsIn(name))
            throw Refusal.NameBanned();
        if (!Confusables.HasSafeScripts(name))
            throw Refusal.NameRefused();
        if (call.Store.Accounts.Names().Any(held => held.Key != call.AccountId && ChatText.PassesFor(name, held.Value)))
            throw Refusal.NameRefused();

        // The free first rename is no purchase, so only a paid one must name a product on sale.
        if (!call.Account.Name.StartsWith(Accounts.GivenNamePrefix, StringComparison.Ordinal))
            Pay(
                call,
                order.ID is { } code
                    ? Product(code, TYPE_IAP.RENAME)
                    : tables.Store.FirstOrDefault(row => row.Type == TYPE_IAP.RENAME && row.IsOnSale)
                        ?? throw Refusal.NoSuchProduct()
            );
        call.Store.Accounts.Rename(call.AccountId, name);
        return Paid;
    }

    private Func<ApiCall, RecordBought<NoReward>> ResetRecord(ApiCall call, BuyReset _)
    {
        var product = OnlyProduct(TYPE_IAP.INIT_RECODE);
        Pay(call, product);
        call.Store.Purchases.ResetRecord(call.AccountId);
        return read => new(Nothing, read.Record(), read.Money(), Limits(read));
    }

    /// <summary>The shop's boost: one more start of play with it.</summary>
    private Func<ApiCall, BoostBought> BuyBoostProduct(ApiCall call, BuyBoostProduct _)
    {
        var product = OnlyProduct(TYPE_IAP.BOOST);
        if (tables.Boosts.All(boost => boost.Id != product.Data))
            throw Refusal.NoSuchProduct();
        Pay(call, product);
        call.Store.Inventories.AddBoost(call.AccountId, product.Data);
        return read => new(Nothing, read.Money(), Limits(read));
    }

    /// <summary>
    /// A character sold for gold or gems costs its own price. One sold by rank costs its product's price, and only
    /// once the buyer has the rank.
    /// </summary>
    private Func<ApiCall, ItemBought> BuyCharacter(ApiCall call, BuyCharacter order)
    {
        var product = Product(order.ID, TYPE_IAP.CHARACTER);
        if (tables.Characters.FirstOrDefault(row => row.Id == product.Data) is not { } character)
            throw Refusal.NoSuchProduct();
        if (call.Store.Purchases.HasCharacter(call.AccountId, product.Data))
            throw Refusal.AlreadyOwned();
        new CharacterArea(tables).RequireRank(call, character.Id);
        var price = tables.CharacterPrices.TryGetValue(product.Data, out var own) ? own : product.Price;
        if (price == default && !product.IsFree)
            throw Refusal.NoSuchProduct();
        Pay(call, product, price, detailed: true);
        call.Store.Inventories.AddCharacter(call.AccountId, product.Data);
        return ItemBought;
    }

    /// <summary>A growth package gives experience. It names its buyer, who must be the one who signed the request.</summary>
    private Func<ApiCall, RecordBought<DrawnReward>> BuyGrowth(ApiCall call, BuyGrowth order)
    {
        if (order.GUID != call.AccountId)
            throw Refusal.BadRequest();
        var product = Product(order.PID, TYPE_IAP.GROWTH);
        Pay(call, product);
        call.Store.Records.Add(call.AccountId, Records.Exp, product.Data);
        var reward = Reward("EXP", product.Data, 0, "RBOX_NORMAL");
        return read => new(reward, read.Record(), read.Money(), Limits(read));
    }

    private static Balance UseCoupon(ApiCall call, UseCoupon coupon)
    {
        var code = coupon.COUPON_NUM.Trim();
        var purchases = call.Store.Purchases;
        var money = purchases.Coupon(code) ?? throw Refusal.NoSuchCoupon();
        if (!purchases.Redeem(call.AccountId, code))
            throw Refusal.CouponUsed();
        call.Store.Accounts.ChangeMoney(call.AccountId, money);
        return new(call.Money());
    }

    private StoreRow Product(string code, TYPE_IAP type) =>
        tables.Store.FirstOrDefault(row => row.Code == code && row.Type == type && row.IsOnSale)
        ?? throw Refusal.NoSuchProduct();

    /// <summary>The product of a kind whose request names none.</summary>
    private StoreRow OnlyProduct(TYPE_IAP type) =>
        tables.Store.FirstOrDefault(row => row.Type == type && row.IsOnSale) ?? throw Refusal.NoSuchProduct();

    /// <summary>Checks the limit, then takes one free use of a free product, or its price.</summary>
    /// <param name="detailed">Names the price and the balance when the buyer falls short.</param>
    private void Pay(ApiCall call, StoreRow product, Money? price = null, bool detailed = false)
    {
        var purchases = call.Store.Purchases;
        if (
            product.PurchaseLimit > 0
            && purchases.Counts(call.AccountId).GetValueOrDefault(product.Code) >= product.PurchaseLimit
        )
            throw Refusal.SoldOut();

        if (product.IsFree)
            TakeFree(call, product);
        else if (!call.Store.Accounts.ChangeMoney(call.AccountId, -(price ?? product.Price)))
            throw detailed
                ? Refusal.ShortOf(price ?? product.Price, new Money(call.Account.Gold, call.Account.Cash))
                : Refusal.CannotAfford();
        purchases.Count(call.AccountId, product.Code);
    }

    /// <summary>A free product may be taken a few times a day, with a pause after each take.</summary>
    private static void TakeFree(ApiCall call, StoreRow product)
    {
        var today = Today(call);
        var taken = call
            .Store.Purchases.Takes(call.AccountId)
            .GetValueOrDefault(product.Code, new(today, 0, NeverTaken));
        var count = taken.Day == today ? taken.Count : 0;
        var last = DateTime.Parse(taken.Last, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        if (count >= product.FreeCount || call.Now.UtcDateTime < last.AddMinutes(product.FreeCool))
            throw Refusal.NotYet();
        call.Store.Purchases.Take(
            call.AccountId,
            product.Code,
            new(today, count + 1, call.Now.UtcDateTime.ToString("s", CultureInfo.InvariantCulture))
        );
    }

    /// <summary>
    /// Draws every reward of a box and grants it. The draws come from the system's cryptographic source, so no count of
    /// earlier draws or account number tells what the next one gives.
    /// </summary>
    private List<DrawnReward> Open(ApiCall call, StoreBoxRow box)
    {
        var rows = tables.BoxDraws.Where(row => row.Box == box.Id).ToList();
        var total = rows.Sum(row => row.Weight);
        if (total <= 0)
            throw Refusal.NoSuchProduct();
        var count = box.Draws + box.BonusDraws;
        if (
            rows.Any(row => row.Reward == "WEAPON")
            && call.Store.Purchases.WeaponCount(call.AccountId) + count > tables.InventoryMaxSize
        )
            throw Refusal.InventoryFull();

        var rewards = new List<DrawnReward>(count);
        for (var i = 0; i < count; i++)
        {
            var roll = RandomNumberGenerator.GetInt32(total);
            var row = rows.First(candidate => (roll -= candidate.Weight) < 0);
            Grant(call, row);
            rewards.Add(Reward(row.Reward, row.Item, box.Id, box.Effect));
        }
        return rewards;
    }

    private static void Grant(ApiCall call, BoxDrawRow row)
    {
        switch (row.Reward)
        {
            case "WEAPON":
                call.Store.Inventories.AddWeapon(call.AccountId, row.Item, call.Now);
                break;
            case "GOLD":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(row.Item, 0));
                break;
            case "CASH":
                call.Store.Accounts.ChangeMoney(call.AccountId, new Money(0, row.Item));
                break;
            default:
                throw new InvalidDataException($"A box cannot give {row.Reward}.");
        }
    }

    private static DrawnReward Reward(string kind, int item, int box, string look) =>
        new(
            Array.IndexOf(RewardKinds, kind),
            kind == "WEAPON" ? [item, 0] : [item],
            box,
            "",
            Math.Max(Array.IndexOf(BoxLooks, look), 0)
        );

    /// <summary>The reward of a purchase that gives nothing to show.</summary>
    private static NoReward Nothing => new(NothingToShow, []);

    // Every reply to a purchase carries, after what it gave, what the buyer holds after it: the balance and the
    // counts of limited products, and what else the purchase changed. Those are read once it is committed.
    private ItemBought ItemBought(ApiCall read) => new(read.Inventory(), read.Money(), Limits(read));

    private Paid Paid(ApiCall read) => new(read.Money(), Limits(read));

    private List<PurchaseCount> Limits(ApiCall call)
    {
        var counts = call.Store.Purchases.Counts(call.AccountId);
        return
        [
            .. tables
                .Store.Where(product => product.PurchaseLimit > 0)
                .Select(product => new PurchaseCount(product.Code, counts.GetValueOrDefault(product.Code))),
        ];
    }

    private static string Today(ApiCall call) =>
        call.Now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static int Number(string cell) => int.Parse(cell, CultureInfo.InvariantCulture);
}
