/*
 * Tells MessageSerializer about the game's types; GameProtocol.Register runs it through a Lazy,
 * after the client's own helper.
 */
namespace Zarn.Messaging.Catalogue;

/// <summary>The registry of the game's messages, structures and authentication records.</summary>
public static class SerializationHelper
{
    public static void Initialize()
    {
        MessageSerializer.RegisterNamespaceOf<ZarnVoskMessage>();
        // These four live in the Client namespace, outside the one registered above, so a new
        // record there needs its own line.
        MessageSerializer.Register<ZarnVoskLobbyAuthenticateInfo>();
        MessageSerializer.Register<ZarnVoskLobbySessionInitializeInfo>();
        MessageSerializer.Register<ZarnVoskBattleAuthenticateInfo>();
        MessageSerializer.Register<ZarnVoskBattleSessionInitializeInfo>();
    }
}
