namespace Zarn.Bench;

internal sealed record MatchFigures(
    double LoadSeconds,
    double FramesPerSecond,
    double UpdateMsP99,
    double BytesPerFrame,
    int DrawCalls
);

/// <summary>Matches against eight bots, the own player on autopilot: on the map with the most triangles, and on the others.</summary>
internal static class MatchRun
{
    private const string HeaviestMap = "DesertTown";
    private const int Bots = 8;
    private const int WarmUpFrames = 5 * 60;
    private const int MeasuredFrames = (Testbed.MatchSeconds - 8) * 60;

    /// <summary>The network works in real time, so game time may outrun it only so far.</summary>
    private const double FastForward = 20;

    /// <summary>From the lobby, plays the first match, up to shortly before its end.</summary>
    public static MatchFigures Measure(Testbed bed)
    {
        var game = bed.Game;
        bed.TopSpeed = 4;
        // Made on the map it plays, the room loads no other first, as a quick one opening on a map drawn at random
        // would, and the run holds the same whatever the screens before drew.
        var heaviest = TableManager
            .instance.GetDicMapIDByRoomMode(TYPE_ROOM.MODE_AI)!
            .First(id => TableManager.instance.GetMap(id)!.GetSceneName() == HeaviestMap);
        game.CreateRoom(TYPE_ROOM.MODE_AI, heaviest);
        for (int seat = 0; seat < Bots; seat++)
        {
            if (!BotManager.instance.IsBot(Bots + seat))
                game.Click($"U_Room/bot_{seat}");
            game.Play(0.5f);
        }

        bed.TopSpeed = 1;
        Start(game);
        game.Until(U_Game_Loading.isActive);
        var loading = Stopwatch.StartNew();
        game.Until(() => !U_Game_Loading.isActive());
        loading.Stop();

        var frames = PlaySteadily(bed);
        var steady = frames[WarmUpFrames..];
        return new MatchFigures(
            loading.Elapsed.TotalSeconds,
            MedianFramesPerSecond(steady),
            steady.Select(frame => frame.UpdateMs).Percentile(99),
            steady.Average(frame => frame.Bytes),
            frames.Max(frame => frame.DrawCalls)
        );
    }

    /// <summary>From the waiting room, one match on each of the other maps that bots play on, and the frames a second of each.</summary>
    public static List<(string Map, double FramesPerSecond)> MeasureOtherMaps(Testbed bed)
    {
        var tables = TableManager.instance;
        var maps = (tables.GetDicMapIDByRoomMode(TYPE_ROOM.MODE_AI) ?? [])
            .Select(id => tables.GetMap(id)!.GetSceneName())
            .Where(map => map != HeaviestMap)
            .ToList();
        var figures = new List<(string, double)>();
        foreach (var map in maps)
        {
            bed.Screen.DrawsEveryFrame = true;
            bed.TopSpeed = 4;
            PassRankUp(bed.Game);
            Pick(bed.Game, map);
            Start(bed.Game);
            figures.Add((map, MedianFramesPerSecond(PlaySteadily(bed)[WarmUpFrames..])));
            Finish(bed);
        }
        bed.Screen.DrawsEveryFrame = true;
        return figures;
    }

    /// <summary>Finishes the first match and plays nine more, drawing only now and then.</summary>
    public static double HeapGrowthMegabytes(Testbed bed)
    {
        long afterSecond = 0;
        for (int match = 1; match <= 10; match++)
        {
            if (match > 1)
                bed.Game.StartMatch();
            Finish(bed);
            if (match == 2)
                afterSecond = GC.GetTotalMemory(forceFullCollection: true);
        }
        bed.Screen.DrawsEveryFrame = true;
        return (GC.GetTotalMemory(forceFullCollection: true) - afterSecond) / (double)(1 << 20);
    }

    /// <summary>Plays to the end and goes on to the waiting room, drawing only now and then.</summary>
    public static void Finish(Testbed bed)
    {
        bed.TopSpeed = FastForward;
        while (U_Game.isActive())
        {
            bed.Screen.DrawsEveryFrame = Clock.Frame % 60 == 0;
            bed.PlayFrame();
        }
        bed.Screen.DrawsEveryFrame = false;
        bed.Game.LeaveResult();
    }

    /// <summary>A finished match may raise the player's rank, which the waiting room greets a moment later.</summary>
    private static void PassRankUp(Driver game)
    {
        if (!game.TryUntil(U_Event_RankUp.isActive, limit: 2))
            return;
        game.Click("U_Event_RankUp/btn_ok");
        game.Until(() => !U_Event_RankUp.isActive());
    }

    /// <summary>
    /// Starts the match from a fresh seed, so that its bots and effects draw the same numbers whatever the lobby drew
    /// before, however many frames it showed.
    /// </summary>
    private static void Start(Driver game)
    {
        Rng.Seed(1);
        game.Click("U_Room/btn_start_no");
    }

    private static void Pick(Driver game, string map)
    {
        var room = DataManager.instance.room;
        if (TableManager.instance.GetMap(room.MAP)?.GetSceneName() == map)
            return;
        game.Click("U_Room/map");
        game.Click($"U_Room_MapSelect/{map}");
        game.Until(() => TableManager.instance.GetMap(room.MAP)?.GetSceneName() == map);
    }

    /// <summary>From the start of a match, every frame drawn as fast as it can be, up to shortly before its end.</summary>
    private static FrameCost[] PlaySteadily(Testbed bed)
    {
        bed.TopSpeed = double.PositiveInfinity;
        bed.Game.AwaitPlay();
        Autopilot.Engage();
        var frames = new FrameCost[WarmUpFrames + MeasuredFrames];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = bed.PlayFrame();
        return frames;
    }

    private static double MedianFramesPerSecond(IEnumerable<FrameCost> frames) =>
        1000 / frames.Select(frame => frame.TotalMs).Percentile(50);
}
