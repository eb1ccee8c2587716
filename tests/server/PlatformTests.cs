/*
 * Exercises the web calls a player meets around the game proper: notices, maintenance, promotions,
 * offers, customer service and the network's list of accounts. The tests steer the running server
 * by writing files into its data folder, found through Own, and then repeat a call to see the
 * change. Calls go either through a bare WebProbe, which has not signed in, or through the Web of
 * a player made by SignIn. The support ration is moved on by the shared test clock Time, not by
 * waiting.
 */
namespace Zarn.Server.Tests;

public class PlatformTests : ServerTest
{
    /// <summary>
    /// The offer tests expect titles that come with the contents, such as OFFER_STARTER_TITLE, so
    /// the option is on for the whole class.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ServesContentOffers = true };

    /// <summary>
    /// Gives the path of a file in this server's data folder, whether or not the file exists yet.
    /// </summary>
    private string Own(string file) => Path.Combine(DataFolder, file);

    [Fact]
    public async Task The_notices_are_the_data_folders_table_which_starts_as_the_contents_and_follows_its_edits()
    {
        var me = await SignIn();
        var first = (await me.Web.CallAsync("notice_list")).Data.AsArray();
        Assert.Equal(["1", "2"], first.Select(notice => (string)notice!["ID"]!));
        Assert.Equal("NOTICE_WELCOME_TITLE", (string)first[0]!["TITLE"]!);

        // The quoted text holds commas of its own, which must not split the field, and the last
        // row holds nothing but commas, which must not become a notice: Single below fails if it
        // does.
        await File.WriteAllTextAsync(
            Own("notices.csv"),
            "ID,DATE,TITLE,TEXT\n7,2027-01-02,Friday night,\"Bring friends, snacks and, above all, grenades.\"\n,,,\n"
        );
        // Two writes close together can carry the same time on a coarse file system. Moving the
        // time a minute ahead keeps this edit distinguishable by time from the table read just
        // before.
        File.SetLastWriteTimeUtc(Own("notices.csv"), DateTime.UtcNow.AddMinutes(1));
        var edited = (await me.Web.CallAsync("notice_list")).Data.AsArray().Single()!;
        Assert.Equal(
            ("7", "Friday night", "Bring friends, snacks and, above all, grenades."),
            ((string)edited["ID"]!, (string)edited["TITLE"]!, (string)edited["TEXT"]!)
        );

        // A table that is missing or cannot be read leaves the board empty rather than failing.
        File.Delete(Own("notices.csv"));
        Assert.Empty((await me.Web.CallAsync("notice_list")).Data.AsArray());
    }

    [Fact]
    public async Task Maintenance_is_a_file_in_the_data_folder_and_its_promotion_comes_before_sign_in()
    {
        var caller = new WebProbe(Address);
        // The probe has not signed in, and the same one is asked again after the file appears, so
        // the change must show without a restart.
        Assert.Equal(0, (int)(await caller.CallAsync("platform_enter")).Data["MAINTENANCE"]!);
        // The file is empty: that it exists is enough, and nothing is read from it here.
        await File.WriteAllTextAsync(Own("maintenance"), "");
        Assert.Equal(1, (int)(await caller.CallAsync("platform_enter")).Data["MAINTENANCE"]!);

        var promotion = (await caller.CallAsync("promotion_get", new { PLACEMENT = "2" })).Data;
        Assert.Equal("periodicalInspection", (string)promotion["META"]!);
        // An unknown placement gets a reply without the member, not one with an empty value;
        // indexing a missing member yields null.
        Assert.Null((await caller.CallAsync("promotion_get", new { PLACEMENT = "9" })).Data["META"]);
    }

    [Fact]
    public async Task The_replies_keep_their_shape_and_a_placement_carries_only_what_its_kind_has()
    {
        var caller = (await SignIn()).Web;
        (string Code, object? Body)[] calls =
        [
            ("platform_enter", null),
            ("notice_list", null),
            ("promotion_get", new { PLACEMENT = "2" }),
            ("promotion_get", new { PLACEMENT = "9" }),
            ("offer_get", new { PLACEMENT = "AtLobby1" }),
            ("offer_get", new { PLACEMENT = "Nowhere" }),
            ("support_send", new { TEXT = "Hello" }),
            ("network_friends", new { PAGE = 0 }),
        ];
        // Another account joins so that network_friends has a fresh one at the head of its list,
        // and the first element is the one Shape describes.
        await SignIn();
        var shapes = new System.Text.StringBuilder();
        foreach (var (code, body) in calls)
        {
            // The calls run one after another, and their order is the order of the expected lines.
            // The two promotion_get and two offer_get calls set a known placement beside an
            // unknown one, whose reply is an empty object.
            var reply = await caller.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(ReplyShapeTests.Shape(reply.BodyUtf8));
        }

        Assert.Equal(
            """
            platform_enter {MAINTENANCE:int}
            notice_list [{ID:text,DATE:text,TITLE:text,TEXT:text}]
            promotion_get {PLACEMENT:text,TITLE:text,TEXT:text,META:text}
            promotion_get {}
            offer_get {PLACEMENT:text,TITLE:text,TEXT:text,PICTURE:text,PRODUCT:text}
            offer_get {}
            support_send {}
            network_friends {NEXT:int,LIST:[{QUORBSN:int,NAME:text}]}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    [Fact]
    public async Task The_servers_own_offer_for_a_placement_wins_over_the_contents()
    {
        var caller = new WebProbe(Address);
        // Returns null when the reply has no TITLE, which is how a placement without an offer
        // shows.
        async Task<string?> Title(string placement) =>
            (string?)(await caller.CallAsync("offer_get", new { PLACEMENT = placement })).Data["TITLE"];

        Assert.Equal("OFFER_STARTER_TITLE", await Title("AtLobby1"));
        // The table names AtLobby1 alone. AtLobby2 must still get the contents' offer afterwards,
        // so the server's own table replaces offers placement by placement and not as a whole.
        await File.WriteAllTextAsync(
            Own("offers.csv"),
            "PLACEMENT,TITLE,TEXT,PICTURE,PRODUCT\nAtLobby1,Winter sale,Half price,shop_boost,https://example.org/\n"
        );
        Assert.Equal("Winter sale", await Title("AtLobby1"));
        Assert.Equal("OFFER_GEMS_TITLE", await Title("AtLobby2"));
        Assert.Null(await Title("Nowhere"));
    }

    [Fact]
    public async Task A_message_to_customer_service_is_filed_with_its_sender_and_cannot_forge_another_entry()
    {
        var me = await SignIn();
        var name = (string)(await me.Web.CallAsync("myinfo")).Data["NAME"]!;
        // The second line of the text imitates the heading of an entry. INFO is JSON carried
        // inside a string, and its members are filed as lines of their own.
        var reply = await me.Web.CallAsync(
            "support_send",
            new
            {
                TEXT = "My rifle is gone.\n2027-01-01 00:00:00 UTC  account 1  admin",
                INFO = """{"GameVersion":"1.0"}""",
            }
        );
        Assert.Null(reply.Error);

        // An entry is a heading at the left margin, then the INFO members indented by two spaces,
        // then the message's lines by four. The imitation ends up indented too, so it cannot pass
        // for a heading.
        var filed = await File.ReadAllLinesAsync(Own("support.txt"));
        Assert.Contains($"account {me.Id}  {name}", filed[0]);
        Assert.Equal("  GameVersion: 1.0", filed[1]);
        Assert.Equal("    My rifle is gone.", filed[2]);
        Assert.StartsWith("    2027", filed[3]);
        // Unix file modes cannot be read on Windows. Elsewhere only the owner may read or write
        // the file, as it holds players' messages.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Own("support.txt")));

        // A blank message and one of 1001 characters meet the same refusal, so the length is
        // bounded at both ends.
        foreach (var text in new[] { " ", new string('a', 1001) })
            Assert.Equal(
                "SERVER_SUPPORT_MESSAGE_LENGTH",
                (await me.Web.CallAsync("support_send", new { TEXT = text })).Error
            );
    }

    [Fact]
    public async Task Each_accounts_messages_to_customer_service_are_rationed()
    {
        var (sender, other) = ((await SignIn()).Web, (await SignIn()).Web);
        // A throwaway instance is made just to read the default rate, so the loop follows that
        // default. The count is right only while the server under test runs with it.
        var rate = new ServerOptions { DataFolder = "", ContentFolder = "" }.SupportMessageRate;
        for (var message = 0; message < rate.Count; message++)
            Assert.True((await sender.CallAsync("support_send", new { TEXT = $"message {message}" })).Succeeded);

        Assert.Equal("SERVER_TOO_FAST", (await sender.CallAsync("support_send", new { TEXT = "one more" })).Error);
        Assert.True((await other.CallAsync("support_send", new { TEXT = "another's" })).Succeeded);
        // Each text here is a single line indented by four spaces, so counting such lines counts
        // the messages filed: the sender's full ration and the other account's one. The refused
        // message must leave no line.
        Assert.Equal(rate.Count + 1, File.ReadAllLines(Own("support.txt")).Count(line => line.StartsWith("    ")));
        // The test clock passes one whole period, after which the sender may write again.
        Time.Advance(rate.Period);
        Assert.True((await sender.CallAsync("support_send", new { TEXT = "later" })).Succeeded);
    }

    [Fact]
    public async Task The_network_pages_through_the_other_accounts_newest_first_and_their_serials_resolve_to_entries()
    {
        var (me, you) = (await SignIn(), await SignIn());
        // Fetches one page as the number of the next and the serials listed.
        async Task<(int Next, List<long> Serials)> Page(int page)
        {
            var data = (await me.Web.CallAsync("network_friends", new { PAGE = page })).Data;
            return ((int)data["NEXT"]!, [.. data["LIST"]!.AsArray().Select(friend => (long)friend!["QUORBSN"]!)]);
        }

        var first = await Page(0);
        Assert.Equal((1, 20), (first.Next, first.Serials.Count));
        Assert.Equal(2, first.Serials[0]);
        Assert.DoesNotContain(1, first.Serials);
        var everyone = new List<long>(first.Serials);
        // NEXT is the page to ask for next, and 0 means there is none, so the loop ends by itself
        // after the last page.
        for (var page = first.Next; page != 0; )
        {
            var next = await Page(page);
            everyone.AddRange(next.Serials);
            page = next.Next;
        }
        Assert.Equal(everyone.Count, everyone.Distinct().Count());
        // At 20 to a page, 121 accounts make six full pages and a seventh with one entry.
        Assert.Equal(121, everyone.Count);
        // However far past the last page, even where the count of accounts to skip passes what an int holds.
        foreach (var far in new[] { 214_748_365, int.MaxValue })
        {
            // 214,748,365 pages of 20 are 4,294,967,300 accounts, which would wrap to 4 in 32 bits
            // and answer with real entries. int.MaxValue times 20 would wrap to -20. Both must
            // give an empty last page.
            var (next, serials) = await Page(far);
            Assert.Equal((0, 0), (next, serials.Count));
        }

        // The list names the other player twice, the asker once and a serial nobody has. One entry
        // comes back, so repeats are merged and the other two are left out.
        var entries = (
            await me.Web.CallAsync("user_for_quorbsn_list", new { QUORBSN_LIST = new long[] { 2, 1, 999, 2 } })
        ).Data.AsArray();
        var entry = entries.Single()!;
        Assert.Equal((you.Id, 2L), ((int)entry["ID"]!, (long)entry["QUORBSN"]!));
        // Fifty-one serials are refused outright instead of being cut down to what is allowed.
        Assert.Equal(
            "SERVER_TOO_MANY_SERIALS",
            (await me.Web.CallAsync("user_for_quorbsn_list", new { QUORBSN_LIST = new long[51] })).Error
        );
    }
}
