using static Zarn.Messaging.Transport.VoskEventHandler;

namespace Zarn.Messaging.Handshake;

/// <summary>The exchange that a connection runs before anything else.</summary>
public abstract class Handshaker
{
    public event VoskExceptionEventHandler? ExceptionOccurred;

    public Action<bool>? Completed { get; set; }
    public bool IsComplete { get; protected set; }

    public abstract void Start();

    public abstract void Handle(object? message);

    public abstract void AddProcess(IHandshakeProcessor processor);

    public abstract void Stop();

    protected void RaiseExceptionOccurredEvent(VoskExceptionEventArgs args) =>
        CallExceptionHandler(this, args, ExceptionOccurred, willThrowIfNoHandler: true);
}

/// <summary>Answers the server's handshake messages until the server ends the exchange.</summary>
public sealed class ClientHandshaker(INetworkController networkController, VoskTimer timer) : Handshaker
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    private readonly List<IHandshakeProcessor> processors = [];
    private OneShotAlarm? timeOutAlarm;

    public override void AddProcess(IHandshakeProcessor processor) => processors.Add(processor);

    /// <summary>Must run before the first <see cref="Handle"/>, or the alarm could outlive the handshake.</summary>
    public override void Start()
    {
        timeOutAlarm = new(_ => OnTimeOut(), timer.Now + TimeLimit);
        timer.Add(timeOutAlarm);
    }

    public override void Handle(object? message)
    {
        try
        {
            if (message is CompleteHandshakeMessage complete)
                Finish(complete.Success);
            else if (message is not null && processors.Find(each => each.IsRequestMessage(message)) is { } processor)
            {
                processor.SetReceivedMessage(message);
                processor.ProcessForClient(networkController);
            }
            else
                Completed?.Invoke(false);
        }
        catch (Exception failure)
        {
            RaiseExceptionOccurredEvent(new(failure, message));
            Completed?.Invoke(false);
        }
    }

    public override void Stop()
    {
        timer.Remove(timeOutAlarm);
        IsComplete = false;
        processors.ForEach(processor => processor.Interrupt());
    }

    private void Finish(bool success)
    {
        IsComplete = success;
        timer.Remove(timeOutAlarm);
        if (success)
            processors.ForEach(processor => processor.CompletedForClient(networkController));
        Completed?.Invoke(success);
    }

    private void OnTimeOut()
    {
        if (!IsComplete)
            Completed?.Invoke(false);
    }
}
