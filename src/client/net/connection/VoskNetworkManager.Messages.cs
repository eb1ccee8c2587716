using Zarn.Messaging.Serialization;
using Zarn.Messaging.Transport;

namespace Zarn.Client.Net.Connection;

public sealed partial class VoskNetworkManager
{
    private const float ResponseWaitSeconds = 8;

    private static readonly VoskAutoGenSerializer serializer = new();

    /// <summary>The awaited responses, oldest first, with their deadlines in real time.</summary>
    private readonly List<(Type Response, float Deadline)> reservedResponses = [];

    public bool IsAwaitingResponse => reservedResponses.Count > 0;

    /// <summary>With an expected response and <paramref name="_isLoading"/>, the busy overlay shows until it comes.</summary>
    public void SendToLobby(ZarnVoskMessage message, Type? expectedResponse = null, bool _isLoading = true) =>
        SendOn(Lobby, message, _isLoading ? expectedResponse : null);

    /// <inheritdoc cref="SendToLobby"/>
    public void SendToBattle(ZarnVoskMessage message, Type? expectedResponse = null, bool _isLoading = true) =>
        SendOn(Battle, message, _isLoading ? expectedResponse : null);

    /// <summary>Chooses the server by the message's base class, which a shared message does not tell.</summary>
    public void Send(ZarnVoskMessage message, Type? expectedResponse)
    {
        if (message is ZarnVoskLobbyMessage)
            SendToLobby(message, expectedResponse);
        else if (message is ZarnVoskBattleMessage)
            SendToBattle(message, expectedResponse);
        else
            throw new ArgumentException("Send(ZarnVoskMessage message) 함수에서는 공용 Message를 전송할 수 없습니다.");
    }

    public void RoomBroadcast(ZarnSubPacket subPacket, bool includesSelf, bool broadcastImmediately) =>
        SendToBattle(
            new BattleBroadcast
            {
                IncludesSelfBroadcast = includesSelf,
                SubPacketData = serializer.Serialize(subPacket),
                BroadcastImmediatley = broadcastImmediately,
            }
        );

    public void RoomUserToHostRelay(ZarnSubPacket subPacket) =>
        SendToBattle(new BattleUserToHostRelay { SubPacketData = serializer.Serialize(subPacket) });

    public void RoomUserToUserRelay(int userGuid, ZarnSubPacket subPacket) =>
        SendToBattle(
            new BattleUserToUserRelay { UserGuid = userGuid, SubPacketData = serializer.Serialize(subPacket) }
        );

    /// <summary>Handles a received message or event, which first ends one wait for its exact type.</summary>
    public void Dispatch(object message)
    {
        RemoveReservedResponse(message.GetType());
        ZarnDispatcher.Dispatch(message);
    }

    /// <summary>
    /// Sends a question that expects a reply of <typeparamref name="TReply"/>; with <paramref name="busy"/> the busy
    /// overlay shows until it comes or its wait ends.
    /// </summary>
    internal void Ask<TReply>(ClientSession? session, ZarnVoskMessage question, bool busy)
        where TReply : class => SendOn(session, question, busy ? typeof(TReply) : null);

    private void SendOn(ClientSession? session, ZarnVoskMessage message, Type? expectedResponse)
    {
        if (session is null)
            return;
        session.Send(message);
        if (expectedResponse is not null)
            ReserveResponse(expectedResponse);
    }

    private void ReserveResponse(Type response)
    {
        reservedResponses.Add((response, Clock.RealTime + ResponseWaitSeconds));
        AutoSetLoadingBar();
    }

    private void RemoveReservedResponse(Type response)
    {
        for (var i = 0; i < reservedResponses.Count; i++)
        {
            if (reservedResponses[i].Response != response)
                continue;
            reservedResponses.RemoveAt(i);
            AutoSetLoadingBar();
            return;
        }
    }

    private void CheckReservedResponse()
    {
        while (reservedResponses is [var oldest, ..] && oldest.Deadline <= Clock.RealTime)
        {
            reservedResponses.RemoveAt(0);
            AutoSetLoadingBar();
            NetworkNotice.Toast("ERROR_SERVER_NO_RESPONSE");
        }
    }

    private void AutoSetLoadingBar() => NetworkNotice.Busy(IsAwaitingResponse && !Screens.BattleShown);
}
