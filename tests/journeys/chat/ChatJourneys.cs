/*
 * Checks which chat lines reach whom, with several clients on one server scripted in turn through
 * Do and Ask. The steps come from ChatSteps: Say sends a line, AwaitLine polls one tab's table,
 * and Lines reads a table as it stands. Lines cross the network in their own time, so an expected
 * line is awaited and not asserted at once. The blocks for the different clients build on each
 * other and must keep their order.
 */
using static Zarn.Journeys.Chat.ChatSteps;
using Tab = Zarn.Client.Ui.Social.U_Chat_Main.eMode;

namespace Zarn.Journeys.Chat;

public class ChatJourneys
{
    [Fact]
    public void Lobby_lines_reach_whom_they_should_and_a_guest_answers_a_whisper()
    {
        using var journey = new Journey();
        var (first, second) = (journey.Launch("first"), journey.Launch("second"));
        // This client is given no chat steps; its answer to the whisper has to come of its own
        // accord.
        var guest = journey.LaunchGuests(1)[0];
        // These two accounts must share a clan, or the clan line below would not reach the second
        // player.
        var (firstAccount, secondAccount) = (journey.Server!.StandIn(2), journey.Server.StandIn(3));
        first.Do(game => game.SignInAsStandIn(firstAccount));
        second.Do(game => game.SignInAsStandIn(secondAccount));
        var firstName = first.Ask(_ => DataManager.instance.player.NAME);
        var secondName = second.Ask(_ => DataManager.instance.player.NAME);
        // The guest signs in by itself, so the test waits for either screen it may land on before
        // asking its name.
        guest.Do(game => game.Until(() => U_RoomList.isActive() || U_RoomMake_Quick.isActive(), limit: 60));
        var guestName = guest.Ask(_ => DataManager.instance.player.NAME);
        Assert.All([firstName, secondName, guestName], name => Assert.StartsWith("Guest-", name));

        second.Do(game =>
        {
            game.OpenChat();
            game.Click("U_Chat_Main/input_str");
            // Left unsent, so that the lines the first player says next can be seen to empty it.
            game.Type("half a thought");
        });
        first.Do(game =>
        {
            game.Say("hello channel");
            game.AwaitLine(Tab.NORMAL, "hello channel");
            game.Tab(Tab.CLAN);
            game.Say("hello clan");
            game.AwaitLine(Tab.CLAN, "hello clan");
        });
        second.Do(game =>
        {
            // Lines are rendered as type, sender, receiver and text. A line to everyone has no
            // receiver, so the colon follows the bracket directly.
            game.AwaitLine(Tab.NORMAL, $"ALL {firstName}>: hello channel");
            game.AwaitLine(Tab.CLAN, $"CLAN {firstName}>: hello clan");
            // Every line filed empties the input, a half-typed one included.
            Assert.Equal("", ChatSteps.Window.input_str.Text);
            game.Screenshot("chat-lobby-draft");
        });

        first.Do(game =>
        {
            game.Tab(Tab.ALL);
            // A slash and a name go out where the line was going, and make the name the target of the next.
            game.Say($"/{secondName} psst, by name");
            game.AwaitLine(Tab.NORMAL, $"/{secondName} psst, by name");
            Assert.Equal(secondName, ChatSteps.Window.Target);
            game.Say("by the list");
            game.AwaitLine(Tab.WHISPER, $"{secondName}: by the list");
            // The target is still the second player, so it is set back; otherwise the next slash
            // line would go to him as a whisper.
            game.Target(U_Chat_Main.CHAT_NORMAL);
            game.Say($"/{guestName} are you there");
            Assert.Equal(guestName, ChatSteps.Window.Target);
            game.Say("hello guest");
            // The reply is recognised by sender and receiver alone, since its wording is not fixed
            // here.
            game.AwaitLine(Tab.WHISPER, $"WHISPER {guestName}>{firstName}:", limit: 30);
            game.Tab(Tab.WHISPER);
            game.Screenshot("chat-lobby-whispers");
        });
        second.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, "psst, by name");
            game.AwaitLine(Tab.WHISPER, $"WHISPER {firstName}>{secondName}: by the list");
            Assert.DoesNotContain(Lines(Tab.ALL), line => line.Contains("hello guest"));
        });
    }

    [Fact]
    public void Banned_words_flooding_and_blocking_keep_the_chat_clean_until_the_game_closes()
    {
        using var journey = new Journey();
        var (first, second) = (journey.Launch("first"), journey.Launch("second"));
        first.Do(game => game.SignIn());
        second.Do(game => game.SignIn());
        first.Do(game =>
        {
            game.OpenChat();
            game.Play(3);
            Assert.True(U_Chat_Main.isActive());
        });
        var firstName = first.Ask(_ => DataManager.instance.player.NAME);

        first.Do(game =>
        {
            game.Say("well shit happens");
            game.AwaitLine(Tab.NORMAL, "happens");
            // Six lines within ten seconds go out; the seventh is refused and blocks the eighth.
            for (var i = 1; i <= 7; i++)
                game.Say($"line {i}");
            game.AwaitLine(Tab.NORMAL, Localization.Format("CHAT_9", 10));
            // Say gives up while a block is running and leaves the text where it is, so the last
            // line is still in the input.
            Assert.Equal("line 7", ChatSteps.Window.input_str.Text);
            game.Screenshot("chat-flood");
        });
        second.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, "line 5");
            // The lines come in order, and the refused one never left the sender.
            game.OpenChat();
            Assert.DoesNotContain(Lines(Tab.NORMAL), line => line.Contains("shit") || line.Contains("line 6"));
            Assert.Contains(Lines(Tab.NORMAL), line => line.Contains("happens"));

            // Only the first player has spoken so far, so the chosen line is his and the block
            // falls on him.
            game.Click("U_Chat_Main/btn_line");
            game.Click("U_Chat_Main/btn_block");
        });
        first.Do(game =>
        {
            // Outlasts the ten-second block, which would otherwise hold the next line back at the
            // sender.
            game.Play(11);
            game.Say("after the block");
            game.AwaitLine(Tab.NORMAL, "after the block");
        });
        second.Do(game =>
        {
            // Once the second player's own line has come back, an earlier line from the first
            // would have arrived too, so its absence means something.
            game.CatchUp("nothing from the blocked");
            Assert.DoesNotContain(Lines(Tab.ALL), line => line.Contains("after the block"));
        });

        second.Close();
        second = journey.Launch("second");
        // Signed in with the chat open before the first player speaks, so that the line is sent to
        // this client as well.
        second.Do(game =>
        {
            game.SignIn();
            game.OpenChat();
        });
        first.Do(game =>
        {
            game.Say("after the relaunch");
            game.AwaitLine(Tab.NORMAL, "after the relaunch");
        });
        // The block list lasts as long as the game runs.
        second.Do(game => game.AwaitLine(Tab.ALL, "after the relaunch"));
    }
}
