/*
 * Relays TCP connections from a loopback port of its own to a target port: a background loop
 * accepts a client, dials the target, queues both sockets for Cut to close, and copies bytes each
 * way.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zarn.Journeys.Startup;

/// <summary>Carries connections to a local port, so that a test can cut them while both ends live on.</summary>
internal sealed class Cable : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reads back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<TcpClient> ends = [];

    public Cable(int targetPort)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var near = await listener.AcceptTcpClientAsync();
                var far = new TcpClient($"{IPAddress.Loopback}", targetPort);
                ends.Enqueue(near);
                ends.Enqueue(far);
                _ = near.GetStream().CopyToAsync(far.GetStream());
                _ = far.GetStream().CopyToAsync(near.GetStream());
            }
        });
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// The listener keeps running, so a client that reconnects is relayed afresh.
    /// </summary>
    public void Cut()
    {
        while (ends.TryDequeue(out var end))
            end.Dispose();
    }

    public void Dispose()
    {
        listener.Dispose();
        Cut();
    }
}
