using System.Globalization;
using System.Net;

namespace Zarn.Server.Web;

/// <summary>Checks each envelope and runs the handler of its code in one transaction.</summary>
internal sealed class WebApi(ServerOptions options, Database database, SignIns signIns)
{
    private readonly Dictionary<string, (ApiHandler Handler, bool NeedsSignIn)> routes = [];
    private readonly ILogger log = options.Logs.CreateLogger<WebApi>();

    public void Map(string code, ApiHandler handler) => routes.Add(code, (handler, true));

    public void MapBeforeSignIn(string code, ApiHandler handler) => routes.Add(code, (handler, false));

    public IReadOnlyCollection<string> Codes => routes.Keys;

    /// <returns>The reply as JSON text.</returns>
    public async Task<string> AnswerAsync(string? sealedEnvelope, IPAddress serverAddress, IPAddress callerAddress)
    {
        Envelope? envelope = null;
        SignIn? signIn = null;
        try
        {
            envelope = Envelope.Open(sealedEnvelope, options.SigningPlaceholder);
            if (!routes.TryGetValue(envelope.CODE, out var route))
                throw Refusal.NotAvailable();
            if (route.NeedsSignIn)
            {
                signIn = signIns.Find(envelope.GUID, envelope.TOKEN) ?? throw Refusal.SignedOut();
                if (!signIn.Advance(envelope.TIME))
                    throw Refusal.Replayed();
            }

            var body = await database.TransactAsync(store =>
                route.Handler(
                    new ApiCall(
                        envelope,
                        signIn?.Account ?? 0,
                        store,
                        options.Time.GetUtcNow(),
                        serverAddress,
                        callerAddress
                    )
                )
            );
            return Reply(succeeded: true, body);
        }
        catch (Refusal refusal)
        {
            log.LogDebug("Refused a web request: {Reason}", refusal.Message);
            return Reply(succeeded: false, refusal.Body);
        }
        catch (Exception fault)
        {
            log.LogError(fault, "The web request {Code} failed", envelope?.CODE);
            return Reply(succeeded: false, Refusal.Fault().Body);
        }

        string Reply(bool succeeded, object body) =>
            Json.Write(
                new
                {
                    envelope?.CODE,
                    RESULT = succeeded ? 1 : 0,
                    DATA = Json.Write(body),
                    TIME = (signIn?.Counter ?? envelope?.TIME)?.ToString(CultureInfo.InvariantCulture),
                }
            );
    }
}
