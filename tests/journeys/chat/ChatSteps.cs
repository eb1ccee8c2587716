namespace Zarn.Journeys.Chat;

/// <summary>The chat window as a player works it.</summary>
public static class ChatSteps
{
    public static U_Chat_Main Window => U_Chat_Main.instance;

    extension(Game game)
    {
        /// <summary>Signs in as one of the server's stand-ins; the first three share a clan.</summary>
        public void SignInAsStandIn((long Serial, string Secret)? account)
        {
            Guest.PlayAs(account);
            game.SignIn();
        }

        public void OpenChat()
        {
            if (U_Chat_Main.isActive())
                return;
            if (U_Game.isActive())
                game.Press(Key.Enter);
            else if (U_Room.isActive())
                game.Click("U_Top/chat_right");
            else
                game.Click("U_Top/chat");
            game.Until(U_Chat_Main.isActive);
        }

        /// <summary>
        /// Types a line and sends it. Every line filed empties the input, so one that arrives between the typing and
        /// the Enter takes the typed line with it: then, as a person would, this types it again.
        /// </summary>
        public void Say(string text)
        {
            const int Tries = 3;
            for (var tried = 1; ; tried++)
            {
                game.OpenChat();
                if (!Inputs.IsTyping)
                    game.Click("U_Chat_Main/input_str");
                var typedAt = Clock.Time;
                game.Type(text);
                game.Press(Key.Enter);
                // As a person waits to see the line go out, or held back for a while, before typing the next.
                game.Until(() => Window.input_str.Text == "" || Window.time_block > Clock.Time);
                var isSent = Window.send_list.Exists(sent => sent.msg == text.Trim() && sent.time_send >= typedAt);
                if (isSent || Window.time_block > Clock.Time || tried == Tries)
                    return;
            }
        }

        public void Tab(U_Chat_Main.eMode mode) => game.Click($"U_Chat_Main/tab_{mode.ToString().ToLowerInvariant()}");

        /// <summary>Picks a target from the list beside the input.</summary>
        public void Target(string target)
        {
            game.Click("U_Chat_Main/mode");
            game.Click($"Drop-down List/{Window.Targets.IndexOf(target)}");
            game.Until(() => Window.Target == target);
        }

        /// <summary>
        /// Says a line and waits for it to come back. The server sends each client its lines in order, so by then this
        /// client has every line that was sent to it before.
        /// </summary>
        public void CatchUp(string line)
        {
            game.Say(line);
            game.AwaitLine(U_Chat_Main.eMode.NORMAL, line);
        }

        /// <summary>Waits until a table holds a line that contains the text.</summary>
        public void AwaitLine(U_Chat_Main.eMode table, string text, float limit = 20) =>
            game.Until(() => Lines(table).Any(line => line.Contains(text, StringComparison.Ordinal)), limit);
    }

    public static List<string> Lines(U_Chat_Main.eMode table) =>
        [
            .. Window
                .m_table[(int)table]
                .Entity.Children.Where(line => line.ActiveSelf)
                .Select(line => line.Get<U_Chat_Item>()!)
                .Where(line => !line.IsPopup)
                .Select(line =>
                    $"{line.m_chat!.type} {line.m_chat.str_name}>{line.m_chat.ReceiverName}: {line.m_chat.str_info}"
                ),
        ];
}
