/*
 * Follows one player's mailbox from requests and invitations to rewards, and then through a
 * restart of the client. Letters come from a second game client, from bare probes that call the
 * server directly, and from Post, which writes to the server's database. Each stage builds on the
 * one before: the sign-in rewards are cleared before new ones are posted, and the balances noted
 * then are compared again after the relaunch. Opening the mailbox anew is what brings in letters
 * sent meanwhile.
 */
using Zarn.Journeys.Friends;
using Zarn.Server.Diagnostics;
using Zarn.Server.Store;
using static Zarn.Journeys.Mail.MailSteps;

namespace Zarn.Journeys.Mail;

public class MailJourneys
{
    /// <summary>
    /// Serves both as the reward that is posted and as the ID that Held counts, so the two must
    /// stay the same.
    /// </summary>
    private const int Weapon = 80041;

    [Fact]
    public void Requests_and_invitations_are_answered_from_the_mail_and_rewards_pay_once_also_after_a_relaunch()
    {
        using var journey = new Journey();
        // The first client launched is the one drawn.
        var reader = journey.Launch("reader");
        var asker = journey.Launch("asker");
        asker.Do(game => game.SignIn());
        reader.Do(game => game.SignIn());
        var readerName = reader.Ask(_ => DataManager.instance.player.NAME);
        var readerId = reader.Ask(_ => DataManager.instance.player.ID);
        var askerId = asker.Ask(_ => DataManager.instance.player.ID);

        // A friend request from the screen, one from a player who is not on screen, and a clan's invitation.
        asker.Do(game => game.AskFriend("add2", readerName, "FRIEND_NOTIFY_005"));
        using var stranger = Probe(journey.Address, 900);
        // Call returns the server's error, so null means that the request was accepted.
        Assert.Null(Call(stranger, "friend_add", new { GUID = readerId, TYPE = 0 }));
        var (serial, secret) = journey.Server!.StandIn(1)!.Value;
        using var master = Probe(journey.Address, serial, secret);
        Assert.Null(Call(master, "clan_invite", new { GUID = readerId }));

        reader.Do(game =>
        {
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.NORMAL);
            // Three letters are expected besides normal ones: two friend requests and one clan
            // invitation. Waiting for all of them keeps the answers below from running ahead of a
            // late letter.
            game.Until(() =>
                Letters(U_Letter.TAB_LETTER.NORMAL).Count(row => row.letter.TYPE != TYPE_LETTER.NORMAL) == 3
            );
            game.Screenshot("mail-requests");
            // The two friend requests are of the same type, so they are told apart by sender: the
            // asker's is accepted and the stranger's declined.
            game.Answer(U_Letter.TAB_LETTER.NORMAL, IsFrom(TYPE_LETTER.FRIEND, askerId), "btn_ok");
            game.Until(() => DataManager.instance.friends.Exists(friend => friend.ID == askerId));
            game.Answer(U_Letter.TAB_LETTER.NORMAL, IsFrom(TYPE_LETTER.FRIEND, stranger.Id), "btn_delete");
            game.Answer(U_Letter.TAB_LETTER.NORMAL, letter => letter.TYPE == TYPE_LETTER.CLAN_INVITE, "btn_delete");
            Assert.Equal(0, DataManager.instance.player.CLAN.ID);
        });

        // Declined, the clan may invite again, and this time the invitation is taken.
        Assert.Null(Call(master, "clan_invite", new { GUID = readerId }));
        reader.Do(game =>
        {
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.NORMAL);
            game.Answer(U_Letter.TAB_LETTER.NORMAL, letter => letter.TYPE == TYPE_LETTER.CLAN_INVITE, "btn_ok");
            game.Until(() => game.Shows(Localization.Get("LETTER_2")));
            game.Click("U_Letter/btn_close");
            game.Until(() => !U_Letter.isActive());
            game.OpenFriends();
            Assert.Contains(askerId, FriendSteps.Window.Items.Select(item => item.Data?.ID ?? 0));
            game.Click("U_Friend/btn_close");
        });
        asker.Do(game =>
        {
            // The asker's friend window is opened again to show that the acceptance reached the
            // other side too.
            game.ReopenFriends();
            Assert.Contains(readerName, FriendSteps.Rows);
        });

        // The sign-in's own rewards are collected at once, the money first.
        reader.Do(game =>
        {
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.ATTACH);
            // Worked out before the click, from the current gold plus the two sign-in rewards of
            // 300 and 500. Reading the balance afterwards would already include them.
            var collected = DataManager.instance.player.MONEY.GOLD + 300 + 500;
            game.Click("U_Letter/btn_all");
            game.Until(() => Letters(U_Letter.TAB_LETTER.ATTACH).Count == 0 && !HttpManager.instance.IsBusy);
            Assert.Equal(collected, DataManager.instance.player.MONEY.GOLD);
            // Each reward says itself as it comes, the last one staying in view.
            string Said(int gold) => $"{Localization.Get("GOLD")} {Localization.Format("GET", $"{gold}")}";
            // Either amount will do, because which of the two messages is in view depends on the
            // moment of the check.
            game.Until(() => game.Shows(Said(300)) || game.Shows(Said(500)));
            game.Screenshot("mail-collected");
            Assert.False(U_Popup.isActive());
            Assert.True(game.Shows(Localization.Get("LETTER_EMPTY")));
            game.Click("U_Letter/btn_close");
        });

        journey.Post(readerId, Reward.Gold(750));
        journey.Post(readerId, new Reward(RewardKind.Weapon, Weapon));
        // Taken after posting but before anything is collected, so these are the baselines for the
        // payment and again for the relaunch.
        var goldBefore = reader.Ask(_ => DataManager.instance.player.MONEY.GOLD);
        var held = reader.Ask(_ => Held());
        reader.Do(game =>
        {
            game.OpenMail();
            game.MailTab(U_Letter.TAB_LETTER.ATTACH);
            game.Screenshot("mail-rewards");
            // The letter is picked by its content, gold with 750 as the first item value, and its
            // ID then names the button.
            var gold = Letters(U_Letter.TAB_LETTER.ATTACH)
                .First(row => row.letter.ATTACH is { TYPE: TYPE_REWARD.GOLD, ITEM: [750, ..] });
            // Two quick taps: the second reaches a letter that is already answered, and pays nothing.
            var button = game.Reach($"U_Letter/letter_{gold.letter.ID}/btn_ok");
            // The button's place is found once and clicked twice. Looking it up again could fail
            // after the first click, when the letter may already be gone.
            game.ClickAt(button);
            game.ClickAt(button);
            game.Until(() => Letters(U_Letter.TAB_LETTER.ATTACH).All(row => row.letter.ID != gold.letter.ID));
            // The letter's disappearance shows that one tap worked. Waiting for the requests to
            // end, and a second more, lets a double payment arrive before the exact balance is
            // checked.
            game.Until(() => !HttpManager.instance.IsBusy);
            game.Play(1);
            Assert.Equal(goldBefore + 750, DataManager.instance.player.MONEY.GOLD);

            game.Answer(U_Letter.TAB_LETTER.ATTACH, letter => letter.ATTACH!.TYPE == TYPE_REWARD.WEAPON, "btn_ok");
            Assert.Equal(held + 1, Held());
            game.Click("U_Letter/btn_close");
            game.Until(() => !U_Letter.isActive());
        });

        reader.Close();
        // Launching under the same name brings back the same account, so clan, gold and weapon
        // must come from what the server stored.
        reader = journey.Launch("reader");
        reader.Do(game =>
        {
            game.SignIn();
            Assert.True(DataManager.instance.player.IsClan());
            Assert.Equal(goldBefore + 750, DataManager.instance.player.MONEY.GOLD);
            Assert.Equal(held + 1, Held());
            game.OpenMail();
            // A collected weapon must not be offered a second time.
            Assert.DoesNotContain(
                Letters(U_Letter.TAB_LETTER.ATTACH),
                row => row.letter.ATTACH!.TYPE is TYPE_REWARD.WEAPON
            );
        });
    }

    private static int Held() => DataManager.instance.player.INVEN.WEAPON_LIST.Count(weapon => weapon.ID == Weapon);

    /// <summary>
    /// Matches on type and sender together, since one type can arrive from several accounts.
    /// </summary>
    private static Func<M_LETTER, bool> IsFrom(TYPE_LETTER type, int account) =>
        letter => letter.TYPE == type && letter.INVITE == account;

    /// <summary>Another player, acted for by a bare client while the game's clients wait.</summary>
    private static PlayerProbe Probe(string address, long serial, string? secret = null) =>
        Task.Run(() => PlayerProbe.SignInAsync(address, serial, secret)).GetAwaiter().GetResult();

    /// <summary>
    /// Blocks until the answer is there. Task.Run starts the call on the thread pool, so its
    /// continuations do not need the thread that is waiting here, which could otherwise deadlock.
    /// </summary>
    private static string? Call(PlayerProbe probe, string code, object body) =>
        Task.Run(() => probe.Web.CallAsync(code, body)).GetAwaiter().GetResult().Error;
}
