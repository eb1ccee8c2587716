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
        HandshakeManager.ExceptionOccurred += OnHandshakeException;
        VoskGlobalTimer.ExceptionOccurred += OnTimerException;
        VoskGlobalTimer.AlarmExceptionOccurred += OnTimerAlarmException;
    }

    private static void OnHandshakeException(object? sender, VoskExceptionEventArgs e) =>
        Log.Warning($"The handshake failed: {e.Exception.Message}");

    private static void OnTimerException(object? sender, VoskExceptionEventArgs e) =>
        Log.Error("The network timer failed", e.Exception);

    private static void OnTimerAlarmException(object? sender, VoskExceptionEventArgs e) =>
        Log.Error("A network alarm failed", e.Exception);
}
