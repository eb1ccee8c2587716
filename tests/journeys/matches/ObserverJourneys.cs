namespace Zarn.Journeys.Matches;

public sealed class ObserverJourneys
{
    private static U_Game Battle => U_Game.instance;

    [Fact]
    public void An_observer_switches_between_players_and_returns_to_the_room()
    {
        using var journey = new Journey(matchSeconds: 30);
        var (observer, master, rival) = (journey.Launch("observer"), journey.Launch("master"), journey.Launch("rival"));
        Player[] everyone = [master, rival, observer];
        Array.ForEach(everyone, player => player.Do(game => game.SignIn()));
        Array.ForEach(everyone, player => player.Do(game => game.EnterRoom(TYPE_ROOM.TEAM)));
        observer.Do(game =>
        {
            game.Click("U_Room/btn_watch_no");
            game.Until(Battle.IsObserverSlot);
            game.Click("U_Room/btn_ready_no");
        });
        master.Do(game => game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers(TYPE_TEAM.BLUE) == 1));
        master.Do(game => game.StartMatch());

        observer.Do(game =>
        {
            game.Until(() => U_Game.isActive() && !U_Game_Loading.isActive() && Battle.ListPlayer.Count == 2);
            Assert.Null(Battle.MainPlayer);
            game.Until(() => Battle.UIPlayer != null, limit: 2);
            foreach (var (toggle, slot) in new[] { ("btn_BlueTeam1", 8), ("btn_RedTeam1", 0), ("btn_BlueTeam1", 8) })
            {
                var before = Battle.UIPlayer!;
                game.Click(toggle);
                var watched = Battle.UIPlayer!;
                Assert.Equal(slot, watched.RoomSlot);
                Assert.Equal(watched.UName, Battle.observer_ui.txtObserver.Text);
                Assert.Equal($"{watched.info.HP}", Battle.top_ui.m_HpBarShadow.txt_hp.Text);
                Assert.Equal([watched], Battle.ListPlayer.Where(player => player.p_cam.IsOn));
                Assert.True(before == watched || before.Body.IsShown);
                game.Play(2);
                game.Screenshot($"observer-{slot}");
            }

            // The toggle of a slot without a player still takes a click: the slot looks grey and the view stays.
            var kept = Battle.UIPlayer!;
            game.Click("btn_RedTeam2");
            Assert.Same(kept, Battle.UIPlayer);
            Assert.Equal(Palette.Muted, Battle.observer_ui.SlotColor(1));

            game.Until(U_Room.isActive, limit: 40);
            // The room fades away the cover from the match's end a second after it opens. A cover it left up would
            // stay black until the fade's own watchdog clears it, seconds past this limit.
            game.Until(() => !U_Fade.instance.IsFading(), limit: 3);
            Assert.False(U_Game.isActive() || U_Game_Result.isActive());
            Assert.Equal(0, DataManager.instance.player.RECORD.EXP);
        });
        master.Do(game => game.LeaveResult());
        observer.Do(game =>
        {
            game.Reach("U_Top/exit");
            Assert.False(U_Fade.instance.IsFading());
        });
    }
}
