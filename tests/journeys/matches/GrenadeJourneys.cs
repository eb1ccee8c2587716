namespace Zarn.Journeys.Matches;

public sealed class GrenadeJourneys
{
    /// <summary>The fourth of the starter characters, whose ability is to carry more grenades.</summary>
    private const int FullPockets = 62004;

    private static U_Game Battle => U_Game.instance;

    [Fact]
    public void The_grenade_outlasts_the_countdown_for_a_character_that_carries_more() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // Newcomers take turns through the starter characters, so one in five wears this one.
            DataManager.instance.player.INVEN.CHARACTER = FullPockets;
            Assert.True(DataManager.instance.player.isSpecialAbility(TYPE_CHARACTER.GRENADE_UP));
            game.EnterRoom(TYPE_ROOM.MODE_AI);
            game.StartMatch();
            var button = Battle.play_ui.ui_button;
            game.Play(0.5f);
            Assert.True(button.btn_throw.Entity.ActiveInTree);
            Assert.Equal("1", button.txt_grenade.Text);

            game.Hold(Key.G);
            game.Play(0.4f);
            game.Release(Key.G);
            game.Until(() => GameManager.instance.MyTransform.Find("Grenade") is not null, limit: 2);
            game.Until(() => !button.btn_throw.Entity.ActiveInTree, limit: 2);
        });
}
