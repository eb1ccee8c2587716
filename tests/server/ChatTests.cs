using Zarn.Server.Content;
using Zarn.Server.Lobby;
using Zarn.Server.Store;

namespace Zarn.Server.Tests;

public class ChatTests : ServerTest
{
    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_same_seed_gives_the_same_players_and_clans_and_a_seeded_store_is_left_alone()
    {
        var tables = new DesignTables(ContentFolder);
        // Two worlds from seed 7 must match and the one from seed 8 must differ. Each is built in
        // a folder and database of its own, so nothing carries over from one to the next.
        var worlds = new[] { 7, 7, 8 }.Select(seed => Seeded(seed, tables)).ToList();

        var (players, clans) = worlds[0];
        // Seeded runs the seeding twice on the same store. A second run that added anything would
        // push the numbers of players and clans past these constants.
        Assert.Equal(Population.PlayerCount, players.Count);
        // Names must differ even when case is ignored, because a whisper finds its receiver
        // without regard to case.
        Assert.Equal(players.Count, players.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(players, name => Assert.Matches("^Guest-[A-Za-z0-9]{2,4}$", name));
        Assert.Equal(Population.ClanCount, clans.Count);
        Assert.All(clans, clan => Assert.InRange(clan.Members, 1, 3));
        Assert.Equal(worlds[0].Players, worlds[1].Players);
        Assert.Equal(worlds[0].Clans, worlds[1].Clans);
        Assert.NotEqual(worlds[0].Players, worlds[2].Players);

        // Builds one world and returns its names in id order, so that two lists can be compared
        // entry by entry. The moment passed to the seeding is fixed, which leaves the seed as the
        // one input that varies.
        static (List<string> Players, List<(string Name, int Members)> Clans) Seeded(int seed, DesignTables tables)
        {
            var folder = Directory.CreateTempSubdirectory("zarn-population-");
            try
            {
                // Declared inside the try so that the database is disposed before the finally
                // block deletes the folder holding its files.
                using var database = new Database(folder.FullName);
                for (var time = 0; time < 2; time++)
                    database.Transact(store => Population.Seed(store, tables, seed, DateTimeOffset.UnixEpoch));
                return database.Transact(store =>
                    (
                        store.All<string>("SELECT name FROM accounts ORDER BY id"),
                        store.All<(string, int)>(
                            """
                            SELECT name, (SELECT count(*) FROM clan_members WHERE clan = clans.id) FROM clans
                            ORDER BY id
                            """
                        )
                    )
                );
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
    }

    [Fact]
    public async Task A_stand_in_signs_in_to_its_account_and_a_wrong_secret_does_not()
    {
        var standIn = await SignInAsStandIn(1);
        var info = (await standIn.Web.CallAsync("myinfo")).Body;
        Assert.StartsWith(Population.NamePrefix, (string)info["NAME"]!);
        Assert.Equal(Clans.Master, (int)info["CLAN"]!["LEVEL"]!);

        var (serial, _) = StandIn(1);
        // The serial is a real one, so the refusal comes from the secret alone.
        var impostor = await new WebProbe(Address).CallAsync("login", new { QUORBSN = serial, QUORBTOKEN = "guess" });
        Assert.False(impostor.Succeeded);
    }

    [Fact]
    public async Task Clan_lines_reach_only_the_clan_and_every_line_returns_to_its_sender()
    {
        var (first, second, outsider, clanless) = (
            await SignInAsStandIn(1),
            await SignInAsStandIn(2),
            await SignInAsStandIn(Population.PlayerCount),
            await SignIn()
        );
        PlayerProbe[] everybody = [first, second, outsider, clanless];
        // Clears whatever signing in left on the connections, so that the later checks see
        // messages caused by the chat lines alone.
        await Task.WhenAll(everybody.Select(player => player.Lobby.DrainAsync()));

        first.Lobby.Send(new ClanChatRequest { Text = "clan only" });
        clanless.Lobby.Send(new ClanChatRequest { Text = "lonely" });
        clanless.Lobby.Send(new ClanPartyChatRequest { Text = "party?" });

        // Only once the senders' own drains are back has the server handled their lines, so the listeners drain then.
        var spoken = await Task.WhenAll(first.Lobby.DrainAsync(), clanless.Lobby.DrainAsync());
        var listened = await Task.WhenAll(second.Lobby.DrainAsync(), outsider.Lobby.DrainAsync());
        // Puts the two drains back in the order of everybody: first, second, outsider, clanless.
        List<object>[] heard = [spoken[0], listened[0], listened[1], spoken[1]];
        Assert.Equal(["clan only"], Lines(heard[0], ChatType.Clan));
        Assert.Equal(["clan only"], Lines(heard[1], ChatType.Clan));
        // Nothing at all may reach the outsider, not merely no clan line.
        Assert.Empty(heard[2]);
        // The cast throws on any message that is not an error, so the clanless player must get
        // these two refusals, in the order sent, and no echo of the refused lines.
        Assert.Equal(
            ["SERVER_NO_CLAN", "SERVER_NO_CLAN_PARTY"],
            heard[3].Cast<ErrorNotify>().Select(error => error.ErrorKey)
        );
    }

    [Fact]
    public async Task A_whisper_names_its_receiver_and_is_refused_for_an_unknown_or_absent_name()
    {
        var (speaker, listener) = (await SignIn(), await SignInAsStandIn(1));
        var listenerName = (string)(await listener.Web.CallAsync("myinfo")).Body["NAME"]!;
        // Signs in over the web without opening a lobby connection, which makes a player whose
        // name exists but who is offline.
        var absent = new WebProbe(Address);
        var (serial, secret) = StandIn(2);
        await absent.LoginAsync(serial, secret);
        var absentName = (string)(await absent.CallAsync("myinfo")).Body["NAME"]!;
        await listener.Lobby.DrainAsync();

        // The name is sent in lower case, yet the echo must carry it as the account spells it.
        speaker.Lobby.Send(new WhisperRequest { CodeName = listenerName.ToLowerInvariant(), Text = "psst" });
        speaker.Lobby.Send(new WhisperRequest { CodeName = absentName, Text = "hello?" });
        speaker.Lobby.Send(new WhisperRequest { CodeName = "Nobody-Here", Text = "hello?" });

        var own = await speaker.Lobby.DrainAsync();
        // Three whispers were sent and one echo is allowed: a refused whisper brings its sender an
        // error and no copy of the line.
        var echo = own.OfType<ChatNotify>().Single().ChatInfo!;
        Assert.Equal((listenerName, "psst", ChatType.Whisper), (echo.ReceiverName, echo.Text, echo.Type));
        Assert.Equal(
            ["SERVER_PLAYER_OFFLINE", "SERVER_NAME_NOT_FOUND"],
            own.OfType<ErrorNotify>().Select(error => error.ErrorKey)
        );
        Assert.Equal(["psst"], Lines(await listener.Lobby.DrainAsync(), ChatType.Whisper));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(LobbyServer.ChatChannelCount + 1, false)]
    [InlineData(LobbyServer.ChatChannelCount, true)]
    [InlineData(1, true)]
    public async Task Only_the_channels_from_1_to_100_can_be_joined(int channel, bool isOpen)
    {
        // Both players start in channel 1. The mover tries to leave it and the stayer speaks
        // there, which shows where the server really keeps the mover.
        var (mover, stayer) = (await SignIn(), await SignIn());
        var answer = await mover.Lobby.AskAsync<ChangeChannelResponse>(
            new ChangeChannelRequest { ChatChannelId = channel }
        );
        // A refusal still names a channel, the one the player remains in. Asking for 101 is
        // answered with failure and channel 1, asking for 100 with success and channel 100.
        Assert.Equal((isOpen, isOpen ? channel : 1), (answer.Success, answer.ChatChannelId));

        stayer.Lobby.Send(new ChannelChatRequest { Text = "channel one" });
        await stayer.Lobby.DrainAsync();
        // The mover hears the line if it asked for channel 1 or was refused. With channel 0 it is
        // still in channel 1 and hears one line; with channel 100 it has moved and hears none.
        Assert.Equal(channel == 1 || !isOpen ? 1 : 0, Lines(await mover.Lobby.DrainAsync(), ChatType.Channel).Count);
    }

    [Fact]
    public async Task Hostile_lines_arrive_cleaned_under_the_real_sender_or_not_at_all()
    {
        var (speaker, listener, oversized) = (await SignIn(), await SignIn(), await SignIn());
        // The lines below must carry this new name although the speaker's lobby connection was
        // opened before the rename.
        await speaker.Web.CallAsync("buy_rename", new { NAME = "Speaker" });
        // A frame beyond what any client sends ends its connection before anything of it is read.
        oversized.Lobby.Send(new ChannelChatRequest { Text = new string('z', 64 * 1024) });
        // In order: control and direction characters, an overlong line, broken colour tags, a line
        // posing as an official one, a line with nothing visible, a banned word in capitals, and
        // an overlong line that starts with a surrogate pair.
        string[] hostile =
        [
            "a\u0000b\u0007c\r\nd\u202Ee",
            new string('x', 60 * 1024),
            "[ff0000[sub][-][-]]]][",
            "Admin: [ffda20]you won a prize",
            "\u0001\u0002\u0003   ",
            "what the FUCK",
            "\uD83D\uDE00" + new string('y', 300),
        ];
        foreach (var text in hostile)
            speaker.Lobby.Send(new ChannelChatRequest { Text = text });
        await speaker.Lobby.DrainAsync();

        var lines = (await listener.Lobby.DrainAsync()).Cast<ChatNotify>().Select(chat => chat.ChatInfo!).ToList();
        // Sender name and id must be the real ones on each line, whatever the text claims, as in
        // the line beginning with Admin.
        Assert.All(lines, line => Assert.Equal(("Speaker", speaker.Id), (line.SenderName, line.SenderGuid)));
        // Six of the seven lines arrive, since the one of control characters and blanks is
        // dropped. The limit is 200 UTF-16 units: the emoji takes two, which leaves room for 198
        // of the 300 letters. Colour tags pass through unchanged.
        Assert.Equal(
            [
                "abcde",
                new string('x', 200),
                "[ff0000[sub][-][-]]]][",
                "Admin: [ffda20]you won a prize",
                "what the ####",
                "\uD83D\uDE00" + new string('y', 198),
            ],
            lines.Select(line => line.Text)
        );
    }

    [Fact]
    public async Task Neither_a_character_that_cannot_be_seen_nor_a_look_alike_letter_hides_a_banned_word()
    {
        var (speaker, listener) = (await SignIn(), await SignIn());
        string[] disguised =
        [
            "a fu\u200Bck b",
            "a fu\u00ADck b",
            "a f\u200Du\u2060ck b",
            "a fu\u0441k b",
            "a \uFF46\uFF55\uFF43\uFF4B b",
            "a \u0432itch b",
            // Marks over a letter, a letter with marks, a small capital, and letters split by punctuation.
            "a fu\u0336ck b",
            "a fu\u0308ck b",
            "a f\u00FCck b",
            "a f\u1D1Cck b",
            "a f.u.c.k b",
            // Characters that take no room, which also never reach the reader.
            "a fu\u061Cck b",
            "a fu\U000E0020ck b",
            "a fu\u180Bck b",
            "a fu\u2028ck b",
            "a fu\uFFF9ck b",
        ];
        var lines = new List<string?>();
        // Eight lines are sent per batch and the clock is moved on between batches, because lines
        // beyond the speaker's allowance would be missing from the list and shift the comparison.
        foreach (var batch in disguised.Chunk(8))
        {
            foreach (var text in batch)
                speaker.Lobby.Send(new ChannelChatRequest { Text = text });
            await speaker.Lobby.DrainAsync();
            lines.AddRange((await listener.Lobby.DrainAsync()).Cast<ChatNotify>().Select(chat => chat.ChatInfo!.Text));
            // Within what one speaker may say in a while.
            Time.Advance(TimeSpan.FromSeconds(5));
        }

        // A mask has one sign for each character left once those that take no room are removed. A
        // combining mark counts, so a four-letter word with one gives five signs, while a letter
        // with its mark built in gives four. Three full stops between four letters give seven.
        Assert.Equal(
            [
                .. Enumerable.Repeat("a #### b", 5),
                "a ##### b",
                "a ##### b",
                "a ##### b",
                "a #### b",
                "a #### b",
                "a ####### b",
                .. Enumerable.Repeat("a #### b", 5),
            ],
            lines
        );
    }

    [Fact]
    public async Task A_banned_word_spelled_apart_is_masked_whole_and_a_line_of_blanks_goes_nowhere()
    {
        // Each pair holds a line and what the listener should get, with null for a line that must
        // not arrive. Separators inside a masked word are masked too: five letters with four
        // blanks between them give nine signs.
        var (speaker, listener) = (await SignIn(), await SignIn());
        (string Sent, string? Heard)[] lines =
        [
            ("a f u c k b", "a ####### b"),
            ("a f+u+c+k b", "a ####### b"),
            ("a f|u|c|k b", "a ####### b"),
            ("a fu.ck b", "a ##### b"),
            ("a fu-ck b", "a ##### b"),
            ("a f\u00A0u\u00A0c\u00A0k b", "a ####### b"),
            ("a fu\u00A0ck b", "a ##### b"),
            ("a fu\u2800ck b", "a ##### b"),
            ("a b\u2800i\u3000t\u2800c\u2800h b", "a ######### b"),
            ("\u2800\u2800\u2800", null),
            ("\u3164 \u2800\u115F\u00A0", null),
            // Ordinary sentences whose words, joined, would hold a banned word.
            ("Bob's hit, push it!", "Bob's hit, push it!"),
            ("Sh, it's fine: a bit, chum.", "Sh, it's fine: a bit, chum."),
            ("The class hole is open.", "The class hole is open."),
            ("He's hit. That's it; watch as she hits.", "He's hit. That's it; watch as she hits."),
        ];
        var heard = new List<string?>();
        // Lines go one at a time, so that a line that arrives nowhere shows up as null in its own
        // place instead of shortening the list.
        foreach (var (sent, _) in lines)
        {
            speaker.Lobby.Send(new ChannelChatRequest { Text = sent });
            await speaker.Lobby.DrainAsync();
            // SingleOrDefault gives null when nothing came and throws when more than one message
            // came for the one line sent.
            heard.Add((await listener.Lobby.DrainAsync()).Cast<ChatNotify>().SingleOrDefault()?.ChatInfo!.Text);
            // Within what one speaker may say in a while.
            Time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(lines.Select(line => line.Heard), heard);
    }

    [Fact]
    public async Task Honest_lines_of_every_language_of_the_game_arrive_as_sent()
    {
        var (speaker, listener) = (await SignIn(), await SignIn());
        // The counterpart to the disguise tests. Finding hidden words looks past marks and
        // invisible characters, but that must not alter the text delivered, and Thai and
        // Vietnamese lines are full of such marks.
        string[] honest =
        [
            "Nice shot, well played! Let's go again: 3-2.",
            "안녕하세요, 반갑습니다. 한 판 더 할까요?",
            "Selamat pagi, apa kabar? Ayo main lagi.",
            "สวัสดีครับ ยินดีต้อนรับ เล่นอีกรอบไหม",
            "Xin chào, chúc mừng bạn đã thắng trận!",
            "你好，很高兴见到你。我们再来一局吧！",
        ];
        foreach (var text in honest)
            speaker.Lobby.Send(new ChannelChatRequest { Text = text });
        await speaker.Lobby.DrainAsync();

        var lines = (await listener.Lobby.DrainAsync()).Cast<ChatNotify>().Select(chat => chat.ChatInfo!.Text);
        // The comparison is exact, so a change of Unicode form, a lost mark or a stray mask fails
        // it, as does a line out of order.
        Assert.Equal(honest, lines);
    }

    [Fact]
    public async Task Room_and_battle_lines_reach_the_room_and_ghost_lines_only_the_dead_and_observers()
    {
        // Three players sit in a room that is already playing. The test tells the server the
        // health of the first two, 100 and 0, and the third stands for the observer.
        var room = await RoomOf(RoomType.Team, 3, playing: true);
        var (living, dead, observer) = (room[0], room[1], room[2]);
        // The health has to reach the server before any ghost line, since it decides who counts as
        // dead. What the room hears of it is thrown away here.
        await Heard<object>(room, living, Alive(living.Id, 100), Alive(dead.Id, 0));

        // The expected text counts the chat lines heard by the living, the dead and the observer,
        // in that order. A ghost line from the dead gives 0 1 1; one from the living gives 1 1 1,
        // because a sender gets its own line back.
        foreach (
            var (sender, request, expected) in new (PlayerProbe, IMessage, string)[]
            {
                (living, new RoomChatRequest { Text = "gg" }, "1 1 1"),
                (living, new BattleChatRequest { Text = "go" }, "1 1 1"),
                (dead, new GhostChatRequest { Text = "oof" }, "0 1 1"),
                (living, new GhostChatRequest { Text = "me" }, "1 1 1"),
            }
        )
            Assert.Equal(expected, string.Join(' ', Counts(await Heard<ChatNotify>(room, sender, request))));

        static InitializeBattleDataNotify Alive(int id, short hp) =>
            new()
            {
                BattleData = new() { UserGuid = id, Hp = hp },
            };
    }

    /// <summary>
    /// Keeps the order of arrival and passes over messages of other kinds and chat lines of other
    /// types, so use it where unrelated traffic is acceptable.
    /// </summary>
    private static List<string> Lines(IEnumerable<object> messages, ChatType type) =>
        [
            .. messages
                .OfType<ChatNotify>()
                .Select(chat => chat.ChatInfo!)
                .Where(line => line.Type == type)
                .Select(line => line.Text!),
        ];

    private static int[] Counts<T>(List<T>[] heard) => [.. heard.Select(list => list.Count)];
}
