using System.Net;

namespace Zarn.Server.Realtime;

/// <summary>Who a user is, as of the moment it was read from the store.</summary>
/// <param name="Clan">The user's clan, or null.</param>
/// <param name="Shown">
/// What a room's other members are shown of the user, as members of the summary in JSON: its record, what it has
/// equipped and its clan. The server writes these over whatever the client claims.
/// </param>
internal sealed record Profile(int Id, string Name, int Exp, int? Clan = null, string Shown = "{}")
{
    /// <summary>Reads on a snapshot of the store, so it holds up neither the writes nor, off the gate, the rooms.</summary>
    /// <param name="forRoom">Whether to read what a room shows too, as at this moment; else it is left empty.</param>
    /// <returns>Null when there is no such account.</returns>
    public static Profile? Find(Database database, int id, DateTimeOffset? forRoom = null) =>
        database.Read(store =>
        {
            if (store.Accounts.Find(id) is not { } account)
                return null;
            var clan = store.Clans.Of(id);
            var profile = new Profile(id, account.Name, store.Records.ExpOf(id), clan?.Id);
            if (forRoom is not { } now)
                return profile;
            var call = new ApiCall(new Envelope("", 0, id, 0, "", ""), id, store, now, IPAddress.None, IPAddress.None);
            var shown = new
            {
                RECORD = call.Record(id),
                INVEN = call.Inventory(id),
                CLAN = clan is null
                    ? null
                    : new
                    {
                        ID = clan.Id,
                        NAME = clan.Name,
                        MARK = clan.MarkLayers,
                    },
            };
            return profile with { Shown = Json.Write(shown) };
        });

    /// <inheritdoc cref="Find"/>
    public static Profile Read(Database database, int id, DateTimeOffset? forRoom = null) =>
        Find(database, id, forRoom) ?? throw new KeyNotFoundException($"There is no account {id}.");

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
