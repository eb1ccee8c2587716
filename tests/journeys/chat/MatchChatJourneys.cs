using Zarn.Journeys.Modes;
using static Zarn.Journeys.Chat.ChatSteps;
using Tab = Zarn.Client.Ui.Social.U_Chat_Main.eMode;

namespace Zarn.Journeys.Chat;

public class MatchChatJourneys
{
    private static PlayerMain Me => ObjectiveMatch.Me;

    [Fact]
    public void In_demolition_the_living_speak_to_all_and_the_dead_and_the_observers_only_to_each_other()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 3);
        var (red, blue, fallen) = (match.Players[0], match.Players[1], match.Players[2]);
        var observer = match.Observe();
        Player[] everyone = [red, blue, fallen, observer];
        ObjectiveMatch.Kill(fallen, by: blue);

        red.Do(game =>
        {
            game.Say("the living speak");
            game.AwaitLine(Tab.NORMAL, "the living speak");
            game.Play(0.3f);
            Assert.True(U_Chat_Popup.isActive());
            game.Screenshot("chat-match-toast");
        });
        fallen.Do(game =>
        {
            game.Say("a word from the fallen");
            game.AwaitLine(Tab.NORMAL, "a word from the fallen");
            Assert.False(U_Chat_Main.isActive());
        });
        observer.Do(game =>
        {
            game.Say("a word from the stands");
            game.AwaitLine(Tab.NORMAL, "a word from the stands");
        });
        match.Settle();

        var redName = red.Ask(_ => DataManager.instance.player.NAME);
        foreach (var player in everyone)
            player.Do(game =>
            {
                game.AwaitLine(Tab.NORMAL, $"BATTLE {redName}>: the living speak");
                AssertOnlyUnder(Tab.NORMAL, "the living speak");
            });
        foreach (var ghost in new[] { fallen, observer })
            ghost.Do(game =>
            {
                game.AwaitLine(Tab.NORMAL, "GHOST");
                AssertOnlyUnder(Tab.NORMAL, "a word from the fallen");
                AssertOnlyUnder(Tab.NORMAL, "a word from the stands");
            });
        foreach (var living in new[] { red, blue })
            living.Do(_ =>
                Assert.DoesNotContain(
                    Lines(Tab.ALL),
                    line => line.Contains("a word from", StringComparison.Ordinal) || line.StartsWith("GHOST")
                )
            );
    }

    [Fact]
    public void In_a_match_Enter_opens_the_chat_and_sends_Escape_closes_it_unsent_and_typing_moves_nothing()
    {
        using var match = new ObjectiveMatch(TYPE_ROOM.MODE_DEMOLITION, players: 2);
        var (red, blue) = (match.Players[0], match.Players[1]);
        red.Do(game =>
        {
            game.Play(1);
            var before = Situation();
            game.Press(Key.Enter);
            Assert.True(U_Chat_Main.isActive() && Inputs.IsTyping);

            // A real keyboard gives both the key and its letter, and each of these keys means something in play.
            var option = DataManager.instance.option;
            PLAY_ACTION[] actions =
            [
                PLAY_ACTION.FORWARD,
                PLAY_ACTION.JUMP,
                PLAY_ACTION.CROUCH,
                PLAY_ACTION.RELOAD,
                PLAY_ACTION.WEAPON2,
                PLAY_ACTION.GRENADE,
                PLAY_ACTION.OPTIONS,
                PLAY_ACTION.HELP,
            ];
            foreach (var key in actions.Select(action => option.Bind(action).KEY!.Value).Append(Key.Digit4))
            {
                game.Hold(key);
                if (TypedBy(key) is { } letter)
                    Inputs.PostText(letter);
                game.Play(0.3f);
                game.Release(key);
            }
            Assert.Equal("w cr2go4", ChatSteps.Window.input_str.Text);
            game.Screenshot("chat-match-typing");
            Assert.Equal(before, Situation());

            game.Press(Key.Escape);
            game.Until(() => !U_Chat_Main.isActive());
            Assert.False(Inputs.IsTyping);
            game.Play(1);
            Assert.Equal(before, Situation());
            Assert.Empty(ChatSteps.Window.send_list);
            Assert.Empty(Lines(Tab.ALL));

            // The draft waits for the next time; Enter sends it and goes back to the fight.
            game.Press(Key.Enter);
            Assert.Equal("w cr2go4", ChatSteps.Window.input_str.Text);
            game.Type(" and go");
            game.Press(Key.Enter);
            Assert.False(U_Chat_Main.isActive() || Inputs.IsTyping);
            game.AwaitLine(Tab.NORMAL, "w cr2go4 and go");
        });
        match.Settle();
        blue.Do(game =>
        {
            game.AwaitLine(Tab.NORMAL, "w cr2go4 and go");
            Assert.Single(Lines(Tab.ALL));
        });
    }

    /// <summary>A line is under its own tab and under all lines, and nowhere else, once.</summary>
    private static void AssertOnlyUnder(Tab tab, string text)
    {
        foreach (var table in Enum.GetValues<Tab>().Where(each => each != Tab.NONE))
            Assert.Equal(
                table == tab || table == Tab.ALL ? 1 : 0,
                Lines(table).Count(line => line.EndsWith($": {text}", StringComparison.Ordinal))
            );
    }

    private static string? TypedBy(Key key) =>
        key switch
        {
            Key.Space => " ",
            >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            _ => null,
        };

    /// <summary>What a game key would change: the place, the stance, the weapon and what is open.</summary>
    private static string Situation() =>
        $"at {Vector3.Round(Me.Entity.Position * 100)}, crouched {Me.IsSitDown()}, weapon {Me.info.select_weapon}, "
        + $"options {U_Option.isActive()}, help {U_Game_Aid.isActive()}";
}
