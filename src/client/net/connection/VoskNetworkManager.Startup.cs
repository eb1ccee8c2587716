using Zarn.Messaging.Handshake;
using Zarn.Messaging.Transport;

namespace Zarn.Client.Net.Connection;

public sealed partial class VoskNetworkManager
{
    /// <summary>The sets of handlers that the sessions hold; the start-up adds those of the folders above.</summary>
    private static readonly List<Type> HandlerSets = [typeof(VoskNetworkManager)];

    private static bool initialized;

    /// <summary>Adds a set of handlers, bound when the protocol is registered.</summary>
    public static void AddHandlers(Type handlerSet)
    {
        HandlerSets.Add(handlerSet);
        if (initialized)
            ZarnDispatcher.BindHandlers(handlerSet);
    }

    /// <summary>Registers the protocol and binds its handlers, once.</summary>
    public static void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        GameProtocol.Register();
        SubPackets.SerializationHelper.Initialize();
        foreach (var handlerSet in HandlerSets)
            ZarnDispatcher.BindHandlers(handlerSet);
        HandshakeManager.ExceptionOccurred -= OnHandshakeException;
        HandshakeManager.ExceptionOccurred += OnHandshakeException;
    }

    /// <summary>A failed handshake is told by its session's closed event.</summary>
    public static void OnHandshakeException(object? sender, VoskExceptionEventArgs e) { }

    /// <summary>Not subscribed: without a handler the timer goes on by itself.</summary>
    public static void OnTimerException(object? sender, VoskExceptionEventArgs e) { }

    /// <inheritdoc cref="OnTimerException"/>
    public static void OnTimerAlarmException(object? sender, VoskExceptionEventArgs e) { }
}
