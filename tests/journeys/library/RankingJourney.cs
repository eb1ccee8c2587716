/*
 * Plays two matches between two clients and checks that the ranking reflects what they counted.
 * Red kills blue once in each match, with blue holding a different weapon each time, and red then
 * reads the library and the ranking. The order matters: the matches must be counted before the
 * library opens, and the rifles are checked before the web is cut for the pistols. Shown reads the
 * list's lines from top to bottom for these checks.
 */
using Zarn.Journeys.Combat;
using Zarn.Journeys.Matches;

namespace Zarn.Journeys.Library;

public class RankingJourney
{
    private const int Kestrel = 80011;
    private const int Sparrow = 83011;

    /// <summary>
    /// Own and Other depend on the client that runs the code: red's Other is blue's Own. They are
    /// meant for use inside Do or Ask.
    /// </summary>
    private static PlayerMain Own => U_Game.instance.MainPlayer!;
    /// <summary>
    /// Find gives null until the other player has joined, so the waits below test for null before
    /// anything else uses it.
    /// </summary>
    private static PlayerCommon Other => U_Game.instance.ListPlayer.Find(player => !player.IsMainPlayer)!;

    [Fact]
    public void The_ranking_orders_the_weapons_by_what_two_matches_counted_and_asks_once_after_a_failure()
    {
        using var journey = new Journey(matchSeconds: 30);
        var (red, blue) = (journey.Launch("red"), journey.Launch("blue"));
        foreach (var player in new[] { red, blue })
            player.Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
            });

        // Blue dies once a match: holding the rifle in the first, the pistol in the second.
        foreach (var sidearm in new[] { false, true })
        {
            blue.Do(game => game.Click("U_Room/btn_ready_no"));
            red.Do(game =>
            {
                // Blue has readied up on its own client, and red must see that before it can
                // start.
                game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
                game.StartMatch();
                // Waiting for both players to lose their invincibility lets the kill below take
                // effect.
                game.Until(() => Other != null && !Other.GetInvincible() && !Own.GetInvincible());
            });
            blue.Do(game =>
            {
                game.Until(() => Other != null && !Own.GetInvincible());
                if (sidearm)
                    game.Press(Key.Digit2);
            });
            // A point 4 ahead of red, with blue turned by 180 degrees to face it. Red's client
            // works both out, and blue's client moves its own player there.
            var spot = red.Ask(_ => Own.Entity.ToWorld(new(0, 0, 4)));
            var heading = red.Ask(_ => Own.Yaw + 180);
            blue.Do(_ => Own.Teleport(spot, heading));
            red.Do(game => game.Kill(Other));
            foreach (var player in new[] { red, blue })
                player.Do(game => game.LeaveResult(limit: 60));
        }

        red.Do(game =>
        {
            // The first Escape leaves the room for the mode select, the second leaves that for the
            // lobby.
            game.Press(Key.Escape);
            game.Reach("U_RoomMake_Quick/MODE_AI");
            game.Press(Key.Escape);
            game.Reach("U_Lobby/btn_start");
            game.OpenLibrary();
            game.Until(() => !HttpManager.instance.IsBusy);
            Assert.Equal("Kestrel", U_WeaponLibrary.instance.curWeaponDataByUpgrade!.DISPLAY_NAME);
            // Two kills over the one death that blue suffered with the rifle in hand give 2 / 1 =
            // 2.000. Had the death with the pistol counted against the rifle too, the ratio would
            // be 1.000.
            Assert.True(game.Shows("2.000"), $"The library shows: {game.Screen}");
            Assert.False(game.Shows(Localization.Get("LIBRARY_NO_RECORD")));
            game.Screenshot("library_counted");

            game.Click("U_WeaponLibrary/btn_RankInfo");
            game.Until(() => U_WeaponRank.isActive() && !U_LoadingBar.isActive());
            game.Play(0.5f);
            game.Screenshot("ranking");
            // The rifles that nobody used follow the counted one, the highest ID first.
            var rifles = TableManager
                .instance.weapons.Where(row => row is { SEASON: "S1", TYPE: TYPE_WEAPON.RIFLE, ID: not Kestrel })
                .OrderByDescending(row => row.ID)
                .Select(row => row.DISPLAY_NAME);
            // Shown sorts by height on the screen, so this checks the order a player sees and not
            // the order in the tree.
            Assert.Equal(["Kestrel", .. rifles], Shown<U_WeaponRank_Slot>("txt_Name"));
            Assert.Equal(["1", "2", "3", "4", "5"], Shown<U_WeaponRank_Slot>("txt_Rank"));
            Assert.Equal(["2.000", "-", "-", "-", "-"], Shown<U_WeaponRank_Slot>("txt_KD"));

            // The cut lasts for this block, so the requests after it go through again.
            using (Fighting.CutWeb())
            {
                game.Click("U_WeaponRank/PISTOL");
                game.Until(() => U_Message.isActive());
                var asked = 0;
                // The condition is false on purpose: the wait runs to its limit and looks for a
                // busy HttpManager at each check. Any count above zero would mean that the failed
                // request was repeated by itself.
                game.TryUntil(
                    () =>
                    {
                        asked += HttpManager.instance.IsBusy ? 1 : 0;
                        return false;
                    },
                    limit: 3
                );
                Assert.Equal(0, asked);
                game.Until(() => !U_Message.isActive());
                Assert.True(game.Shows(Localization.Get("RANKING_WEAPON_EMPTY")));
                game.Screenshot("ranking_failed");
            }

            // Leaving the pistols and coming back asks for them again. The wait wants a line as
            // well as an idle HttpManager, because the first line is read next.
            game.Click("U_WeaponRank/RIFLE");
            game.Click("U_WeaponRank/PISTOL");
            game.Until(() => !HttpManager.instance.IsBusy && Shown<U_WeaponRank_Slot>("txt_Name").Count > 0);
            Assert.Equal("Sparrow", Shown<U_WeaponRank_Slot>("txt_Name")[0]);

            game.Press(Key.Escape);
            game.Until(() => U_WeaponLibrary.isActive() && !U_WeaponRank.isActive());
            // The library's model has to be back on its stage once the ranking closes.
            Assert.True(U_WeaponLibrary.instance.ModelOnStage!.ActiveInTree);
        });
    }

    /// <summary>The texts of one label of each line that the list shows, top first.</summary>
    private static List<string> Shown<T>(string label)
        where T : Piece =>
        [
            .. UiRoot
                .Current!.Entity.GetAllInChildren<T>()
                .Where(line => line.Entity.ActiveInTree && line.Widget.Opacity > 0)
                .OrderByDescending(line => line.Entity.Position.Y)
                .Select(line => line.Entity.FindDeep(label)!.Get<Label>()!.Text),
        ];
}
