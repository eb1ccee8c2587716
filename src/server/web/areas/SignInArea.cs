using System.Net;

namespace Zarn.Server.Web.Areas;

internal sealed class SignInArea(SignIns signIns, DesignTables tables, int lobbyPort, ServerOptions options)
{
    private readonly Allowance<long> wrongSecretsForAccount = new(options.WrongSecretsPerAccount, options.Time);
    private readonly Allowance<IPAddress> wrongSecretsFromAddress = new(options.WrongSecretsPerAddress, options.Time);
    private readonly AttendanceArea attendance = new(tables);

    /// <summary>What a check of the secret found, against the account as it was when checked.</summary>
    /// <param name="Checked">The stored hash that the secret matched, or null for an account yet to be made.</param>
    /// <param name="NewHash">The hash to store: the first one, or a stronger one than <paramref name="Checked"/>.</param>
    private sealed record Verdict(byte[]? Checked, byte[]? NewHash)
    {
        public bool Holds(Account? known) =>
            Checked == null ? known == null : known != null && known.SecretHash.AsSpan().SequenceEqual(Checked);
    }

    public void MapTo(WebApi api)
    {
        api.MapBeforeSignIn<PrepareSignIn, Done>((_, _) => new());
        // The hashing is slow on purpose, so it runs on a snapshot and holds up no other request's transaction.
        api.MapBeforeSignIn<LogIn, Verdict, SignInOpened>(
            (call, credentials) => Check(call, credentials, call.Store.Accounts.BySerial(Read(credentials).Serial)),
            Login
        );
        // Only the first sign-in, with its serial number and secret, may make an account: one made from a bare
        // device id would be anybody's.
        api.MapBeforeSignIn<CreateAccount, Done>(_ => throw Refusal.AccountsMadeAtSignIn());
        // Accounts here are known by their serial number alone, and link to no other service.
        api.MapRead<ListPlatforms, LinkedPlatforms>((_, _) => new("", ""));
        api.MapRead<LinkPlatform, Done>(_ => throw Refusal.NoPlatformLink());
    }

    private static (long Serial, string Secret) Read(LogIn credentials)
    {
        var (serial, secret) = (credentials.QUORBSN, credentials.QUORBTOKEN ?? "");
        return serial == 0 || secret.Length == 0 ? throw Refusal.BadRequest() : (serial, secret);
    }

    /// <summary>The first sign-in with a serial number creates its account and fixes its secret.</summary>
    private SignInOpened Login(ApiCall call, LogIn credentials)
    {
        var serial = Read(credentials).Serial;
        var known = call.Store.Accounts.BySerial(serial);
        // Another sign-in may have made the account, or changed its hash, since the check.
        var verdict =
            call.Prepared is Verdict prepared && prepared.Holds(known) ? prepared : Check(call, credentials, known);

        if (known != null && verdict.NewHash is { } stronger)
            call.Store.Accounts.SetSecretHash(known.Id, stronger);
        if (known == null && MayMakeNoMore(call))
            throw Refusal.TooManyAccounts();
        var id = known?.Id ?? call.Store.Accounts.Create(serial, verdict.NewHash!);
        if (known == null)
        {
            call.Store.AccountOrigins.Record(id, call.CallerAddress, call.Now);
            StarterKit.Grant(call.Store, id, tables, call.Now);
        }

        var attended = attendance.SignIn(call with { AccountId = id });
        var signIn = signIns.Open(id, call.Envelope.TIME);
        return new(
            GUID: id,
            TOKEN: signIn.WebToken,
            LOBBY_SERVER_IP: HandedAddress.Of(call.ServerAddress),
            LOBBY_SERVER_PORT: lobbyPort,
            LOBBY_SERVER_AUTHENTICATE_TOKEN: signIn.LobbyToken,
            REGION: "Local",
            NOW_TIC: call.Now.ToUnixTimeSeconds(),
            attended.ATTEND,
            attended.TODAY,
            attended.ACC1020,
            attended.COUNT,
            attended.ATTEND_SERIAL
        );
    }

    /// <exception cref="Refusal">The secret is wrong, or too many wrong ones came lately.</exception>
    /// <summary>
    /// Whether the caller's address, or its network, has made its ration of accounts. Counted from the accounts
    /// themselves, so that neither a restart nor a sign-in that fails later renews it.
    /// </summary>
    private bool MayMakeNoMore(ApiCall call)
    {
        var (perAddress, perNetwork) = (options.NewAccountsPerAddress, options.NewAccountsPerNetwork);
        var origins = call.Store.AccountOrigins;
        return origins.FromAddress(call.CallerAddress, call.Now - perAddress.Period) >= perAddress.Count
            || origins.FromNetwork(call.CallerAddress, call.Now - perNetwork.Period) >= perNetwork.Count;
    }

    private Verdict Check(ApiCall call, LogIn credentials, Account? known)
    {
        var (serial, secret) = Read(credentials);

        // Once either is used up even the right secret is refused, or the answers would go on telling a guesser.
        var address = RationAddress.Of(call.CallerAddress);
        if (wrongSecretsForAccount.IsUsedUp(serial) || wrongSecretsFromAddress.IsUsedUp(address))
            throw Refusal.TooManyGuesses();

        if (known == null)
            return MayMakeNoMore(call) ? throw Refusal.TooManyAccounts() : new Verdict(null, Secrets.Hash(secret));
        if (!Secrets.Match(known.SecretHash, secret, out var isOutdated))
        {
            wrongSecretsForAccount.TrySpend(serial);
            wrongSecretsFromAddress.TrySpend(address);
            throw Refusal.WrongCredentials();
        }
        return new Verdict(known.SecretHash, isOutdated ? Secrets.Hash(secret) : null);
    }
}
