/*
 * Plays the armory through its real interface, from the sign-in on: equipping, powering up,
 * classing up, selling, breaking up, and the server's refusals. A test launches a game from a
 * Journey and drives it inside Ask or Do, comparing what the screen shows with the inventory, the
 * player's data and the stored gold. Three of the tests then close the game and launch a second
 * one from the same journey, so what it shows must have been stored outside the first. Values
 * needed there are returned from Ask. Steps within a test build on each other, as the open tab,
 * the selected weapon and the balance carry over.
 */
using Zarn.Journeys.Matches;
using Zarn.Messaging.Web;
using static Zarn.Journeys.Armory.ArmorySteps;

namespace Zarn.Journeys.Armory;

public class ArmoryJourneys
{
    /// <summary>
    /// Searches the model and its descendants depth first for a name containing the resource,
    /// ignoring case. A missing model holds nothing, so callers may pass null.
    /// </summary>
    private static bool Holds(Entity? model, string resource) =>
        model is not null
        && (
            model.Name.Contains(resource, StringComparison.OrdinalIgnoreCase)
            || model.Children.Any(child => Holds(child, resource))
        );

    [Fact]
    public void A_weapon_chosen_and_equipped_in_the_armory_is_carried_in_the_lobby_the_room_the_match_and_after_a_relaunch()
    {
        using var journey = new Journey(matchSeconds: 30);
        var first = journey.Launch();
        // The lambda hands back the UID alone, with which the second launch can look up its own
        // copy of the weapon.
        var chosen = first.Ask(game =>
        {
            game.SignIn();
            game.OpenArmory();
            // Without any click, the armory opens with the equipped primary weapon selected. Later
            // checks rely on that starting point.
            var equipped = Owned.WEAPON_1;
            Assert.Equal(equipped, Inventory.CurSelectWeapon!.UID);
            game.Screenshot("armory");

            game.Click("tab_WeaponSecond");
            Assert.Equal(TYPE_SLOT.SECOND, Inventory.CurrentSlot);
            Assert.All(Inventory.ListedWeapons, weapon => Assert.Equal(TYPE_SLOT.SECOND, weapon.GetDATA()!.SLOT));
            game.Click("tab_WeaponThrow");
            Assert.Single(Inventory.ListedWeapons);
            Assert.False(game.CanClick("btn_Equip"));
            game.Screenshot("armory_grenade");
            game.Click("tab_WeaponAll");
            // The "all" tab must list as many weapons as the player owns, equipped ones included.
            Assert.Equal(Owned.GetCountAllWeapon(), Inventory.ListedWeapons.Count);
            // Returns to the primary tab, because the tile clicked next has to be in the list on
            // screen.
            game.Click("tab_WeaponPrimary");

            // First throws if there is no spare rifle, so the test depends on the new player's
            // starting weapons including one.
            var rifle = Spares(TYPE_SLOT.PRIMARY).First(weapon => weapon.GetDATA()!.TYPE == TYPE_WEAPON.RIFLE);
            game.ClickTile(rifle);
            Assert.Equal(rifle.UID, Inventory.CurSelectWeapon!.UID);
            // Selecting a weapon other than the equipped one opens the comparison, and its close
            // button serves as the sign of it.
            Assert.True(game.CanClick("btn_CompareSlotClose"), "The equipped weapon is not shown for comparison");
            Assert.True(game.Shows(rifle.GetDATA()!.DISPLAY_NAME));
            game.Screenshot("armory_compare");

            var model = U_DetailItemInfo_Model();
            var start = model.LocalEuler.Y;
            var area = game.Reach("detailItemInfo/model");
            // The drag runs from 60 left of the centre to 40 right of it, 100 in all, and must
            // turn the model by -50 degrees: half a degree per unit, against the drag.
            game.Drag(area - new Vector2(60, 0), area + new Vector2(40, 0));
            Assert.Equal(-50, Angles.Delta(start, model.LocalEuler.Y), 2f);
            game.MoveMouse(area);
            game.Scroll(1);
            // One notch of the wheel turns it back by 20 degrees: -50 + 20 = -30.
            Assert.Equal(-30, Angles.Delta(start, model.LocalEuler.Y), 2f);

            game.Click("btn_Equip");
            game.Settle();
            Assert.Equal(rifle.UID, Owned.WEAPON_1);
            // The selected weapon is now the equipped one, so there is nothing left to equip or
            // compare.
            Assert.False(game.CanClick("btn_Equip"));
            Assert.False(game.CanClick("btn_CompareSlotClose"));

            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
            Assert.True(game.Shows(rifle.GetDATA()!.DISPLAY_NAME));
            game.Screenshot("lobby_equipped");
            // The model is checked as well as the text, since the label could change while the
            // character still carried the old weapon.
            Assert.True(Holds(U_Back.instance.add_character.objCharacter, rifle.GetDATA()!.RESOURCE_NAME));

            game.EnterRoom(TYPE_ROOM.MODE_AI);
            Assert.True(Holds(U_Back.instance.add_character.objCharacter, rifle.GetDATA()!.RESOURCE_NAME));
            game.StartMatch();
            // The match is compared by ID, whereas the armory's checks go by UID.
            Assert.Equal(rifle.ID, U_Game.instance.MainPlayer!.WeaponIn(TYPE_SLOT.PRIMARY)!.ID);
            return rifle.UID;
        });
        // The first game is closed before the next starts, so the choice cannot live on in its
        // memory.
        first.Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                Assert.Equal(chosen, Owned.WEAPON_1);
                Assert.True(game.Shows(Find(chosen).GetDATA()!.DISPLAY_NAME));
            });
    }

    [Fact]
    public void A_weapon_powered_up_to_the_top_of_its_class_and_classed_up_stays_so_after_a_relaunch()
    {
        using var journey = new Journey();
        var first = journey.Launch();
        var (target, gold) = first.Ask(game =>
        {
            game.SignIn();
            game.OpenArmory();
            var before = game.StoredGold();
            // Level 6 is one step below the top of its class, so a single power-up reaches 7 and
            // opens the way to classing up.
            var weapon = Spares(TYPE_SLOT.PRIMARY).First(spare => spare.GetDATA()!.LEVEL == 6);
            game.ClickTile(weapon);
            game.Click("btn_PowerUpWeapon");
            Assert.Equal(TYPE_INVENTORY_FUNTION.POWERUP, Inventory.Mode);
            // Neither the weapon being improved nor an equipped one may be offered as material, as
            // materials are used up.
            Assert.DoesNotContain(
                Inventory.ListedWeapons,
                listed => listed.UID == weapon.UID || Owned.IsEquipWeapon(listed.UID)
            );

            // The order button sorts the materials, least experience first after a full turn.
            for (var press = 0; press < 4; press++)
                game.Click("btn_PowerUpAlign");
            // Pairs each weapon with its successor. Equal neighbours are allowed, so weapons of
            // the same experience may stand in any order.
            Assert.True(
                Inventory
                    .ListedWeapons.Zip(Inventory.ListedWeapons.Skip(1))
                    .All(pair => pair.First.UPGRADE <= pair.Second.UPGRADE)
            );

            // The two picks are kept in a list of their own, so that their UIDs can be looked for
            // after the armory has left this mode.
            var materials = Inventory.ListedWeapons.Take(2).ToList();
            foreach (var material in materials)
                game.ClickTile(material);
            Assert.Equal(2, Inventory.PickedWeapons.Count);
            // Read while exactly two materials are picked, as this is the amount that the balance
            // must drop by later.
            var price = Inventory.PowerUpPrice();
            // Two materials already bring the weapon to its highest level, so a third is refused
            // with a message and the picks stay at two.
            game.ClickTile(Inventory.ListedWeapons[2]);
            Assert.True(game.Shows(Localization.Get("HAVE_MAX_LEVEL")));
            Assert.Equal(2, Inventory.PickedWeapons.Count);
            game.Screenshot("armory_power_up");
            AssertTheFiguresFitTheDetail();

            // No step of this weapon has a price in gems: a switch to gems is refused, and gold stays chosen.
            game.Click("btn_ChangeBill");
            Assert.True(game.Shows(Localization.Get("INVEN_TEXT_GOLDONLY")));
            Assert.Equal(POWERUPBILL.GOLD, Inventory.Bill);
            // Paid in gold, the power-up goes at once, asking nothing.
            game.Click("btn_PowerUp");
            game.Until(() => Inventory.Mode == TYPE_INVENTORY_FUNTION.BASIC);
            Assert.False(U_Popup.isActive());
            Assert.Equal(weapon.UID, Inventory.CurSelectWeapon!.UID);
            Assert.Equal(7, Inventory.CurSelectWeapon.GetDATA()!.LEVEL);
            // The stored balance must fall by exactly the price that was announced.
            Assert.Equal(before - price, game.StoredGold());
            Assert.All(
                materials,
                material => Assert.DoesNotContain(Owned.WEAPON_LIST, owned => owned.UID == material.UID)
            );

            game.Click("btn_UpgradeWeapon");
            Assert.Equal(TYPE_INVENTORY_FUNTION.UPGRADE, Inventory.Mode);
            Assert.False(ShowsModel);
            // Kept in a variable so that its UID can be checked as gone from the player's weapons
            // after the mix.
            var mixed = Inventory.ListedWeapons[0];
            game.ClickTile(mixed);
            Assert.Equal(mixed.UID, Inventory.MixMaterial!.UID);
            game.Screenshot("armory_class_up");
            game.Click("btn_Mix");
            game.Screenshot("armory_class_up_confirm");
            game.Confirm();
            game.Reach("U_MixWeaponResult/btn_ok");
            Assert.True(
                game.Shows(Localization.Format("INVENTORY_46", weapon.GetDATA()!.DISPLAY_NAME, TYPE_WEAPON_GRADE.G2, 1))
            );
            game.Screenshot("armory_mix_result");
            game.Click("U_MixWeaponResult/btn_ok");
            game.Settle();
            // The weapon keeps its UID through the class-up and changes only its data, which is
            // why the relaunched game can still find it by that UID.
            Assert.Equal(weapon.UID, Inventory.CurSelectWeapon!.UID);
            Assert.Equal(TYPE_WEAPON_GRADE.G2, Inventory.CurSelectWeapon.GetDATA()!.GRADE);
            Assert.DoesNotContain(Owned.WEAPON_LIST, owned => owned.UID == mixed.UID);
            // Despite its name this is the balance left over: the starting gold less the power-up
            // price and the cost in the first row of the mix table.
            var paid = before - price - DataManager.instance.configData.WEAPON_MIX_TABLE[0].COST;
            Assert.Equal(paid, game.StoredGold());
            return (weapon.UID, paid);
        });
        first.Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                Assert.Equal(gold, game.StoredGold());
                Assert.Equal(TYPE_WEAPON_GRADE.G2, Find(target).GetDATA()!.GRADE);
            });
    }

    [Fact]
    public void Weapons_sold_or_broken_up_pay_what_was_shown_and_do_not_come_back()
    {
        using var journey = new Journey();
        var first = journey.Launch();
        // Returns the UIDs of the weapons given away and the balance that should remain.
        var (gone, gold) = first.Ask(game =>
        {
            game.SignIn();
            game.OpenArmory();
            var start = game.StoredGold();

            game.Click("btn_Sell");
            Assert.Equal(TYPE_INVENTORY_FUNTION.SELL, Inventory.Mode);
            Assert.False(ShowsModel);
            Assert.DoesNotContain(Inventory.ListedWeapons, listed => Owned.IsEquipWeapon(listed.UID));
            // Copied into a list of its own, because the weapons are needed again for the estimate
            // and for the UIDs at the end.
            var sold = Inventory.ListedWeapons.Take(2).ToList();
            foreach (var weapon in sold)
                game.ClickTile(weapon);
            // One estimate is compared three times: with the figure shown before the sale, with
            // the message after it and with the rise in stored gold.
            var estimate = U_Inventory.SellEstimate(sold);
            Assert.True(game.Shows($"{estimate}"));
            game.Screenshot("armory_sell");
            game.Click("btn_SellConfirm");
            game.Confirm();
            // A second popup follows the question just confirmed. It reports the proceeds and has
            // to be closed as well.
            game.Reach("U_Popup/btn_confirm");
            game.Screenshot("armory_sold");
            Assert.True(game.Shows(Localization.Format("GET", $"{estimate}")));
            game.CloseConfirm();
            Assert.Equal(start + estimate, game.StoredGold());

            game.Click("btn_MultiSell");
            // The multiple sale has a window and a list of its own, so its weapons are not read
            // from Inventory.
            var several = U_Inventory_Sell.instance;
            Assert.DoesNotContain(several.ListedWeapons, listed => Owned.IsEquipWeapon(listed.UID));
            // Up to one weapon of grade G3 or above is joined with up to two below it, so that one
            // sale can span both sides of that boundary.
            var more = several
                .ListedWeapons.Where(weapon => weapon.GetDATA()!.GRADE >= TYPE_WEAPON_GRADE.G3)
                .Take(1)
                .Concat(several.ListedWeapons.Where(weapon => weapon.GetDATA()!.GRADE < TYPE_WEAPON_GRADE.G3).Take(2))
                .ToList();
            foreach (var weapon in more)
                game.ClickTileAt("U_Inventory_Sell", "m_UIScrollView", () => IndexOf(several.ListedWeapons, weapon));
            var more_estimate = U_Inventory.SellEstimate(more);
            game.Screenshot("armory_multi_sell");
            game.Click("U_Inventory_Sell/OnClickBtnSell");
            Assert.True(game.Shows(Localization.Get("LOCALIZE_9")));
            game.Screenshot("armory_multi_sell_confirm");
            game.Confirm();
            game.CloseConfirm();
            // Both sales add up on the first balance, so an amount paid twice or left out would
            // show here.
            Assert.Equal(start + estimate + more_estimate, game.StoredGold());
            game.Press(Key.Escape);

            var broken = Spares(TYPE_SLOT.KNIFE)[0];
            game.Click("tab_WeaponKnife");
            game.ClickTile(broken);
            // Taken before the break-up, whose rewards may include gems as well as gold.
            var cash = DataManager.instance.player.MONEY.CASH;
            // A break-up goes at once, asking nothing.
            game.Click("btn_Breakup");
            game.Reach("U_BreakupReward/btn_skip");
            game.Screenshot("armory_breakup_cards");
            game.Click("U_BreakupReward/btn_skip");
            Assert.True(U_BreakupReward.instance.Rewards.Count > 0);
            // The rewards are copied while their window is open, as the sums are made after it has
            // been closed.
            var rewards = U_BreakupReward.instance.Rewards.ToList();
            // The cards that the skip turned over grow to their size first.
            game.Play(0.3f);
            game.Screenshot("armory_breakup_rewards");
            game.Click("U_BreakupReward/btn_ok");
            // Adds up the amounts of the gold rewards. If none was drawn the sum is 0, so the
            // checks hold whichever rewards come; the gems work the same way.
            var bonus = rewards.Where(reward => reward.TYPE == TYPE_REWARD.GOLD).Sum(reward => reward.ITEM[0]);
            var gems = rewards.Where(reward => reward.TYPE == TYPE_REWARD.CASH).Sum(reward => reward.ITEM[0]);
            Assert.Equal(cash + gems, DataManager.instance.player.MONEY.CASH);
            // Again a balance and not a payment: the starting gold plus both sales and the gold
            // from the break-up.
            var paid = start + estimate + more_estimate + bonus;
            Assert.Equal(paid, game.StoredGold());
            Assert.DoesNotContain(Owned.WEAPON_LIST, owned => owned.UID == broken.UID);
            // The UIDs of all the weapons given away are joined by commas, and the second launch
            // splits and parses them again.
            return (string.Join(",", sold.Concat(more).Append(broken).Select(weapon => weapon.UID)), paid);
        });
        first.Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                Assert.Equal(gold, game.StoredGold());
                var uids = gone.Split(',').Select(long.Parse).ToList();
                Assert.DoesNotContain(Owned.WEAPON_LIST, owned => uids.Contains(owned.UID));
            });
    }

    [Fact]
    public void Each_refusal_of_the_server_is_explained_and_changes_nothing()
    {
        using var journey = new Journey();
        var player = journey.Launch();
        player.Do(game =>
        {
            game.SignIn();
            game.OpenArmory();
            // Gold and weapon count are kept as a pair, so one comparison shows that a refusal
            // changed neither.
            var start = (game.StoredGold(), Owned.GetCountAllWeapon());

            // The equipped weapon cannot be broken up: the popup says why.
            game.Click("btn_Breakup");
            game.Settle();
            game.Reach("U_Popup/btn_confirm");
            Assert.True(game.Shows(Localization.Get("ARMORY_EQUIPPED")));
            game.Screenshot("armory_refused_equipped");
            game.CloseConfirm();
            Assert.Equal(start, (game.StoredGold(), Owned.GetCountAllWeapon()));

            // A weapon that another device sold meanwhile: the armory says so and fetches itself again.
            game.Click("btn_Sell");
            var elsewhere = Inventory.ListedWeapons[0];
            game.ClickTile(elsewhere);
            // The request goes out directly, past the armory's own buttons. The server sells the
            // weapon while the armory still lists and has selected it.
            HttpManager.WWW_Reply(new SellWeapons([elsewhere.UID]), (error, _) => Assert.Null(error));
            game.Settle();
            // Read after the direct sale, which itself paid gold. The refused sale must leave this
            // new balance alone.
            var gold = game.StoredGold();
            game.Click("btn_SellConfirm");
            game.Click("U_Popup/btn_ok");
            game.Until(() => game.Shows(Localization.Get("ARMORY_STALE")));
            game.Screenshot("armory_refused_stale");
            game.Settle();
            // The refusal also leaves the selling mode, and the list fetched again no longer has
            // the weapon.
            Assert.Equal(TYPE_INVENTORY_FUNTION.BASIC, Inventory.Mode);
            Assert.DoesNotContain(Inventory.ListedWeapons, listed => listed.UID == elsewhere.UID);
            Assert.Equal(gold, game.StoredGold());

            // The same for a break-up, which closes the armory first; it fetches itself again when next shown.
            var gone = Spares(TYPE_SLOT.PRIMARY)[0];
            game.ClickTile(gone);
            // The same trick as before: the weapon is gone on the server but still selected on
            // screen.
            HttpManager.WWW_Reply(new SellWeapons([gone.UID]), (error, _) => Assert.Null(error));
            game.Settle();
            game.Click("btn_Breakup");
            // Here the sign to wait for is the armory hiding itself, as the message appears over
            // the screen behind it.
            game.Until(() => !Inventory.Entity.ActiveSelf);
            Assert.True(game.Shows(Localization.Get("ARMORY_STALE")));
            game.Click("exit");
            game.OpenArmory();
            Assert.True(game.CanClick("btn_Breakup"));
            Assert.DoesNotContain(Inventory.ListedWeapons, listed => listed.UID == gone.UID);
        });

        // With too little gold the power-up is refused and no material is used up.
        SetGold(journey, 150);
        player.Do(game =>
        {
            // Taken after the balance was lowered, so it is the poor state that has to survive the
            // refusal.
            var poor = (game.StoredGold(), Owned.GetCountAllWeapon());
            game.ClickTile(Spares(TYPE_SLOT.PRIMARY).First(spare => spare.GetDATA()!.LEVEL < 6));
            game.Click("btn_PowerUpWeapon");
            // ToList lets the loop run over a copy, as changing a list during a foreach over it
            // would throw.
            foreach (var material in Inventory.ListedWeapons.Take(2).ToList())
                game.ClickTile(material);
            // Paid in gold it asks nothing, and the server's refusal is what the player sees.
            game.Click("btn_PowerUp");
            game.Reach("U_Popup/btn_confirm");
            Assert.True(game.Shows(Localization.Get("SERVER_CANNOT_AFFORD")));
            game.Screenshot("armory_refused_gold");
            game.CloseConfirm();
            // The mode and both picks remain, so the refusal does not cost the player the
            // selection.
            Assert.Equal(TYPE_INVENTORY_FUNTION.POWERUP, Inventory.Mode);
            Assert.Equal(2, Inventory.PickedWeapons.Count);
            Assert.Equal(poor, (game.StoredGold(), Owned.GetCountAllWeapon()));
        });
    }

    /// <summary>Changes every stored balance behind the server's back, as no request can.</summary>
    private static void SetGold(Journey journey, int gold)
    {
        // Without pooling, disposing the connection really closes the database file. A pooled one
        // would keep it open beside the running server and could hinder deleting the folder.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(journey.Folder, "server", "server.db")};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET gold = @gold";
        command.Parameters.AddWithValue("@gold", gold);
        command.ExecuteNonQuery();
    }

    /// <summary>Every figure of the detail is drawn within its frame, also with the comparison above it.</summary>
    private static void AssertTheFiguresFitTheDetail()
    {
        // The detail's frame is the common limit for the rows, measured in the same drawn
        // coordinates as they are.
        var frame = Inventory.Entity.FindDeep("goDetailItemInfo")!.Get<Widget>()!.DrawnBounds;
        // Hidden rows are left out by default, so only figures that are on screen get measured.
        foreach (var row in Inventory.Entity.GetAllInChildren<U_Slot_ItemAbilityInfo>())
        {
            var (min, max) = row.Entity.Get<Widget>()!.DrawnBounds;
            // Only the vertical extent is compared. A row may touch the edge of the frame but not
            // cross it.
            Assert.True(
                min.Y >= frame.Min.Y && max.Y <= frame.Max.Y,
                $"The row of {row.wtype} spans {min.Y} to {max.Y}, outside the detail's {frame.Min.Y} to {frame.Max.Y}"
            );
        }
    }

    /// <summary>
    /// Takes the first detail panel in tree order, even a hidden one, and returns the weapon model
    /// it displays. It throws if there is no panel or model, so a weapon must be selected before
    /// the call.
    /// </summary>
    private static Entity U_DetailItemInfo_Model() =>
        Inventory.Entity.GetAllInChildren<U_DetailItemInfo>(includeInactive: true).First().weaponHandeler!.WEAPON!;
}
