using Zarn.Messaging.Serialization;

namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>An event that one client of a room tells the others. The server only relays it, and nobody confirms it.</summary>
[NegativeCountFails]
public abstract class ZarnSubPacket : WireMessage
{
    public void SendToOthers(bool immediately = false) =>
        VoskNetworkManager.Inst.RoomBroadcast(this, includesSelf: false, immediately);

    public void SendToAll(bool immediately = false) =>
        VoskNetworkManager.Inst.RoomBroadcast(this, includesSelf: true, immediately);

    public void SendToHost() => VoskNetworkManager.Inst.RoomUserToHostRelay(this);
}

/// <summary>The registry of the sub-packets.</summary>
public static class SerializationHelper
{
    public static void Initialize() => MessageSerializer.RegisterNamespaceOf<ZarnSubPacket>();
}
