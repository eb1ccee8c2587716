/*
 * Checks what a running server shows from its start on: the permissions of its data folder, the
 * configuration and packs a client loads, the paths it must not serve, and its answer to forms it
 * cannot read. These tests talk to the server at Address, with a plain HttpClient for raw requests
 * and through SignIn for calls as a player. The last test starts further servers that must fail,
 * and it needs the first one to be holding its port and its database file meanwhile.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class StartTests : ServerTest
{
    /// <summary>
    /// A proxy set in the environment would otherwise catch the requests meant for the local
    /// server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task Its_data_folder_and_every_file_in_it_are_its_owners_alone()
    {
        // The purchase, the restart and the second sign-in make the server write and then reopen
        // its files, so the modes are checked on a folder in use and not only on a new one.
        await (await SignIn()).Web.CallAsync("buy_boost", new { ID = new[] { 2 } });
        await Restart();
        await SignIn(serial: 1);

        // Windows has no Unix file modes and GetUnixFileMode throws there, so on Windows only the
        // steps above run.
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(DataFolder));
            var files = Directory.GetFiles(DataFolder);
            // SQLite keeps its write-ahead log beside the database; without this line the loop
            // could pass without having looked at that file.
            Assert.Contains(Path.Combine(DataFolder, "server.db-wal"), files);
            foreach (var file in files)
                Assert.Equal((file, owner), (file, File.GetUnixFileMode(file)));
        }
    }

    [Fact]
    public async Task The_configuration_leads_to_the_packs_and_offers_every_mode_daily()
    {
        var config = JsonNode.Parse(await Http.GetStringAsync($"{Address}/init/config.php?time= 4711"))!;

        Assert.Equal(45, (int)config["PLAY_TIME"]!);
        Assert.Equal([1, 3, 7, 16], config["OPEN_MAP"]!.AsArray().GetValues<int>());
        // Kept in the order of LIST_ROOM, because each day's list is compared with it element by
        // element below.
        var modes = config["LIST_ROOM"]!.AsArray().Select(mode => (int)mode!["BattleMode"]!).ToList();
        Assert.Equal((int)RoomType.ModeAi, modes[0]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], config["DAILY_BATTLE_SETTING"]!.AsArray().Select(day => (int)day!["No"]!));
        // The picker after a death offers the boosts for the coming lives, not the instant respawn (6).
        Assert.Equal([1, 2, 3, 4, 5], config["BOOST_LIST"]!.AsArray().GetValues<int>());
        Assert.All(
            config["DAILY_BATTLE_SETTING"]!.AsArray(),
            day => Assert.Equal(modes, day!["MODE_IDX_01"]!.AsArray().GetValues<int>())
        );

        // The checksum 4000000000 is above int.MaxValue (2147483647), so it has to be read as
        // uint.
        var pack = config["PATCH_RESOURCE"]![0]!;
        Assert.Equal(
            (7, 4000000000, "00ff", "ff00"),
            ((int)pack["Ver"]!, (uint)pack["crc"]!, (string?)pack["key"], (string?)pack["iv"])
        );
        // The address is put together from the configuration's own values, which shows that they
        // lead to a pack that can be fetched.
        Assert.StartsWith(
            "not really",
            await Http.GetStringAsync(
                $"{Address}/content/{config["LIVE_ASSETBUNLDE_PATH"]}/Linux/{pack["Bundle"]}.Linux"
            )
        );
        Assert.Equal("190", (await Http.GetStringAsync($"{Address}/version.txt")).Split('\n')[3].Split(' ')[1]);
    }

    /// <summary>
    /// The slash and backslash of the climbing paths are escaped, since a plain "../" would be
    /// folded away before the request is sent and the server would not see it.
    /// </summary>
    [Theory]
    [InlineData("/content/packs/Linux/nothing.Linux")]
    [InlineData("/content/packs/Linux/..%2F..%2Fmanifest.json")]
    [InlineData("/content/packs/Linux/..%5Ctables%5Cweapons.csv")]
    [InlineData("/content/tables/weapons.csv")]
    [InlineData("/content/manifest.json")]
    public async Task Only_the_packs_can_be_fetched(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(Address + path)).StatusCode);

    [Theory]
    [InlineData("multipart/form-data; boundary=edge", "cut short", HttpStatusCode.BadRequest)]
    [InlineData("multipart/form-data", "no boundary", HttpStatusCode.BadRequest)]
    [InlineData("application/x-www-form-urlencoded", "LONG", HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_form_that_cannot_be_read_is_the_senders_fault(string type, string body, HttpStatusCode status)
    {
        var content = new StringContent(body == "LONG" ? new string('b', 70_000) : body);
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);

        Assert.Equal(status, (await Http.PostAsync($"{Address}/api/login", content)).StatusCode);
        // A refused form must leave the server able to sign a player in and answer.
        Assert.True((await (await SignIn()).Web.CallAsync("myinfo")).Succeeded);
    }

    [Fact]
    public async Task What_prevents_the_start_is_told_in_one_line()
    {
        // This path runs through server.db, which is a file, so no folder can exist or be made
        // there.
        var notAFolder = Path.Combine(Options.DataFolder, "server.db", "below");
        // A data folder of its own keeps these cases clear of the one in use, so the start fails
        // for the reason under test.
        var elsewhere = Options with { DataFolder = Path.Combine(Options.DataFolder, "second") };
        (ServerOptions, string)[] cases =
        [
            (elsewhere with { Port = new Uri(Address).Port }, "Cannot listen"),
            (Options with { DataFolder = notAFolder }, "Cannot use the data folder"),
            (elsewhere with { ContentFolder = notAFolder }, "Cannot read the content"),
            (elsewhere with { Port = IPEndPoint.MaxPort - 1 }, "The port must be"),
        ];
        foreach (var (options, start) in cases)
        {
            var failure = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(options));
            Assert.StartsWith(start, failure.Message);
            Assert.DoesNotContain('\n', failure.Message);
        }
    }
}
