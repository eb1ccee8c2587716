namespace Zarn.Journeys.Armory;

/// <summary>The ways about the armory, as a player clicks them.</summary>
internal static class ArmorySteps
{
    public static U_Inventory Inventory => U_Inventory.instance;

    public static M_INVEN Owned => DataManager.instance.player.INVEN;

    /// <summary>Whether the detail panel draws its weapon's model.</summary>
    public static bool ShowsModel => Object3DCameraManager.instance.InvenWeapon.ActiveInTree;

    extension(Game game)
    {
        public void OpenArmory()
        {
            game.Click("U_Lobby/btn_inventory");
            game.Settle();
        }

        /// <summary>Until the web replies are in and the armory shows its list.</summary>
        public void Settle() =>
            game.Until(() =>
                !(U_Inventory.isActive() && Inventory.IsReloading)
                && !HttpManager.instance.IsBusy
                && !U_LoadingBar.isActive()
                && !GameUIManager.instance.UIRoot.IsInputBlocked
            );

        /// <summary>Clicks the tile of a weapon of the armory's list, scrolling the list to it first.</summary>
        public void ClickTile(M_WEAPON weapon)
        {
            var index = IndexOf(Inventory.ListedWeapons, weapon);
            Assert.True(index >= 0, $"{weapon.GetDATA()?.DISPLAY_NAME} is not listed");
            game.ClickTileAt("U_Inventory", "list", () => IndexOf(Inventory.ListedWeapons, weapon));
        }

        /// <summary>Turns the wheel over the list until the whole tile is in view, and clicks it.</summary>
        public void ClickTileAt(string screen, string scroll, Func<int> currentIndex)
        {
            for (var notches = 0; ; notches++)
            {
                // Read again each time: a screen that has just opened may still be laying out its list.
                var list = ControlProbe.Find($"{screen}/{scroll}");
                var half = list.Control!.Widget.Size.Y / 2 - U_Slot_InvenItem.TileHeight / 2;
                var tile = ControlProbe.Find($"{screen}/{currentIndex()}/tile");
                var offset =
                    tile.Control is { } control && control.Entity.ActiveInTree ? tile.Position.Y - list.Position.Y
                    : currentIndex() < FirstRow(list.Control!.Entity) ? 1e4f
                    : -1e4f;
                if (tile.IsReachable && Math.Abs(offset) <= half + 1)
                    break;
                Assert.True(
                    notches < 60,
                    $"Tile {currentIndex()} of {screen} never came into view: {tile.Obstacle}, {offset:0} from the middle of a list {2 * half + U_Slot_InvenItem.TileHeight:0} high"
                );
                game.MoveMouse(list.Position);
                game.Scroll(offset > 0 ? 1 : -1);
                game.Play(0.2f);
            }
            game.Click($"{screen}/{currentIndex()}/tile");
        }

        public void Confirm()
        {
            game.Click("U_Popup/btn_ok");
            game.Settle();
        }

        public void CloseConfirm()
        {
            game.Click("U_Popup/btn_confirm");
            game.Settle();
        }
    }

    /// <summary>The first item of a recycling list that has a row now.</summary>
    private static int FirstRow(Entity list) =>
        list.GetAllInChildren<U_Slot_InvenItem>()
            .Where(tile => tile.Entity.ActiveInTree)
            .Select(tile => int.TryParse(tile.Entity.Name, out var index) ? index : tile.index)
            .DefaultIfEmpty(0)
            .Min();

    public static int IndexOf(IReadOnlyList<M_WEAPON> list, M_WEAPON weapon)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].UID == weapon.UID)
                return i;
        return -1;
    }

    /// <summary>The spare weapons of a slot, those that are not equipped, in the armory's order.</summary>
    public static List<M_WEAPON> Spares(TYPE_SLOT slot) =>
        [
            .. Owned
                .WEAPON_LIST.Where(weapon => weapon.GetDATA()?.SLOT == slot && !Owned.IsEquipWeapon(weapon.UID))
                .OrderByDescending(weapon => weapon.UID),
        ];

    public static M_WEAPON Find(long uid) => Array.Find(Owned.WEAPON_LIST, weapon => weapon.UID == uid)!;
}
