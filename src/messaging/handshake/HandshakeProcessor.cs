namespace Zarn.Messaging.Handshake;

/// <summary>One pluggable step of the handshake.</summary>
public interface IHandshakeProcessor
{
    bool IsRequestMessage(object message);

    void SetReceivedMessage(object message);

    /// <summary>Answers the message received last; false when there is none to answer.</summary>
    bool ProcessForClient(INetworkController networkController);

    /// <summary>The server has ended the handshake with success.</summary>
    void CompletedForClient(INetworkController networkController);

    void Interrupt();
}

/// <summary>A processor that answers each <typeparamref name="TReq"/> with a <typeparamref name="TRes"/>.</summary>
public abstract class HandshakeProcessor<TReq, TRes>(int timeoutMilliseconds, VoskTimer timer) : IHandshakeProcessor
{
    private readonly MessageStorage<object> handshakeBuffer = new(timer);

    public bool IsRequestMessage(object message) => message is TReq;

    public void SetReceivedMessage(object message) => handshakeBuffer.Put(message);

    public bool ProcessForClient(INetworkController networkController)
    {
        if (handshakeBuffer.Pop(timeoutMilliseconds) is not TReq request)
            return false;
        networkController.Send(GetMessageToResponse(request));
        return true;
    }

    public abstract void CompletedForClient(INetworkController networkController);

    public void Interrupt() => handshakeBuffer.Interrupt();

    /// <summary>The answer, or null for none, which cannot be sent.</summary>
    protected abstract TRes? GetMessageToResponse(TReq message);
}
