namespace Zarn.Bench;

internal sealed record MatchFigures(
    double LoadSeconds,
    double FramesPerSecond,
    double UpdateMsP99,
    double BytesPerFrame,
    int DrawCalls
);

/// <summary>Matches against eight bots on the map with the most triangles, the own player on autopilot.</summary>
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
        PrepareRoom(game);

        bed.TopSpeed = 1;
        game.Click("U_Room/btn_start_no");
        game.Until(U_Game_Loading.isActive);
        var loading = Stopwatch.StartNew();
        game.Until(() => !U_Game_Loading.isActive());
        loading.Stop();

        bed.TopSpeed = double.PositiveInfinity;
        game.AwaitPlay();
        Autopilot.Engage();
        var frames = new FrameCost[WarmUpFrames + MeasuredFrames];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = bed.PlayFrame();

        var steady = frames[WarmUpFrames..];
        return new MatchFigures(
            loading.Elapsed.TotalSeconds,
            1000 / steady.Select(frame => frame.TotalMs).Percentile(50),
            steady.Select(frame => frame.UpdateMs).Percentile(99),
            steady.Average(frame => frame.Bytes),
            frames.Max(frame => frame.DrawCalls)
        );
    }

    /// <summary>Finishes the first match and plays nine more, drawing only now and then.</summary>
    public static double HeapGrowthMegabytes(Testbed bed)
    {
        bed.TopSpeed = FastForward;
        long afterSecond = 0;
        for (int match = 1; match <= 10; match++)
        {
            if (match > 1)
                bed.Game.StartMatch();
            PlayOut(bed);
            bed.Game.LeaveResult();
            if (match == 2)
                afterSecond = GC.GetTotalMemory(forceFullCollection: true);
        }
        bed.Screen.DrawsEveryFrame = true;
        return (GC.GetTotalMemory(forceFullCollection: true) - afterSecond) / (double)(1 << 20);
    }

    private static void PrepareRoom(Driver game)
    {
        game.EnterRoom(TYPE_ROOM.MODE_AI);
        var room = DataManager.instance.room;
        if (TableManager.instance.GetMap(room.MAP)?.GetSceneName() != HeaviestMap)
        {
            game.Click("U_Room/map");
            game.Click($"U_Room_MapSelect/{HeaviestMap}");
        }
        for (int seat = 0; seat < Bots; seat++)
        {
            if (!BotManager.instance.IsBot(Bots + seat))
                game.Click($"U_Room/bot_{seat}");
            game.Play(0.5f);
        }
    }

    private static void PlayOut(Testbed bed)
    {
        while (U_Game.isActive())
        {
            bed.Screen.DrawsEveryFrame = Clock.Frame % 60 == 0;
            bed.PlayFrame();
        }
        bed.Screen.DrawsEveryFrame = false;
    }
}
