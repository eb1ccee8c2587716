/*
 * Drives the mailbox through web calls and compares the replies with what the player then owns. A
 * letter reaches a player by another player's request, by a clan invitation, or by SendTo, which
 * writes a reward straight into the store. The tests find it with msg_list, answer it by its ID
 * with msg_read, and then check friends, clan, gold or weapons. Answering a letter successfully
 * uses it up, so several tests answer twice and expect SERVER_MAIL_NO_SUCH_LETTER the second time.
 * Expiry follows the test clock, which moves when a test advances it.
 */
using System.Text.Json.Nodes;
using Zarn.Server.Store;

namespace Zarn.Server.Tests;

public class MailTests : ServerTest
{
    private const int Accept = 1,
        Decline = 0;

    /// <summary>
    /// Listing is not neutral: it also marks letters as read, so a test that checks Unread has to
    /// do so before it calls this.
    /// </summary>
    private static async Task<List<JsonNode>> Letters(PlayerProbe player) =>
        [.. (await player.Web.CallAsync("msg_list")).Data.AsArray().Select(letter => letter!)];

    /// <summary>
    /// Throws when the player has no letter of that kind, so a letter that failed to arrive stops
    /// the test here. Friend requests are looked up as kind 1 and clan invitations as kind 2.
    /// </summary>
    private static async Task<JsonNode> LetterOf(PlayerProbe player, int kind) =>
        (await Letters(player)).First(letter => (int)letter["TYPE"]! == kind);

    /// <summary>
    /// Takes any integer as the answer, so that values other than Accept and Decline can be sent
    /// too. The reply is returned unchecked, because many callers expect an error.
    /// </summary>
    private static Task<WebReply> Answer(PlayerProbe player, JsonNode letter, int answer) =>
        player.Web.CallAsync("msg_read", new { ID = (long)letter["ID"]!, RES = answer });

    private static async Task<int> Unread(PlayerProbe player) =>
        (int)(await player.Web.CallAsync("msg_new")).Data["NOF_MSG"]!;

    private static async Task<List<int>> FriendIds(PlayerProbe player) =>
        [.. (await player.Web.CallAsync("friend_list")).Data.AsArray().Select(entry => (int)entry!["GUID"]!)];

    /// <summary>
    /// Bypasses the web interface, since these rewards are the server's own to give. The letter is
    /// dated by the test clock, so that advancing Time ages it.
    /// </summary>
    private void SendTo(PlayerProbe player, Reward reward)
    {
        using var books = Books();
        using var transaction = books.BeginTransaction();
        new Transaction(transaction).Mailbox.SendReward(player.Id, "LETTER_ACHIEVE", [], reward, Time.GetUtcNow());
        // Without the commit, disposing the transaction would roll the letter back and the
        // player's list would not show it.
        transaction.Commit();
    }

    [Fact]
    public async Task A_friend_request_arrives_as_a_letter_that_accepts_or_declines_it_and_the_friends_screen_withdraws_it()
    {
        var (asker, accepter, decliner, elsewhere) = (await SignIn(), await SignIn(), await SignIn(), await SignIn());
        foreach (var asked in new[] { accepter, decliner, elsewhere })
            await asker.Web.CallAsync("friend_add", new { GUID = asked.Id, TYPE = 0 });

        var request = await LetterOf(accepter, 1);
        Assert.Equal(asker.Id, (int)request["INVITE"]!);
        Assert.Equal("LETTER_FRIEND_REQUEST", (string)request["CONTEXT"]!["K"]!);
        Assert.Null((await Answer(accepter, request, Accept)).Error);
        Assert.Equal([asker.Id], await FriendIds(accepter));
        // The first answer consumed the letter, so repeating it finds nothing and cannot add the
        // friend again.
        Assert.Equal("SERVER_MAIL_NO_SUCH_LETTER", (await Answer(accepter, request, Accept)).Error);

        Assert.Null((await Answer(decliner, await LetterOf(decliner, 1), Decline)).Error);
        Assert.Empty(await FriendIds(decliner));
        Assert.DoesNotContain(await Letters(decliner), letter => (int)letter["TYPE"]! == 1);

        // Here the request is accepted from the friends screen instead of the letter. The letter
        // must vanish as well, or it could still be answered later.
        await elsewhere.Web.CallAsync("friend_add", new { GUID = asker.Id, TYPE = 1 });
        Assert.DoesNotContain(await Letters(elsewhere), letter => (int)letter["TYPE"]! == 1);
        // The asker's list is sorted by ID, and the expected order holds because accepter signed
        // in before elsewhere.
        Assert.Equal([accepter.Id, elsewhere.Id], (await FriendIds(asker)).Order());
    }

    [Fact]
    public async Task A_clan_invitation_letter_joins_the_clan_once_and_a_declined_one_can_be_sent_again()
    {
        var master = await SignInAsStandIn(1);
        var (joiner, decliner) = (await SignIn(), await SignIn());
        var clan = (int)(await master.Web.CallAsync("myinfo")).Data["CLAN"]!["ID"]!;
        foreach (var invited in new[] { joiner, decliner })
            Assert.Null((await master.Web.CallAsync("clan_invite", new { GUID = invited.Id })).Error);

        var invitation = await LetterOf(joiner, 2);
        Assert.Equal(clan, (int)invitation["INVITE"]!);
        Assert.Null((await Answer(joiner, invitation, Accept)).Error);
        Assert.Equal(clan, (int)(await joiner.Web.CallAsync("myinfo")).Data["CLAN"]!["ID"]!);
        Assert.Equal("SERVER_MAIL_NO_SUCH_LETTER", (await Answer(joiner, invitation, Accept)).Error);

        Assert.Null((await Answer(decliner, await LetterOf(decliner, 2), Decline)).Error);
        // A clan ID of 0 stands for no clan.
        Assert.Equal(0, (int)(await decliner.Web.CallAsync("myinfo")).Data["CLAN"]!["ID"]!);
        // Declining must also clear the pending invitation, so that the same player can be invited
        // again without an error.
        Assert.Null((await master.Web.CallAsync("clan_invite", new { GUID = decliner.Id })).Error);
    }

    [Fact]
    public async Task Gold_and_a_weapon_pay_once_the_weapon_is_left_to_the_client_and_a_restart_keeps_both()
    {
        var player = await SignIn();
        // A new player already has mail. Answering it first makes the later count of 2 cover just
        // the two rewards sent below.
        foreach (var letter in await Letters(player))
            await Answer(player, letter, Decline);
        SendTo(player, Reward.Gold(700));
        SendTo(player, new Reward(RewardKind.Weapon, 80041));
        Assert.Equal(2, await Unread(player));
        // The newest letter comes first: gold was sent before the weapon, so the weapon is at
        // index 0.
        var (weapon, gold) = ((await Letters(player))[0], (await Letters(player))[1]);
        Assert.Equal(0, await Unread(player));
        var goldBefore = (int)(await player.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!;
        var weaponsBefore = (await player.Web.CallAsync("myinfo")).Data["INVEN"]!["WEAPON_LIST"]!.AsArray().Count;

        var paid = (await Answer(player, gold, Accept)).Data;
        Assert.Equal(goldBefore + 700, (int)paid["M_MONEY"]!["GOLD"]!);
        Assert.Equal((0, 700), ((int)paid["M_REWARD"]!["TYPE"]!, (int)paid["M_REWARD"]!["ITEM"]![0]!));
        var armed = (await Answer(player, weapon, Accept)).Data;
        // The reply names the weapon in M_REWARD but carries no inventory, so the client has to
        // add the weapon itself.
        Assert.Null(armed["M_INVEN"]);
        Assert.Equal((4, 80041), ((int)armed["M_REWARD"]!["TYPE"]!, (int)armed["M_REWARD"]!["ITEM"]![0]!));
        Assert.Equal("SERVER_MAIL_NO_SUCH_LETTER", (await Answer(player, gold, Accept)).Error);
        Assert.Equal("SERVER_MAIL_NO_SUCH_LETTER", (await Answer(player, weapon, Accept)).Error);

        // Signing in again with serial 1 returns to the same account, so the figures below come
        // from what was stored before the restart.
        await Restart();
        player = await SignIn(serial: 1);
        Assert.Equal(goldBefore + 700, (int)(await player.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!);
        var weapons = (await player.Web.CallAsync("myinfo")).Data["INVEN"]!["WEAPON_LIST"]!.AsArray();
        Assert.Equal(weaponsBefore + 1, weapons.Count);
        Assert.Contains(weapons, entry => (int)entry!["ID"]! == 80041);
    }

    [Fact]
    public async Task A_weapon_waits_in_its_letter_while_the_inventory_is_full_and_letters_expire()
    {
        var player = await SignIn();
        using (var books = Books())
        using (var fill = books.CreateCommand())
        {
            // The recursive query counts from 1 to 200 and inserts one weapon for each number,
            // which is enough for the server to call the inventory full.
            fill.CommandText = $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200)
                INSERT INTO weapons (account, design, acquired) SELECT {player.Id}, 80011, '2026-01-01' FROM n
                """;
            fill.ExecuteNonQuery();
        }
        SendTo(player, new Reward(RewardKind.Weapon, 80041));
        var letter = (await Letters(player))[0];
        Assert.Equal("SERVER_INVENTORY_FULL", (await Answer(player, letter, Accept)).Error);
        // A refused payment must leave the letter in place, or the weapon would be lost.
        Assert.Equal((long)letter["ID"]!, (long)(await Letters(player))[0]["ID"]!);

        // One second past the keeping time expires every letter, including those the player had
        // from the start.
        Time.Advance(Mailbox.Keep + TimeSpan.FromSeconds(1));
        Assert.Empty(await Letters(player));
        Assert.Equal("SERVER_MAIL_NO_SUCH_LETTER", (await Answer(player, letter, Decline)).Error);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public async Task An_answer_that_is_neither_yes_nor_no_is_refused(int answer)
    {
        var player = await SignIn();
        // Relies on the mail that a new player already has, so no letter needs to be sent.
        var letter = (await Letters(player))[0];
        Assert.Equal("SERVER_BAD_REQUEST", (await Answer(player, letter, answer)).Error);
    }
}
