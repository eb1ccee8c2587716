/*
 * Plays through the shop as a player would, by clicking buttons in a running client, and compares
 * the client's balances and messages with the outcome each product should have. Buy presses a
 * product and confirms it, Cost looks up its price in the store data, and Holdings takes weapons,
 * gold and gems together for comparison. The tests wait for a screen, text or balance before going
 * on, since a purchase is answered some time after the click.
 */
using Zarn.Journeys.Screens;

namespace Zarn.Journeys.Shop;

public class ShopJourneys
{
    /// <summary>
    /// Looked up on each access, so a condition handed to Until sees the current state and not an
    /// object kept from before.
    /// </summary>
    private static M_PLAYER Player => DataManager.instance.player;

    [Fact]
    public void Boxes_goods_and_packs_cost_their_shown_price_and_stay_bought_after_a_relaunch()
    {
        using var journey = new Journey();
        var first = journey.Launch();
        var (weapons, gold, cash) = first.Ask(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_shop");
            game.Reach("buy_B100");
            game.Screenshot("shop_boxes");
            // These starting values stay the base for both box purchases, so the later sums
            // subtract both prices.
            var (startWeapons, startGold, startCash) = Holdings();

            Buy(game, "buy_B100");
            game.Until(U_Box_Result.isActive);
            game.Play(0.5f);
            game.Screenshot("box_opening");
            Assert.Contains(OpenedBox(), BoxLooks);
            game.Play(1.6f);
            game.Screenshot("box_single");
            game.Click("U_Box_Result/btn_ok");
            // A box pays at once; what it drew comes with the next fetch of the inventory.
            Assert.Equal((startWeapons, startGold - Cost("B100"), startCash), Holdings());

            // This box holds eleven rewards and is paid in gems, unlike the single one above,
            // which costs gold.
            Buy(game, "buy_M100");
            game.Until(U_Box_Result.isActive);
            Assert.Contains(OpenedBox(), BoxLooks);
            game.Play(2.3f);
            game.Screenshot("box_multi_middle");
            game.Click("U_Box_Result/btn_next");
            game.Click("U_Box_Result/btn_next");
            game.Click("U_Box_Result/btn_skip");
            game.Play(0.3f);
            game.Screenshot("box_multi_grid");
            game.Play(1.5f);
            game.Screenshot("box_multi_grid_full");
            game.Resize(800, 600);
            game.Screenshot("box_multi_grid_800");
            game.Resize(1280, 720);
            // Copied while the result screen is still up, because the sums below need the rewards
            // after it has been closed.
            var won = U_Box_Result.instance.Rewards.ToList();
            game.Click("U_Box_Result/btn_ok");
            Assert.Equal(11, won.Count);
            // The 1 is the weapon from the single box. Weapons are counted here because Holdings
            // does not show them yet; the total is checked only after the relaunch.
            var drawnWeapons = 1 + won.Count(reward => reward.TYPE == TYPE_REWARD.WEAPON);
            // Gold that was drawn is already in the balance while drawn weapons are not. If two
            // rewards were 500 gold each, gold would be the start less the price of B100 plus
            // 1000, with the weapon count unchanged.
            Assert.Equal(
                (
                    startWeapons,
                    startGold
                        - Cost("B100")
                        + won.Where(reward => reward.TYPE == TYPE_REWARD.GOLD).Sum(reward => reward.ITEM[0]),
                    startCash - Cost("M100")
                ),
                Holdings()
            );

            // A new base for the goods and the pack, so that the gold drawn from the box does not
            // enter their sums.
            var (_, beforeGold, beforeCash) = Holdings();
            game.Click("toggle_Tab4");
            Buy(game, "buy_K100");
            // The success message has to be dismissed before another tab can be used.
            game.Click("U_Popup/btn_confirm");
            Assert.False(string.IsNullOrEmpty(Player.INVEN.GRENADE));
            game.Click("toggle_Tab3");
            game.Screenshot("shop_goods");
            // A boost has no success message of its own: its price is taken, and that is all.
            Buy(game, "buy_S100");
            // Both products are paid in gold, so the wait ends only when the two prices together
            // have been taken.
            game.Until(() => Player.MONEY.GOLD == beforeGold - Cost("K100") - Cost("S100"));
            Assert.False(U_Popup.isActive());
            game.Click("toggle_Tab2");
            Buy(game, "buy_P100");
            game.Click("U_Popup/btn_confirm");
            game.Play(0.3f);
            game.Screenshot("shop_packs");
            Assert.True(game.Shows(Localization.Get("SHOP_PERIOD_BOUGHT")));
            // The daily supply gives either 3000 gold or 3 gems.
            var spent = (beforeGold - Cost("K100") - Cost("S100"), beforeCash - Cost("P100"));
            Assert.Contains(
                (Player.MONEY.GOLD, Player.MONEY.CASH),
                new[] { (spent.Item1 + 3000, spent.Item2), (spent.Item1, spent.Item2 + 3) }
            );
            // The balances are read after the daily supply has arrived, so the relaunch check
            // holds whichever of the two it gave. The drawn weapons are added by hand, as the
            // count the inventory should reach.
            return (startWeapons + drawnWeapons, Player.MONEY.GOLD, Player.MONEY.CASH);
        });

        first.Close();
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                // Signing in on a new client loads the stored state, so this is where the drawn
                // weapons are proved to have been kept.
                Assert.Equal((weapons, gold, cash), Holdings());
                game.Click("U_Lobby/btn_shop");
                game.Click("toggle_Tab2");
                game.Reach("buy_P100");
                Assert.True(game.Shows(Localization.Get("SHOP_PERIOD_BOUGHT")));
            });
    }

    [Fact]
    public void Free_limited_and_rename_products_keep_their_rules() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_shop");
            // The free box has no price to confirm, so it is clicked directly and not through Buy.
            game.Click("buy_B110");
            game.Until(U_Box_Result.isActive);
            game.Click("U_Box_Result/btn_ok");
            game.Play(1.5f);
            game.Screenshot("shop_free_waiting");
            // Leaving out the seconds lets the text match for a whole minute, from 00:59:59 down
            // to 00:59:00, so the time spent on the result screen does not matter.
            Assert.True(game.Shows("00:59:"));
            Assert.True(game.CanClick("buy_B110"));

            game.Click("toggle_Tab1");
            Buy(game, "buy_B120");
            game.Until(U_Box_Result.isActive);
            game.Click("U_Box_Result/btn_ok");
            // The limited box goes dead once it is bought, whereas the free one above stays
            // clickable while it waits.
            game.Until(() => !game.CanClick("buy_B120"));

            game.Click("toggle_Tab3");
            game.Click("buy_R100");
            game.Type("Badbitch");
            game.Click("U_Popup/btn_ok");
            game.Until(() => game.Shows(Localization.Get("SERVER_NAME_BANNED")));
            game.Screenshot("shop_rename_refused");
            game.Click("U_Popup/btn_confirm");
            // Read after the refused name, so the comparison below covers the accepted rename
            // alone, which must take no gems.
            var cash = Player.MONEY.CASH;
            game.Click("buy_R100");
            game.Type("Shopper");
            game.Click("U_Popup/btn_ok");
            game.Click("U_Popup/btn_confirm");
            Assert.Equal(cash, Player.MONEY.CASH);
            game.Click("U_Top/exit");
            // The name is checked in the lobby, which shows that the change reaches screens
            // outside the shop.
            game.Reach("U_Lobby/btn_start");
            Assert.True(game.Shows("Shopper"));
        });

    [Fact]
    public void A_growth_package_shows_no_success_and_its_experience_moves_the_rank_at_once() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // Taken before the purchase, as both the expected total and the old rank are worked
            // out from it.
            var exp = Player.RECORD.EXP;
            game.Click("U_Lobby/btn_shop");
            game.Click("toggle_Tab2");
            Buy(game, "buy_G100");
            game.Until(() => Player.RECORD.EXP == exp + 3000);
            Assert.False(U_Popup.isActive());
            game.Click("U_Top/exit");
            game.Reach("U_Lobby/btn_start");
            var rank = TableManager.instance.GetScore(exp + 3000).GetName();
            // Makes sure that 3000 experience is enough to cross a rank. Without it the last check
            // could pass on a lobby that still showed the old rank.
            Assert.NotEqual(TableManager.instance.GetScore(exp).GetName(), rank);
            Assert.True(game.Shows(rank), $"The lobby does not show the rank {rank}.");
        });

    [Fact]
    public void A_purchase_the_server_refuses_is_closed_once_the_three_seconds_of_the_purchase_are_over() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_shop");
            // The first purchase goes through and uses up gems, so that the second is one the
            // server has to refuse.
            Buy(game, "buy_M100");
            game.Until(U_Box_Result.isActive);
            game.Click("U_Box_Result/btn_skip");
            game.Click("U_Box_Result/btn_ok");
            // The client believes it can pay again; the server knows better.
            Player.MONEY.CASH = 1000;
            // Only the client's copy of the balance was raised, so its own check lets the request
            // go out and the refusal comes from the server.
            Buy(game, "buy_M100");
            game.Until(() => game.Shows(Localization.Get("MSG_TITLE_PURCHASE_FAIL")));
            game.Screenshot("shop_refused");
            Assert.True(GameUIManager.instance.UIRoot.IsInputBlocked);
            // The refusal shows while input is still blocked. Four seconds leave a margin over the
            // three that the block lasts.
            game.Until(() => !GameUIManager.instance.UIRoot.IsInputBlocked, limit: 4);
            // The short limit proves that the popup can be closed as soon as the block has gone.
            game.Click("U_Popup/btn_confirm", limit: 1);
            Assert.False(U_Popup.isActive());
        });

    [Fact]
    public void Too_little_money_is_a_notice_of_what_is_missing_and_charges_nothing() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_shop");
            // What is missing is written as a plain number: a pack of 6000 gold with 5000 held lacks 1000.
            game.Click("toggle_Tab2");
            var missing = Cost("G110") - Player.MONEY.GOLD;
            Buy(game, "buy_G110");
            game.Until(() => game.Shows(Localization.Format("GOLD_NOT_ENOUGH", missing)));
            Assert.False(U_Popup.isActive());
            game.Click("toggle_Tab0");
            // Spends the gems on a purchase that succeeds, so that the same box is out of reach
            // the second time.
            Buy(game, "buy_M100");
            game.Until(U_Box_Result.isActive);
            game.Click("U_Box_Result/btn_skip");
            game.Click("U_Box_Result/btn_ok");
            // Taken between the two purchases, so that any charge for the refused one would show
            // up as a difference.
            var held = Holdings();

            Buy(game, "buy_M100");
            game.Until(() => game.Shows(Localization.Format("CASH_NOT_ENOUGH", Cost("M100") - Player.MONEY.CASH)));
            game.Screenshot("shop_shortfall");
            Assert.False(U_Popup.isActive());
            // A shortfall leaves the player on the box tab and does not lead to the tab that sells
            // gems.
            Assert.Equal(SHOP_TAB.SHOP_TAB_BOX, U_Shop.instance.start_tab);
            Assert.Equal(held, Holdings());

            // The top bar's balances lead to the tab that sells more of each.
            game.Click("U_Top/exit");
            foreach (var (balance, tab) in new[] { ("gold", SHOP_TAB.SHOP_TAB_GOLD), ("cash", SHOP_TAB.SHOP_TAB_GEM) })
            {
                game.Click($"U_Top/{balance}/btn_more");
                game.Until(() => U_Shop.isActive() && U_Shop.instance.start_tab == tab);
                // Back to the lobby, so that the next balance is tried from the same place and
                // with the shop closed.
                game.Click("U_Top/exit");
            }
            game.Click("U_Top/cash/btn_more");
            game.Reach("buy_H100");
            game.Screenshot("shop_gems");
            Assert.False(game.Shows(Localization.Get("SHOP_CASH_INFO_TITLE")));
        });

    [Fact]
    public void A_video_product_pays_only_for_a_video_watched_to_the_end() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_shop");
            game.Click("toggle_Tab6");
            var cash = Player.MONEY.CASH;
            game.Click("buy_H110");
            game.Reach("btn_close_video");
            game.Screenshot("shop_video");
            game.Click("btn_close_video");
            // Gives a payment that should not come a second to arrive before the balance is
            // compared.
            game.Play(1);
            Assert.Equal(cash, Player.MONEY.CASH);
            Assert.True(game.CanClick("buy_H110"));

            game.Click("buy_H110");
            // This time the video is left to run out, which needs a longer limit than a click
            // does.
            game.Until(U_Box_Result.isActive, limit: 10);
            game.Click("U_Box_Result/btn_ok", limit: 10);
            Assert.True(Player.MONEY.CASH > cash);
            // Only one of the five takes is used up: the video that was closed early did not
            // count.
            Assert.True(game.Shows("4 of 5"));
            // While the next free take waits, the button stays live and a press plays no video.
            game.Click("buy_H110");
            game.Play(0.5f);
            Assert.False(U_Video.isActive());
        });

    [Fact]
    public void A_coupon_is_redeemed_once_and_a_made_up_one_is_refused() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            var gold = Player.MONEY.GOLD;
            Redeem(game, "ZARNWELCOM");
            game.Until(() => game.Shows(Localization.Get("GIFT_TEXT_01")));
            game.Click("U_Popup/btn_confirm");
            // The reward may arrive after its message, so the balance is waited for and not read
            // at once.
            game.Until(() => Player.MONEY.GOLD == gold + 2000);

            foreach (
                var (code, refusal) in new[]
                {
                    ("ZARNWELCOM", "SERVER_COUPON_USED"),
                    ("MADEUPCODE", "SERVER_NO_SUCH_COUPON"),
                }
            )
            {
                Redeem(game, code);
                game.Until(() => game.Shows(Localization.Get(refusal)));
                game.Click("U_Popup/btn_confirm");
                // A refusal leaves the coupon popup open behind its message, so there is a second
                // one to close, unlike after a success.
                game.Click("U_Popup/btn_cancel");
            }
            // The gold is still only one reward above the start, so neither refused code paid
            // anything.
            Assert.Equal(gold + 2000, Player.MONEY.GOLD);
        });

    private static void Redeem(Game game, string code)
    {
        // The dimmed backdrop of the popup just dismissed stands a frame or two longer over the options.
        if (!U_Option.isActive())
            game.OpenOptions();
        game.Click("btn_coupon");
        // The field opens with its message in it, which a player deletes first.
        game.Hold(Key.Control);
        game.Press(Key.Backspace);
        // Let go before typing, or the letters of the code would arrive with Control held down.
        game.Release(Key.Control);
        game.Type(code);
        game.Press(Key.Enter);
    }

    /// <summary>Presses a product's button and confirms the price.</summary>
    private static void Buy(Game game, string button)
    {
        // The product's tab must already be open. Nothing here waits for the purchase to finish,
        // so the caller has to wait for the result it expects.
        game.Click(button);
        game.Click("U_Popup/btn_ok");
    }

    /// <summary>The looks of a box that opens, by the kind of box its reward names, whatever the shelf shows.</summary>
    private static readonly string[] BoxLooks = ["box_crate", "icon_weaponbox_normal", "icon_weaponbox_special"];

    /// <summary>The picture of the box that is opening.</summary>
    private static string OpenedBox() =>
        U_Box_Result.instance.Entity.FindDeep("box_picture")!.Get<Sprite>()!.SpriteName;

    /// <summary>
    /// Taken from the client's own store data, so expectations follow a change of price. A code
    /// that is not in the store fails here with a null reference.
    /// </summary>
    private static int Cost(string code) => (int)DataManager.instance.GetStoreByCode(code)!.COST;

    /// <summary>
    /// Reads what the client holds, not what the server has stored, so weapons from a box are
    /// missing until the inventory is fetched again.
    /// </summary>
    private static (int Weapons, int Gold, int Cash) Holdings() =>
        (Player.INVEN.GetCountAllWeapon(), Player.MONEY.GOLD, Player.MONEY.CASH);
}
