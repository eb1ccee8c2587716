using System.Net;

namespace Zarn.Server.Web.Areas;

internal sealed class SignInArea(SignIns signIns, DesignTables tables, int lobbyPort, ServerOptions options)
{
    private readonly Allowance<long> wrongSecretsForAccount = new(options.WrongSecretsPerAccount, options.Time);
    private readonly Allowance<IPAddress> wrongSecretsFromAddress = new(options.WrongSecretsPerAddress, options.Time);

    private sealed record Credentials(long QUORBSN, string QUORBTOKEN);

    public void MapTo(WebApi api)
    {
        api.MapBeforeSignIn("prelogin", _ => new { });
        api.MapBeforeSignIn("login", Login);
    }

    /// <summary>The first sign-in with a serial number creates its account and fixes its secret.</summary>
    private object Login(ApiCall call)
    {
        var (serial, secret) = call.Body<Credentials>();
        if (serial == 0 || secret.Length == 0)
            throw Refusal.BadRequest();

        // Once either is used up even the right secret is refused, or the answers would go on telling a guesser.
        var address = call.CallerAddress.MapToIPv6();
        if (wrongSecretsForAccount.IsUsedUp(serial) || wrongSecretsFromAddress.IsUsedUp(address))
            throw Refusal.TooManyGuesses();

        var known = call.Store.Accounts.BySerial(serial);
        if (known != null)
        {
            if (!Secrets.Match(known.SecretHash, secret, out var isOutdated))
            {
                wrongSecretsForAccount.TrySpend(serial);
                wrongSecretsFromAddress.TrySpend(address);
                throw Refusal.WrongCredentials();
            }
            if (isOutdated)
                call.Store.Accounts.SetSecretHash(known.Id, Secrets.Hash(secret));
        }

        var id = known?.Id ?? call.Store.Accounts.Create(serial, Secrets.Hash(secret));
        if (known == null)
            StarterKit.Grant(call.Store, id, tables, call.Now);

        var signIn = signIns.Open(id, call.Envelope.TIME);
        return new
        {
            GUID = id,
            TOKEN = signIn.WebToken,
            LOBBY_SERVER_IP = call.ServerAddress.ToString(),
            LOBBY_SERVER_PORT = lobbyPort,
            LOBBY_SERVER_AUTHENTICATE_TOKEN = signIn.LobbyToken,
            REGION = "Local",
            NOW_TIC = call.Now.ToUnixTimeSeconds(),
        };
    }
}
