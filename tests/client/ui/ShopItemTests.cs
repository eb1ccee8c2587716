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

    private static string Picture(U_Shop_Item item) =>
        item.Entity.GetAllInChildren<Sprite>().First(sprite => sprite.Entity.Parent?.Name == "picture").SpriteName;

    [Fact]
    public void A_soldier_on_offer_shows_its_own_portrait_and_one_the_player_has_is_owned_and_takes_no_press()
    {
        var (owned, other) = (Offer(Soldier), Offer(Juniper));

        Assert.Equal(("char_rook_red", "char_juniper_red"), (Picture(owned), Picture(other)));
        Assert.Contains(Localization.Get("STORE_OWNED"), Texts(owned));
        Assert.DoesNotContain("300", Texts(owned));
        Assert.False(owned.Entity.GetAllInChildren<Button>().Single().Interactable);
        Assert.True(other.Entity.GetAllInChildren<Button>().Single().Interactable);
        Assert.DoesNotContain(Localization.Get("STORE_OWNED"), Texts(other));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_product_at_its_limit_keeps_its_price_and_answers_a_press_with_the_limit_notice(int bought)
    {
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
        var limit = Localization.Format("STORE_PURCHASE_LIMIT", 3 - bought, 3);
        var isLeft = bought < 3;
        Assert.Equal((true, isLeft), (Texts(item).Contains("40"), Texts(item).Contains(limit)));

        item.Entity.GetAllInChildren<Button>().Single().Click();
        Assert.Equal(!isLeft, Shows(Localization.Get("STORE_NOTIFY_001")));
        Assert.Equal(isLeft, U_Popup.isActive());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_free_take_is_followed_by_a_notice_when_the_product_is_free_again_if_the_player_wants_notices(
        bool wantsNotices,
        bool turnsThemOff
    )
    {
        new Entity("game").Add<GameManager>().Enabled = false;
        Store.option.PUSH = wantsNotices;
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
        Player.AddShopFreeInfo(new T_FREE_INFO { CODE = video.CODE, TimeDate = TimeManager.instance.CurDateTime() });
        var item = UiRoot.Current!.Inside().Piece<U_Shop_Item>();
        item.SetShopItem(video);

        item.CallbackBuyItem(null, null, video, "");
        var notice = Localization.Format("PUSH_FREE_AGAIN", video.NAME);
        Wall.Advance(9 * 60);
        Play(0.1f);
        Assert.False(Shows(notice));
        if (turnsThemOff)
        {
            U_Option.instance.View(true, U_Option.TapType.General);
            Click("notice_off");
            U_Option.instance.btn_Exit();
        }
        Wall.Advance(61);
        Play(0.1f);
        Assert.Equal(wantsNotices && !turnsThemOff, Shows(notice));
    }
}
