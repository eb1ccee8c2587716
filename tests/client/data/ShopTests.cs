/*
 * Checks buying in the shop and the texts that it shows. CheckBuyProduct either settles a purchase
 * at once or opens a popup, and runs the given callback when the product is bought. Its return
 * value tells whether the player is being asked, so false covers both an immediate purchase and a
 * refusal. The last two tests build products, rewards, boosters and events in bulk and look only
 * at their texts.
 */
namespace Zarn.Client.Tests.Data;

public class ShopTests : GameWorld
{
    /// <summary>
    /// The free RENAME runs its callback at once although two purchases are on record, so a limit
    /// of 0 means no limit. The GOLD product is refused because its 2 permitted purchases are used
    /// up, matched by CODE against PID.
    /// </summary>
    [Theory]
    [InlineData(TYPE_IAP.RENAME, 0, true, null)]
    [InlineData(TYPE_IAP.PERIOD, 0, false, "#WEB_1003")]
    [InlineData(TYPE_IAP.GOLD, 2, false, "STORE_NOTIFY_001")]
    public void AFreeProductIsTakenAndAnUnavailableOneRefusedWithoutAsking(
        TYPE_IAP type,
        int limit,
        bool isBought,
        string? toast
    )
    {
        Player.PURCHASE_LIMIT_PRODUCT_INFO = [new() { PID = "P", COUNT = 2 }];
        var product = new T_STORE
        {
            TYPE = type,
            CODE = "P",
            PURCHASE_LIMIT_COUNT = limit,
        };
        var bought = false;

        Assert.False(product.CheckBuyProduct(() => bought = true));

        Assert.Equal(isBought, bought);
        Assert.True(toast == null ? !U_Message.isActive() : Shows(Localization.Get(toast)));
    }

    [Fact]
    public void AnyOtherIsBoughtOnceItsPriceAndAmountAreConfirmed()
    {
        var product = new T_STORE
        {
            TYPE = TYPE_IAP.GOLD,
            SELL = TYPE_MONEY.CASH,
            COST = 30,
            P1 = 700,
            P2 = 200,
            BONUS = 50,
            BT = TYPE_MONEY.GOLD,
        };
        var bought = false;

        Assert.True(product.CheckBuyProduct(() => bought = true));
        // The popup shows the total of P1, P2 and BONUS, 700 + 200 + 50 = 950, beside the price of
        // 30. The callback must not have run yet; it waits for the button.
        Assert.True(Shows("950") && Shows("30" + Localization.Get("CASH")) && !bought);
        // Single also requires that the popup has exactly one button of this name, and throws
        // otherwise.
        U_Popup
            .instance.Entity.GetAllInChildren<Button>()
            .Single(button => button.Entity.Name == "btn_ok")
            .Clicked.Invoke();

        Assert.True(bought);
    }

    /// <summary>
    /// These kinds give an empty text even with a price of 2500 set, so a caller has to expect one.
    /// </summary>
    [Theory]
    [InlineData(TYPE_IAP.MBOX_PROMOTION)]
    [InlineData(TYPE_IAP.INIT_RECODE)]
    [InlineData(TYPE_IAP.BOOST)]
    [InlineData(TYPE_IAP.CHARACTER)]
    [InlineData(TYPE_IAP.NONE)]
    public void SomeKindsHaveNoPurchaseText(TYPE_IAP type) =>
        Assert.Equal(
            "",
            new T_STORE
            {
                TYPE = type,
                SELL = TYPE_MONEY.GOLD,
                COST = 2500,
            }.MakePurchaseText()
        );

    [Fact]
    public void EveryKindOfProductRewardBoostAndEventHasItsTexts()
    {
        // Gives the product code P a name and a text, so that the made-up products below find
        // theirs.
        Localization.Load("KEY,English\nSTORE_NAME_P,Name\nSTORE_TEXT_P,Text");
        var products =
            from type in Enum.GetValues<TYPE_IAP>()
            from sell in new[] { TYPE_MONEY.ADS, TYPE_MONEY.GOLD, TYPE_MONEY.CASH, TYPE_MONEY.MONEY }
            from bonus in new[] { 0, 5 }
            select new T_STORE
            {
                // Each kind is combined with each way to pay, once with cost and bonus at 0 and
                // once at 5, so that the free and the priced wording are both built.
                TYPE = type,
                CODE = "P",
                SELL = sell,
                BT = sell,
                COST = bonus,
                BONUS = bonus,
            };
        // The reward's text is put in brackets further down, so that a kind whose texts are empty
        // still passes the pattern, which needs at least one character.
        var rewards = Enum.GetValues<TYPE_REWARD>().Select(type => new M_REWARD { TYPE = type, ITEM = [1] });

        // A missing text, or one that does not fit its arguments, is logged as an error and fails the test.
        string[] texts =
        [
            .. products.Select(product => product.TEXT + product.GetCost() + product.MakePurchaseText()),
            .. rewards.Select(reward => $"[{reward}]{reward.MakeItem()}{reward.GetNameByReward()}"),
            .. TableManager.instance.boosters.Select(boost => boost.NAME + boost.TEXT),
            .. TableManager.instance.boxs.Select(box => box.NAME + box.TEXT),
            .. Enum.GetValues<TYPE_TIME_EVENT>().Select(type => $"{new M_TIME_EVENT { TYPE = type }}"),
            .. Enum.GetValues<TYPE_CLAN_MEMBER>().Select(M_CLAN_MEMBER.GetMemberType),
            .. Enum.GetValues<ABILITY_WEAPON>().Skip(1).Select(Util.GetStringAbilityTitle),
            .. Enumerable.Range(0, 3).Select(type => new M_SD_REWARD { TYPE = type, RANK = [4, 10] }.GetRank()),
        ];

        // A brace left in a text means a placeholder that was not filled, and an underscore means
        // that a raw key was shown in place of its text.
        Assert.All(texts, text => Assert.Matches(@"^[^{_]+$", text));
    }
}
