/*
 * Tests the armory and the soldier screens against a scripted web server. Price, sorting and
 * figure calculations are called directly; screen tests open a view, send it clicks or slot events
 * and check its state, its texts and the requests sent. Replies queued with Succeed or Refuse are
 * used up in order, so they are queued before the request goes out, and the standing answer serves
 * the rest. Opening the armory reloads it over several frames, so tests wait before reading its
 * list. Player, Store and the tables are shared state that tests overwrite to fix prices and
 * holdings.
 */
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class ArmoryRuleTests : LobbyWorld
{
    /// <summary>
    /// Builds a weapon without the server. The upgrade is the experience gathered, such as 2400,
    /// and not the number of a step; the uid matters only where a test tells weapons apart.
    /// </summary>
    private static M_WEAPON Owned(int design, int upgrade, long uid = 0)
    {
        var weapon = new M_WEAPON
        {
            ID = design,
            UPGRADE = upgrade,
            UID = uid,
        };
        // A weapon made by hand has no table row yet, so the row of its design is attached here.
        weapon.SetDATA(TableManager.instance.GetWeaponData(design));
        return weapon;
    }

    /// <summary>
    /// The experience selects the step, and the step's price gives the gold, so the result rises in
    /// steps: 10 at no experience, 32 at 2400 and 72 at 14100.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2400, 32)]
    [InlineData(14100, 72)]
    public void A_sale_brings_a_tenth_of_the_step_price_rounded_down(int upgrade, int gold) =>
        Assert.Equal(gold, U_Inventory.SellEstimate([Owned(Rifle, upgrade)]));

    [Fact]
    public void Selling_a_weapon_of_class_three_or_higher_adds_a_warning()
    {
        var warning = Localization.Get("LOCALIZE_9");
        // 1900 still lies below class three and 2100 within it. One such weapon among several is
        // enough to bring the warning.
        Assert.DoesNotContain(warning, U_Inventory.SellQuestion([Owned(Rifle, 0), Owned(Rifle, 1900)]));
        Assert.Contains(warning, U_Inventory.SellQuestion([Owned(Rifle, 0), Owned(Rifle, 2100)]));
    }

    [Fact]
    public void A_sale_reads_its_gold_as_a_number_and_a_stale_break_up_closes_the_armory_before_reloading()
    {
        var inventory = Replies.Held(
            (1, 2, 3, 62001),
            [62001],
            (80011, 1, 0),
            (83011, 2, 0),
            (85011, 3, 0),
            (80021, 4, 0)
        );
        // Serves the requests for which no single reply is queued, here those of the opening and
        // its reload.
        Server.StandingAnswer = ScriptedServer.Answered(new InventoryHeld(inventory));
        var armory = U_Inventory.instance;
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        AwaitArmory();

        Click("btn_Sell");
        // In selling mode the slot event marks a weapon for sale; index 0 is its place in the list
        // shown at that moment.
        armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { 0, TYPE_SLOT.PRIMARY });
        Click("btn_SellConfirm");
        // The reply is queued before the question is confirmed, because the confirmation is what
        // sends the sale. The gold earned arrives as the list [150], and the popup has to show it
        // as the number 150.
        Server.Succeed(new WeaponsTraded<ArmoryReward>(Replies.Purse(650), inventory, new(0, [150])));
        Click("U_Popup/btn_ok");
        AwaitReplies();
        Assert.True(Shows(Localization.Format("GET", "150")), string.Join(" | ", Texts(U_Popup.instance)));
        Click("U_Popup/btn_confirm");

        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI, 11001);
        Click("btn_Breakup");
        AwaitReplies();
        // Counted once the refusal has been handled; the same count half a second later shows that
        // the closed armory did not reload.
        var asked = Server.Requests.Length;
        Play(0.5f);
        Assert.False(armory.Entity.ActiveSelf);
        Assert.True(Shows("Refused"));
        Assert.Equal(asked, Server.Requests.Length);
    }

    /// <summary>Three equipped weapons, a grenade and fourteen spare rifles at the top step, 72 gold each.</summary>
    private static Holdings TopInventory() =>
        Replies.Held(
            (1, 2, 3, 62001),
            [62001],
            [
                (80011, 1, 0),
                (83011, 2, 0),
                (85011, 3, 0),
                (4000, 9, 0),
                .. Enumerable.Range(10, 14).Select(uid => (80011, (long)uid, 14100)),
            ]
        );

    /// <summary>
    /// Opens the armory on the primary tab and returns once its list is built, so that callers can
    /// click and look up indices straight away.
    /// </summary>
    private U_Inventory OpenArmory()
    {
        // The power-up's reply, which holds the inventory's too.
        Server.StandingAnswer = ScriptedServer.Answered(new WeaponPowered(Replies.Purse(5000), TopInventory()));
        var armory = U_Inventory.instance;
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        AwaitArmory();
        return armory;
    }

    /// <summary>The web requests that the client has signed so far, each of which uses up one value of the counter.</summary>
    private static long Signed => Store.configData.TIME;

    [Fact]
    public void Opening_puts_the_list_away_a_frame_later_and_asks_for_the_inventory_a_frame_after_that_then_for_the_money()
    {
        Server.StandingAnswer = ScriptedServer.Answered(new WeaponPowered(Replies.Purse(5000), TopInventory()));
        var armory = U_Inventory.instance;
        var list = armory.Entity.FindDeep("SCREEN")!;
        var before = Server.Requests.Length;
        // Signing happens as a request is made, before the server has received it, so this counter
        // can be compared frame by frame where the server's list would lag behind.
        var signed = Signed;

        // Only the offerwall's placement goes out as the armory opens.
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        Assert.Equal(signed + 1, Signed);
        Assert.True(list.ActiveSelf);

        // One step is one frame. The first puts the list away and marks the reload without signing
        // a request; the second signs the one for the inventory.
        World.Step(0.02f);
        Assert.False(list.ActiveSelf);
        Assert.True(armory.IsReloading);
        Assert.Equal(signed + 1, Signed);

        World.Step(0.02f);
        Assert.Equal(signed + 2, Signed);

        // Three equipped weapons, the grenade and fourteen spares make 18, which shows that the
        // reply has reached the player's inventory.
        StepUntil(() => Player.INVEN.WEAPON_LIST.Length == 18);
        StepUntil(() => !armory.IsReloading);
        Assert.True(list.ActiveSelf);
        Assert.False(U_LoadingBar.isActive());
        // The offerwall's request is filtered out, as only the order of inventory and money is
        // compared.
        var asked = Server.Requests[before..].Where(request => Asks(request, "inventory") || Asks(request, "money"));
        Assert.Equal(
            ["inventory", "money"],
            asked.Select(request => Asks(request, "inventory") ? "inventory" : "money")
        );
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_reload_stops_it_and_a_reload_asked_for_while_hidden_runs_once_on_the_next_opening()
    {
        Server.StandingAnswer = ScriptedServer.Answered(new WeaponPowered(Replies.Purse(5000), TopInventory()));
        var armory = U_Inventory.instance;
        int Asked(string code) => Server.Requests.Count(request => Asks(request, code));

        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        // After one frame the reload is marked but the inventory not yet asked for, so leaving now
        // has to stop it before the request.
        World.Step(0.02f);
        armory.btn_Exit();
        AwaitReplies();
        Play(0.1f);
        Assert.False(U_Inventory.isActive());
        Assert.False(armory.IsReloading);
        Assert.False(U_LoadingBar.isActive());
        // Waiting for replies and playing on gave a reload that had survived the exit time to send
        // its request; none came.
        Assert.Equal(0, Asked("inventory"));

        // While the armory is hidden the call only sets IsTryReLoad, and no request goes out.
        armory.Reload();
        Assert.True(armory.IsTryReLoad);
        AwaitReplies();
        Assert.Equal(0, Asked("inventory"));

        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        // View takes the mark back at once, so the reload asked for cannot run a second time
        // later.
        Assert.False(armory.IsTryReLoad);
        AwaitArmory();
        Play(0.1f);
        // One request of each kind: the reload asked for while hidden and the one of the opening
        // itself come to a single run.
        Assert.Equal((1, 1), (Asked("inventory"), Asked("money")));
        Assert.NotEmpty(armory.ListedWeapons);
    }

    /// <summary>
    /// The equipped rifle (1) or a spare one (10), as the primary tab or the tab of all weapons opens on it, and as a tap
    /// on its tile shows it, which compares it with the weapon equipped in its own slot.
    /// </summary>
    [Theory]
    [InlineData("tab_WeaponPrimary", 1, true, true, false, true)]
    [InlineData("tab_WeaponPrimary", 10, true, true, true, false)]
    [InlineData("tab_WeaponAll", 1, false, false, false, false)]
    [InlineData("tab_WeaponAll", 1, true, true, false, true)]
    [InlineData("tab_WeaponAll", 10, true, true, true, false)]
    public void The_detail_compares_with_the_equipped_weapon_and_the_tab_of_all_weapons_opens_without_it(
        string tab,
        long uid,
        bool isTapped,
        bool showsDetail,
        bool showsComparison,
        bool showsEquippedTag
    )
    {
        var armory = OpenArmory();
        Click(tab);
        // The index is looked up after the tab is opened, because a weapon's place depends on the
        // list that tab shows.
        var index = armory.ListedWeapons.ToList().FindIndex(weapon => weapon.UID == uid);
        // A tap goes through the slot event and brings up the detail; setting the index changes
        // the selection alone, so the tab's own rule decides what is shown.
        if (isTapped)
            armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { index, TYPE_SLOT.PRIMARY });
        else
        {
            // The tab of all weapons, built again, keeps the selection.
            armory.CurSelectIndex = index;
            Click(tab);
        }

        Assert.Equal(uid, armory.CurSelectWeapon!.UID);
        // For the equipped rifle on the tab of all weapons the selection is the same in both
        // cases, but the detail and the tag appear only after the tap. The spare rifle is compared
        // and not tagged.
        Assert.Equal(showsDetail, armory.Entity.FindDeep("detailItemInfo")!.ActiveSelf);
        Assert.Equal(showsComparison, armory.Entity.FindDeep("compareObj")!.ActiveSelf);
        Assert.Equal(showsEquippedTag, armory.Entity.FindDeep("imgTagDefault")!.ActiveSelf);
    }

    [Fact]
    public void A_weapon_of_a_slot_with_nothing_equipped_shows_no_detail_and_is_not_tagged_as_equipped()
    {
        // A knife is owned, but none is equipped.
        Server.StandingAnswer = ScriptedServer.Answered(
            new WeaponPowered(
                Replies.Purse(5000),
                Replies.Held((1, 2, 0, 62001), [62001], (80011, 1, 0), (83011, 2, 0), (85011, 3, 0), (80021, 4, 0))
            )
        );
        var armory = U_Inventory.instance;
        armory.View(TYPE_SLOT.KNIFE, false, TYPE_INVENTORY_FUNTION.BASIC);
        AwaitArmory();

        // The knife is selected although its detail stays hidden, so a selection alone does not
        // mean that the detail is visible.
        Assert.Equal(3, armory.CurSelectWeapon!.UID);
        Assert.False(armory.Entity.FindDeep("detailItemInfo")!.ActiveSelf);
        Assert.False(armory.Entity.FindDeep("compareObj")!.ActiveSelf);
        Assert.False(armory.Entity.FindDeep("imgTagDefault")!.ActiveSelf);
    }

    [Fact]
    public void An_empty_tab_leaves_the_detail_as_it_was_and_picks_nothing()
    {
        // No knife is owned.
        Server.StandingAnswer = ScriptedServer.Answered(
            new WeaponPowered(
                Replies.Purse(5000),
                Replies.Held((1, 2, 0, 62001), [62001], (80011, 1, 0), (83011, 2, 0), (80021, 4, 0))
            )
        );
        var armory = U_Inventory.instance;
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        AwaitArmory();
        var detail = armory.Entity.FindDeep("detailItemInfo")!;
        Assert.True(detail.ActiveSelf);
        // Read before the tab changes, to prove afterwards that the detail still names the rifle
        // selected earlier.
        var name = armory.CurSelectWeapon!.GetDATA()!.DISPLAY_NAME;

        Click("tab_WeaponKnife");
        Assert.Empty(armory.ListedWeapons);
        // With nothing listed there is no index to pick, and the picks have to stay empty too.
        Assert.Empty(armory.PickedWeapons);
        Assert.True(detail.ActiveSelf);
        Assert.Contains(name, Texts(armory));
        Assert.Contains(
            Localization.Format("INVENTORY_INFO_001", 3, 0, Store.configData.INVENTORY_MAXSIZE),
            Texts(armory)
        );
    }

    [Theory]
    [InlineData("inventory")]
    [InlineData("money")]
    public void A_refused_inventory_or_money_closes_the_armory_with_a_toast_and_builds_no_list(string refused)
    {
        var armory = U_Inventory.instance;
        Server.Succeed(); // the offerwall's placement, which has nothing to show
        // Replies are used up in the order of the requests: the placement, the inventory, the
        // money. For a refused money request the inventory therefore needs a success before the
        // refusal.
        if (refused == "money")
            Server.Succeed(new InventoryHeld(TopInventory()));
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        // Set for what is asked after the refusal, when the lobby is back.
        Server.StandingAnswer = ScriptedServer.Answered(new InventoryHeld(TopInventory()));
        armory.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);

        StepUntil(() => !U_Inventory.isActive());
        Assert.True(U_Lobby.isActive());
        Assert.True(Shows(Localization.Get("AD_VIDEO_ERROR")));
        Assert.False(armory.IsReloading);
        // The lobby asks for its own things as it comes back; once they are in, nothing holds the overlay up.
        AwaitReplies();
        Assert.False(U_LoadingBar.isActive());
        // This holds for refused money too, although the inventory itself had arrived by then.
        Assert.Empty(armory.ListedWeapons);
        var asked = Server.Requests.Count(request => Asks(request, "money"));
        // Money is asked for only after a successful inventory: no request when the inventory is
        // refused, one when the money is.
        Assert.Equal(refused == "money" ? 1 : 0, asked);
    }

    /// <summary>
    /// The code is matched with its quotation marks, so a longer word that merely contains it does
    /// not count.
    /// </summary>
    private static bool Asks(Received request, string code) => request.Envelope.Contains($"\"{code}\"");

    [Fact]
    public void The_armory_asks_for_its_offers_then_its_inventory_then_its_money_and_a_refused_inventory_asks_no_money()
    {
        // Every request is refused, the offers' as well as the inventory's.
        Server.StandingAnswer = ScriptedServer.Refusal(M_ERROR.TYPE_ERROR.NOTI);
        U_Inventory.instance.View(TYPE_SLOT.PRIMARY, true, TYPE_INVENTORY_FUNTION.BASIC);
        StepUntil(() => !U_Inventory.isActive());
        // Gives a request for money that is wrongly still to come the time to go out before its
        // absence is checked.
        Play(0.5f);

        Assert.Contains(Server.Requests, request => Asks(request, "inventory"));
        Assert.DoesNotContain(Server.Requests, request => Asks(request, "money"));

        // The second opening succeeds, and only the requests from here on are compared, so the
        // refused ones do not count.
        var before = Server.Requests.Length;
        OpenArmory();
        var asked = Server.Requests[before..].Where(request => Asks(request, "inventory") || Asks(request, "money"));
        // True stands for the inventory and false for the money: one request of each, in that
        // order.
        Assert.Equal([true, false], asked.Select(request => Asks(request, "inventory")));
        Assert.Contains(Server.Requests[before..], request => request.Envelope.Contains("EnterEquip"));
        // Once built, the armory holds the backdrop's motes under its own panel, and the wait is over.
        Assert.NotNull(U_Inventory.instance.Entity.FindDeep("bgEffect"));
        Assert.False(U_LoadingBar.instance.Entity.ActiveSelf);
    }

    [Fact]
    public void Selling_and_classing_up_put_the_weapons_model_away_and_a_break_up_asks_nothing()
    {
        // The class-up needs a step for the spare rifles' class, or there would be nothing to
        // enter that mode with.
        OneMixStepForGold();
        var armory = OpenArmory();
        static bool ShowsModel() => Object3DCameraManager.instance.InvenWeapon.ActiveInTree;
        Assert.True(ShowsModel());

        Click("btn_Sell");
        Assert.Equal(TYPE_INVENTORY_FUNTION.SELL, armory.Mode);
        Assert.False(ShowsModel());
        Click("btn_Cancle");
        Assert.True(ShowsModel());

        // A spare is taken because the step table holds only the top class, which the equipped
        // rifle at zero experience is not in.
        var spare = armory.ListedWeapons.ToList().FindIndex(weapon => weapon.UID >= 10);
        armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { spare, TYPE_SLOT.PRIMARY });
        Click("btn_UpgradeWeapon");
        Assert.Equal(TYPE_INVENTORY_FUNTION.UPGRADE, armory.Mode);
        Assert.False(ShowsModel());
        Click("btn_Cancle");

        // Counted before the click, so that exactly one break-up request, sent without a question
        // popup, can be shown.
        var asked = Server.Requests.Length;
        Click("btn_Breakup");
        AwaitReplies();
        Assert.False(U_Popup.isActive() && Shows(Localization.Get("INVENTORY_BREAK_UP")));
        Assert.Single(Server.Requests[asked..], request => Asks(request, "disjoin"));
    }

    [Fact]
    public void Selling_several_lists_the_equipped_grenade_and_never_the_equipped_guns()
    {
        OpenArmory();
        var several = U_Inventory_Sell.instance;
        several.View(true);

        // UID 9 is the grenade; 1 to 3 are the three guns named as equipped in the holdings.
        Assert.Contains(several.ListedWeapons, weapon => weapon.UID == 9);
        Assert.DoesNotContain(several.ListedWeapons, weapon => weapon.UID is 1 or 2 or 3);
        // The screen stands without the top bar, which comes back as it closes.
        Assert.False(U_Top.instance.Entity.ActiveSelf);
        several.btn_Exit();
        Assert.True(U_Top.instance.Entity.ActiveSelf);
    }

    /// <summary>Fourteen spares at 72 gold each, and a class-up of the top class at 1500.</summary>
    [Theory]
    [InlineData("several", "1008")]
    [InlineData("sell", "1008")]
    [InlineData("mix", "1500")]
    public void A_price_reads_as_the_plain_number(string where, string price)
    {
        OneMixStepForGold();
        var armory = OpenArmory();
        switch (where)
        {
            case "several":
                var several = U_Inventory_Sell.instance;
                several.View(true);
                // The spares are gathered before the first selection, and the grenade is left out
                // since its price would alter the sum of 14 × 72 = 1008.
                var spares = several.ListedWeapons.Where(weapon => weapon.UID >= 10).ToList();
                foreach (var spare in spares)
                    several.SelectItemSlot(
                        new object?[] { several.ListedWeapons.ToList().IndexOf(spare), TYPE_SLOT.NONE }
                    );
                Assert.Equal(14, several.PickedWeapons.Count);
                break;
            case "sell":
                Click("btn_Sell");
                // The equipped rifle is missing from the list while selling, so the indices 0 to
                // 13 are exactly the spares.
                Assert.Equal(14, armory.ListedWeapons.Count);
                for (var index = 0; index < 14; index++)
                    armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { index, TYPE_SLOT.PRIMARY });
                break;
            case "mix":
                var target = armory.ListedWeapons.ToList().FindIndex(weapon => weapon.UID >= 10);
                // The first event chooses the weapon to be raised; after the mode has changed, the
                // same event chooses the material that is used up for it.
                armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { target, TYPE_SLOT.PRIMARY });
                Click("btn_UpgradeWeapon");
                armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { 0, TYPE_SLOT.PRIMARY });
                Assert.NotNull(armory.MixMaterial);
                break;
        }
        Assert.True(Shows(price));
        // The N0 format groups thousands, so 1008 becomes 1,008 in English; that form must not be
        // on the screen.
        Assert.False(Shows($"{int.Parse(price):N0}"));
    }

    [Fact]
    public void A_power_up_paid_in_gold_goes_at_once_without_a_question()
    {
        var armory = OpenArmory();
        var target = armory.ListedWeapons.ToList().FindIndex(weapon => weapon.UID == 1);
        armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { target, TYPE_SLOT.PRIMARY });
        Click("btn_PowerUpWeapon");
        Assert.Equal(TYPE_INVENTORY_FUNTION.POWERUP, armory.Mode);
        // In the power-up mode the slot event picks a material, and the bill has to stand at gold
        // before the step is paid.
        armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { 0, TYPE_SLOT.PRIMARY });
        Assert.Single(armory.PickedWeapons);
        Assert.Equal(POWERUPBILL.GOLD, armory.Bill);

        Click("btn_PowerUp");
        AwaitReplies();

        // Both checks are needed: no question came up, and the request went out exactly once all
        // the same.
        Assert.False(U_Popup.isActive());
        Assert.Single(Server.Requests, request => request.Envelope.Contains("\"upgrade\""));
    }

    [Fact]
    public void The_split_button_says_that_splitting_is_not_offered()
    {
        OpenArmory();
        Click("btn_SplitWeapon");
        Assert.True(Shows(Localization.Get("BATTLEMODE_ERROR_MSG01")));
    }

    [Fact]
    public void A_soldier_that_costs_more_than_is_held_names_the_shortfall_as_a_power_up_does()
    {
        // No gold against a price of 3000, so the purchase has to stop at the shortfall popup.
        Player.MONEY.GOLD = 0;
        // The whole product list is replaced, which leaves one price that can apply to this
        // soldier.
        Store.ListProduct =
        [
            new T_STORE
            {
                CODE = "C100",
                TYPE = TYPE_IAP.CHARACTER,
                DATA = 62006,
                SELL = TYPE_MONEY.GOLD,
                COST = 3000,
            },
        ];
        U_CharacterInfo.instance.View(62006, null, isRed: true);
        Click("U_CharacterInfo/btn_equip");
        Play(0.1f);

        Assert.True(U_Popup.isActive());
        Assert.Contains(Localization.Get("INVENTORY_9"), Texts(U_Popup.instance));
    }

    [Fact]
    public void A_soldiers_step_names_its_popups_as_a_power_up_does_and_stands_aside_while_gems_are_asked_for()
    {
        const int juniper = 62006;
        var soldier = new M_CHARACTER { ID = juniper };
        Player.INVEN.CHARACTER_LIST = [soldier];
        // No gold but 100 gems: the first attempt fails for lack of gold, and after the switch to
        // gems the same button asks its question.
        Player.MONEY.GOLD = 0;
        Player.MONEY.CASH = 100;
        var screen = U_UpgradeCharacter.instance;
        screen.View(soldier);

        Click("U_UpgradeCharacter/btn_upgrade");
        Play(0.1f);
        Assert.Contains(Localization.Get("INVENTORY_9"), Texts(U_Popup.instance));
        Click("U_Popup/btn_cancel");

        Click("U_UpgradeCharacter/btn_cash");
        Click("U_UpgradeCharacter/btn_upgrade");
        Assert.False(screen.Entity.ActiveSelf);
        // Cancelling brings the screen back, and the chosen currency stays, so the next click asks
        // for gems again.
        Click("U_Popup/btn_cancel");
        Assert.True(screen.Entity.ActiveSelf);

        var asked = Server.Requests.Length;
        Click("U_UpgradeCharacter/btn_upgrade");
        Assert.False(screen.Entity.ActiveSelf);
        // Queued between the question and its confirmation, because the request is sent only on
        // OK.
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        Click("U_Popup/btn_ok");
        // The screen returns as soon as OK is clicked, before the refusal has been read.
        Assert.True(screen.Entity.ActiveSelf);
        AwaitReplies();
        Assert.Equal(asked + 1, Server.Requests.Length);
        Assert.Contains(Localization.Get("MSG_TITLE_UPGRADE_FAIL"), Texts(U_Popup.instance));
        Click("U_Popup/btn_confirm");

        // The purse falls from 100 gems to 98. The screen is still open with gems chosen, so the
        // click leads straight to the question.
        Server.Succeed(new CharacterRaised(new(juniper, 1), Replies.Purse(0, 98)));
        Click("U_UpgradeCharacter/btn_upgrade");
        Click("U_Popup/btn_ok");
        AwaitReplies();
        Assert.True(Shows(Localization.Get("MSG_TEXT_UPGRADE_SUCCESS")));
    }

    [Fact]
    public void The_squad_level_reads_as_a_level_and_a_soldier_not_on_sale_has_a_button_that_does_nothing()
    {
        // With no products the soldier is not on sale, and since the player does not own it
        // either, the button has nothing to do.
        Store.ListProduct = [];
        var team = TableManager.instance.teamManagedList.First(row => row.Member.Contains(62006));
        U_CharacterInfo.instance.View(62006, team, isRed: true);
        Play(0.1f);

        var level = Squads.TeamLevel(team);
        // The same level can be written with two texts; this screen has to use the general one and
        // not the squad's own.
        Assert.DoesNotContain(Localization.Format("TEAMMANAGE_TEAM_LEVEL", level), Texts(U_CharacterInfo.instance));
        Assert.Contains(Localization.Format("LEVEL", level), Texts(U_CharacterInfo.instance));
        var asked = Server.Requests.Length;
        Click("U_CharacterInfo/btn_equip");
        AwaitReplies();
        Assert.False(U_Popup.isActive());
        // Neither a popup nor a request may follow the click, so both are checked.
        Assert.Equal(asked, Server.Requests.Length);
    }

    [Fact]
    public void A_refused_equip_of_a_soldier_changes_nothing_and_says_nothing()
    {
        var soldier = new M_CHARACTER { ID = 62006 };
        soldier.SetDATA(TableManager.instance.GetCharacter(62006));
        // The soldier has to be owned, so that the button equips it instead of offering it for
        // sale.
        Player.INVEN.CHARACTER_LIST = [.. Player.INVEN.CHARACTER_LIST, soldier];
        U_CharacterInfo.instance.View(62006, null, isRed: true);
        Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        Click("U_CharacterInfo/btn_equip");
        AwaitReplies();
        Play(0.1f);
        Assert.False(U_Popup.isActive());
        // The equipped character changes only with a successful reply, so after the refusal it
        // must still be another one.
        Assert.NotEqual(62006, Player.INVEN.CHARACTER);
    }

    /// <summary>The step reached carries its sign, two decimals for the speed; the next step's figures are plain numbers.</summary>
    [Fact]
    public void A_soldiers_next_step_writes_its_speed_as_a_plain_number()
    {
        var soldier = new M_CHARACTER { ID = 62006 };
        Player.INVEN.CHARACTER_LIST = [soldier];
        U_UpgradeCharacter.instance.View(soldier);

        var speed = U_UpgradeCharacter
            .instance.Entity.FindDeep($"figure_{CBCCharacterInfo.Figures[1]}")!
            .GetAllInChildren<Label>()
            .ConvertAll(label => label.Text);
        // The last two labels of the row are the step reached and the next step: the first keeps
        // its sign and decimals even at zero, the second is a bare 0.
        Assert.Equal(["+ 0.00", "0"], speed[^2..]);
    }

    /// <summary>
    /// The rate counts within the level reached and not over the whole range, so 600 fills the bar
    /// while the larger 1000 stands at a half.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f)]
    [InlineData(600, 1f)]
    [InlineData(1000, 0.5f)]
    public void The_experience_bar_fills_within_the_level_and_is_full_at_the_top(int upgrade, float rate) =>
        Assert.Equal(rate, U_DetailItemInfo.GetExpRate(Owned(Rifle, upgrade)), 3);

    [Fact]
    public void The_four_orders_sort_by_experience_and_skin_and_then_by_the_step_class()
    {
        // The rifle's skin is plain and the harrier's desert.
        List<M_WEAPON> weapons = [Owned(80021, 100, 1), Owned(Rifle, 700, 2), Owned(Rifle, 100, 3), Owned(80021, 0, 4)];
        long[] Order(int index)
        {
            // The list is sorted in place, so each order starts from the result of the one before;
            // no result may depend on that.
            U_Inventory.SortList(weapons, index);
            return [.. weapons.Select(weapon => weapon.UID)];
        }

        // Order 0 goes up by experience: 0, 100, 100, 700. Of the two at 100 the plain rifle, 3,
        // comes before the desert harrier, 1.
        Assert.Equal([4, 3, 1, 2], Order(0));
        // Experience goes down, 700, 100, 100, 0, but the tie keeps the plain one first, so this
        // is not order 0 reversed.
        Assert.Equal([2, 3, 1, 4], Order(1));
        // The plain skin comes first, then experience goes up within a skin: 100 and 700, then 0
        // and 100.
        Assert.Equal([3, 2, 4, 1], Order(2));
        // Plain still comes first, but experience goes down within a skin. With these weapons that
        // happens to give the same result as order 1.
        Assert.Equal([2, 3, 1, 4], Order(3));
    }

    /// <summary>
    /// The value is 600 throughout, so a dash comes from the pair of ability and weapon type and
    /// not from a missing figure.
    /// </summary>
    [Theory]
    [InlineData(ABILITY_WEAPON.FireRate, TYPE_WEAPON.SNIPER, "-")]
    [InlineData(ABILITY_WEAPON.FireRate, TYPE_WEAPON.RIFLE, "600")]
    [InlineData(ABILITY_WEAPON.Stability, TYPE_WEAPON.KNIFE, "-")]
    [InlineData(ABILITY_WEAPON.Weight, TYPE_WEAPON.GRENADE, "-")]
    [InlineData(ABILITY_WEAPON.Critical, TYPE_WEAPON.KNIFE, "600")]
    [InlineData(ABILITY_WEAPON.Ammo, TYPE_WEAPON.RIFLE, "-")]
    public void A_figure_that_says_nothing_for_the_weapon_type_is_a_dash(
        ABILITY_WEAPON ability,
        TYPE_WEAPON type,
        string text
    ) => Assert.Equal(text, U_Slot_ItemAbilityInfo.SetItemValue(ability, type, 600));

    [Fact]
    public void The_ammunition_row_colours_each_difference_and_a_knife_has_none()
    {
        var tables = TableManager.instance;
        var (rifle, machine) = (tables.GetWeaponData(Rifle)!, tables.GetWeaponData(81011)!);
        var (_, difference, figure, text) = U_DetailItemInfo.Figures(ABILITY_WEAPON.Ammo, machine, rifle);
        Assert.Equal($"{machine.BULLET_MAX}/{machine.BULLET_TOTAL}", figure);
        // The single number for the difference follows the carried total; the magazine's
        // difference appears only in the text.
        Assert.Equal(machine.BULLET_TOTAL - rifle.BULLET_TOTAL, difference);
        // Green demands a plus sign, and grey allows a minus or no sign, so a gain cannot pass in
        // grey nor a loss in green.
        Assert.Matches(@"^\[(46D109FF\]\+|C4C4C4FF\]-?)\d+/\[(46D109FF\]\+|C4C4C4FF\]-?)\d+$", text);
        // A knife has no ammunition, so its difference is zero and its text empty, even though the
        // rifle it is compared with has some.
        Assert.Equal(
            (0, "-", ""),
            Pick(U_DetailItemInfo.Figures(ABILITY_WEAPON.Ammo, tables.GetWeaponData(Knife)!, rifle))
        );

        static (float, string, string) Pick((float, float Difference, string Figure, string Text) row) =>
            (row.Difference, row.Figure, row.Text);
    }

    [Fact]
    public void The_class_frame_is_none_silver_or_gold_by_pairs_of_classes()
    {
        var (frame, band) = (new Sprite(), new Sprite());
        string Shown(TYPE_WEAPON_GRADE grade)
        {
            GradeMarks.SetWeaponBackGround(frame, band, grade);
            // An inactive frame may still hold the sprite name of an earlier grade, so it is
            // reported as empty.
            return frame.Entity.ActiveSelf ? frame.SpriteName : "";
        }

        // Shown reads the frame's entity, so the sprites are put on entities before the first
        // grade is drawn.
        var root = new Entity("frames");
        root.Add(frame);
        new Entity("band", root).Add(band);
        // The grades come in rising order of value. The six up to 5 form pairs: none, silver,
        // gold.
        Assert.Equal(
            ["", "", "bg_silver", "bg_silver", "bg_gold", "bg_gold"],
            Enum.GetValues<TYPE_WEAPON_GRADE>().Where(grade => (int)grade <= 5).Select(Shown)
        );
    }

    private static float Bar(Component row, string name) => row.Entity.FindDeep(name)!.Get<ProgressBar>()!.Value;

    private static Label Text(Component row, string name) => row.Entity.FindDeep(name)!.Get<Label>()!;

    /// <summary>A comparison drawn against a bar of 2000 first: the power-up rows do not keep that scale.</summary>
    [Theory]
    [InlineData(ABILITY_WEAPON.AveragePower, TYPE_WEAPON.RIFLE, 27, 30, 400)]
    [InlineData(ABILITY_WEAPON.FireRate, TYPE_WEAPON.RIFLE, 600, 700, 1000)]
    [InlineData(ABILITY_WEAPON.FirstAccuracy, TYPE_WEAPON.RIFLE, 60, 75, 150)]
    [InlineData(ABILITY_WEAPON.ContinuousAccuracy, TYPE_WEAPON.RIFLE, 30, 45, 150)]
    [InlineData(ABILITY_WEAPON.Stability, TYPE_WEAPON.PISTOL, 40, 50, 100)]
    [InlineData(ABILITY_WEAPON.Critical, TYPE_WEAPON.KNIFE, 5, 10, 100)]
    public void A_power_up_bar_fills_against_the_fixed_maximum_of_its_ability(
        ABILITY_WEAPON ability,
        TYPE_WEAPON type,
        float now,
        float after,
        float max
    )
    {
        var row = UiRoot.Current!.Inside().Column().Piece<U_Slot_ItemAbilityInfo>();
        // Leaves the row with a maximum of 2000, which the power-up call has to replace with its
        // own.
        row.SetItemAbility(new("INVEN_INFO_AVEPOWER", ability, 2000), type, now, 0, 2000);

        row.SetItemAbilityByPowerUp(ability, type, now, after, false);

        // For average power 27 / 400 gives 0.0675; had the 2000 stayed, the bar would stand at
        // 0.0135.
        Assert.Equal(now / max, Bar(row, "progressbarDataValue"), 4);
        Assert.Equal(after / max, Bar(row, "progressbarAddDataValue"), 4);
    }

    [Fact]
    public void The_animated_after_bar_grows_from_where_it_stood_to_the_figure_after()
    {
        var row = UiRoot.Current!.Inside().Column().Piece<U_Slot_ItemAbilityInfo>();
        row.SetItemAbilityByPowerUp(ABILITY_WEAPON.AveragePower, TYPE_WEAPON.RIFLE, 200, 240, false);
        // Puts the after bar back, so that the animation does not begin at the 240 / 400 = 0.6
        // drawn just before.
        row.ResetProgerssBar();

        row.SetItemAbilityByPowerUp(ABILITY_WEAPON.AveragePower, TYPE_WEAPON.RIFLE, 200, 300, true);
        // Directly after the call the bar is still below the present 0.5; without animation it
        // would already stand at 300 / 400 = 0.75.
        Assert.True(Bar(row, "progressbarAddDataValue") < 200 / 400f);
        Play(1.2f);
        Assert.Equal(300 / 400f, Bar(row, "progressbarAddDataValue"), 4);
    }

    [Fact]
    public void The_ammunition_power_up_row_reads_a_dash_beside_its_extra_text()
    {
        var ammo = UiRoot.Current!.Inside().Column().Piece<U_Slot_ItemAbilityInfo>();
        ammo.SetSetItemAbilityNoProgress(
            new("INVEN_INFO_AMMO", ABILITY_WEAPON.Ammo, 0),
            TYPE_WEAPON.RIFLE,
            0,
            0,
            "30/150",
            ""
        );

        // The power-up replaces the plain 30/150 with a dash and writes the new ammunition into
        // the extra label.
        ammo.SetItemAbilityByPowerUpNoProgress(ABILITY_WEAPON.Ammo, TYPE_WEAPON.RIFLE, 0, 0, "35/175");
        Assert.Equal("-", Text(ammo, "txt_noGageValue").Text);
        Assert.Equal("35/175", Text(ammo, "txt_Upgrade_noGageValue").Text);
        Assert.True(Text(ammo, "txt_Upgrade_noGageValue").Entity.ActiveSelf);

        // An empty text hides the extra label, so the 35/175 of the previous weapon does not stay
        // on the screen.
        ammo.SetItemAbilityByPowerUpNoProgress(ABILITY_WEAPON.Ammo, TYPE_WEAPON.RIFLE, 0, 0, "");
        Assert.Equal("-", Text(ammo, "txt_noGageValue").Text);
        Assert.False(Text(ammo, "txt_Upgrade_noGageValue").Entity.ActiveSelf);
    }

    [Fact]
    public void The_power_up_writes_the_average_power_in_whole_numbers_where_the_panel_keeps_its_half()
    {
        // The harrier's average power has a half: 27.5.
        var harrier = TableManager.instance.GetWeaponData(80021)!;
        var shown = U_DetailItemInfo.Figures(ABILITY_WEAPON.AveragePower, harrier, harrier).Figure;
        // The weapon is compared with itself, so both figures come from 27.5. Rounding would give
        // 28; 27 shows that the half is cut off.
        var (now, after) = U_Inventory.PowerUpFigures(ABILITY_WEAPON.AveragePower, harrier, harrier);
        Assert.Equal((27.5f, 27f, 27f), (shown, now, after));

        var row = UiRoot.Current!.Inside().Column().Piece<U_Slot_ItemAbilityInfo>();
        // The panel's 27.5 is written first, so the power-up has to overwrite the label and not
        // merely leave it alone.
        row.SetItemAbility(new("INVEN_INFO_AVEPOWER", ABILITY_WEAPON.AveragePower, 100), harrier.TYPE, shown, 0, 100);
        row.SetItemAbilityByPowerUp(ABILITY_WEAPON.AveragePower, harrier.TYPE, now, after, true);
        Assert.True(row.Entity.FindDeep("track")!.ActiveInTree);
        Assert.Equal("27", Text(row, "lblDataValue").Text);
    }

    [Fact]
    public void The_currency_stays_chosen_between_power_ups_and_a_refused_switch_to_cash_says_gold_only()
    {
        var armory = OpenArmory();
        // This is the step row the armory itself reads for the rifle, so changing CASH here
        // changes what the currency button allows.
        var step = Player.INVEN.WEAPON_LIST.Single(weapon => weapon.UID == 1).GetUpradeTable()!;
        void Enter()
        {
            var target = armory.ListedWeapons.ToList().FindIndex(weapon => weapon.UID == 1);
            armory.OnEvent(UIDefine.UIMsg.INVENTORY_SELECT_SLOT, new object?[] { target, TYPE_SLOT.PRIMARY });
            Click("btn_PowerUpWeapon");
            Assert.Equal(TYPE_INVENTORY_FUNTION.POWERUP, armory.Mode);
            Assert.True(armory.Entity.FindDeep("btn_ChangeBill")!.ActiveInTree);
        }

        // A gem price of zero means the step can be paid in gold only, and the switch is refused
        // with a notice.
        step.CASH = 0;
        Enter();
        Click("btn_ChangeBill");
        Assert.Equal(POWERUPBILL.GOLD, armory.Bill);
        Assert.True(Shows(Localization.Get("INVEN_TEXT_GOLDONLY")));

        step.CASH = 5;
        Click("btn_ChangeBill");
        Assert.Equal(POWERUPBILL.CASH, armory.Bill);
        // Leaving the mode must not reset the bill, which the second entry below relies on.
        Click("btn_Cancle");

        step.CASH = 0;
        Enter();
        // Entering does not check the bill against the step: gems stay chosen even though this
        // step has no gem price.
        Assert.Equal(POWERUPBILL.CASH, armory.Bill);
    }

    /// <summary>One class-up step for the class G6, paid 1,500 in gold.</summary>
    private static void OneMixStepForGold() =>
        Store.configData.WEAPON_MIX_TABLE = [
            new M_MIX_WEAPON
            {
                // The spares of TopInventory, at 14100 experience, are in this class. IS_CASH at 0
                // makes the cost count as gold.
                BASE_LEVEL = "G6",
                BASE_EXP = 0,
                MATERIAL_EXP = 0,
                COST = 1500,
                IS_CASH = 0,
            },
        ];
}
