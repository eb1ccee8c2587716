/*
 * Checks what a player sees on gaining a level: the rank-up popup, the packages that levels name
 * and the screen that offers them. CB_RANKUP and View open the popup for a score row,
 * RankUpPackages works out package codes, levels and reward cards, and the package screen draws on
 * the products in DataManager's ListProduct. The tests therefore fill or clear ListProduct before
 * they open that screen.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class RankUpTests : GameWorld
{
    private static T_SCORE Level(int level) => TableManager.instance.scores.Find(row => row.LEVEL == level)!;

    [Theory]
    [InlineData(200, 160, false)]
    [InlineData(450, 140, true)]
    public void A_match_opens_the_popup_only_when_it_raised_the_level_and_spends_the_recorded_experience(
        int exp,
        int before,
        bool opens
    )
    {
        U_Game_Result.PRE_EXP = before;
        U_Event_RankUp.instance.CB_RANKUP(exp, before);
        // The recorded experience goes back to -1 in both cases, also when no popup opens.
        Assert.Equal(-1, U_Game_Result.PRE_EXP);
        Assert.Equal(opens, U_Event_RankUp.isActive());
        if (opens)
            Assert.Equal(3, U_Event_RankUp.instance.m_dataScore!.LEVEL);
    }

    [Fact]
    public void The_packages_are_those_the_levels_name_each_once_in_table_order()
    {
        var levels = TableManager.instance.scores;
        // Six levels name G100, yet Collect lists it once, ahead of G110, whose levels come later.
        Assert.Equal(["G100", "G110"], RankUpPackages.Collect(levels));
        Assert.Equal([5, 10, 15, 20, 25, 30], RankUpPackages.LevelsOf(levels, "G100").Select(row => row.LEVEL));
        Assert.All(RankUpPackages.LevelsOf(levels, "G110"), row => Assert.True(row.LEVEL > 30));
    }

    [Theory]
    [InlineData(TYPE_REWARD.GOLD, 700, 0, "icon_common_gold_01", 700)]
    [InlineData(TYPE_REWARD.MBOX, 3000, 2, "icon_weaponbox_special", 2)]
    [InlineData(TYPE_REWARD.RBOX, 2000, 1, "icon_weaponbox_normal", 1)]
    [InlineData(TYPE_REWARD.RBOX, 7, 4, "icon_common_box_01", 4)]
    public void A_reward_card_shows_the_icon_and_count_of_its_type(
        TYPE_REWARD type,
        int value1,
        int value2,
        string icon,
        int count
    )
    {
        // Gold takes its count from value1. Boxes take it from value2 and pick their icon by
        // value1: 3000 gives the special box, 2000 the normal one, and 7 ends at the common one.
        var card = RankUpPackages.Card(type, value1, value2)!.Value;
        Assert.Equal((icon, count), (card.Icon, card.Count));
        Assert.Null(RankUpPackages.Card(TYPE_REWARD.EXP, 1, 1));
    }

    [Fact]
    public void The_reward_icons_of_the_package_levels_take_their_sprites_pixel_size()
    {
        DataManager.instance.ListProduct.Add(new T_STORE { CODE = "G100" });
        U_Event_RankUpReward.instance.View(true, null);
        Play(0.2f);

        var icons = U_Event_RankUpReward
            .instance.Entity.GetAllInChildren<EventRankupItem>()
            .Select(row => row.Entity.FindDeep("spt_RewardIcon")!.Get<Sprite>()!)
            .ToList();
        // Assert.All passes on an empty list, so the icons must first be shown to exist.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Equal(icon.Frame!.Size, icon.Size));
    }

    /// <summary>A package screen drawn without any tab to select keeps the product chosen before.</summary>
    [Fact]
    public void A_draw_without_tabs_keeps_the_product_chosen_before()
    {
        var product = new T_STORE { CODE = "G100" };
        DataManager.instance.ListProduct.Add(product);
        U_Event_RankUpReward.instance.View(true, Level(5));
        Assert.Same(product, U_Event_RankUpReward.instance.m_tStoreSelect);

        DataManager.instance.ListProduct.Clear();
        // With the list empty there is no tab to pick, and Init must leave the selected product as
        // View set it.
        U_Event_RankUpReward.instance.Init(Level(5));

        Assert.Same(product, U_Event_RankUpReward.instance.m_tStoreSelect);
    }

    [Fact]
    public void The_package_screen_opens_on_the_catalogue_it_has_and_asks_the_server_for_nothing()
    {
        DataManager.instance.ListProduct.Clear();
        var asked = Server.Requests.Length;

        U_Event_RankUpReward.instance.View(true, Level(5));

        Assert.True(U_Event_RankUpReward.isActive());
        Assert.False(HttpManager.instance.IsBusy);
        // Gives a late request time to arrive; without it the count could be compared too early.
        AwaitReplies();
        Assert.Equal(asked, Server.Requests.Length);
    }

    [Fact]
    public void A_level_without_premium_value_hides_its_premium_card()
    {
        U_Event_RankUp.instance.View(Level(4));
        // Inactive cards are included because the premium card, second in the list, is hidden at
        // level 4.
        var cards = U_Event_RankUp.instance.Entity.GetAllInChildren<EventRankUpReward>(includeInactive: true).ToList();
        Assert.Equal((true, false), (cards[0].Entity.ActiveSelf, cards[1].Entity.ActiveSelf));
        U_Event_RankUp.instance.View(Level(5));
        Assert.True(cards[1].Entity.ActiveSelf);
    }

    [Fact]
    public void Of_the_cards_badges_only_the_premium_cards_buy_badge_shows_and_only_while_its_package_is_not_bought()
    {
        U_Event_RankUp.instance.View(Level(5));
        var cards = U_Event_RankUp.instance.Entity.GetAllInChildren<EventRankUpReward>(includeInactive: true).ToList();
        string[] badges = ["RANKUP_FREE", "RANKUP_PREMIUM", "RANKUP_BUY"];
        Assert.Empty(Badges(cards[0]));
        Assert.Equal(["RANKUP_BUY"], Badges(cards[1]));

        // A purchase record with the package's code and a count of 1 makes the package count as
        // bought.
        Player.PURCHASE_LIMIT_PRODUCT_INFO = [new() { PID = "G100", COUNT = 1 }];
        U_Event_RankUp.instance.View(null);
        U_Event_RankUp.instance.View(Level(5));
        Assert.Empty(Badges(cards[0]));
        Assert.Empty(Badges(cards[1]));

        // A badge counts when a label with its localized text is active along with its parents; a
        // hidden label is left out.
        string[] Badges(EventRankUpReward card) =>
            [
                .. badges.Where(key =>
                    card.Entity.GetAllInChildren<Label>()
                        .Any(label => label.Entity.ActiveInTree && label.Text == Localization.Get(key))
                ),
            ];
    }
}
