/*
 * Drives the clan web calls through signed-in test players and checks the replies, the rows left
 * in the database and the notifications that reach each player's lobby. A test usually signs
 * players in, founds a clan through Found, adds members with Admit, and then makes the calls under
 * test. Gold, clan points and member limits are written straight into the tables, so a test can
 * stand just below or exactly on a limit. Waiting times and weekly turns come from advancing Time.
 * Founding sets and spends the founder's gold, so any gold a later step needs has to be set after
 * it.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Tests;

public class ClanTests : ServerTest
{
    /// <summary>
    /// Tests set a player's gold to exactly these amounts, or to one less, so a balance of 0 proves
    /// the whole price was taken and a refusal for gold proves the limit is exact.
    /// </summary>
    private const int CreatePrice = 10_000,
        JoinPrice = 300;

    /// <summary>
    /// Extends the base options with fixed prices, so the amounts asserted below follow from the
    /// two constants. The wait of 3600 seconds is what the grade test passes by advancing the clock
    /// one hour.
    /// </summary>
    protected override ServerOptions Options =>
        base.Options with
        {
            ClanRules = new()
            {
                Create = new(CreatePrice),
                Join = new(JoinPrice),
                RejoinWaitSeconds = 3600,
            },
        };

    /// <summary>
    /// Opens a connection of its own for each statement and closes it on return. The number of
    /// changed rows is dropped, so an UPDATE that matches no row shows up only in a later
    /// assertion.
    /// </summary>
    private void Run(string sql)
    {
        using var books = Books();
        using var command = books.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite hands integers back as long, hence the cast. The query has to yield a non-null
    /// integer in its first column; a query without rows gives null and the unboxing throws.
    /// </summary>
    private long Scalar(string sql)
    {
        using var books = Books();
        using var command = books.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Replaces the balance and does not add to it, so the expected balance after a purchase needs
    /// no knowledge of what the player held before.
    /// </summary>
    private void SetGold(PlayerProbe player, int gold) =>
        Run($"UPDATE accounts SET gold = {gold} WHERE id = {player.Id}");

    /// <summary>
    /// Goes through the real clan_make call, so the founder becomes master just as a player would.
    /// Whatever gold the founder held is overwritten with the price and then spent, which leaves 0.
    /// The name has to pass the naming rules: ten characters, as in "Ranked Few", are accepted and
    /// eleven are not.
    /// </summary>
    private async Task<int> Found(PlayerProbe master, string name)
    {
        SetGold(master, CreatePrice);
        var reply = await master.Web.CallAsync("clan_make", new { NAME = name, NATION = 1 });
        return (int)reply.Data["M_CLAN"]!["ID"]!;
    }

    /// <summary>Lets the applicant in as the mail's acceptance does.</summary>
    private void Admit(int clan, PlayerProbe member, int grade = 1) =>
        Run($"INSERT INTO clan_members (account, clan, grade) VALUES ({member.Id}, {clan}, {grade})");

    /// <summary>
    /// Returns the error code, or null when the change went through. The grades are 1 for a plain
    /// member, 2 for staff and 3 for the master; giving 3 hands the clan over and drops the giver
    /// to 1, and 0 expels the member.
    /// </summary>
    private static async Task<string?> Grade(PlayerProbe by, PlayerProbe member, int grade) =>
        (
            await by.Web.CallAsync(
                "clan_grade",
                new
                {
                    ID = member.Id,
                    GUID = member.Id,
                    TYPE = grade,
                }
            )
        ).Error;

    [Fact]
    public async Task A_clan_is_founded_for_its_price_and_shows_with_its_master_in_the_lists_and_rankings()
    {
        var master = await SignIn();
        var id = await Found(master, "Tin Owls");
        // Found set the balance to exactly the price, so 0 here means it was charged in full and
        // once.
        Assert.Equal(0, (int)(await master.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);

        // The space before the name is ignored in the lookup, but the rest has to be the whole
        // name: "Tin Owl", one letter short, finds nothing.
        Assert.Equal(id, (int)(await master.Web.CallAsync("find", new { TYPE = 1, NAME = " Tin Owls" })).Data["ID"]!);
        Assert.Equal(
            "CLAN_SERVER_NO_CLAN_NAMED",
            (await master.Web.CallAsync("find", new { TYPE = 1, NAME = "Tin Owl" })).Error
        );

        var clan = (await master.Web.CallAsync("clan_info", new { ID = id })).Data;
        Assert.Equal(
            ("Tin Owls", 3, 1, 10, 1),
            (
                (string)clan["NAME"]!,
                (int)clan["LEVEL"]!,
                (int)clan["MEMBERS"]!,
                (int)clan["MAX_MEMBER"]!,
                (int)clan["NATION"]!
            )
        );
        var members = (await master.Web.CallAsync("clan_members", new { ID = id })).Data.AsArray();
        // In a member row LEVEL is the member's grade, so the only row of a new clan is its
        // founder with grade 3.
        Assert.Equal((master.Id, 3), ((int)members.Single()!["GUID"]!, (int)members.Single()!["LEVEL"]!));
        Assert.Equal(id, (int)(await master.Web.CallAsync("myinfo")).Data["CLAN"]!["ID"]!);

        // TYPE chooses the kind of search: 0 lists clans without a VALUE, 1 looks up an id and 2
        // matches part of a name regardless of case. The plain list also holds clans this test did
        // not found, so it is checked with Contains, while the other two must give a single row.
        var listed = (await master.Web.CallAsync("clan_search", new { TYPE = 0 })).Data.AsArray();
        Assert.Contains(listed, row => (int)row!["CLAN_ID"]! == id);
        var found = (await master.Web.CallAsync("clan_search", new { TYPE = 2, VALUE = "tin ow" })).Data.AsArray();
        Assert.Equal(id, (int)found.Single()!["CLAN_ID"]!);
        var byId = (await master.Web.CallAsync("clan_search", new { TYPE = 1, VALUE = $"{id}" })).Data.AsArray();
        Assert.Equal("Tin Owls", (string)byId.Single()!["NAME"]!);
        var own = (await master.Web.CallAsync("clan_rank", new { ID = id })).Data;
        Assert.Equal(id, (int)own["CLAN_ACCUM_RANK_INFO"]!["CLAN_INFO_SUMMARY"]!["ID"]!);
    }

    /// <summary>
    /// The list runs by all-time points, and each row gives the clan's place in the all-time, weekly and last week's
    /// rankings beside the number of ranked clans: most points first, the older clan first among equals.
    /// </summary>
    [Fact]
    public async Task The_clan_list_gives_each_clan_its_place_in_each_ranking_the_older_first_among_equals()
    {
        // The elements are awaited from left to right, so the clans are founded in this order and
        // their ids rise with it. The tie rule below depends on that, because it takes the lower
        // id for the older clan.
        var (older, newer, newest) = (
            await Found(await SignIn(), "Tin Owls"),
            await Found(await SignIn(), "Tin Bats"),
            await Found(await SignIn(), "Tin Cats")
        );
        // The points are chosen so that each ranking has a tie in a different place. Among these
        // three, 300 points tie the older and newest clans in the all-time ranking, 10 tie the
        // older and newer in the weekly one, and 50 tie the older and newest in last week's.
        foreach (
            var (id, accumulated, week, lastWeek) in new[]
            {
                (older, 300, 10, 50),
                (newer, 500, 10, 0),
                (newest, 300, 40, 50),
            }
        )
            Run(
                $"UPDATE clans SET points_accum = {accumulated}, points_week = {week}, points_prev_week = {lastWeek} WHERE id = {id}"
            );
        // Counted from the table, because the database holds clans besides the three founded here
        // and they take places in the rankings too.
        var total = (int)Scalar("SELECT count(*) FROM clans");

        var rows = (await (await SignIn()).Web.CallAsync("clan_search", new { TYPE = 0 }))
            .Data.AsArray()
            .Select(row => row!)
            .ToList();

        // The reply has to hold every clan at once, since the places below are recomputed from
        // these rows alone.
        Assert.Equal(total, rows.Count);
        foreach (
            var (points, place, of) in new[]
            {
                ("POINTS_ACCUM", "ACCUM_RANK", "ACCUM_TOTAL"),
                ("POINTS_WEEK", "WEEK_RANK", "WEEK_TOTAL"),
                ("POINTS_PREV_WEEK", "PREV_WEEK_RANK", "PREV_WEEK_TOTAL"),
            }
        )
        {
            int Points(JsonNode row) => (int)row[points]!;
            int Id(JsonNode row) => (int)row["CLAN_ID"]!;
            foreach (var row in rows)
            {
                // The expected place is one more than the number of rows that beat this one, by
                // more points or by equal points and a lower id. Counting only the three clans in
                // the all-time ranking, the newer has 0 above it, the older 1 and the newest 2,
                // which gives the places 1, 2 and 3.
                var above = rows.Count(other =>
                    Points(other) > Points(row) || (Points(other) == Points(row) && Id(other) < Id(row))
                );
                // The id stands on both sides only so that a failure names the clan whose place is
                // wrong.
                Assert.Equal((Id(row), above + 1, total), (Id(row), (int)row[place]!, (int)row[of]!));
            }
        }
        // Ties the order of the rows to the all-time place: read from top to bottom the places
        // must be 1, 2, 3 and so on, without a repeat or a gap.
        Assert.Equal(Enumerable.Range(1, total), rows.Select(row => (int)row["ACCUM_RANK"]!));
        // Among the three: the newer clan's 500 points first, then the older of the two with 300.
        Assert.Equal(
            [newer, older, newest],
            rows.Select(row => (int)row["CLAN_ID"]!).Where(id => id == older || id == newer || id == newest)
        );
    }

    /// <summary>
    /// "Guest Owls" belongs to a clan that exists before the test starts. Another letter case, or a
    /// Cyrillic letter that looks like the Latin e, still counts as the same name. A stroke laid
    /// over a letter or an umlaut does not hide a banned word either. The last two names have 1 and
    /// 11 characters, one too short and one too long.
    /// </summary>
    [Theory]
    [InlineData("Guest Owls", "CLAN_SERVER_NAME_TAKEN")]
    [InlineData("guest owls", "CLAN_SERVER_NAME_TAKEN")]
    [InlineData("Gu\u0435st Owls", "CLAN_SERVER_NAME_TAKEN")]
    [InlineData("fu\u0336ckers", "SERVER_NAME_BANNED")]
    [InlineData("f\u00FCckers", "SERVER_NAME_BANNED")]
    [InlineData("X", "CLAN_SERVER_NAME_LENGTH")]
    [InlineData("Elevenchars", "CLAN_SERVER_NAME_LENGTH")]
    public async Task A_name_that_is_taken_or_of_the_wrong_length_founds_nothing_and_costs_nothing(
        string name,
        string error
    )
    {
        var player = await SignIn();
        // The player can afford the clan, so the refusal can only come from the name, and the
        // unchanged balance checked at the end means something.
        SetGold(player, CreatePrice);
        Assert.Equal(error, (await player.Web.CallAsync("clan_make", new { NAME = name, NATION = 1 })).Error);
        Assert.Equal(CreatePrice, (int)(await player.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);
    }

    [Fact]
    public async Task A_founder_short_of_the_price_or_already_in_a_clan_is_refused()
    {
        var player = await SignIn();
        // One gold below the price is the closest amount that must still be refused.
        SetGold(player, CreatePrice - 1);
        Assert.Equal(
            "SERVER_SHORT_OF_GOLD",
            (await player.Web.CallAsync("clan_make", new { NAME = "Poor Ones", NATION = 1 })).Error
        );
        await Found(player, "Rich Ones");
        // Founding used up the gold, so it is set again; otherwise the second attempt could be
        // refused for lack of gold instead of for the existing membership.
        SetGold(player, CreatePrice);
        Assert.Equal(
            "CLAN_SERVER_ALREADY_IN_CLAN",
            (await player.Web.CallAsync("clan_make", new { NAME = "Two Ones", NATION = 1 })).Error
        );
    }

    [Fact]
    public async Task Every_grade_restricted_action_is_refused_to_a_lower_grade()
    {
        // The four stand for the grades 3, 2, 1 and 1. Staff and member get plenty of gold, so
        // that a missing grade is the only reason left to refuse them.
        var (master, staff, member, other) = (await SignIn(), await SignIn(), await SignIn(), await SignIn());
        var id = await Found(master, "Ranked Few");
        Admit(id, staff, grade: 2);
        Admit(id, member);
        Admit(id, other);
        SetGold(staff, 100_000);
        SetGold(member, 100_000);

        // The master-only actions are tried by staff, the grade just below, and the staff actions
        // by a plain member. The bodies are anonymous types of different shapes, so the tuple
        // holds them as object.
        foreach (
            var (who, code, body) in new (PlayerProbe, string, object)[]
            {
                (staff, "clan_rename", new { ID = id, NAME = "New Name" }),
                (staff, "clan_remark", new { ID = id, MARK = new[] { 2, 2, 2, 2 } }),
                (staff, "clan_nation", new { ID = id, NATION = 2 }),
                (staff, "clan_remove", new { ID = id }),
                (staff, "unique_clan_mark", new { ID = id, ALL = 1 }),
                (
                    member,
                    "clan_notice",
                    new
                    {
                        ID = id,
                        TYPE = 0,
                        TEXT = "Hello",
                    }
                ),
                (
                    member,
                    "clan_notice",
                    new
                    {
                        ID = id,
                        TYPE = 1,
                        TEXT = "Hello",
                    }
                ),
            }
        )
        {
            var error = (await who.Web.CallAsync(code, body)).Error;
            // Either code is accepted, since the loop mixes master-only and staff actions; the
            // message names the call that failed.
            Assert.True(error is "CLAN_SERVER_MASTER_ONLY" or "CLAN_SERVER_STAFF_ONLY", $"{code}: {error}");
        }
        // A plain member may not change grades at all. Staff may neither raise a member to their
        // own grade 2 nor touch the master, who stands above them, and the master may not regrade
        // himself.
        Assert.Equal("CLAN_SERVER_STAFF_ONLY", await Grade(member, other, 0));
        Assert.Equal("CLAN_SERVER_GRADE_TOO_LOW", await Grade(staff, member, 2));
        Assert.Equal("CLAN_SERVER_GRADE_TOO_LOW", await Grade(staff, master, 0));
        Assert.Equal("CLAN_SERVER_NOT_ON_YOURSELF", await Grade(master, master, 1));
        Assert.Equal(
            "CLAN_SERVER_MASTER_CANNOT_LEAVE",
            (await master.Web.CallAsync("clan_exit", new { ID = id })).Error
        );
        Assert.Equal("CLAN_SERVER_MEMBERS_LEFT", (await master.Web.CallAsync("clan_remove", new { ID = id })).Error);
        // Of the refused calls, those made by staff must not have cost anything: the balance is
        // still the full 100,000.
        Assert.Equal(100_000, (int)(await staff.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);

        // Staff may expel the lowest grade; a stranger may not touch the clan at all.
        Assert.Null(await Grade(staff, other, 0));
        var stranger = await SignIn();
        Assert.Equal(
            "CLAN_SERVER_NOT_MEMBER",
            (await stranger.Web.CallAsync("clan_msg_list", new { ID = id, OFFSET = 0 })).Error
        );
    }

    [Fact]
    public async Task Grades_change_hands_and_a_changed_clan_is_told_to_the_players_lobby()
    {
        var (master, member) = (await SignIn(), await SignIn());
        var id = await Found(master, "Passing On");
        // Takes the notification of the founding off the lobby, so that the next one read from it
        // is the one about the expulsion.
        Assert.Equal(id, (await master.Lobby.NextAsync<ClanIdModificationNotify>()).ClanId);
        Admit(id, member);
        // Goes up to staff, back down to plain member and then straight from 1 to 3, so being
        // staff is no condition for taking over the clan.
        Assert.Null(await Grade(master, member, 2));
        Assert.Null(await Grade(master, member, 1));
        Assert.Null(await Grade(master, member, 3));
        var members = (await member.Web.CallAsync("clan_members", new { ID = id })).Data.AsArray();
        // Sorted by account id, because the order of the member list is not what is tested; the
        // master signed in first and so has the lower id.
        Assert.Equal(
            [(master.Id, 1), (member.Id, 3)],
            members.Select(row => ((int)row!["GUID"]!, (int)row["LEVEL"]!)).OrderBy(row => row.Item1)
        );

        // The new master expels the old one, whose lobby hears that the clan is gone; the old one now waits.
        Assert.Null(await Grade(member, master, 0));
        var told = await master.Lobby.NextAsync<ClanIdModificationNotify>();
        Assert.Equal(0, told.ClanId);
        Assert.Equal(90000, (int)(await master.Web.CallAsync("clan_members", new { ID = id })).Body["NO"]!);
        // The old master's balance has been 0 since the founding. With the price in hand, the
        // waiting time is the only thing that can refuse him.
        SetGold(master, JoinPrice);
        Assert.Equal("CLAN_SERVER_WAIT", (await master.Web.CallAsync("clan_join", new { ID = id })).Error);
        // One hour is exactly the 3600 seconds set in the options, so the wait must be over at its
        // last second and not one later.
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Null((await master.Web.CallAsync("clan_join", new { ID = id })).Error);

        // Alone, the master dissolves the clan and the name is free again.
        Assert.Null((await member.Web.CallAsync("clan_remove", new { ID = id })).Error);
        Assert.Equal(0, (await member.Lobby.NextAsync<ClanIdModificationNotify>()).ClanId);
        Assert.Equal("CLAN_SERVER_NO_SUCH_CLAN", (await member.Web.CallAsync("clan_info", new { ID = id })).Error);
        // The old master's application from the step above was still open. It did not keep the
        // clan from being dissolved, as an applicant is not a member, and it has to vanish with
        // the clan.
        Assert.Equal(0, Scalar($"SELECT count(*) FROM clan_applications WHERE clan = {id}"));
    }

    [Fact]
    public async Task An_application_costs_the_join_price_down_to_the_last_gold_and_a_full_clan_takes_none()
    {
        var (master, applicant) = (await SignIn(), await SignIn());
        var id = await Found(master, "Small Band");
        SetGold(applicant, JoinPrice - 1);
        Assert.Equal("SERVER_SHORT_OF_GOLD", (await applicant.Web.CallAsync("clan_join", new { ID = id })).Error);
        SetGold(applicant, JoinPrice);
        Assert.Null((await applicant.Web.CallAsync("clan_join", new { ID = id })).Error);
        Assert.Equal(0, (int)(await applicant.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);
        // The first application took all the gold. It is refilled so that the second is refused
        // for the open application and not for the price.
        SetGold(applicant, JoinPrice);
        Assert.Equal(
            "CLAN_SERVER_ALREADY_APPLIED",
            (await applicant.Web.CallAsync("clan_join", new { ID = id })).Error
        );

        // With a limit of 1 the master alone fills the clan; the open application does not count
        // as a member.
        Run($"UPDATE clans SET max_member = 1 WHERE id = {id}");
        var late = await SignIn();
        SetGold(late, JoinPrice);
        Assert.Equal("CLAN_SERVER_FULL", (await late.Web.CallAsync("clan_join", new { ID = id })).Error);
        Assert.Equal(JoinPrice, (int)(await late.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);
    }

    [Fact]
    public async Task An_application_reaches_the_master_by_mail_and_its_acceptance_lets_the_player_in_while_places_last()
    {
        var (master, applicant, late) = (await SignIn(), await SignIn(), await SignIn());
        var id = await Found(master, "Letterers");
        // Both apply while there is still room, so two letters are waiting before the limit is
        // lowered.
        foreach (var player in new[] { applicant, late })
        {
            SetGold(player, JoinPrice);
            Assert.Null((await player.Web.CallAsync("clan_join", new { ID = id })).Error);
        }
        var letters = (await master.Web.CallAsync("msg_list")).Data.AsArray();
        // Letters of TYPE 3 are applications and carry the applicant's account id in INVITE. The
        // ids are sorted, and the applicant signed in before the late one.
        Assert.Equal(
            [applicant.Id, late.Id],
            letters.Where(letter => (int)letter!["TYPE"]! == 3).Select(letter => (int)letter!["INVITE"]!).Order()
        );
        // Searches the mailbox as it was read above and does not fetch it again, so both letters
        // must already have been in it.
        long LetterOf(PlayerProbe player) =>
            (long)letters.First(letter => (int)letter!["INVITE"]! == player.Id)!["ID"]!;

        Assert.Null((await master.Web.CallAsync("msg_read", new { ID = LetterOf(applicant), RES = 1 })).Error);
        Assert.Equal(id, (await applicant.Lobby.NextAsync<ClanIdModificationNotify>()).ClanId);
        Assert.Equal(2, (int)(await applicant.Web.CallAsync("clan_info", new { ID = id })).Data["MEMBERS"]!);

        // The clan is full by the time the second letter is answered, and the letter stays to be answered later.
        Run($"UPDATE clans SET max_member = 2 WHERE id = {id}");
        Assert.Equal(
            "CLAN_SERVER_FULL",
            (await master.Web.CallAsync("msg_read", new { ID = LetterOf(late), RES = 1 })).Error
        );
        Assert.Equal(0, Scalar($"SELECT count(*) FROM clan_members WHERE account = {late.Id}"));
        Assert.Equal(1, Scalar($"SELECT count(*) FROM letters WHERE account = {master.Id} AND invite = {late.Id}"));
    }

    [Fact]
    public async Task An_application_that_nobody_can_answer_any_more_no_longer_stands_in_the_way_of_another()
    {
        var (master, staff, declined, lapsed) = (await SignIn(), await SignIn(), await SignIn(), await SignIn());
        var id = await Found(master, "Answerers");
        // Sets the price anew before each attempt, so a repeated application can fail only because
        // an earlier one still stands.
        async Task<string?> Apply(PlayerProbe player)
        {
            SetGold(player, JoinPrice);
            return (await player.Web.CallAsync("clan_join", new { ID = id })).Error;
        }
        // Reads the mailbox afresh each time, because every application writes new letters with
        // ids of their own. An answer of 1 accepts and 0 declines.
        async Task<string?> Answer(PlayerProbe reader, PlayerProbe applicant, int answer)
        {
            var letter = (await reader.Web.CallAsync("msg_list"))
                .Data.AsArray()
                .First(letter => (int)letter!["TYPE"]! == 3 && (int)letter["INVITE"]! == applicant.Id)!;
            return (await reader.Web.CallAsync("msg_read", new { ID = (long)letter["ID"]!, RES = answer })).Error;
        }

        // While the staff member's letter waits, the master's refusal leaves the application to that answer.
        Admit(id, staff, grade: 2);
        Assert.Null(await Apply(declined));
        Assert.Null(await Answer(master, declined, 0));
        Assert.Equal("CLAN_SERVER_ALREADY_APPLIED", await Apply(declined));
        Assert.Null(await Answer(staff, declined, 0));
        Assert.Null(await Apply(declined));
        Assert.Null(await Answer(master, declined, 1));
        Assert.Equal(id, (await declined.Lobby.NextAsync<ClanIdModificationNotify>()).ClanId);

        // A request whose letters have all expired unanswered is over too.
        Assert.Null(await Apply(lapsed));
        // Eight days outlast the letters, so the next application is accepted although nobody ever
        // answered the first.
        Time.Advance(TimeSpan.FromDays(8));
        Assert.Null(await Apply(lapsed));
        // The second application was paid for like the first; the lapsed one gives no free
        // attempt.
        Assert.Equal(0, (int)(await lapsed.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);
        Assert.Null(await Answer(staff, lapsed, 1));
        // The master, the staff member and the two applicants accepted in the end make four.
        Assert.Equal(4, (int)(await master.Web.CallAsync("clan_info", new { ID = id })).Data["MEMBERS"]!);
    }

    [Fact]
    public async Task A_clan_letter_is_void_once_its_clan_is_gone_or_its_sender_may_no_longer_send_it()
    {
        var (master, staff, invited, invitedByStaff, applicant) = (
            await SignIn(),
            await SignIn(),
            await SignIn(),
            await SignIn(),
            await SignIn()
        );
        // Three letters are prepared here: an invitation from the master, one from staff, and an
        // application that lies in the mailboxes of both. Each loses its force in a different way
        // below.
        var first = await Found(master, "First Ones");
        Admit(first, staff, grade: 2);
        SetGold(master, 1_000);
        SetGold(staff, 1_000);
        SetGold(applicant, JoinPrice);
        Assert.Null((await master.Web.CallAsync("clan_invite", new { GUID = invited.Id })).Error);
        Assert.Null((await staff.Web.CallAsync("clan_invite", new { GUID = invitedByStaff.Id })).Error);
        Assert.Null((await applicant.Web.CallAsync("clan_join", new { ID = first })).Error);

        // The staff member drops to a grade that may not invite, which voids the invitation
        // already sent, even though the clan still exists.
        Assert.Null(await Grade(master, staff, 1));
        Assert.Equal("SERVER_MAIL_LETTER_VOID", await Accept(invitedByStaff, kind: 2));

        // The clan goes; the one founded next, by the former staff member, is another clan with an id of its own.
        Assert.Null((await staff.Web.CallAsync("clan_exit", new { ID = first })).Error);
        Assert.Null((await master.Web.CallAsync("clan_remove", new { ID = first })).Error);
        SetGold(staff, CreatePrice);
        Assert.NotEqual(first, await Found(staff, "Own Ones"));
        Assert.Equal("SERVER_MAIL_NO_SUCH_CLAN", await Accept(invited, kind: 2));
        // The former staff member still holds the application to the first clan and is now master
        // of another. Accepting it must not bring the applicant into the new clan.
        Assert.Equal("SERVER_MAIL_LETTER_VOID", await Accept(staff, kind: 3));
        Assert.Equal(
            0,
            Scalar(
                $"SELECT count(*) FROM clan_members WHERE account IN ({invited.Id}, {invitedByStaff.Id}, {applicant.Id})"
            )
        );

        // Kind 2 is an invitation and 3 an application. First throws when there is no such letter,
        // so a void letter must still be listed in the mailbox for the test to answer it.
        static async Task<string?> Accept(PlayerProbe reader, int kind)
        {
            var letter = (await reader.Web.CallAsync("msg_list"))
                .Data.AsArray()
                .First(letter => (int)letter!["TYPE"]! == kind)!;
            return (await reader.Web.CallAsync("msg_read", new { ID = (long)letter["ID"]!, RES = 1 })).Error;
        }
    }

    [Fact]
    public async Task Places_are_bought_one_at_a_time_from_the_expansion_table()
    {
        var master = await SignIn();
        var id = await Found(master, "Growing");
        // A new clan has 10 places. The eleventh costs exactly this amount, which leaves 0 gold
        // for the next attempt.
        SetGold(master, 1000);
        var reply = (await master.Web.CallAsync("clan_slot", new { ID = id })).Data;
        Assert.Equal((11, 0), ((int)reply["M_CLAN"]!["MAX_MEMBER"]!, (int)reply["M_MONEY"]!["GOLD"]!));
        Assert.Equal("SERVER_SHORT_OF_GOLD", (await master.Web.CallAsync("clan_slot", new { ID = id })).Error);
        // Jumps to the largest size without buying the places between. The balance is still 0, so
        // the answer also shows that the size limit is checked before the gold.
        Run($"UPDATE clans SET max_member = 30 WHERE id = {id}");
        Assert.Equal("CLAN_SERVER_LARGEST", (await master.Web.CallAsync("clan_slot", new { ID = id })).Error);
    }

    [Fact]
    public async Task A_locked_design_is_worn_only_once_earned()
    {
        var master = await SignIn();
        var id = await Found(master, "Markers");
        // Gold is plentiful, so the refusals below are about the design and not about a price.
        SetGold(master, 100_000);
        // Sent twice, unchanged, before and after the points are earned, so only the points can
        // explain the different outcome. Design 7 is the locked one, while 99 does not exist at
        // all.
        var locked = new { ID = id, MARK = new[] { 7, 1, 1, 1 } };
        Assert.Equal("CLAN_SERVER_DESIGN_LOCKED", (await master.Web.CallAsync("clan_remark", locked)).Error);
        Assert.Equal(
            "CLAN_SERVER_NO_SUCH_DESIGN",
            (await master.Web.CallAsync("clan_remark", new { ID = id, MARK = new[] { 99, 1, 1, 1 } })).Error
        );

        Run($"UPDATE clans SET points_accum = 5000 WHERE id = {id}");
        // The points were written straight into the table, and this call must report design 7 as
        // newly earned in the BACK layer. Asked again below, it has no news left to give.
        var earned = (await master.Web.CallAsync("unique_clan_mark", new { ID = id, ALL = 1 })).Data;
        Assert.Contains(7, earned["NEW"]!["BACK"]!.AsArray().Select(design => (int)design!));
        Assert.Null((await master.Web.CallAsync("clan_remark", locked)).Error);
        Assert.Equal(
            [7, 1, 1, 1],
            (await master.Web.CallAsync("clan_info", new { ID = id })).Data["MARK"]!
                .AsArray()
                .Select(layer => (int)layer!)
        );
        // The news is told once.
        var again = (await master.Web.CallAsync("unique_clan_mark", new { ID = id, ALL = 0 })).Data;
        Assert.Empty(again["NEW"]!.AsObject());
    }

    [Fact]
    public async Task Clan_names_intros_notices_and_posts_lose_what_cannot_be_seen_and_have_banned_words_masked()
    {
        var master = await SignIn();
        // The direction marks and the joiner are dropped before the name is stored, which leaves
        // "RedOwls". Renaming the clan to that name with a zero-width space at the end is
        // therefore no change at all.
        var id = await Found(master, "Red\u202EOwls\u200D\u061C");
        Assert.Equal(
            "CLAN_SERVER_SAME_NAME",
            (await master.Web.CallAsync("clan_rename", new { ID = id, NAME = "RedOwls\u200B" })).Error
        );
        // TYPE 0 writes the intro shown by clan_info, and 1 the notice shown above the board. Both
        // must be cleaned in the same way, so both get the same text.
        foreach (var type in new[] { 0, 1 })
            Assert.Null(
                (
                    await master.Web.CallAsync(
                        "clan_notice",
                        new
                        {
                            ID = id,
                            TYPE = type,
                            TEXT = "we f\u200Duck \u202Eall\U000E0020",
                        }
                    )
                ).Error
            );
        // Invisible characters go before the words are matched, so the soft hyphen neither hides
        // the word nor adds to its mask: four marks for the first word. The Cyrillic letter in the
        // second counts as the Latin i it resembles, and its five letters give five marks.
        Assert.Null(
            (await master.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = "sh\u00ADit, b\u0456tch\u061C" })).Error
        );

        var info = (await master.Web.CallAsync("clan_info", new { ID = id })).Data;
        var board = (await master.Web.CallAsync("clan_msg_list", new { ID = id, OFFSET = 0 })).Data;
        Assert.Equal("RedOwls", (string)info["NAME"]!);
        Assert.Equal("we #### all", (string)info["INTRO"]!);
        Assert.Equal("we #### all", (string)board["NOTICE"]!);
        Assert.Equal("####, #####", (string)board["BOARD"]![0]!["TEXT"]!);
    }

    [Fact]
    public async Task Banned_words_spelled_apart_found_no_clan_and_are_masked_in_posts_and_blank_posts_are_not_stored()
    {
        var master = await SignIn();
        SetGold(master, CreatePrice);
        // Plus signs, spaces, a full stop and the blank Braille pattern between the letters must
        // not hide the word. The price is in hand, so only the name can be refused.
        foreach (var name in new[] { "f+u+c+k", "f u c k", "fu.ck", "s\u2800h\u2800i\u2800t" })
            Assert.Equal(
                "SERVER_NAME_BANNED",
                (await master.Web.CallAsync("clan_make", new { NAME = name, NATION = 1 })).Error
            );
        var id = await Found(master, "Owls");

        Assert.Null(
            (
                await master.Web.CallAsync(
                    "clan_notice",
                    new
                    {
                        ID = id,
                        TYPE = 0,
                        TEXT = "we f u c k all",
                    }
                )
            ).Error
        );
        // The mask covers the separators along with the letters: "f u c k" becomes seven marks,
        // "fu-ck" five, and the five letters with four Braille blanks between them nine, while the
        // exclamation mark after them stays.
        foreach (var text in new[] { "f+u+c+k", "f u c k", "oh fu-ck it", "b\u2800i\u2800t\u2800c\u2800h!" })
            Assert.Null((await master.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = text })).Error);
        // Hangul fillers and Braille blanks are not white space by their category, yet they show
        // nothing, so a post made only of them is refused.
        foreach (var blank in new[] { "\u2800\u2800\u2800", "\u3164\u2800 \uFFA0" })
            Assert.NotNull((await master.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = blank })).Error);

        var info = (await master.Web.CallAsync("clan_info", new { ID = id })).Data;
        var board = (await master.Web.CallAsync("clan_msg_list", new { ID = id, OFFSET = 0 })).Data;
        Assert.Equal("we ####### all", (string)info["INTRO"]!);
        // The board runs from the newest post to the oldest, the reverse of the order of writing.
        // Exactly four rows also prove that the two blank posts were not stored.
        Assert.Equal(
            ["#########!", "oh ##### it", "#######", "#######"],
            board["BOARD"]!.AsArray().Select(post => (string)post!["TEXT"]!)
        );
    }

    [Fact]
    public async Task The_board_and_the_log_come_together_as_they_come_apart_and_only_to_members()
    {
        var (master, member, stranger) = (await SignIn(), await SignIn(), await SignIn());
        var id = await Found(master, "Both Books");
        Admit(id, member);
        Assert.Null((await member.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = "hello" })).Error);
        // The same page is asked of all three calls, so the combined reply can be compared with
        // the separate ones piece by piece.
        var page = new { ID = id, OFFSET = 0 };

        var union = (await member.Web.CallAsync("clan_msg_union_log", page)).Data;
        Assert.Equal("hello", (string)union["BOARD"]![0]!["TEXT"]!);
        // JSON nodes compare by reference under Equal, so DeepEquals is needed to compare their
        // content.
        Assert.True(
            JsonNode.DeepEquals((await member.Web.CallAsync("clan_msg_list", page)).Data["BOARD"], union["BOARD"])
        );
        Assert.True(JsonNode.DeepEquals((await member.Web.CallAsync("clan_log", page)).Data, union["LOG"]));
        Assert.Equal("CLAN_SERVER_NOT_MEMBER", (await stranger.Web.CallAsync("clan_msg_union_log", page)).Error);
    }

    [Fact]
    public async Task Board_pages_and_rankings_run_to_an_empty_page_without_a_duplicate_or_a_gap()
    {
        var (master, member) = (await SignIn(), await SignIn());
        var id = await Found(master, "Chatty");
        Admit(id, member);
        for (var post = 0; post < 45; post++)
        {
            Assert.Null((await member.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = $"post {post}" })).Error);
            // The clock moves after posts 0, 3, 6 and so on, so post 0 stands alone and up to
            // three posts after it share a time: 1 to 3, then 4 to 6. Such ties are where paging
            // could repeat or skip a post.
            if (post % 3 == 0)
                Time.Advance(TimeSpan.FromSeconds(1));
        }
        var seen = new List<int>();
        // OFFSET counts pages and not posts. The loop has no limit of its own and ends only when a
        // page comes back empty.
        for (var page = 0; ; page++)
        {
            var posts = (await member.Web.CallAsync("clan_msg_list", new { ID = id, OFFSET = page })).Data[
                "BOARD"
            ]!.AsArray();
            if (posts.Count == 0)
                break;
            seen.AddRange(posts.Select(post => (int)post!["UID"]!));
            var times = posts.Select(post => (string)post!["TIME"]!).ToList();
            // The times are compared as text, and within a page they may only fall or stay equal.
            Assert.Equal(times.OrderDescending(StringComparer.Ordinal), times);
        }
        // 45 different ids show that no post is missing, and 45 in total that none came twice.
        Assert.Equal(45, seen.Distinct().Count());
        Assert.Equal(45, seen.Count);
        // However far past the last page, even where the count of posts to skip passes what an int holds.
        foreach (var far in new[] { 214_748_365, int.MaxValue })
            Assert.Empty(
                (await member.Web.CallAsync("clan_msg_list", new { ID = id, OFFSET = far })).Data["BOARD"]!.AsArray()
            );

        var ranked = new List<int>();
        // The ranking is paged by place, beginning at 1. An entry's ID is its place, not the
        // clan's id, so the next page starts one after the last entry's.
        for (var start = 1; ; )
        {
            var entries = (
                await member.Web.CallAsync(
                    "clan_rank_list",
                    new
                    {
                        TYPE = 1,
                        START_ID = start,
                        COUNT = 50,
                    }
                )
            ).Data["CLAN_RANK_INFOS"]!.AsArray();
            if (entries.Count == 0)
                break;
            ranked.AddRange(entries.Select(entry => (int)entry!["CLAN_INFO_SUMMARY"]!["ID"]!));
            start = (int)entries[^1]!["ID"]! + 1;
        }
        Assert.Equal((int)Scalar("SELECT count(*) FROM clans"), ranked.Distinct().Count());
        // Each page asks for 50 entries, so more than 50 in all proves that the step from one page
        // to the next was really taken. This rests on the clans already in the database, since the
        // test founds only one.
        Assert.True(ranked.Count > 50);
    }

    [Fact]
    public async Task Posts_are_removed_by_their_writer_or_staff_only()
    {
        var (master, writer, reader) = (await SignIn(), await SignIn(), await SignIn());
        var id = await Found(master, "Readers");
        Admit(id, writer);
        Admit(id, reader);
        var uid = (int)(await writer.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = "mine" })).Data["UID"]!;
        // The reader has the same grade as the writer, so only the authorship differs. The failed
        // attempt leaves the post in place for the master to remove next.
        Assert.Equal(
            "CLAN_SERVER_NOT_YOUR_POST",
            (await reader.Web.CallAsync("clan_msg_remove", new { ID = id, UID = uid })).Error
        );
        Assert.Equal(
            uid,
            (int)(await master.Web.CallAsync("clan_msg_remove", new { ID = id, UID = uid })).Data["UID"]!
        );
        Assert.Equal(
            "CLAN_SERVER_TEXT_LENGTH",
            (await writer.Web.CallAsync("clan_msg_write", new { ID = id, TEXT = new string('a', 61) })).Error
        );
        var log = (await reader.Web.CallAsync("clan_log", new { ID = id, OFFSET = 0 })).Data.AsArray();
        // Admit writes the member rows directly and so leaves no trace in the log. The single
        // entry also shows that writing and removing posts are not logged.
        Assert.Equal("CLAN_LOG_FOUNDED", (string)log.Single()!["TEXT"]!["K"]!);
    }

    [Fact]
    public async Task The_weekly_points_roll_over_at_the_reward_hour_and_pay_the_box_once()
    {
        var master = await SignIn();
        var id = await Found(master, "Weekly");
        // Sets the joining back to the beginning of time, so that the membership is older than the
        // week being rewarded.
        Run($"UPDATE clan_members SET joined = 0 WHERE clan = {id}");
        Run($"UPDATE clans SET points_week = 1600 WHERE id = {id}");
        // The week is still running, so its 1600 points pay nothing yet.
        Assert.Equal(0, (int)(await master.Web.CallAsync("clan_week_reward")).Data["REWARD_LEVEL"]!);
        // Seven days take the clock past a weekly turn on whichever day and hour the test began.
        Time.Advance(TimeSpan.FromDays(7));
        SetGold(master, 0);
        var reward = (await master.Web.CallAsync("clan_week_reward")).Data;
        // The balance was set to 0 just before, so the 1000 gold is the reward alone. The second
        // call, in the same week, finds nothing left to pay.
        Assert.Equal((2, 1000), ((int)reward["REWARD_LEVEL"]!, (int)reward["M_MONEY"]!["GOLD"]!));
        Assert.Equal(0, (int)(await master.Web.CallAsync("clan_week_reward")).Data["REWARD_LEVEL"]!);
        var info = (await master.Web.CallAsync("clan_info", new { ID = id })).Data;
        Assert.Equal(0, (int)info["POINTS_WEEK"]!);
        var search = (await master.Web.CallAsync("clan_search", new { TYPE = 1, VALUE = id })).Data.AsArray().Single()!;
        // The points are moved and not lost: the running week starts again at 0, and the 1600
        // appear as last week's.
        Assert.Equal(1600, (int)search["POINTS_PREV_WEEK"]!);
    }
}
