namespace Zarn.Journeys.Combat;

public class DuelJourney
{
    private static PlayerMain Own => U_Game.instance.MainPlayer!;
    private static PlayerCommon Other => U_Game.instance.ListPlayer.Find(player => !player.IsMainPlayer)!;

    [Fact]
    public void TwoClientsAgreeOnPlacesWoundsDeathsAndRespawns()
    {
        using var journey = new Journey(matchSeconds: 600);
        var (red, blue) = (journey.Launch("red"), journey.Launch("blue"));
        foreach (var player in new[] { red, blue })
            player.Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
            });
        blue.Do(game => game.Click("U_Room/btn_ready_no"));
        red.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();
            game.UntilOthers(() => Other != null && !Other.GetInvincible() && !Own.GetInvincible());
        });
        blue.Do(game => game.UntilOthers(() => Other != null));

        // Each client waits on reports of the other, which travel in real time, and on a busy machine a stage with its
        // wait can take long enough for the battle to take a player who stood still through it for one who walked
        // away. So each stage ends with both nudging the mouse there and back, as players do while they wait.
        void Agree(Action? meanwhile = null)
        {
            string Views() =>
                red.Ask(_ => $"{StateOf(Own)}; {StateOf(Other)}")
                + "\n"
                + blue.Ask(_ => $"{StateOf(Other)}; {StateOf(Own)}");
            for (int frame = 0; Views().Split('\n') is [var ofRed, var ofBlue] && ofRed != ofBlue; frame++)
            {
                Assert.True(frame < 3000, Views());
                red.Do(game => game.FramesAwaitingOthers(1));
                meanwhile?.Invoke();
            }
            Nudge();
        }

        void Nudge()
        {
            foreach (var player in new[] { red, blue })
                player.Do(game =>
                {
                    game.Look(new(1, 0));
                    game.Look(new(-1, 0));
                });
        }

        // Blue is put where red can watch it walk by.
        var spot = red.Ask(_ => Own.Entity.ToWorld(new(-2, 0, 3)));
        float heading = red.Ask(_ => Own.Yaw + 90);
        blue.Do(_ => Own.Teleport(spot, heading));
        Agree();
        var track = new List<Vector3>();
        void Watch() => track.Add(red.Ask(_ => Other.Entity.Position));
        // The walk is short, so that the copy has to glide however late the reports come.
        for (int frame = 0; frame < 30; frame++)
        {
            blue.Do(game => game.Hold(Key.W));
            Watch();
        }
        blue.Do(game => game.Release(Key.W));
        Watch();
        Agree(Watch);
        Assert.InRange(Vector3.Distance(track[0], track[^1]), 1, 2);
        Assert.InRange(track.Zip(track.Skip(1), Vector3.Distance).Max(), 0, 0.25f);

        blue.Do(game =>
        {
            game.Press(Key.C);
            game.Press(Key.Digit2);
        });
        Agree();

        red.Do(game => game.ShootUntil(Other, () => Other.info.HP < Other.HP_MAX));
        blue.Do(game => game.UntilOthers(() => Own.info.HP < Own.HP_MAX));
        Agree();
        red.Do(game =>
        {
            game.Kill(Other);
            game.UntilOthers(() => U_Game.instance.score.count_red == 1 && U_Game.instance.record.RIFLE == 1);
        });
        blue.Do(game =>
        {
            game.UntilOthers(() => Own.info.DeadCount == 1 && U_Game.instance.score.count_red == 1);
            game.AwaitPlay();
            game.Until(() => !Own.GetInvincible());
        });
        Agree();

        // A grenade is simulated by both, and its damage decided by the victim.
        blue.Do(_ => Own.Teleport(spot, heading));
        Agree();
        red.Do(game => game.AimAt(() => Own.Entity.ToWorld(new(0, 0, 0.35f))));
        // The throw tells the others only who threw, and each sends its own copy of the grenade along the thrower's
        // view as it has it; the view itself follows a moment later. So red throws once blue sees it look down, within
        // a few degrees.
        var aim = red.Ask(_ => Own.GetCameraDir());
        blue.Do(game => game.UntilOthers(() => Vector3.Dot(Other.GetCameraDir(), aim) > 0.99f));
        red.Do(game => game.Press(Key.G));
        // A wound that kills takes the victim's body away until it comes back. Both keep nudging the mouse until the
        // thrower has seen the victim hit, the victim also once it is dead, since the idle rule counts a dead player's
        // time too: a slow stage on a busy machine must never read as a player who walked away, on either side.
        for (
            int frame = 0;
            !red.Ask(_ =>
                U_Game.instance.ListPlayer.Find(player => !player.IsMainPlayer) is not { } other
                || other.info.HP < other.HP_MAX
            );
            frame++
        )
        {
            Assert.True(frame < 3000, "The grenade never wounded blue");
            red.Do(game => game.FramesAwaitingOthers(1));
            Nudge();
        }
        red.Do(game => game.AwaitPlay());
        blue.Do(game => game.AwaitPlay());
        foreach (var player in new[] { red, blue })
            player.Do(game => game.Until(() => !Own.GetInvincible()));
        Agree();
    }

    private static string StateOf(PlayerCommon player) =>
        $"{Vector3.Round(player.Entity.Position * 10) + Vector3.Zero} heading {MathF.Round(player.Yaw) + 0}, {player.info.HP} of {player.HP_MAX} HP, died {player.info.DeadCount}, slot {player.info.select_weapon}, crouched {player.IsSitDown()}";
}
