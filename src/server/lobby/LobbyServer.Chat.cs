namespace Zarn.Server.Lobby;

internal partial class LobbyServer
{
    public const int ChatChannelCount = 100;

    /// <summary>More than fit on one chat tab at once.</summary>
    public const int ChatChannelCapacity = 100;

    /// <summary>Clients take only a few messages a frame, so unchecked chat would bury everybody's other traffic.</summary>
    private readonly Allowance<int> messages = new(options.ChatRate, options.Time);

    /// <summary>
    /// Every line goes back to its sender too, since a client shows what it sent only when the server returns it.
    /// </summary>
    private bool HandleChat(LobbyUser user, object message)
    {
        if (message is not (ChannelChatRequest or ClanChatRequest or ClanPartyChatRequest or WhisperRequest))
            return false;
        switch (message)
        {
            case ChannelChatRequest chat:
                Say(
                    user,
                    ChatType.Channel,
                    chat.Text,
                    online.Values.Where(other => other.ChatChannel == user.ChatChannel)
                );
                break;
            case ClanChatRequest chat:
                ClanSay(user, chat.Text);
                break;
            case ClanPartyChatRequest chat when partyOf.GetValueOrDefault(user.UserId) is { } party:
                Say(user, ChatType.ClanParty, chat.Text, party.Members.Select(member => member.User));
                break;
            case ClanPartyChatRequest:
                user.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN_PARTY" });
                break;
            case WhisperRequest whisper:
                Whisper(user, whisper);
                break;
        }
        return true;
    }

    private void ClanSay(LobbyUser user, string? text)
    {
        if (looked?.ClanMembers is not { } members)
            user.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN" });
        else
            Say(user, ChatType.Clan, text, members.Select(online.GetValueOrDefault).OfType<LobbyUser>());
    }

    private void Whisper(LobbyUser sender, WhisperRequest whisper)
    {
        if (looked?.Other is not { } account)
            sender.Send(new ErrorNotify { ErrorKey = "SERVER_NAME_NOT_FOUND" });
        else if (!online.TryGetValue(account.Id, out var target))
            sender.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_OFFLINE" });
        else
            Say(
                sender,
                ChatType.Whisper,
                whisper.Text,
                new[] { sender, target }.Distinct(),
                receiverName: account.Name
            );
    }

    private void Say(
        LobbyUser sender,
        ChatType type,
        string? text,
        IEnumerable<LobbyUser> listeners,
        string receiverName = ""
    ) => ProfileOf(sender).Say(type, text, listeners, tables.BannedWords, receiverName: receiverName);

    private ChangeChannelResponse ChangeChannel(LobbyUser user, int channel)
    {
        var isOpen =
            channel is >= 1 and <= ChatChannelCount
            && (channel == user.ChatChannel || ListenersOf(channel) < ChatChannelCapacity);
        if (isOpen)
            user.ChatChannel = channel;
        return new() { ChatChannelId = isOpen ? channel : user.ChatChannel, Success = isOpen };
    }

    /// <summary>The first channel with room, for a user who has just come in.</summary>
    private int OpenChannel() =>
        Enumerable.Range(1, ChatChannelCount).FirstOrDefault(channel => ListenersOf(channel) < ChatChannelCapacity, 1);

    private int ListenersOf(int channel) => online.Values.Count(other => other.ChatChannel == channel);
}
