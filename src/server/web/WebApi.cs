using System.Buffers;
using System.Globalization;
using System.Net;

namespace Zarn.Server.Web;

/// <summary>Checks each envelope and runs the handler of its code in one transaction.</summary>
internal sealed class WebApi(ServerOptions options, Database database, SignIns signIns)
{
    private readonly Dictionary<string, Route> routes = [];
    private readonly ILogger log = options.Logs.CreateLogger<WebApi>();

    /// <param name="WithoutBody">The route of a request that shares this code and travels without a body.</param>
    private sealed record Route(
        ApiHandler Handler,
        bool NeedsSignIn,
        bool OnlyReads,
        ApiHandler? Prepare = null,
        Route? WithoutBody = null
    )
    {
        public bool HasBody { get; init; }
        public Hold? Hold { get; init; }
    }

    /// <summary>Waits, outside any transaction, for what the request needs to have happened elsewhere.</summary>
    /// <param name="account">The caller.</param>
    public delegate Task Hold(Envelope envelope, int account);

    /// <summary>Answers a request declared in the catalogue with its declared reply, given the request's body.</summary>
    public void Map<TRequest, TReply>(Func<ApiCall, TRequest, TReply> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(Typed(handler), true, false));

    /// <param name="hold">Runs before the transaction is opened; the handler still checks what it waited for.</param>
    public void Map<TRequest, TReply>(Func<ApiCall, TRequest, TReply> handler, Hold hold)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(Typed(handler), true, false) { Hold = hold });

    /// <summary>For a request that changes nothing: it runs beside the others, and its handler may not write.</summary>
    public void MapRead<TRequest, TReply>(Func<ApiCall, TRequest, TReply> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(Typed(handler), true, true));

    /// <summary>
    /// For a request whose reply shows what the change left: <paramref name="handler"/> makes the change and hands
    /// back how to read the reply, which is read once the change is committed, on a snapshot beside the writes, so
    /// that gathering it does not hold up the changes of others. It sees this request's changes, and any committed
    /// since.
    /// </summary>
    public void MapThenRead<TRequest, TReply>(Func<ApiCall, TRequest, Func<ApiCall, TReply>> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull =>
        Add<TRequest>(
            new(
                Typed<TRequest, ReadAfterCommit>(
                    (call, request) =>
                    {
                        var read = handler(call, request);
                        return new(after => read(after));
                    }
                ),
                true,
                false
            )
        );

    /// <summary>For a request that comes before the caller has signed in, answered with its declared reply.</summary>
    public void MapBeforeSignIn<TRequest, TReply>(Func<ApiCall, TRequest, TReply> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(Typed(handler), false, false));

    /// <param name="prepare">
    /// Does the slow part first, on a snapshot beside other requests; <paramref name="handler"/> finds its result in
    /// <see cref="ApiCall.Prepared"/>, and must check that what it relied on still holds.
    /// </param>
    public void MapBeforeSignIn<TRequest, TPrepared, TReply>(
        Func<ApiCall, TRequest, TPrepared> prepare,
        Func<ApiCall, TRequest, TReply> handler
    )
        where TRequest : IWebRequest<TReply>
        where TPrepared : notnull
        where TReply : notnull => Add<TRequest>(new(Typed(handler), false, false, Typed(prepare)));

    /// <summary>For a request whose handler needs nothing of its body, which is then not read at all.</summary>
    public void MapRead<TRequest, TReply>(Func<ApiCall, TReply> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(call => handler(call), true, true));

    /// <inheritdoc cref="MapRead{TRequest, TReply}(Func{ApiCall, TReply})"/>
    public void MapBeforeSignIn<TRequest, TReply>(Func<ApiCall, TReply> handler)
        where TRequest : IWebRequest<TReply>
        where TReply : notnull => Add<TRequest>(new(call => handler(call), false, false));

    /// <summary>Two requests may share a code when only one of them has a body: the body tells them apart.</summary>
    private void Add<TRequest>(Route route)
        where TRequest : IWebRequest
    {
        var (code, hasBody) = WebRoute.Of<TRequest>();
        route = route with { HasBody = hasBody };
        if (!routes.TryGetValue(code, out var other))
            routes.Add(code, route);
        else if (hasBody != other.HasBody && other.WithoutBody is null)
            routes[code] = hasBody ? route with { WithoutBody = other } : other with { WithoutBody = route };
        else
            throw new InvalidOperationException($"Two requests answer {code}.");
    }

    /// <summary>A request without a body travels with none, so its handler is given an empty one.</summary>
    private static ApiHandler Typed<TRequest, TReply>(Func<ApiCall, TRequest, TReply> handler)
        where TRequest : IWebRequest
        where TReply : notnull
    {
        if (WebRoute.Of<TRequest>().HasBody)
            return call => handler(call, call.Body<TRequest>());
        var empty = Activator.CreateInstance<TRequest>();
        return call => handler(call, empty);
    }

    public IReadOnlyCollection<string> Codes => routes.Keys;

    /// <summary>Writes the reply, as JSON text in UTF-8, to <paramref name="reply"/>.</summary>
    public async Task AnswerAsync(
        string? sealedEnvelope,
        IPAddress serverAddress,
        IPAddress callerAddress,
        IBufferWriter<byte> reply
    )
    {
        Envelope? envelope = null;
        SignIn? signIn = null;
        try
        {
            envelope = Envelope.Open(sealedEnvelope, options.SigningPlaceholder);
            if (!routes.TryGetValue(envelope.CODE, out var route))
                throw Refusal.NotAvailable();
            if (route.WithoutBody is { } bare && envelope.DATA is "" or "null")
                route = bare;
            if (route.NeedsSignIn)
            {
                signIn = signIns.Find(envelope.GUID, envelope.TOKEN) ?? throw Refusal.SignedOut();
                if (!signIn.Advance(envelope.TIME))
                    throw Refusal.Replayed();
            }

            if (route.Hold is { } hold)
                await hold(envelope, signIn?.Account ?? 0);
            var prepared = route.Prepare is { } prepare ? database.Read(store => prepare(Call(store))) : null;
            ApiCall? handled = null;
            var body = route.OnlyReads ? database.Read(Handle) : await database.TransactAsync(Handle);
            foreach (var tell in handled?.Committed ?? [])
                tell();
            if (body is ReadAfterCommit after)
                body = database.Read(store => after.Read(Call(store)));
            Reply(succeeded: true, body);

            object Handle(Transaction store) => route.Handler(handled = Call(store) with { Prepared = prepared });

            ApiCall Call(Transaction store) =>
                new(envelope, signIn?.Account ?? 0, store, options.WebNow, serverAddress, callerAddress)
                {
                    Options = options,
                };
        }
        catch (Refusal refusal)
        {
            log.LogDebug("Refused a web request: {Reason}", refusal.Message);
            Reply(succeeded: false, refusal.Body);
        }
        catch (Exception fault)
        {
            log.LogError(fault, "The web request {Code} failed", envelope?.CODE);
            Reply(succeeded: false, Refusal.Fault().Body);
        }

        void Reply(bool succeeded, object body) =>
            Json.WriteReply(
                reply,
                envelope?.CODE,
                succeeded,
                body,
                (signIn?.Counter ?? envelope?.TIME)?.ToString(CultureInfo.InvariantCulture)
            );
    }
}
