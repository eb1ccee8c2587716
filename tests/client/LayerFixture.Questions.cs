// Callers for the questions test: each sends to a server by hand in one way the compiler writes it, or asks through
// the lobby's questions, which is no offence.
using Zarn.Client.Net.Connection;

namespace Zarn.Client.Tests.Fixture.Questions;

internal static class AsksOutright
{
    public static void List() =>
        VoskNetworkManager.Inst.SendToLobby(new ClanPartyListRequest(), typeof(ClanPartyListResponse));
}

internal sealed class AsksInAClosure
{
    public Action Leave() =>
        () => VoskNetworkManager.Inst.SendToBattle(new LeaveRoomRequest(), typeof(LeaveRoomResponse));
}

internal static class AsksLater
{
    public static async Task List()
    {
        await Task.Yield();
        VoskNetworkManager.Inst.Send(new ChangeChannelRequest(), typeof(ChangeChannelResponse));
    }
}

internal static class AsksThroughTheQuestions
{
    public static void List() => LobbyQuestions.ListParties();
}
