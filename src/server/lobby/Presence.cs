using System.Collections.Concurrent;

namespace Zarn.Server.Lobby;

/// <summary>
/// Who is online and where, for the web requests. It is read without the lobby's gate, which a web request may not
/// take while it holds its transaction.
/// </summary>
internal sealed class Presence
{
    private readonly ConcurrentDictionary<int, LobbyUser> online = new();

    public UserState StateOf(int account) =>
        online.TryGetValue(account, out var user) && !user.HasEnded ? user.State : UserState.Logout;

    /// <summary>Sends a notice to the account's lobby session, if it has one.</summary>
    public void Tell(int account, IMessage message)
    {
        if (online.TryGetValue(account, out var user) && !user.HasEnded)
            user.Send(message);
    }

    public void Arrived(LobbyUser user) => online[user.UserId] = user;

    public void Left(LobbyUser user) => online.TryRemove(new(user.UserId, user));
}
