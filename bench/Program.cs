/*
 * Picks the benches by the command line and prints each figure as a name and a value on standard
 * output, with breakdowns on the error stream. One word selects a single group, "launch" with a
 * profile serves as the child process that Launch times, and any other arguments fall through to
 * the full run. Each run but that child works in a temporary folder, deleted even when a bench
 * throws. In the full run one testbed passes from bench to bench, each leaving the game where the
 * next one expects it, so their order matters.
 */
using Zarn.Bench;

if (args is [Launch.Command, var profile])
{
    // The parent parses the whole standard output as one number, so nothing else may be written
    // there in this mode.
    Console.Write(Launch.ReachLobby(profile));
    return;
}

if (args is ["web"])
{
    var webScratch = Directory.CreateTempSubdirectory("zarn-bench-");
    try
    {
        Print("web_p99_ms", await WebLoad.P99Ms(webScratch.FullName), "0.00");
    }
    finally
    {
        webScratch.Delete(recursive: true);
    }
    return;
}

if (args is ["relay"])
{
    var relayScratch = Directory.CreateTempSubdirectory("zarn-bench-");
    try
    {
        await PrintRelay(relayScratch.FullName);
    }
    finally
    {
        relayScratch.Delete(recursive: true);
    }
    return;
}

if (args is ["fps"])
{
    var fpsScratch = Directory.CreateTempSubdirectory("zarn-bench-");
    try
    {
        // Declared inside the try, the testbed is disposed before the finally block deletes the
        // folder it uses.
        using var bed = new Testbed(Path.Combine(fpsScratch.FullName, "profile"));
        bed.TopSpeed = 4;
        bed.Game.SignIn();
        var match = MatchRun.Measure(bed);
        // Measure stops shortly before the match ends, while the other maps are started from the
        // waiting room.
        MatchRun.Finish(bed);
        // Arguments are evaluated from left to right, so the maps are played before the floor pass
        // discards the game's scene.
        PrintFrames(match, MatchRun.MeasureOtherMaps(bed), FloorPass.FramesPerSecond(bed));
        Print("draw_calls", match.DrawCalls, "0");
    }
    finally
    {
        fpsScratch.Delete(recursive: true);
    }
    return;
}

if (args is ["screens"])
{
    var screensScratch = Directory.CreateTempSubdirectory("zarn-bench-");
    try
    {
        string folder = Path.Combine(screensScratch.FullName, "profile");
        // Stocking needs the database and account that this launch leaves behind.
        Launch.Prepare(folder);
        ArmoryRun.Stock(folder);
        using var bed = new Testbed(folder);
        MemoryMap.Print("started");
        bed.Game.SignIn();
        MemoryMap.Print("lobby");
        var screens = ScreenOpen.Measure(bed);
        MemoryMap.Print("screens");
        Print("screen_open_ms_max", screens.SlowestMs, "0");
        PrintPeak();
        PrintEachScreen(screens);
    }
    finally
    {
        screensScratch.Delete(recursive: true);
    }
    return;
}

var scratch = Directory.CreateTempSubdirectory("zarn-bench-");
try
{
    string folder = Path.Combine(scratch.FullName, "profile");
    // Besides giving the time, these launches create the account that is stocked next.
    double startToLobby = Launch.TimeSecondLaunch(folder);
    ArmoryRun.Stock(folder);
    // The block ends the game and its server before the relay and web benches start theirs.
    using (var bed = new Testbed(folder))
    {
        bed.TopSpeed = 4;
        MemoryMap.Print("started");
        bed.Game.SignIn();
        MemoryMap.Print("lobby");
        // Goes before the screens bench, which opens the shop too, so that this figure includes
        // the catalogue's first fetch.
        var shopOpen = ShopOpen.Milliseconds(bed);
        var armory = ArmoryRun.Measure(bed);
        var lobbyIdle = LobbyIdle.BytesPerFrame(bed);
        var screens = ScreenOpen.Measure(bed);
        MemoryMap.Print("screens");
        var match = MatchRun.Measure(bed);
        MemoryMap.Print("match");
        // Takes over the match that Measure left unfinished and ends in the waiting room, where
        // the other maps begin.
        double growth = MatchRun.HeapGrowthMegabytes(bed);
        var otherMaps = MatchRun.MeasureOtherMaps(bed);
        MemoryMap.Print("maps");

        PrintFrames(match, otherMaps, FloorPass.FramesPerSecond(bed));
        Print("update_ms_p99", match.UpdateMsP99, "0.00");
        Print("alloc_bytes_per_frame", match.BytesPerFrame, "0");
        Print("draw_calls", match.DrawCalls, "0");
        Print("start_to_lobby_s", startToLobby, "0.00");
        Print("match_load_s", match.LoadSeconds, "0.00");
        Print("growth_mb", growth, "0.0");
        Print("shop_open_ms", shopOpen, "0");
        Print("inventory_open_ms", armory.OpenMs, "0");
        Print("inventory_scroll_alloc_bytes", armory.ScrollBytesPerFrame, "0");
        Print("screen_open_ms_max", screens.SlowestMs, "0");
        Print("lobby_idle_alloc_bytes", lobbyIdle, "0");
        PrintEachScreen(screens);
    }
    await PrintRelay(scratch.FullName);
    Print("web_p99_ms", await WebLoad.P99Ms(Path.Combine(scratch.FullName, "web")), "0.00");
    MemoryMap.Print("end");
    // Comes after the last stage is printed, because the game's own peak is only updated by those
    // prints.
    PrintPeak();
}
finally
{
    scratch.Delete(recursive: true);
}

/// <summary>The whole run's peak, read at its end, and the most of it that was the game's own.</summary>
static void PrintPeak()
{
    Print("peak_mb", MemoryMap.PeakMegabytes, "0");
    Print("peak_own_mb", MemoryMap.MostOwnMegabytes, "0");
}

static async Task PrintRelay(string scratch)
{
    // Separate folders give each of the two servers its own data, so the flooded run does not
    // inherit the first one's accounts.
    Print("relay_ms_p99", await Relay.P99Ms(Path.Combine(scratch, "relay")), "0.00");
    Print("relay_flood_ms_p99", await Relay.P99Ms(Path.Combine(scratch, "flood"), flooders: 2), "0.00");
}

/// <summary>The frames a second of the heaviest map and of the floor, and the least share of the floor of any map.</summary>
static void PrintFrames(MatchFigures heaviest, List<(string Map, double FramesPerSecond)> others, double floor)
{
    Print("fps", heaviest.FramesPerSecond, "0");
    Print("fps_floor", floor, "0");
    // Min throws on an empty list, so at least one other map must have been played. With 150 on
    // the heaviest map, 120 on the slowest other and a floor of 600, the ratio is 0.20.
    double least = Math.Min(heaviest.FramesPerSecond, others.Min(map => map.FramesPerSecond));
    Print("fps_floor_ratio_min", least / floor, "0.00");
    foreach (var (map, fps) in others)
        Console.Error.WriteLine($"fps {map} {fps:0}");
}

static void PrintEachScreen(ScreenFigures screens)
{
    foreach (var (name, ms, openings) in screens.Each)
        Console.Error.WriteLine(
            $"screen_open_ms {name} {ms:0} ({string.Join(' ', openings.Select(one => one.ToString("0")))})"
        );
    Console.Error.WriteLine($"screen_open_ms_max is {screens.Slowest}'s");
}

// The invariant culture keeps the decimal point a point whatever the system's language.
static void Print(string name, double value, string format) =>
    Console.WriteLine($"{name} {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");
