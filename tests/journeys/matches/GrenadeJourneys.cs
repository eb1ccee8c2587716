namespace Zarn.Journeys.Matches;

public sealed class GrenadeJourneys
{
    /// <summary>The fourth of the starter characters, whose ability is to carry more grenades.</summary>
    private const int FullPockets = 62004;

    private static U_Game Battle => U_Game.instance;

    /// <summary>The ability sets the grenades to the grenade limit, which is 0 without a grenade time running.</summary>
    [Fact]
    public void A_character_that_carries_more_grenades_has_none_without_a_grenade_time() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // Newcomers take turns through the starter characters, so one in five wears this one.
            DataManager.instance.player.INVEN.CHARACTER = FullPockets;
            Assert.True(DataManager.instance.player.isSpecialAbility(TYPE_CHARACTER.GRENADE_UP));
            Assert.Equal(0, DataManager.instance.player.INVEN.getRemainGrenade());
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            game.StartMatch();
            game.Play(0.5f);

            Assert.Equal(0, Battle.MainPlayer!.WeaponIn(TYPE_SLOT.THROW)!.BULLET_CNT);
            Assert.False(Battle.play_ui.ui_button.btn_throw.Entity.ActiveInTree);
        });
}
