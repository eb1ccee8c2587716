namespace Zarn.Client.Ui.Social;

/// <summary>A line that was let through, kept for a while to tell a flood or a repetition.</summary>
public sealed class ChatMessage(float time_send, string msg)
{
    public float time_send = time_send;
    public string msg = msg;
}

public partial class U_Chat_Main
{
    /// <summary>How many expired lines one attempt forgets at most.</summary>
    private const int ExpiryPasses = 20;

    /// <summary>A line whose first half is this long or longer must not repeat a recent one.</summary>
    private const int RepeatedHalf = 13;

    public List<ChatMessage> send_list = [];
    public float time_block;

    /// <summary>Enter in a match sends and goes back to the fight; elsewhere the window stays for the answer.</summary>
    private void OnSubmit()
    {
        var wasEmpty = input_str.Text.Length == 0;
        cb_Send();
        if (U_Game.isActive() && (wasEmpty || time_block <= Clock.Time))
            btn_Exit();
    }

    /// <summary>Sends the typed line, after the flood and banned-word checks, to where the situation and the target say.</summary>
    public void cb_Send()
    {
        var text = input_str.Text;
        if (string.IsNullOrEmpty(text) || !isSend(text))
            return;
        var wire = ChatInfo.ReplaceColorWord(text);
        if (U_Game.isActive() && DataManager.instance.room.MODE == TYPE_ROOM.MODE_DEMOLITION)
        {
            SendInDemolition(wire);
            return;
        }
        var network = VoskNetworkManager.Instanciated ? VoskNetworkManager.Inst : null;
        switch (Target)
        {
            case CHAT_ALL or CHAT_NORMAL when network?.CanUseBattle == true:
                Send(new RoomChatRequest { Text = wire }, true);
                break;
            case CHAT_ALL or CHAT_NORMAL when U_Matching.isActive():
                Send(new ClanPartyChatRequest { Text = wire }, false);
                break;
            case CHAT_ALL or CHAT_NORMAL:
                Send(new ChannelChatRequest { Text = wire }, false);
                break;
            case CHAT_TEAM when network?.CanUseBattle == true:
                Send(new TeamChatRequest { Text = wire }, true);
                break;
            case CHAT_TEAM:
                Send(new ChannelChatRequest { Text = wire }, false);
                break;
            case CHAT_CLAN when DataManager.instance.player.IsClan():
                Send(new ClanChatRequest { Text = wire }, false);
                break;
            case CHAT_CLAN:
                U_Message.instance.View(Localization.Get("WAITINGROOM_INVITE_003"));
                return;
            default:
                Send(new WhisperRequest { CodeName = Target, Text = wire }, false);
                break;
        }
        add_NickSendMessage(text);
    }

    /// <summary>Sends a quick phrase as if it had been typed.</summary>
    public void SetReservedWord(string text)
    {
        input_str.Text = text;
        cb_Send();
    }

    /// <summary>False when the line must not go now: during a block, for a repetition, a flood or a banned word.</summary>
    public bool isSend(string text)
    {
        var limits = DataManager.instance.DEV.CHAT_OPT;
        if (limits.Length < 4)
            return true;
        var now = Clock.Time;
        var message = new ChatMessage(now, text);
        for (var pass = 0; pass < ExpiryPasses && send_list.Count > 0; pass++)
            if (now - send_list[0].time_send > limits[0])
                send_list.RemoveAt(0);

        if (time_block - now > 0)
            return false;
        var half = text[..(text.Length / 2)];
        if (half.Length >= RepeatedHalf && send_list.Exists(sent => sent.msg.Contains(half, StringComparison.Ordinal)))
        {
            Warn(Localization.Get("CHAT_8"));
            return false;
        }
        if (send_list.Count > limits[1])
        {
            Warn(Localization.Format("CHAT_9", limits[2]));
            time_block = now + limits[2];
            return false;
        }
        if (isBannedWord(text))
        {
            Warn($"{Localization.Get("FORBIDDEN_TEXT_BODY")} {Localization.Format("CHAT_10", limits[3])}");
            time_block = now + limits[3];
            return false;
        }
        send_list.Add(message);
        return true;
    }

    /// <summary>
    /// After "/name text" went out to a fixed target, the name becomes the target of the lines that follow. A target
    /// that is a name already stays.
    /// </summary>
    public void add_NickSendMessage(string text)
    {
        if (!text.StartsWith('/') || Targets.IndexOf(Target) > 1)
            return;
        var pieces = text.Split('/', ' ');
        if (pieces.Length < 3)
            return;
        add_PopupList(pieces[1]);
        Target = pieces[1];
        input_str.Text = "";
    }

    public bool isBannedWord(string text) => BanWords.instance?.IsBanWords(text.ToLowerInvariant()) == true;

    private void SendInDemolition(string wire)
    {
        var game = U_Game.instance;
        if (game.IsObserverSlot())
        {
            Send(new GhostChatRequest { Text = wire }, true);
            return;
        }
        if (game.getPlayer(DataManager.instance.player.ID) is not { } own)
            return;
        Send(own.info.Dead ? new GhostChatRequest { Text = wire } : new BattleChatRequest { Text = wire }, true);
    }

    private static void Send(ZarnVoskMessage message, bool toBattle)
    {
        if (!VoskNetworkManager.Instanciated)
            return;
        if (toBattle)
            LobbyQuestions.TellBattle(message);
        else
            LobbyQuestions.Tell(message);
    }

    private void Warn(string text) => set_Receive(new M_CHAT(PACKET_CHAT.SYSTEM, 0, 0, "", $"[ff0000]{text}", ""));
}
