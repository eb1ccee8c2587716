namespace Zarn.Server.Lobby;

internal sealed class LobbyUser(int id) : Session(id)
{
    public int ChatChannel { get; set; } = 1;
    public UserState State { get; set; } = UserState.Lobby;

    /// <summary>The room that the client says it is in. It counts only while the user really has a seat there.</summary>
    public int? ReportedRoomId { get; set; }
}
