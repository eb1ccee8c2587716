/*
 * Plays a client's way from launch to lobby, and back there after losing the server or signing
 * out. A test takes a Journey, launches a player from it and drives the game inside Do or Ask,
 * mostly by waiting until the screen shows something before the next key or click. Stopping and
 * starting the journey's server between two such blocks makes it fail at a chosen moment.
 * Belongings sums up the account as one string, so that comparing it before and after shows
 * whether the same lobby came back.
 */
namespace Zarn.Journeys.Startup;

public class StartupJourneys
{
    private static DataManager Data => DataManager.instance;
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    [Fact]
    public void The_first_launch_downloads_and_later_ones_keep_the_account_and_fetch_only_what_is_damaged()
    {
        using var journey = new Journey();
        var first = journey
            .Launch()
            .Do(game =>
            {
                game.Frames(2);
                Assert.Equal(SceneNames.Start, Scenes.Current);
                game.Until(() => U_Popup.isActive() && game.Shows(" MB "));
                // The platform entry's busy overlay hides itself after its 10 s; then the question can be answered.
                game.Until(() => game.CanClick("U_Popup/btn_confirm"));
                game.Press(Key.Enter);
                game.Until(() => game.Shows($"{Localization.Get("DOWNLOAD")} ("));
                game.Reach("btnTouchToStart");
                game.Press(Key.Space);
                // A new player's first sign-in opens the lobby, which offers the tutorial before the days in a row.
                game.Until(() => U_Lobby.isActive() && U_Popup.isActive(), limit: 60);
                Assert.False(U_ContinueAttend.isActive());
            });
        // Read before the client closes, since the later launches and the file search below are
        // compared with these values.
        var account = first.Ask(_ => Data.player.ID);
        var secrets = first.Ask(_ => new[] { Data.config.QUORBTOKEN!, Data.LobbyServerToken });
        first.Close();

        // The tokens may be stored in credentials.json and nowhere else among the files directly
        // in the folder; subfolders such as the cache are not searched.
        foreach (
            var file in Directory.GetFiles(first.Folder).Where(path => Path.GetFileName(path) != "credentials.json")
        )
            Assert.DoesNotContain(secrets, File.ReadAllText(file).Contains);

        var packs = Directory.GetFiles(Path.Combine(first.Folder, "cache"));
        // An undamaged cache must leave every pack file unwritten on the second launch.
        Assert.Empty(FetchedByNextLaunch());

        var tables = packs.Single(path => Path.GetFileName(path).StartsWith("tableasset@"));
        var bytes = File.ReadAllBytes(tables);
        // Flips the lowest bit of the middle byte, 0x41 becoming 0x40 for instance. The file keeps
        // its name and length, so the damage can show in the content alone.
        bytes[bytes.Length / 2] ^= 1;
        File.WriteAllBytes(tables, bytes);
        Assert.Equal([tables], FetchedByNextLaunch());

        // Backdates the packs, launches again up to the lobby and returns those whose write time
        // has changed, which are the ones written anew. It covers the packs found after the first
        // launch, so a file added later would go unnoticed.
        string[] FetchedByNextLaunch()
        {
            var longAgo = new DateTime(2001, 1, 1);
            Array.ForEach(packs, pack => File.SetLastWriteTime(pack, longAgo));
            var next = journey
                .Launch()
                .Do(game =>
                {
                    game.Until(() => game.CanClick("btnTouchToStart"), limit: 60);
                    game.Click("btnTouchToStart");
                    game.Reach("U_Lobby/btn_start");
                });
            Assert.Equal(account, next.Ask(_ => Data.player.ID));
            next.Close();
            return Array.FindAll(packs, pack => File.GetLastWriteTime(pack) != longAgo);
        }
    }

    /// <summary>
    /// Both times count from the same start. Without a click the title must still show at 0.9 s and
    /// be gone after another 0.3 s, at 1.2 s; with a click at 0 s it must be gone by 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, 1.2f)]
    [InlineData(true, 0, 0.1f)]
    public void The_logo_plays_for_a_second_unless_a_click_skips_it(bool click, float stillShown, float gone)
    {
        using var journey = new Journey();
        journey
            .Launch()
            .Do(game =>
            {
                game.Frames(2);
                game.Play(stillShown);
                Assert.Equal(SceneNames.Start, Scenes.Current);
                if (click)
                    game.ClickAt(Vector2.Zero);
                game.Play(gone - stillShown);
                Assert.NotEqual(SceneNames.Start, Scenes.Current);
            });
    }

    [Fact]
    public void A_server_that_is_down_is_named_at_every_step_and_tried_again()
    {
        using var journey = new Journey();
        // Taken while the server still runs, to be looked for in the message once it is down.
        var address = journey.Address;
        journey.StopServer();
        var player = journey
            .Launch()
            .Do(game =>
            {
                game.Until(() => game.Shows(address));
                game.Play(1);
                game.Screenshot("title-server-down");
            });

        // It goes down again between the configuration and the packs.
        journey.StartServer();
        player.Do(game =>
        {
            // With the server back, Escape on the failure message must lead on to the download
            // question, whose text holds the size in MB.
            game.Press(Key.Escape);
            game.Until(() => game.Shows(" MB "));
        });
        journey.StopServer();
        player.Do(game =>
        {
            // The question can be answered once the platform entry's busy overlay has hidden itself.
            game.Until(() => game.CanClick("U_Popup/btn_confirm"));
            game.Press(Key.Enter);
            game.Until(() => game.Shows(Localization.Get("TITLE_DOWNLOAD_FAILED")));
            game.Play(1);
            game.Screenshot("title-download-failed");
        });

        journey.StartServer();
        player.Do(game =>
        {
            game.Press(Key.Enter);
            game.Reach("btnTouchToStart");
        });

        // And once more, just before signing in.
        journey.StopServer();
        player.Do(game =>
        {
            game.Click("btnTouchToStart");
            // Two outcomes are accepted: a popup, which Enter answers, or the title button ready
            // to be clicked again, which needs nothing more.
            game.Until(() => U_Popup.isActive() || game.CanClick("btnTouchToStart"));
            if (U_Popup.isActive())
                game.Press(Key.Enter);
        });
        journey.StartServer();
        player.Do(game =>
        {
            game.SignIn();
            game.StartAiMatch();
        });
    }

    [Fact]
    public void A_retired_client_is_told_to_update_and_quits()
    {
        using var journey = new Journey(configure: options => options with { RetiredClientVersion = 190 });
        var player = journey
            .Launch()
            .Do(game =>
            {
                game.Until(() => U_Popup.isActive() && game.Shows(Localization.Get("PACKAGE_UPDATE")));
                game.Press(Key.Escape);
                game.Until(() => Application.IsQuitting);
            });

        // No cache folder means that the client quit before storing a pack.
        Assert.False(Directory.Exists(Path.Combine(player.Folder, "cache")));
    }

    [Fact]
    public void A_cut_lobby_socket_is_resumed_without_a_popup() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            using var cable = new Cable(Data.config.LOBBY_SERVER_PORT);
            // The lobby connection made by signing in is replaced by one through the cable, and
            // its session is noted once that one is ready.
            Network.ConnectLobby("127.0.0.1", cable.Port);
            game.Until(() => Network.IsLobbyNetworkReady && !Network.NowLobbyConnecting);
            var session = Network.Lobby;

            cable.Cut();
            // The loss has to be seen first: waiting just for the connecting to end could succeed
            // at once, before the client has noticed the cut. The cable still listens, so the
            // reconnect can use the same port.
            game.Until(() => Network.NowLobbyConnecting);
            game.Until(() => !Network.NowLobbyConnecting);

            Assert.False(U_Popup.isActive());
            // The same object, not an equal one: the session was resumed rather than replaced.
            Assert.Same(session, Network.Lobby);
            game.EnterRoom(TYPE_ROOM.TEAM);
        });

    [Theory]
    [InlineData("lobby")]
    [InlineData("room")]
    [InlineData("match")]
    public void A_lost_server_leads_through_the_title_back_to_the_same_lobby(string place)
    {
        using var journey = new Journey();
        var player = journey.Launch().Do(game => game.SignIn());
        var before = player.Ask(_ => Belongings());
        player.Do(game =>
        {
            // The places build on one another: "lobby" skips both steps, "room" enters a room, and
            // "match" enters it and then starts the match.
            if (place != "lobby")
                game.EnterRoom(TYPE_ROOM.MODE_AI);
            if (place == "match")
                game.StartMatch();
        });

        journey.StopServer();
        player.Do(game => game.Until(() => game.Shows(Localization.Get("ERROR_NETWORK_EXPIRE"))));
        journey.StartServer();
        player.Do(game =>
        {
            game.Press(Key.Enter);
            game.Click("btnTouchToStart");
            game.Reach("U_Lobby/btn_start");
            // The snapshot was taken in the lobby before the room was entered, so it is compared
            // in the lobby too.
            Assert.Equal(before, Belongings());
            game.StartAiMatch();
        });
    }

    [Fact]
    public void Signing_out_returns_to_the_title_from_where_the_guest_account_signs_in_again() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            var before = Belongings();

            // The options button can be at either of two places in the top bar, so the one that
            // can be clicked now is used.
            game.Click(game.CanClick("U_Top/option") ? "U_Top/option" : "U_Top/option_right");
            game.Click("U_Option/tab_display");
            game.Click("U_Option/btn_logout");
            game.Click("U_Popup/btn_ok");
            game.Reach("btnTouchToStart");
            // Signing out must drop the lobby session as well, or the next sign-in would not start
            // from nothing.
            Assert.Null(Network.Lobby);

            game.SignIn();
            Assert.Equal(before, Belongings());
        });

    /// <summary>The account, and the length of every list that is known of it.</summary>
    private static string Belongings() =>
        string.Join(
            ", ",
            from record in new object[] { Data, Data.player, Data.player.INVEN, Data.configData, TableManager.instance }
            from field in record.GetType().GetFields()
            let list = field.GetValue(record) as ICollection
            where list is not null
            select $"{Data.player.ID} {field.Name} {list.Count}"
        );
}
