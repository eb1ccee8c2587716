using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Zarn.Server.Tests;

/// <summary>
/// A network of its own, where this machine has several IPv6 addresses of one /64 and one of another, so that a test
/// may call a server from each of them. A loopback has only ::1, and adding addresses to this machine's own would
/// touch every other program on it.
/// </summary>
/// <remarks>
/// Linux keeps the network namespace per thread, a child process starts in its parent thread's, and a socket stays in
/// the one that it was made in. So one thread moves into a namespace of its own, configures it through "ip", and then
/// runs the work given to it, which must make every socket that should be in the site before its first await that
/// does not come back to this thread.
/// </remarks>
internal sealed class Ipv6Site
{
    private const int NewNetworkNamespace = 0x40000000;

    /// <summary>Two addresses of one /64.</summary>
    public static readonly IPAddress[] Neighbours = [IPAddress.Parse("fd00:5a::a"), IPAddress.Parse("fd00:5a::b")];

    /// <summary>An address of another /64.</summary>
    public static readonly IPAddress Stranger = IPAddress.Parse("fd00:5a:0:1::c");

    private static readonly Lazy<(Ipv6Site? Site, string? Unavailable)> Made = new(Make);

    private readonly BlockingCollection<(SendOrPostCallback Work, object? State)> queue = [];

    private Ipv6Site() =>
        Http = new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                // The client connects on a thread of its own choosing, so the site's thread makes the socket.
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = await Run(() => Task.FromResult(new Socket(SocketType.Stream, ProtocolType.Tcp)));
                    try
                    {
                        await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );

    /// <summary>Sends web requests from the site, over IPv4 or IPv6, each from the address that it is sent to.</summary>
    public HttpClient Http { get; }

    /// <summary>Why this machine cannot make the site, or null when it can.</summary>
    public static string? Unavailable => Made.Value.Unavailable;

    public static Ipv6Site Shared => Made.Value.Site ?? throw new InvalidOperationException(Unavailable);

    /// <summary>Runs the work on the site's thread; what it awaits comes back to that thread.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<Task<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((_ => outcome.SetResult(work()), null));
        return outcome.Task.Unwrap();
    }

    public Task Run(Func<Task> work) =>
        Run(async () =>
        {
            await work();
            return true;
        });

    private static (Ipv6Site?, string?) Make()
    {
        if (!OperatingSystem.IsLinux())
            return (null, "Only Linux gives a thread a network of its own.");
        var site = new Ipv6Site();
        var made = new TaskCompletionSource<string?>();
        var thread = new Thread(() =>
        {
            var unavailable = site.Enter();
            made.SetResult(unavailable);
            if (unavailable == null)
                site.Serve();
        })
        {
            IsBackground = true,
            Name = "IPv6 site",
        };
        thread.Start();
        var reason = made.Task.GetAwaiter().GetResult();
        return reason == null ? (site, null) : (null, reason);
    }

    /// <returns>Why the thread could not enter a network of its own, or null.</returns>
    private string? Enter()
    {
        if (unshare(NewNetworkNamespace) != 0)
            return $"This process may not make a network namespace (errno {Marshal.GetLastPInvokeError()}).";
        string[][] commands =
        [
            ["link", "set", "lo", "up"],
            .. Neighbours
                .Append(Stranger)
                .Select(address => new[] { "-6", "address", "add", $"{address}/64", "dev", "lo", "nodad" }),
        ];
        foreach (var arguments in commands)
        {
            var start = new ProcessStartInfo("ip", arguments) { RedirectStandardError = true };
            try
            {
                using var ip = Process.Start(start)!;
                var error = ip.StandardError.ReadToEnd();
                ip.WaitForExit();
                if (ip.ExitCode != 0)
                    return $"\"ip {string.Join(' ', arguments)}\" failed: {error.Trim()}";
            }
            catch (System.ComponentModel.Win32Exception missing)
            {
                return $"The \"ip\" command cannot be run: {missing.Message}";
            }
        }
        return null;
    }

    private void Serve()
    {
        SynchronizationContext.SetSynchronizationContext(new Context(this));
        foreach (var (work, state) in queue.GetConsumingEnumerable())
            work(state);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int unshare(int flags);

    private sealed class Context(Ipv6Site site) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback work, object? state) => site.queue.Add((work, state));

        public override void Send(SendOrPostCallback work, object? state) => throw new NotSupportedException();

        public override SynchronizationContext CreateCopy() => this;
    }
}

/// <summary>Runs only where <see cref="Ipv6Site"/> can be made, and says why it is skipped elsewhere.</summary>
internal sealed class Ipv6SiteFactAttribute : FactAttribute
{
    public Ipv6SiteFactAttribute() => Skip = Ipv6Site.Unavailable;
}
