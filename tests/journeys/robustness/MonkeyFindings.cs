namespace Zarn.Journeys.Robustness;

/// <summary>Paths on which the monkey once lost its way, walked on purpose.</summary>
public class MonkeyFindings
{
    [Fact]
    public void A_stage_room_gets_its_own_top_bar_back_after_the_armory_picks_a_party_rifle()
    {
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_single");
            game.Click("Map_1");
            game.Until(U_Room.isActive);
            game.Click("party2/btn_weapon");
            game.Until(() => U_Inventory.isActive() && !U_Inventory.instance.IsReloading && !U_LoadingBar.isActive());
            game.Click("U_Top/exit");
            game.Until(() => !U_Inventory.isActive());

            // The armory's money buttons led to the shop, which closed the room beneath it and then was left
            // on the screen with nothing to close it.
            game.Play(0.5f);
            Assert.True(game.Shows(Localization.Get("WAITING_ROOM_TITLE")));
            Assert.False(game.CanClick("U_Top/gold/btn_more"));
            // The room's bar leaves the room.
            Assert.True(game.CanClick("U_Top/exit"));
            game.Click("U_Top/exit");
            // The back key waits, as every control does, while the server is asked to let the player go.
            game.Until(() => !U_Room.isActive() && U_SingleModeMapSelect.isActive() && !U_LoadingBar.isActive());
            // As a person waits for the stages to stand still before going back from them.
            game.Reach("Map_1");
            game.Until(() => !HttpManager.instance.IsBusy);
            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
        });
    }

    [Fact]
    public void A_screen_gets_its_title_back_when_the_shop_opened_from_its_top_bar_closes()
    {
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Lobby/btn_inventory");
            game.Until(() => U_Inventory.isActive() && !U_Inventory.instance.IsReloading && !U_LoadingBar.isActive());
            game.Click("U_Top/gold/btn_more");
            game.Until(() => U_Shop.isActive() && !U_LoadingBar.isActive());
            Assert.True(game.Shows(Localization.Get("INVENTORY_5")));
            game.Click("U_Top/exit");
            game.Until(() => !U_Shop.isActive());
            game.Play(0.3f);
            Assert.True(game.Shows(Localization.Get("INVEN")));
            Assert.False(game.Shows(Localization.Get("INVENTORY_5")));
        });
    }
}
