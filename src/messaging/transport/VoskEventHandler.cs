namespace Zarn.Messaging.Transport;

/// <summary>A fault on one of the library's threads, with the alarm or message that it concerns.</summary>
public sealed record VoskExceptionEventArgs(Exception Exception, object? Obj);

public static class VoskEventHandler
{
    public delegate void VoskExceptionEventHandler(object? sender, VoskExceptionEventArgs e);

    public static void CallExceptionHandler(
        object? sender,
        VoskExceptionEventArgs e,
        VoskExceptionEventHandler? localHandler,
        bool willThrowIfNoHandler
    )
    {
        if (localHandler is not null)
            localHandler(sender, e);
        else if (willThrowIfNoHandler)
            throw new VoskException("No exception handler", e.Exception);
    }
}
