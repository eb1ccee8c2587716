using System.Net;
using Zarn.Messaging.Client;

namespace Zarn.Client.Net.Connection;

// A handler may drop its session in the middle of a frame's entries; the rest are then stale.

public sealed class VoskLobbySession : LobbySession
{
    public VoskLobbySession(
        ZarnVoskLobbyAuthenticateInfo info,
        IPAddress address,
        int port,
        VoskNetworkStatusHandler status
    )
        : base(info, address, port, status) { }

    /// <summary>Puts a network event into the receive queue, behind all that is queued.</summary>
    public void Queue(VoskNetworkEvent networkEvent) => Handle(networkEvent);

    protected override void FrameMove(object message)
    {
        try
        {
            if (VoskNetworkManager.Inst.Lobby == this)
                VoskNetworkManager.Inst.Dispatch(message);
        }
        catch (Exception failure)
        {
            NetworkStatusHandler?.OnLobbyMessageHandleException(this, message, failure);
        }
    }
}

public sealed class VoskBattleSession : BattleSession
{
    public VoskBattleSession(
        ZarnVoskBattleAuthenticateInfo info,
        IPAddress address,
        int port,
        VoskNetworkStatusHandler status
    )
        : base(info, address, port, status) { }

    /// <summary>Puts a network event into the receive queue, behind all that is queued.</summary>
    public void Queue(VoskNetworkEvent networkEvent) => Handle(networkEvent);

    protected override void FrameMove(object message)
    {
        try
        {
            if (VoskNetworkManager.Inst.Battle == this)
                VoskNetworkManager.Inst.Dispatch(message);
        }
        catch (Exception failure)
        {
            NetworkStatusHandler?.OnBattleMessageHandleException(this, message, failure);
        }
    }
}
