namespace Zarn.Messaging.Catalogue;

/// <summary>Makes the whole protocol known to the serialiser.</summary>
public static class GameProtocol
{
    private static readonly Lazy<bool> Registered = new(() =>
    {
        Client.SerializationHelper.Initialize();
        SerializationHelper.Initialize();
        return true;
    });

    /// <summary>Safe to call again, because a client and a server may share one process.</summary>
    public static void Register() => _ = Registered.Value;
}
