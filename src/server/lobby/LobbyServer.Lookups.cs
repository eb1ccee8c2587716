namespace Zarn.Server.Lobby;

// The requests that need the store read it before their turn at the gate that the rooms share, so that the relay
// waits for none of them however many come. Under the gate, the handlers find what was read in `looked`.
internal partial class LobbyServer
{
    /// <summary>Room requests and player look-ups that one player may send; a client that sends more is refused.</summary>
    private readonly Allowance<int> lookups = new(options.LookupRate, options.Time);

    /// <summary>A client refused as often as this in one period does not wait for the answers, and is cut off.</summary>
    /// <remarks>Chat that comes too fast is only refused, which costs no read of the store.</remarks>
    private readonly Allowance<int> refusals = new(options.LookupRate, options.Time);

    private readonly ServerOptions options = options;

    /// <summary>What the store said for the request being handled, if it needed the store.</summary>
    private Looked? looked;

    /// <summary>A request with what the store said for it, read just before its turn.</summary>
    /// <param name="Sender">The asker's profile.</param>
    /// <param name="Other">The player that the request names, when there is such an account.</param>
    /// <param name="ClanMembers">For clan chat, the members of the asker's clan, or null for no clan.</param>
    /// <param name="Friends">For a request to enter a room, the asker's friends.</param>
    private sealed record Looked(
        object Request,
        Profile Sender,
        Profile? Other = null,
        List<int>? ClanMembers = null,
        IReadOnlySet<int>? Friends = null
    );

    /// <remarks>A refusal is answered here, so that a flood of requests never waits for the gate.</remarks>
    protected override object? Prepare(LobbyUser user, object message)
    {
        switch (message)
        {
            case TargetUserInfoRequest
            or CreateRoomRequest
            or ReserveRoomRequest
            or QuickMatchRequest when !lookups.TrySpend(user.UserId):
                if (refusals.TrySpend(user.UserId))
                    RefuseTooFast(user, message);
                else
                    user.Connection?.Close(null);
                return null;
            case ChannelChatRequest
            or ClanChatRequest
            or ClanPartyChatRequest
            or WhisperRequest
            or InviteRoomRequest
            or InviteClanPartyRequest when !messages.TrySpend(user.UserId):
                RefuseTooFast(user, message);
                return null;
        }
        return message switch
        {
            TargetUserInfoRequest request => Look(user, message, Profile.Find(database, request.TargetUserGuid)),
            InviteClanPartyRequest request => Look(user, message, Profile.Find(database, request.InviteeGuid)),
            WhisperRequest request => Look(user, message, Named(request.CodeName)),
            ClanChatRequest => new Looked(
                message,
                Profile.Read(database, user.UserId),
                ClanMembers: database.Read(store =>
                    store.Clans.Of(user.UserId) is { } clan ? store.Clans.Members(clan.Id) : null
                )
            ),
            // What the room shows of the player is read as the ticket is made.
            CreateRoomRequest or QuickMatchRequest => new Looked(
                message,
                Profile.Read(database, user.UserId, options.WebNow)
            ),
            // A private room's host's friends are never kept out by others' guesses.
            ReserveRoomRequest => new Looked(
                message,
                Profile.Read(database, user.UserId, options.WebNow),
                Friends: database.Read(store =>
                    store
                        .Friends.Of(user.UserId)
                        .Where(tie => tie.Type is Relation.Friend or Relation.Bookmark)
                        .Select(tie => tie.Other)
                        .ToHashSet()
                )
            ),
            ChannelChatRequest
            or ClanPartyChatRequest
            or InviteRoomRequest
            or CreateClanPartyRequest
            or JoinClanPartyRequest
            or QuickJoinClanPartyRequest
            or CheckTargetUserClanPartyIndexForWithRequest => Look(user, message),
            _ => message,
        };
    }

    private Looked Look(LobbyUser user, object message, Profile? other = null) =>
        new(message, Profile.Read(database, user.UserId), other);

    private Profile? Named(string? codeName)
    {
        var name = ChatText.Clean(codeName, ChatText.MaxNameLength);
        return name.Length == 0 ? null
            : database.Read(store => store.Accounts.ByName(name)?.Id) is { } id ? Profile.Find(database, id)
            : null;
    }

    /// <summary>Answers what the client awaits, if it awaits anything, and says why nothing was done.</summary>
    private static void RefuseTooFast(LobbyUser user, object request)
    {
        if (request is TargetUserInfoRequest lookUp)
            user.Send(new TargetUserInfoResponse { TargetUserGuid = lookUp.TargetUserGuid });
        else if (request is CreateRoomRequest or ReserveRoomRequest or QuickMatchRequest)
            user.Send(new JoinRoomNotify { Result = (int)JoinResult.BadRequest });
        user.Send(new ErrorNotify { ErrorKey = "SERVER_TOO_FAST" });
    }

    /// <summary>As read for the request being handled, or else from the store, which holds up the rooms meanwhile.</summary>
    private Profile ProfileOf(LobbyUser user) =>
        looked?.Sender.Id == user.UserId ? looked.Sender
        : looked?.Other?.Id == user.UserId ? looked.Other
        : Profile.Read(database, user.UserId, options.WebNow);
}
