using System.Net;

namespace Zarn.Server.Web;

/// <summary>Answers one request code with the body of its reply, or throws a <see cref="Refusal"/>.</summary>
internal delegate object ApiHandler(ApiCall call);

/// <summary>
/// A reply read once the request's changes are committed, on a snapshot beside the writes, so that gathering it
/// does not hold up the changes of others. It sees this request's changes, and any committed since.
/// </summary>
internal sealed record ReadAfterCommit(ApiHandler Read);

/// <summary>A verified request inside its transaction.</summary>
/// <param name="AccountId">The caller, or 0 for the codes that come before sign-in.</param>
/// <param name="ServerAddress">This machine's address as the caller reached it.</param>
/// <param name="CallerAddress">Where the request came from.</param>
internal sealed record ApiCall(
    Envelope Envelope,
    int AccountId,
    Transaction Store,
    DateTimeOffset Now,
    IPAddress ServerAddress,
    IPAddress CallerAddress
)
{
    /// <summary>What the code's step before its transaction returned, if it has one.</summary>
    public object? Prepared { get; init; }

    /// <summary>The server's settings, for the handlers whose figures come from them.</summary>
    public ServerOptions Options { get; init; } = null!;

    /// <summary>What to tell others once the request's changes are committed; nothing is told of a refused one.</summary>
    public List<Action> Committed { get; } = [];

    public Account Account => Store.Accounts.Get(AccountId);

    public T Body<T>() => Json.Read<T>(Envelope.DATA);
}
