namespace Zarn.Server.Realtime;

/// <summary>Who a user is, as of the moment it was read from the store.</summary>
internal sealed record Profile(int Id, string Name, int Exp)
{
    public static Profile Read(Database database, int id) =>
        database.Transact(store => new Profile(id, store.Accounts.Get(id).Name, store.Records.ExpOf(id)));

    /// <summary>Sends a chat line of this user's to the listeners, cleaned and masked. An empty line goes nowhere.</summary>
    public void Say(
        ChatType type,
        string? text,
        IEnumerable<Session> listeners,
        ChatFilter filter,
        bool isAlive = true,
        string receiverName = ""
    )
    {
        var clean = filter.Mask(ChatText.Clean(text, ChatText.MaxLineLength));
        if (clean.Length == 0)
            return;
        var line = new ChatInfo
        {
            Type = type,
            SenderGuid = Id,
            SenderName = Name,
            SenderExp = Exp,
            IsSenderAlive = isAlive,
            ReceiverName = receiverName,
            Text = clean,
        };
        Session.Send(listeners, new ChatNotify { ChatInfo = line });
    }
}
