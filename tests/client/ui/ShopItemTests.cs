/*
 * Tests the shop's item tile, U_Shop_Item, and a few answers of the shop around it. Most tests
 * build a T_STORE product, put it on a fresh tile with SetShopItem and read the tile's labels,
 * sprites and button. Player state such as money, purchase counts and free uses is set first, and
 * the clock is moved by Play, or by Wall.Advance for longer waits. Offer and Priced build the
 * tiles for the simple cases.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class ShopItemTests : LobbyWorld
{
    private const int Juniper = 62006;

    private static U_Shop_Item Offer(int character)
    {
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(
            new T_STORE
            {
                TYPE = TYPE_IAP.CHARACTER,
                CODE = "C100",
                DATA = character,
                SELL = TYPE_MONEY.GOLD,
                COST = 300,
                IMAGE = "shop_character",
            }
        );
        return item;
    }

    /// <summary>
    /// Picks the sprite by the name of its direct parent, since the tile holds other sprites too,
    /// such as the currency icon.
    /// </summary>
    private static string Picture(U_Shop_Item item) =>
        item.Entity.GetAllInChildren<Sprite>().First(sprite => sprite.Entity.Parent?.Name == "picture").SpriteName;

    [Fact]
    public void A_soldier_on_offer_shows_the_shops_picture_and_its_price_whether_or_not_the_player_has_one()
    {
        // One soldier is the player's own and the other is not. Both tiles must come out the same,
        // with picture, price and a live button.
        var (owned, other) = (Offer(Soldier), Offer(Juniper));

        Assert.Equal(("shop_character", "shop_character"), (Picture(owned), Picture(other)));
        Assert.Contains("300", Texts(owned));
        Assert.Contains("300", Texts(other));
        Assert.True(owned.Entity.GetAllInChildren<Button>().Single().Interactable);
        Assert.True(other.Entity.GetAllInChildren<Button>().Single().Interactable);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_product_at_its_limit_keeps_its_price_and_answers_a_press_with_the_limit_notice(int bought)
    {
        // The purchase count is matched to the product by its code, G7, and has to be in place
        // before the tile is filled.
        Player.PURCHASE_LIMIT_PRODUCT_INFO = [new() { PID = "G7", COUNT = bought }];
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(
            new T_STORE
            {
                TYPE = TYPE_IAP.GOLD,
                CODE = "G7",
                SELL = TYPE_MONEY.CASH,
                COST = 40,
                PURCHASE_LIMIT_COUNT = 3,
            }
        );
        // With one bought the text is built from 2 left of 3. With three bought it would be 0 of
        // 3, and that text must not show.
        var limit = Localization.Format("STORE_PURCHASE_LIMIT", 3 - bought, 3);
        var isLeft = bought < 3;
        Assert.Equal((true, isLeft), (Texts(item).Contains("40"), Texts(item).Contains(limit)));

        // The button can be pressed in both cases. Below the limit the press opens a popup, and at
        // the limit it gives the notice and no popup.
        item.Entity.GetAllInChildren<Button>().Single().Click();
        Assert.Equal(!isLeft, Shows(Localization.Get("STORE_NOTIFY_001")));
        Assert.Equal(isLeft, U_Popup.isActive());
    }

    [Fact]
    public void A_free_take_leaves_no_notice_for_when_the_product_is_free_again()
    {
        new Entity("game").Add<GameManager>().Enabled = false;
        // With notices switched off the test would prove nothing, so the option is turned on.
        Store.option.PUSH = true;
        var video = new T_STORE
        {
            TYPE = TYPE_IAP.BOX,
            CODE = "H110",
            IS_FREE = true,
            SELL = TYPE_MONEY.ADS,
            FREECOUNT = 5,
            FREECOOL = 10,
        };
        Store.ListProduct.Add(video);
        // The free use is dated now, so the wait for the next one starts at this moment.
        Player.AddShopFreeInfo(new T_FREE_INFO { CODE = video.CODE, TimeDate = TimeManager.instance.CurDateTime() });
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(video);

        // The video's end counted the free use; the granted purchase follows.
        video.RefreshFreeItemInfo();
        item.CallbackBuyItem(null, null, video, "");
        // FREECOOL is in minutes: 10 * 60 + 1 seconds is one second past the wait. Play then gives
        // a notice the chance to appear.
        Wall.Advance(10 * 60 + 1);
        Play(0.1f);
        Assert.False(U_Message.isActive());
    }

    /// <summary>
    /// A product that is free now and then keeps its buy button live while it waits for its next free take, and once
    /// the wait is over its marker reads "FREE", whether a video or nothing pays for it.
    /// </summary>
    [Theory]
    [InlineData(TYPE_MONEY.ADS, 0f)]
    [InlineData(TYPE_MONEY.GOLD, 0f)]
    [InlineData(TYPE_MONEY.GOLD, 200f)]
    public void A_free_product_keeps_its_button_while_it_waits_and_then_reads_free(TYPE_MONEY sell, float cost)
    {
        // The rows cover a product paid by video, one that costs nothing, and one with a real
        // price of 200. All must behave alike.
        var product = new T_STORE
        {
            TYPE = TYPE_IAP.BOX,
            CODE = "H110",
            IS_FREE = true,
            SELL = sell,
            COST = cost,
            FREECOUNT = 5,
            FREECOOL = 10,
        };
        Player.AddShopFreeInfo(new T_FREE_INFO { CODE = product.CODE, TimeDate = TimeManager.instance.CurDateTime() });
        product.RefreshFreeItemInfo();
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(product);
        var buy = item.Entity.GetAllInChildren<Button>().Single();
        // While the wait runs the tile counts as priced, yet its button stays live.
        Assert.Equal((U_Shop_Item.Price_Type.Price, true), (item.priceType, buy.Interactable));

        // Cuts the wait to half a second, so that 1.2 seconds of play carries the tile over its
        // end without moving the clock by ten minutes.
        product.FreeItemNextTime.Remain = 0.5f;
        Play(1.2f);
        Assert.Equal((U_Shop_Item.Price_Type.Free, true), (item.priceType, buy.Interactable));
        Assert.Contains(Localization.Get("FREE"), Texts(item));
    }

    /// <summary>
    /// Makes a tile for a product with no purchase limit and no free use, so that price and
    /// currency alone decide what it does.
    /// </summary>
    private static U_Shop_Item Priced(TYPE_IAP type, string code, TYPE_MONEY sell, float cost)
    {
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(
            new T_STORE
            {
                TYPE = type,
                CODE = code,
                SELL = sell,
                COST = cost,
            }
        );
        return item;
    }

    [Theory]
    [InlineData(TYPE_MONEY.CASH, true)]
    [InlineData(TYPE_MONEY.GOLD, false)]
    public void The_price_and_its_icon_take_the_colour_of_the_currency(TYPE_MONEY sell, bool isCash)
    {
        var item = Priced(TYPE_IAP.GOLD, "G9", sell, 1500);
        Play(0.1f);

        var colour = isCash ? GameUIManager.instance.iconCashColor : GameUIManager.instance.iconGoldColor;
        // The tile writes 1500 with a thousands separator, and the label is found by that text.
        // Single also fails if the price is shown twice.
        var price = item.Entity.GetAllInChildren<Label>().Single(label => label.Text == "1,500");
        var icon = item
            .Entity.GetAllInChildren<Sprite>()
            .Single(sprite => sprite.SpriteName == Util.GetStorePriceIconName(sell));
        Assert.Equal((colour, colour), (price.Color, icon.Color));
    }

    /// <summary>The cost is cut to a whole number; what is missing is a notice, and no popup asks anything.</summary>
    [Theory]
    [InlineData(TYPE_MONEY.CASH, 10, 10.9f, null, 0)]
    [InlineData(TYPE_MONEY.CASH, 9, 10.9f, "CASH_NOT_ENOUGH", 1)]
    [InlineData(TYPE_MONEY.GOLD, 0, 1500f, "GOLD_NOT_ENOUGH", 1500)]
    public void Short_money_is_a_notice_of_what_is_missing(
        TYPE_MONEY sell,
        int held,
        float cost,
        string? notice,
        int missing
    )
    {
        (Player.MONEY.CASH, Player.MONEY.GOLD) = (held, held);
        var item = Priced(TYPE_IAP.GOLD, "G9", sell, cost);

        // A cost of 10.9 counts as 10, so holding 10 is enough and holding 9 leaves 1 missing. No
        // gold against 1500 leaves all 1500 missing.
        Assert.Equal(notice is null, item.CheckRemainMoney());
        Assert.False(U_Popup.isActive());
        if (notice is not null)
            Assert.True(Shows(Localization.Format(notice, missing)));
    }

    [Fact]
    public void The_shops_shortfall_popup_names_the_plain_amount_and_its_button_opens_nothing()
    {
        Player.MONEY.CASH = 100;
        // Holding exactly the amount is enough, so the call returns false and opens nothing.
        Assert.False(U_Shop.instance.is_PopupCash(100));
        Assert.False(U_Popup.isActive());

        Assert.True(U_Shop.instance.is_PopupCash(1600));
        // 1600 - 100 = 1500 is missing. This popup writes the number without a separator, unlike
        // the price on a tile.
        Assert.True(Shows(Localization.Format("CHARGE_10", 1500)));
        Assert.False(Shows("1,500"));
        Click("U_Popup/btn_ok");
        // Leaves time for a shop that opens with a delay, so the check below would catch it.
        Play(0.2f);
        Assert.False(U_Shop.isActive());
    }

    [Fact]
    public void A_refused_purchase_keeps_the_input_blocked_for_its_three_seconds()
    {
        Player.MONEY.GOLD = 1000;
        var item = Priced(TYPE_IAP.GOLD, "G9", TYPE_MONEY.GOLD, 100);
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        item.OnBuyItem();
        AwaitReplies();
        // The first look comes half a second after the refusal and the second at 0.5 + 2.6 = 3.1
        // seconds, just past the three. The block must hold at the first and be gone at the
        // second.
        Play(0.5f);
        Assert.True(UiRoot.Current!.IsInputBlocked);
        Play(2.6f);
        Assert.False(UiRoot.Current!.IsInputBlocked);
    }

    [Fact]
    public void A_video_product_plays_its_video_first_and_checks_its_pause_when_the_video_ends()
    {
        var item = Priced(TYPE_IAP.GRENADE, "K110", TYPE_MONEY.ADS, 0);
        item.product.IS_FREE = true;
        // Puts the end of the product's pause 600 seconds ahead, so the pause is running when the
        // button is pressed.
        Prefs.SetString(U_Shop_Item.AdsKey(item.product), $"{TimeManager.instance.getUnixTime() + 600}");

        item.btn();
        Assert.True(U_Video.isActive());
        // The press does not look at the pause: the video starts and no error shows yet.
        Assert.False(Shows(Localization.Get("AD_VIDEO_GRENADE_TIME_ERROR")));

        // Counted before the video's end is reported, so the last check proves that the pause
        // stopped the purchase before it was sent.
        var asked = Server.Requests.Length;
        item.deleFinishAdsWatch();
        AwaitReplies();
        Assert.True(Shows(Localization.Get("AD_VIDEO_GRENADE_TIME_ERROR")));
        Assert.Equal(asked, Server.Requests.Length);
    }

    [Fact]
    public void The_gem_tab_shows_no_word_on_gems()
    {
        // Replaces the whole product list, so that the gem tab has exactly one product to show.
        Store.ListProduct =
        [
            new T_STORE
            {
                TYPE = TYPE_IAP.GOLD,
                CODE = "G9",
                SELL = TYPE_MONEY.CASH,
                COST = 40,
                SHOP_TAB = SHOP_TAB.SHOP_TAB_GEM,
                OPEN = TYPE_SHOP_SHOW.OPEN,
            },
        ];
        U_Shop.instance.View(SHOP_TAB.SHOP_TAB_GEM);
        AwaitReplies();
        Play(0.2f);
        // Counts active tiles only, so tiles that exist but are hidden do not disturb the result.
        Assert.Equal(1, U_Shop.instance.Entity.GetAllInChildren<U_Shop_Item>().Count(row => row.Entity.ActiveInTree));
        Assert.False(Shows(Localization.Get("SHOP_CASH_INFO_TITLE")));
    }
}
