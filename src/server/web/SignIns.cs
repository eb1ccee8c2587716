using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Zarn.Server.Web;

/// <summary>The latest sign-in of each account. Tokens live in memory only, so a restart voids them all.</summary>
internal sealed class SignIns
{
    private readonly ConcurrentDictionary<long, SignIn> byAccount = new();

    public SignIn Open(int account, long counter) => byAccount[account] = new SignIn(account, counter);

    public SignIn? Find(long account, int webToken) =>
        byAccount.TryGetValue(account, out var signIn) && signIn.WebToken == webToken ? signIn : null;

    public bool IsLobbyToken(int account, string? token) =>
        byAccount.TryGetValue(account, out var signIn) && Secrets.Match(signIn.LobbyToken, token);
}

internal sealed class SignIn(int account, long counter)
{
    private readonly Lock gate = new();

    public int Account => account;
    public int WebToken { get; } = RandomNumberGenerator.GetInt32(1, int.MaxValue);
    public string LobbyToken { get; } = Secrets.NewToken();

    /// <summary>The highest request counter seen since the sign-in.</summary>
    public long Counter { get; private set; } = counter;

    /// <returns>False for a counter that has been passed, which marks a replayed request.</returns>
    public bool Advance(long requestCounter)
    {
        lock (gate)
        {
            if (requestCounter <= Counter)
                return false;
            Counter = requestCounter;
            return true;
        }
    }
}
