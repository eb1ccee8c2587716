namespace Zarn.Messaging.Handshake;

/// <summary>Answers the server with the account's record the first time, and with the session key after that.</summary>
public abstract class ClientAuthenticator<TAuthInfo>(
    INetworkController networkController,
    int timeoutMilliseconds,
    VoskTimer timer
) : Authenticator(networkController, timeoutMilliseconds, timer)
    where TAuthInfo : AuthenticateInfo
{
    private volatile bool processComplete;

    public override void Handle(object? message)
    {
        switch (message)
        {
            case SessionKeyAuthenticateComplete or InfoAuthenticateComplete when !processComplete:
                Completed?.Invoke(false);
                break;
            case SessionKeyAuthenticateComplete resumed:
                Completed?.Invoke(resumed.Success);
                break;
            case InfoAuthenticateComplete first:
                NetworkController.Key = first.SessionKey;
                OnCompleteInfoAuthenticate(first.Success, first.SessionInitializeInfo, first.FailureReason);
                Completed?.Invoke(first.Success);
                break;
            default:
                base.Handle(message);
                break;
        }
    }

    protected abstract TAuthInfo Authenticate();

    /// <summary>Follows a first authentication only, on the receiving thread.</summary>
    protected abstract void OnCompleteInfoAuthenticate(
        bool success,
        SessionInitializeInfo? sessionInitailizeInfo,
        string? failureReason
    );

    protected override void Process()
    {
        try
        {
            if (GetReceiveMessage() is AuthenticateRequest)
            {
                // Set before sending: the completion may arrive before Send returns.
                processComplete = true;
                NetworkController.Send(Answer());
                return;
            }
        }
        catch (Exception)
        {
            processComplete = false;
        }
        Completed?.Invoke(false);
    }

    private IMessage Answer() =>
        string.IsNullOrEmpty(NetworkController.Key)
            ? new InfoAuthenticate { AuthenticateInfo = Authenticate() }
            : new SessionKeyAuthenticate
            {
                SessionKey = NetworkController.Key,
                RecentlyProcessedVoskMessageIndex = NetworkController.RecentlyProcessedVoskMessageIndex,
            };
}
