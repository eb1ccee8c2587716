using System.Runtime.CompilerServices;

namespace Zarn.Journeys.Matches;

/// <summary>A player who stands at the spawn point and lets the bots come.</summary>
internal static class Fighting
{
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
        /// players aim and shoot in real time, so a wait on them keeps the journey's clock at real time too.
        /// </summary>
        public void Die(bool byPlayers = false)
        {
            bool IsDead()
            {
                Fidget();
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
