using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class ObserverBarTests : Arena
{
    /// <summary>Every toggle stays usable; only its look says whether its slot has a player in play.</summary>
    [Fact]
    public void A_slot_looks_white_while_its_member_plays_and_grey_otherwise_and_its_toggle_stays_usable()
    {
        Start();
        DataManager.instance.room.GetPlayer(Enemy.UID)!.STATUS = STATE_PLAYER.READY;
        var bar = Game.observer_ui;

        bar.InitObserver(Mate);
        Frame();

        Assert.Equal(
            [Palette.Text, Palette.Text, Palette.Muted, Palette.Muted, Palette.Muted],
            new[] { 0, 1, 2, 8, 9 }.Select(bar.SlotColor)
        );
        Assert.All(
            bar.Entity.GetAllInChildren<Toggle>(includeInactive: true),
            toggle => Assert.True(toggle.Interactable)
        );
    }

    /// <summary>A player who watches picks the first occupied slot of the own side, living or not, the own one included.</summary>
    [Fact]
    public void A_dead_player_watches_the_first_slot_of_the_own_side_even_when_it_is_the_own()
    {
        Start();

        Die();

        Assert.Equal(0, Game.FindSlotByTeam());
    }
}
