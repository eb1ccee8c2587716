using System.Runtime.CompilerServices;

namespace Zarn.Journeys.Matches;

/// <summary>A player who stands at the spawn point and lets the bots come.</summary>
internal static class Fighting
{
    /// <summary>How often, in frames, a player who waits to be killed looks whether an enemy can see it.</summary>
    private const int IntoSightFrames = 300;

    /// <summary>How far in front of an enemy such a player steps.</summary>
    private const float IntoSightDistance = 4;

    private static U_Game Battle => U_Game.instance;

    extension(Game game)
    {
        /// <summary>Shoots at every enemy in sight.</summary>
        public void FightUntil(
            Func<bool> isDone,
            float limit,
            [CallerArgumentExpression(nameof(isDone))] string what = ""
        )
        {
            game.Until(
                () =>
                {
                    var me = Battle.CurBattleProcess == BattleProcess.Play ? Battle.MainPlayer : null;
                    var target = Battle.ListPlayer.Find(other => me != null && IsTarget(me, other));
                    if (target is null)
                        Fidget();
                    else
                        Hands.Current.Move(MatchSteps.AimError(me!, target.ChestPosition) * MatchSteps.CountsPerDegree);
                    var fires = target is not null && MatchSteps.AimError(me!, target.ChestPosition).Length() < 3;
                    if (fires != Inputs.Held(MouseButton.Left))
                        Hands.Current.Button(MouseButton.Left, fires);
                    return isDone();
                },
                limit,
                what
            );
            game.Release(MouseButton.Left);
        }

        /// <summary>
        /// Holds fire until the bots, or the other players, have done their work and the respawn screen is up. Other
        /// players aim and shoot in real time, so a wait on them keeps the journey's clock at real time too, and the
        /// player steps now and then into an enemy's sight.
        /// </summary>
        public void Die(bool byPlayers = false)
        {
            bool IsDead()
            {
                Fidget();
                if (byPlayers && Clock.Frame % IntoSightFrames == 0)
                    StepIntoSight();
                return Battle.CurBattleProcess == BattleProcess.Dead;
            }
            if (byPlayers)
                game.UntilOthers(IsDead, limit: 120);
            else
                game.Until(IsDead, limit: 120);
        }

        /// <summary>The money as the server has it.</summary>
        public int StoredGold()
        {
            var money = DataManager.instance.player.MONEY;
            money.GOLD = -1;
            HttpManager.WWW_MyMoney(null);
            game.Until(() => DataManager.instance.player.MONEY.GOLD >= 0);
            return DataManager.instance.player.MONEY.GOLD;
        }
    }

    /// <summary>Sends web requests to a port where nobody listens, until the answer is disposed.</summary>
    public static IDisposable CutWeb() => new WebOutage();

    private static bool IsTarget(PlayerMain me, PlayerCommon other) =>
        other.Team != me.Team && !other.info.Dead && me.CanSee(other);

    /// <summary>
    /// Steps in front of the nearest enemy, facing it, when it cannot see the player: an enemy that fights a teammate
    /// of the player's may otherwise never come by where the player stands.
    /// </summary>
    private static void StepIntoSight()
    {
        if (Battle.CurBattleProcess != BattleProcess.Play || Battle.MainPlayer is not { } me)
            return;
        var enemy = Battle
            .ListPlayer.Where(other => other.Team != me.Team && !other.info.Dead)
            .MinBy(other => Vector3.Distance(other.Entity.Position, me.Entity.Position));
        if (enemy is not null && !enemy.CanSee(me))
            me.Teleport(enemy.Entity.ToWorld(new(0, 0, IntoSightDistance)), enemy.Yaw + 180);
    }

    private static void Fidget() => Hands.Current.Move(new Vector2(Clock.Frame % 2 == 0 ? 1 : -1, 0));

    private sealed class WebOutage : IDisposable
    {
        private readonly string address = GlobalConst.WebServerURL;

        public WebOutage() => Use("http://127.0.0.1:9");

        public void Dispose() => Use(address);

        private static void Use(string address)
        {
            GlobalConst.WebServerURL = address;
            HttpManager.UpdateUrl();
        }
    }
}
