/*
 * Hosts a Kestrel server that the constructor configures and StartAsync opens. Each new connection
 * first passes AdmitAsync, which counts it against its address until it closes. Each request then
 * reaches Serve, which picks an answer by the path: fixed text, a pack from the catalog, or
 * ServeApi. ServeApi takes the sealed envelope from the form or the query and sends back what
 * WebApi writes. The connection counts are shared by connections running at once, so they change
 * only through atomic dictionary operations.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Zarn.Server.Web;

/// <summary>The HTTP side: the version file, the configuration, the packs and, at every other path, the web API.</summary>
internal sealed class WebServer : IAsyncDisposable
{
    private const int MaxFormBytes = 64 * 1024;
    private const string JsonType = "application/json; charset=utf-8";

    private readonly WebApplication host;
    private readonly WebApi api;
    private readonly PackCatalog catalog;
    private readonly string versionFile;
    /// <summary>
    /// Built at the first request for it and then reused, so later changes to its sources do not
    /// show until a restart.
    /// </summary>
    private readonly Lazy<string> configuration;
    /// <summary>
    /// Open connections by rationed address. Release drops an entry that falls to zero, so the
    /// dictionary does not grow with past callers.
    /// </summary>
    private readonly ConcurrentDictionary<IPAddress, int> connectionsByAddress = new();

    public WebServer(ServerOptions options, WebApi api, DesignTables tables, PackCatalog catalog)
    {
        this.api = api;
        this.catalog = catalog;
        versionFile = ClientConfiguration.VersionFile(options);
        configuration = new(() => ClientConfiguration.Describe(options, tables, catalog));

        // The host gets no logger: it would log request addresses, and those carry tokens.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // The last registration of a service wins, so this one takes the place of the host's
        // default lifetime.
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                var limits = options.WebLimits;
                kestrel.AddServerHeader = false;
                // A larger body makes reading the form throw a BadHttpRequestException with status
                // 413, which ServeApi passes on.
                kestrel.Limits.MaxRequestBodySize = MaxFormBytes;
                kestrel.Limits.RequestHeadersTimeout = limits.HeadTime;
                // The rate is set so that the largest form takes about BodyTime: were that 16
                // seconds, 65536 / 16 asks for 4096 bytes a second. The grace period lets a slow
                // start pass before the rate is enforced.
                kestrel.Limits.MinRequestBodyDataRate = new(
                    MaxFormBytes / limits.BodyTime.TotalSeconds,
                    limits.BodyTime
                );
                kestrel.Limits.KeepAliveTimeout = limits.IdleTime;
                kestrel.Listen(
                    options.Address,
                    options.Port,
                    listen => listen.Use(next => connection => AdmitAsync(connection, next, limits))
                );
            });
        host = builder.Build();
        // With a delegate, Run only adds the last step of the request pipeline; it neither starts
        // the server nor blocks.
        host.Run(Serve);
    }

    /// <summary>
    /// Read it only after StartAsync, when the bound address is known; before that there is no URL
    /// and Single throws.
    /// </summary>
    public int Port => new Uri(host.Urls.Single()).Port;

    /// <summary>Closes a connection at once when its address already holds as many as it may.</summary>
    private async Task AdmitAsync(ConnectionContext connection, ConnectionDelegate next, WebLimits limits)
    {
        // A connection without an IP endpoint has no address to count by, so it is let through
        // uncounted.
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var remote })
        {
            await next(connection);
            return;
        }
        var address = RationAddress.Of(remote);
        // Counting comes before comparing, so that connections arriving together cannot all see
        // the last free place. With a limit of 8, the ninth gets 9, gives its place back and is
        // aborted.
        if (connectionsByAddress.AddOrUpdate(address, 1, (_, held) => held + 1) > limits.ConnectionsPerAddress)
        {
            Release(address);
            connection.Abort();
            return;
        }
        try
        {
            // This completes when the connection ends, so the place is held for the whole
            // connection, not for one request.
            await next(connection);
        }
        finally
        {
            Release(address);
        }
    }

    private void Release(IPAddress address)
    {
        // The pair overload removes the entry only if it is still 0. A connection admitted between
        // the two steps has made it 1, and its count survives.
        if (connectionsByAddress.AddOrUpdate(address, 0, (_, held) => held - 1) == 0)
            connectionsByAddress.TryRemove(new KeyValuePair<IPAddress, int>(address, 0));
    }

    public Task StartAsync() => host.StartAsync();

    public async ValueTask DisposeAsync()
    {
        // The token is canceled already, so stopping does not wait for open requests to finish.
        await host.StopAsync(new CancellationToken(canceled: true));
        await host.DisposeAsync();
    }

    /// <summary>
    /// Empty segments are dropped, so doubled or trailing slashes make no difference, while letter
    /// case does. The third segment of a pack's path is ignored.
    /// </summary>
    private Task Serve(HttpContext http) =>
        (http.Request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries) switch
        {
            ["version.txt"] => Write(http, "text/plain", versionFile),
            ["init", "config.php"] => Write(http, JsonType, configuration.Value),
            ["content", ClientConfiguration.PackFolder, _, var file] => ServePack(http, file),
            _ => ServeApi(http),
        };

    /// <summary>Clients ask for "platform/name.platform". Every platform gets the same pack.</summary>
    private Task ServePack(HttpContext http, string file)
    {
        if (catalog.FileOf(Path.GetFileNameWithoutExtension(file)) is not { } path)
            return NotFound(http);
        http.Response.ContentType = "application/zip";
        http.Response.ContentLength = new FileInfo(path).Length;
        return http.Response.SendFileAsync(path, http.RequestAborted);
    }

    private async Task ServeApi(HttpContext http)
    {
        string? envelope;
        try
        {
            // A missing "b" converts to null, which becomes a 404 below; an empty one still goes
            // to the API.
            envelope = http.Request.HasFormContentType
                ? (await http.Request.ReadFormAsync(http.RequestAborted))["b"]
                : http.Request.Query["b"];
        }
        catch (Exception malformed) when (malformed is InvalidDataException or IOException)
        {
            // A form that is cut short or cannot be parsed is the sender's fault, not ours.
            http.Response.StatusCode = malformed is BadHttpRequestException { StatusCode: var status }
                ? status
                : (int)HttpStatusCode.BadRequest;
            return;
        }
        if (envelope == null)
        {
            await NotFound(http);
            return;
        }
        // The reply is gathered first so that its length is known before the first byte is sent. A
        // refusal by the API is also sent with status 200, since only the JSON tells of it. The
        // buffer must outlive the write, which is therefore awaited here.
        using var reply = new PooledBuffer();
        await api.AnswerAsync(envelope, http.Connection.LocalIpAddress!, http.Connection.RemoteIpAddress!, reply);
        http.Response.ContentType = JsonType;
        http.Response.ContentLength = reply.WrittenCount;
        await http.Response.Body.WriteAsync(reply.WrittenMemory, http.RequestAborted);
    }

    private static Task Write(HttpContext http, string contentType, string text)
    {
        http.Response.ContentType = contentType;
        return http.Response.WriteAsync(text);
    }

    private static Task NotFound(HttpContext http)
    {
        http.Response.StatusCode = (int)HttpStatusCode.NotFound;
        return Task.CompletedTask;
    }

    /// <summary>Replaces the console lifetime, which would take over Ctrl+C from the program that embeds us.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
