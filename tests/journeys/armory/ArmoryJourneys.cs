using static Zarn.Journeys.Armory.ArmorySteps;

namespace Zarn.Journeys.Armory;

public class ArmoryJourneys
{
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
        var chosen = first.Ask(game =>
        {
            game.SignIn();
            game.OpenArmory();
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
            Assert.Equal(Owned.GetCountAllWeapon(), Inventory.ListedWeapons.Count);
            game.Click("tab_WeaponPrimary");

            var rifle = Spares(TYPE_SLOT.PRIMARY).First(weapon => weapon.GetDATA()!.TYPE == TYPE_WEAPON.RIFLE);
            game.ClickTile(rifle);
            Assert.Equal(rifle.UID, Inventory.CurSelectWeapon!.UID);
            Assert.True(game.CanClick("btn_CompareSlotClose"), "The equipped weapon is not shown for comparison");
            Assert.True(game.Shows(rifle.GetDATA()!.DISPLAY_NAME));
            game.Screenshot("armory_compare");

            var model = U_DetailItemInfo_Model();
            var start = model.LocalEuler.Y;
            var area = game.Reach("detailItemInfo/model");
            game.Drag(area - new Vector2(60, 0), area + new Vector2(40, 0));
            Assert.Equal(-50, Angles.Delta(start, model.LocalEuler.Y), 2f);
            game.MoveMouse(area);
            game.Scroll(1);
            Assert.Equal(-30, Angles.Delta(start, model.LocalEuler.Y), 2f);

            game.Click("btn_Equip");
            game.Settle();
            Assert.Equal(rifle.UID, Owned.WEAPON_1);
            Assert.False(game.CanClick("btn_Equip"));
            Assert.False(game.CanClick("btn_CompareSlotClose"));

            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
            Assert.True(game.Shows(rifle.GetDATA()!.DISPLAY_NAME));
            game.Screenshot("lobby_equipped");
            Assert.True(Holds(U_Back.instance.add_character.objCharacter, rifle.GetDATA()!.RESOURCE_NAME));

            game.EnterRoom(TYPE_ROOM.MODE_AI);
            Assert.True(Holds(U_Back.instance.add_character.objCharacter, rifle.GetDATA()!.RESOURCE_NAME));
            game.StartMatch();
            Assert.Equal(rifle.ID, U_Game.instance.MainPlayer!.WeaponIn(TYPE_SLOT.PRIMARY)!.ID);
            return rifle.UID;
        });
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

    private static Entity U_DetailItemInfo_Model() =>
        Inventory.Entity.GetAllInChildren<U_DetailItemInfo>(includeInactive: true).First().weaponHandeler!.WEAPON!;
}
