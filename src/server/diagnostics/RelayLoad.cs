using System.Diagnostics;

namespace Zarn.Server.Diagnostics;

/// <param name="Disordered">Deliveries that did not directly follow their sender's previous one.</param>
public sealed record RelayReport(int Expected, int Delivered, int Disordered, double MedianMs, double P99Ms);

/// <summary>Fills rooms with players that sync as clients do, and times every delivery from sender to receiver.</summary>
public sealed class RelayLoad
{
    public const int RoomCount = 25;
    public const int PlayersPerRoom = 8;
    private const int PlayerCount = RoomCount * PlayersPerRoom;

    private static readonly TimeSpan SyncInterval = TimeSpan.FromSeconds(0.11);

    private readonly TaskCompletionSource allDelivered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly long[,] sentAt;
    private readonly double[] delaysMs;
    private readonly int rounds;
    private int started;
    private int delivered;
    private int disordered;

    private RelayLoad(TimeSpan duration)
    {
        rounds = Math.Max(1, (int)(duration / SyncInterval));
        sentAt = new long[PlayerCount, rounds];
        delaysMs = new double[PlayerCount * rounds * (PlayersPerRoom - 1)];
    }

    /// <summary>Creates its accounts on the server at <paramref name="baseAddress"/>, so give it a scratch one.</summary>
    /// <param name="flooders">Players in the lobby who, all the while, ask about others as fast as they can send.</param>
    public static async Task<RelayReport> RunAsync(string baseAddress, TimeSpan duration, int flooders = 0)
    {
        var players = new List<PlayerProbe>();
        var floods = new List<PlayerProbe>();
        using var synced = new CancellationTokenSource();
        try
        {
            while (floods.Count < flooders)
                floods.Add(await PlayerProbe.SignInAsync(baseAddress, serial: PlayerCount + floods.Count + 1));
            var load = new RelayLoad(duration);
            while (players.Count < PlayerCount)
            {
                players.Add(await PlayerProbe.SignInAsync(baseAddress, serial: players.Count + 1));
                await players[^1]
                    .EnterAsync(new QuickMatchRequest { RoomType = RoomType.Team, DefaultMapIdByRoomType = -1 });
                await players[^1].PlayAsync();
                load.Listen(players[^1]);
            }
            var flooding = floods
                .Select(flooder =>
                    Task.Factory.StartNew(() => Flood(flooder, players, synced.Token), TaskCreationOptions.LongRunning)
                )
                .ToList();
            await Task.Factory.StartNew(() => load.Sync(players), TaskCreationOptions.LongRunning);
            await Task.WhenAny(load.allDelivered.Task, Task.Delay(TimeSpan.FromSeconds(30)));
            await synced.CancelAsync();
            await Task.WhenAll(flooding);
            return load.Report();
        }
        finally
        {
            players.ForEach(player => player.Dispose());
            floods.ForEach(flooder => flooder.Dispose());
        }
    }

    /// <summary>
    /// The look-up that reads the most of the store, about each player in turn; the answers are dropped. A flooder
    /// that the server cuts off comes straight back.
    /// </summary>
    private static void Flood(PlayerProbe flooder, List<PlayerProbe> players, CancellationToken stop)
    {
        flooder.Lobby.Intercept = _ => true;
        for (var sent = 0; !stop.IsCancellationRequested; sent++)
        {
            if (flooder.Lobby.Closed.IsCompleted && !flooder.Lobby.ConnectAsync().GetAwaiter().GetResult())
                return;
            flooder.Lobby.Send(new TargetUserInfoRequest { TargetUserGuid = players[sent % players.Count].Id });
            // Lets the sending thread drain, so that the flood is as fast as the connection, not as the queue.
            if (sent % 64 == 63)
                Thread.Sleep(1);
        }
    }

    /// <summary>Spreads the players evenly over the interval. The position carries the sender and the round.</summary>
    private void Sync(List<PlayerProbe> players)
    {
        var clock = Stopwatch.StartNew();
        for (var turn = 0; turn < rounds * PlayerCount; turn++)
        {
            var (round, sender) = Math.DivRem(turn, PlayerCount);
            while (clock.Elapsed < SyncInterval * turn / PlayerCount)
                Thread.Sleep(1);
            sentAt[sender, round] = Stopwatch.GetTimestamp();
            players[sender]
                .Battle.Send(
                    new PermanentSync
                    {
                        UserGuid = players[sender].Id,
                        PositionX = sender,
                        PositionY = round,
                    }
                );
        }
    }

    private void Listen(PlayerProbe player)
    {
        var nextRound = new int[PlayerCount];
        player.Battle.Intercept = message =>
        {
            if (message is not PermanentSync sync)
                return false;
            var (sender, round) = ((int)sync.PositionX, (int)sync.PositionY);
            delaysMs[Interlocked.Increment(ref started) - 1] = Stopwatch
                .GetElapsedTime(sentAt[sender, round])
                .TotalMilliseconds;
            if (round != nextRound[sender])
                Interlocked.Increment(ref disordered);
            nextRound[sender] = round + 1;
            if (Interlocked.Increment(ref delivered) == delaysMs.Length)
                allDelivered.SetResult();
            return true;
        };
    }

    private RelayReport Report()
    {
        var sorted = delaysMs.Take(delivered).Order().DefaultIfEmpty().ToArray();
        return new(delaysMs.Length, delivered, disordered, sorted[sorted.Length / 2], sorted[sorted.Length * 99 / 100]);
    }
}
