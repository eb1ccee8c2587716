using static Zarn.Messaging.Transport.VoskEventHandler;

namespace Zarn.Messaging.Handshake;

public interface IHandshakeManager
{
    ClientHandshaker GetClientHandshaker(INetworkController networkController);
}

/// <summary>Gives every connection attempt a handshaker with fresh processors.</summary>
public class HandshakeManager(VoskTimer timer) : IHandshakeManager
{
    private readonly List<(Func<IHandshakeProcessor> Create, int Priority)> ctorsForType = [];

    /// <summary>A fault inside any handshake, raised before that handshake fails.</summary>
    public static event VoskExceptionEventHandler? ExceptionOccurred;

    /// <summary>Lower priorities are offered a message first.</summary>
    public void RegisterHandshakeProcessor(Func<IHandshakeProcessor> ctorFunc, int priority) =>
        ctorsForType.Add((ctorFunc, priority));

    public ClientHandshaker GetClientHandshaker(INetworkController networkController)
    {
        var handshaker = new ClientHandshaker(networkController, timer);
        handshaker.ExceptionOccurred += OnHandshakerExceptionOccurred;
        foreach (var (create, _) in ctorsForType.OrderBy(entry => entry.Priority))
            handshaker.AddProcess(create());
        return handshaker;
    }

    private static void OnHandshakerExceptionOccurred(object? sender, VoskExceptionEventArgs args) =>
        CallExceptionHandler(sender, args, ExceptionOccurred, willThrowIfNoHandler: true);
}
