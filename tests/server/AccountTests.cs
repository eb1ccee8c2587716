/*
 * Drives a running server over HTTP, and once over its lobby connection, to check sign-in,
 * sessions, rations, refusals and names. The base class ServerTest supplies SignIn, the server's
 * address, its log lines, its database through Books, a Restart and a clock moved by Time.Advance.
 * Accounts are told apart by a serial: the first SignIn without one makes serial 1 with the secret
 * "probe 1", the next serial 2, and so on. WebProbe signs and sends requests; an Error of null
 * means that the request succeeded.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Dapper;

namespace Zarn.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_can_play_at_once_and_keeps_its_changes_over_a_restart()
    {
        var web = (await SignIn()).Web;
        var player = (await web.CallAsync("myinfo")).Data;
        var inventory = player["INVEN"]!;
        // The unique ids of the weapons the account owns. The slots must refer to these, and a
        // change of weapon is tried with the second of them.
        var uids = inventory["WEAPON_LIST"]!.AsArray().Select(weapon => (long)weapon!["UID"]!).ToList();

        Assert.Contains("P-", (string?)player["NAME"]);
        Assert.Equal(31, uids.Count);
        Assert.Equal(5, inventory["CHARACTER_LIST"]!.AsArray().Count);
        // A new account can play only if its three weapon slots are filled already, and with
        // weapons of its own.
        Assert.All(["WEAPON_1", "WEAPON_2", "WEAPON_3"], slot => Assert.Contains((long)inventory[slot]!, uids));

        Assert.True((await web.CallAsync("equip", new { WEAPON_1 = uids[1] })).Succeeded);
        await web.CallAsync("deny_push", new { DENY = 1 });
        await Restart();

        // Naming serial 1 signs in to the account made above instead of making another, which the
        // equal id on the next line confirms.
        web = (await SignIn(serial: 1)).Web;
        Assert.Equal((int)player["ID"]!, web.UserId);
        Assert.Equal(uids[1], (long)(await web.CallAsync("inventory")).Data["M_INVEN"]!["WEAPON_1"]!);
        // A DENY of -1 asks for the stored setting without changing it; the 1 set before the
        // restart must come back.
        Assert.Equal(1, (int)(await web.CallAsync("deny_push", new { DENY = -1 })).Data["DENY"]!);
        Assert.Equal(
            web.UserId,
            (int)(await web.CallAsync("find", new { TYPE = 0, NAME = (string?)player["NAME"] })).Data["ID"]!
        );
    }

    /// <summary>
    /// Two limits are at work. Five wrong secrets close one account, and wrong secrets spread over
    /// several accounts close the address. Both open again once a minute has passed on the test's
    /// clock.
    /// </summary>
    [Fact]
    public async Task Wrong_secrets_are_rationed_for_each_account_and_each_address_for_a_while()
    {
        await SignIn();
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal("SERVER_WRONG_CREDENTIALS", await Login(1, $"guess {guess}"));
        Assert.Equal("SERVER_TOO_MANY_GUESSES", await Login(1, "guess 5"));
        // Even the right secret is refused now; otherwise a guesser could tell from the answer
        // that he had found it.
        Assert.Equal("SERVER_TOO_MANY_GUESSES", await Login(1, "probe 1"));

        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(await Login(1, "probe 1"));

        // Spread over several accounts, the guesses still come from one address.
        for (var serial = 2; serial <= 5; serial++)
        {
            await SignIn();
            for (var guess = 0; guess < 5; guess++)
                Assert.Equal("SERVER_WRONG_CREDENTIALS", await Login(serial, $"guess {guess}"));
        }
        // Four accounts with five wrong guesses each make 20 from this address. Account 1 has no
        // wrong guess of its own left from this minute, so its refusal can only come from the
        // address's ration.
        Assert.Equal("SERVER_TOO_MANY_GUESSES", await Login(1, "probe 1"));
        Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(await Login(1, "probe 1"));

        async Task<string?> Login(long serial, string secret) =>
            (await new WebProbe(Address).CallAsync("login", new { QUORBSN = serial, QUORBTOKEN = secret })).Error;
    }

    [Fact]
    public async Task One_address_makes_only_so_many_accounts_in_a_while_and_those_it_has_still_sign_in()
    {
        // Made just to read the default ration, so the test follows a change of that default
        // instead of repeating the number.
        var allowed = new ServerOptions { DataFolder = "", ContentFolder = "" }.NewAccountsPerAddress;
        // A login with an unknown serial makes an account, so these logins use up the ration
        // exactly.
        for (var serial = 1; serial <= allowed.Count; serial++)
            Assert.Null(await Login(serial));

        Assert.Equal("SERVER_TOO_MANY_ACCOUNTS", await Login(allowed.Count + 1));
        // Serial 1 has its account already; signing in to it makes nothing new and must work
        // though the ration is spent.
        Assert.Null(await Login(1));
        Time.Advance(allowed.Period);
        Assert.Null(await Login(allowed.Count + 1));

        async Task<string?> Login(long serial) =>
            (
                await new WebProbe(Address).CallAsync("login", new { QUORBSN = serial, QUORBTOKEN = $"probe {serial}" })
            ).Error;
    }

    [Fact]
    public async Task The_addresses_of_one_network_share_a_ration_of_accounts_that_a_restart_does_not_renew()
    {
        var defaults = new ServerOptions { DataFolder = "", ContentFolder = "" };
        var (perAddress, perNetwork) = (defaults.NewAccountsPerAddress.Count, defaults.NewAccountsPerNetwork.Count);
        var serial = 0L;
        // Takes the next serial on each call, so that each login asks for a new account, and sends
        // it from the given local address.
        async Task<string?> Login(string from) =>
            (
                await new WebProbe(Address, IPAddress.Parse(from)).CallAsync(
                    "login",
                    new { QUORBSN = ++serial, QUORBTOKEN = "probe" }
                )
            ).Error;

        // One network's addresses, each within its own ration, until the network has had its fill.
        var made = 0;
        // Both loops stop as soon as the network is full, even in the middle of an address. With 3
        // accounts per address and 7 per network, for example, hosts 1 and 2 would make 3 each and
        // host 3 the last one.
        for (var host = 1; made < perNetwork; host++)
        for (var account = 0; account < perAddress && made < perNetwork; account++, made++)
            Assert.Null(await Login($"127.0.0.{host}"));
        // This address has made no account itself, so the refusal comes from its network. The next
        // address differs in the third number and counts as another network.
        Assert.Equal("SERVER_TOO_MANY_ACCOUNTS", await Login("127.0.0.200"));
        Assert.Null(await Login("127.0.1.1"));

        await Restart();
        // The count of accounts made has to outlive the process; if it were held in memory alone,
        // a restart would hand out a fresh ration.
        Assert.Equal("SERVER_TOO_MANY_ACCOUNTS", await Login("127.0.0.200"));
        Assert.Equal("SERVER_TOO_MANY_ACCOUNTS", await Login("127.0.0.1"));
        Time.Advance(defaults.NewAccountsPerNetwork.Period);
        Assert.Null(await Login("127.0.0.200"));
    }

    /// <summary>
    /// Eight logins race for a serial that has no account yet, half with one secret and half with
    /// the other. Whichever is stored first decides: logins with that secret all reach the same
    /// account, and the others are refused as wrong.
    /// </summary>
    [Fact]
    public async Task First_sign_ins_at_once_make_one_account_whose_secret_is_the_first_stored()
    {
        var attempts = await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(async attempt =>
                {
                    var secret = attempt % 2 == 0 ? "probe a" : "probe b";
                    var reply = await new WebProbe(Address).CallAsync(
                        "login",
                        new { QUORBSN = 7, QUORBTOKEN = secret }
                    );
                    return (secret, reply);
                })
        );

        var signedIn = attempts.Where(attempt => attempt.reply.Succeeded).ToList();
        Assert.Single(signedIn.Select(attempt => attempt.secret).Distinct());
        Assert.Single(signedIn.Select(attempt => (int)attempt.reply.Data["GUID"]!).Distinct());
        Assert.All(
            attempts.Where(attempt => attempt.secret != signedIn[0].secret),
            attempt => Assert.Equal("SERVER_WRONG_CREDENTIALS", attempt.reply.Error)
        );
        using var books = Books();
        Assert.Equal(1, books.ExecuteScalar<int>("SELECT count(*) FROM accounts WHERE serial = 7"));
        // The number of weapons that a single new account starts with. A larger count would mean
        // that a losing login had handed out its starting weapons too.
        Assert.Equal(
            31,
            books.ExecuteScalar<int>("SELECT count(*) FROM weapons JOIN accounts ON id = account WHERE serial = 7")
        );
    }

    [Fact]
    public async Task Secrets_are_kept_salted_and_stretched_and_old_hashes_are_made_so_at_the_next_sign_in()
    {
        // Both accounts are then given the same plain, unsalted hash in the database, as an old
        // record would have it. This also changes the second account's secret to "probe 1", which
        // is why serial 2 signs in with it below.
        var (first, second) = (await SignIn(), await SignIn());
        using var books = Books();
        var plain = SHA256.HashData("probe 1"u8);
        books.Execute("UPDATE accounts SET secret_hash = @plain WHERE id = @Id", new { plain, first.Id });
        books.Execute("UPDATE accounts SET secret_hash = @plain WHERE id = @Id", new { plain, second.Id });

        // A wrong secret must fail against an old hash as well, before any sign-in has replaced
        // it.
        Assert.Equal("SERVER_WRONG_CREDENTIALS", (await Login(1, "probe 2")).Error);
        Assert.True((await Login(1, "probe 1")).Succeeded);
        Assert.True((await Login(2, "probe 1")).Succeeded);

        var stored = books.Query<byte[]>("SELECT secret_hash FROM accounts ORDER BY id").ToList();
        // After the sign-ins the stored value must be longer than the 32 bytes of the plain hash
        // and must not contain it anywhere.
        Assert.All(stored, hash => Assert.True(hash.Length > plain.Length && hash.AsSpan().IndexOf(plain) < 0));
        // The secret is the same for both accounts, so the values can differ only through a salt
        // of their own.
        Assert.NotEqual(stored[0], stored[1]);
        // Checks the replaced hashes in their turn: a wrong secret still fails and the right one
        // still passes.
        Assert.Equal("SERVER_WRONG_CREDENTIALS", (await Login(1, "probe 2")).Error);
        Assert.True((await Login(2, "probe 1")).Succeeded);

        Task<WebReply> Login(long serial, string secret) =>
            new WebProbe(Address).CallAsync("login", new { QUORBSN = serial, QUORBTOKEN = secret });
    }

    [Fact]
    public async Task A_second_account_cannot_act_as_the_first()
    {
        var (first, second) = (await SignIn(), await SignIn());
        var firstsWeapon = (long)(await first.Web.CallAsync("inventory")).Data["M_INVEN"]!["WEAPON_1"]!;

        Assert.Equal(
            "SERVER_CANNOT_EQUIP",
            (await second.Web.CallAsync("equip", new { WEAPON_1 = firstsWeapon })).Error
        );
        // The weapon is the account's own, but it is already in the first slot and may not fill
        // two.
        Assert.Equal(
            "SERVER_CANNOT_EQUIP",
            (await first.Web.CallAsync("equip", new { WEAPON_3 = firstsWeapon })).Error
        );
        Assert.Equal(
            "SERVER_WRONG_CREDENTIALS",
            (await second.Web.CallAsync("login", new { QUORBSN = 1, QUORBTOKEN = "probe 2" })).Error
        );

        // Joins the first account's id with the second's token. The counter is set far ahead, so
        // that the request is not turned down as a replay before the token is looked at.
        var forged = new WebProbe(Address)
        {
            UserId = first.Id,
            Token = second.Web.Token,
            Counter = 1000,
        };
        Assert.Equal("SERVER_SIGNED_OUT", (await forged.CallAsync("myinfo")).Error);

        // The same mixture tried on the lobby connection: the first account's id with the second's
        // lobby token.
        using var lobby = new RealtimeProbe(
            first.LobbyServer,
            new ZarnVoskLobbyAuthenticateInfo { UserGuid = first.Id, Token = second.LobbyToken }
        );
        Assert.False(await lobby.ConnectAsync());
        // The first account's own connection must notice nothing of the failed attempt.
        Assert.Empty(await first.Lobby.DrainAsync());
    }

    [Fact]
    public async Task Bad_requests_are_refused_change_nothing_and_leak_no_secret()
    {
        // The sign-in on the next line is to the same account and ends this session, which leaves
        // a client whose token is out of date.
        var stale = (await SignIn()).Web;
        var player = await SignIn(serial: 1);
        var web = player.Web;
        const string Order = """{"ID":[1]}""";
        var purchase = web.Seal("buy_boost", Order);
        // Sent once in earnest, so that sending the same envelope again is a replay. The state to
        // compare with is read after it, because this purchase is allowed to change the account.
        await web.SendAsync(purchase);
        var before = (await web.CallAsync("myinfo")).Data;

        // Opens a sealed envelope and changes the order from item 1 to item 2 without renewing the
        // signature.
        var tampered = Encoding
            .UTF8.GetString(Convert.FromBase64String(web.Seal("buy_boost", Order)))
            .Replace("[1]", "[2]");
        // Has the right id and token but another SigningPlaceholder, so its signatures must not
        // match.
        var otherGame = new WebProbe(Address)
        {
            UserId = web.UserId,
            Token = web.Token,
            Counter = 99,
            SigningPlaceholder = "Another",
        };
        (string Envelope, string Error)[] cases =
        [
            (purchase, "SERVER_REPLAYED"),
            (stale.Seal("buy_boost", Order), "SERVER_SIGNED_OUT"),
            (Convert.ToBase64String(Encoding.UTF8.GetBytes(tampered)), "SERVER_BAD_SIGNATURE"),
            (otherGame.Seal("buy_boost", Order), "SERVER_BAD_SIGNATURE"),
            ("not base64!", "SERVER_BAD_REQUEST"),
            (Convert.ToBase64String("{\"MD5\":null}"u8), "SERVER_BAD_REQUEST"),
            (web.Seal("buy_boost", """{"ID":[1"""), "SERVER_BAD_REQUEST"),
            (web.Seal("buy_random", "null"), "SERVER_BAD_REQUEST"),
            (web.Seal("buy_boost", """{"ID":[1,4711]}"""), "SERVER_BAD_REQUEST"),
            (web.Seal("find", """{"TYPE":0,"NAME":"' OR 1=1 --"}"""), "SERVER_NAME_NOT_FOUND"),
            (web.Seal("no_such_request", "{}"), "SERVER_NOT_AVAILABLE"),
        ];
        // The envelopes were sealed when the array was built and are sent in that order. The order
        // for items 1 and 4711 mixes a good id with an unknown one and must fail as a whole, and
        // the name with a quote in it must be looked up as mere text.
        foreach (var (envelope, error) in cases)
            Assert.Equal(error, (await web.SendAsync(envelope)).Error);

        Assert.True(JsonNode.DeepEquals(before, (await web.CallAsync("myinfo")).Data));
        // Session token, lobby token, the account's secret and a whole envelope: none may turn up
        // in any line of the log, not even for a refused request.
        string[] secrets = [web.Token.ToString(), player.LobbyToken, "probe 1", purchase];
        Assert.DoesNotContain(LogLines, line => secrets.Any(line.Contains));
    }

    /// <summary>
    /// Sends 24 request codes with 9 awkward values in 3 shapes each, 648 requests in all. Any
    /// answer will do except SERVER_FAULT, so a refusal is as good as a success here.
    /// </summary>
    [Fact]
    public async Task No_body_makes_a_request_fail_inside_the_server()
    {
        var web = (await SignIn()).Web;
        var codes = """
            login equip find buy_boost buy_rename deny_push mission battle_result weapon_kd_report
            practice_record practice_record_get practice_rank weapon_kd_list buy_random buy_multibox
            buy_multibox_promotion buy_grenade buy_gold buy_period buy_reset buy_character buy_gradeup coupon_use shop_list
            """;
        // Names that requests read from their bodies. All are sent at once with the same value, so
        // a code need not be paired with the members that it happens to use.
        var members = """
            QUORBSN QUORBTOKEN WEAPON_1 CHARACTER TYPE NAME ID DENY CUR BATTLE_INDEX WEAPON_KD_LIST
            RECORD_TIME WEAPON_INDEX WEAPON_TYPE WEAPON_GRADE SEASON SHOP_ID BOX_ID PERIOD_ID PID GUID COUPON_NUM
            STAMP_TOKEN
            """;
        // Among them are the smallest 32-bit integer, a number too large for a double, null on its
        // own and inside an array, half of a surrogate pair, and a string with a null character.
        string[] values = ["0", "1", "-2147483648", "1e999", "null", "[null]", "[{}]", "\"\\ud800\"", "\"a\\u0000\""];

        foreach (var code in Words(codes))
        foreach (var value in values)
        {
            var everyMember = string.Join(',', Words(members).Select(member => $"\"{member}\":{value}"));
            // The value is sent bare, in each member of an object, and as a member's name. JSON
            // allows only strings as names, so the last shape is malformed for the numbers, null
            // and arrays.
            foreach (var body in new[] { value, $"{{{everyMember}}}", $"{{{value}:1}}" })
                Assert.NotEqual("SERVER_FAULT", (await web.SendAsync(web.Seal(code, body))).Error);
        }

        static string[] Words(string text) => text.ReplaceLineEndings(" ").Split(' ');
    }

    [Theory]
    [InlineData("shop_list", "null", "T_STORE")]
    [InlineData("event", """{"VERSION":190}""", "HOT_TIME_EVENT")]
    [InlineData("msg_new", "null", "NOF_MSG")]
    [InlineData("friend_new", "null", "NEW_COUNT")]
    [InlineData("mission_list", "null", "MISSION")]
    [InlineData("mission", """{"ID":2,"CUR":5}""", "COMPLETE")]
    public async Task The_polls_of_the_menus_get_the_key_that_the_client_waits_for(string code, string body, string key)
    {
        var web = (await SignIn()).Web;
        // The test is for the key alone; what stands under it is left open.
        Assert.NotNull((await web.SendAsync(web.Seal(code, body))).Data[key]);
    }

    [Fact]
    public async Task A_given_name_is_replaced_for_free_by_one_that_is_fit_and_free_and_later_ones_cost()
    {
        // The first account spends its free change on "Ada" and pays for "Bo". The second keeps
        // its given name and tries the names that must be refused.
        var (first, second) = ((await SignIn()).Web, (await SignIn(2)).Web);

        Assert.True((await first.CallAsync("buy_rename", new { NAME = "Ada" })).Succeeded);
        Assert.True((await first.CallAsync("buy_rename", new { NAME = "Bo" })).Succeeded);
        // What is left after two changes of which one was paid for.
        Assert.Equal(30, (int)(await first.CallAsync("money")).Data["M_MONEY"]!["CASH"]!);
        // "BO" differs from the taken "Bo" only in case, "x" has one character and "Elevenchars"
        // eleven, "[FF0000]x" contains colour markup, and "p-100003" looks like a name given by
        // the server.
        foreach (var unfit in new[] { "BO", "x", "Elevenchars", "[FF0000]x", "p-100003" })
            Assert.Equal("SERVER_NAME_REFUSED", (await second.CallAsync("buy_rename", new { NAME = unfit })).Error);

        Assert.Equal("Bo", (string?)(await first.CallAsync("myinfo")).Data["NAME"]);
    }
}
