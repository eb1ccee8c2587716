using System.Net;

namespace Zarn.Server.Diagnostics;

/// <summary>One account that goes the way a client does: web sign-in, lobby, room.</summary>
public sealed class PlayerProbe : IDisposable
{
    private RealtimeProbe? battle;

    private PlayerProbe(WebProbe web, IPEndPoint lobbyServer, string lobbyToken)
    {
        Web = web;
        LobbyServer = lobbyServer;
        Lobby = new(
            lobbyServer,
            new ZarnVoskLobbyAuthenticateInfo { UserGuid = web.UserId, Token = LobbyToken = lobbyToken }
        );
    }

    public int Id => Web.UserId;
    public WebProbe Web { get; }
    public IPEndPoint LobbyServer { get; }
    public string LobbyToken { get; }
    public RealtimeProbe Lobby { get; }
    public RealtimeProbe Battle => battle ?? throw new InvalidOperationException("The player is in no room.");

    /// <summary>The room as it was when the player entered it.</summary>
    public RoomInfo Room => ((ZarnVoskBattleSessionInitializeInfo)Battle.Welcome!).RoomInfo!;

    /// <param name="secret">The account's secret; by default the one that every probe gives its serial.</param>
    /// <param name="http">Sends the web requests; by default the web probe's own.</param>
    public static async Task<PlayerProbe> SignInAsync(
        string baseAddress,
        long serial,
        string? secret = null,
        HttpClient? http = null
    )
    {
        var web = new WebProbe(baseAddress, http: http);
        var login = await web.LoginAsync(serial, secret ?? $"probe {serial}");
        var lobbyServer = new IPEndPoint(
            IPAddress.Parse((string)login["LOBBY_SERVER_IP"]!),
            (int)login["LOBBY_SERVER_PORT"]!
        );
        var player = new PlayerProbe(web, lobbyServer, (string)login["LOBBY_SERVER_AUTHENTICATE_TOKEN"]!);
        return await player.Lobby.ConnectAsync() ? player : throw new InvalidOperationException("The lobby refused.");
    }

    /// <summary>A connection, not yet made, that presents the ticket under the given user id.</summary>
    public static RealtimeProbe Present(JoinRoomNotify ticket, int userId) =>
        Present(ticket, Json.Write(new { ID = userId }));

    public static RealtimeProbe Present(JoinRoomNotify ticket, string summary) =>
        new(
            new IPEndPoint(IPAddress.Parse(ticket.BattleServerIp!), ticket.BattleServerPort),
            new ZarnVoskBattleAuthenticateInfo { Token = ticket.Token, PlayerNetJsonStr = summary }
        );

    /// <summary>Sends a create, reserve or quick-match request and, when it is granted, takes the seat.</summary>
    /// <returns>The lobby's result code.</returns>
    public async Task<int> EnterAsync(IMessage request, string? summary = null)
    {
        var ticket = await Lobby.AskAsync<JoinRoomNotify>(request);
        if (ticket.Result != 0)
            return ticket.Result;

        battle?.Dispose();
        battle = summary is null ? Present(ticket, Id) : Present(ticket, summary);
        if (!await battle.ConnectAsync())
            throw new InvalidOperationException($"The battle server refused with {battle.RefusalReason}.");
        Lobby.Send(
            new UserRoomInfoNotify
            {
                UserRoomInfo = new() { RoomIndex = Room.RoomIndex, RoomType = Room.RoomType },
            }
        );
        await Lobby.DrainAsync();
        return 0;
    }

    /// <summary>Starts a match, if this is the master of a waiting room, and enters it.</summary>
    public async Task<RoomInfo> PlayAsync()
    {
        Battle.Send(new ChangeRoomOptionNotify { RoomState = RoomState.Play });
        return await RequestAsync(new ChangeRoomUserStateRequest { State = RoomUserState.Play });
    }

    /// <summary>Sends a request to the battle server and answers the room as it is afterwards.</summary>
    public async Task<RoomInfo> RequestAsync(IMessage request)
    {
        await Battle.DrainAsync();
        Battle.Send(request);
        return (await Battle.DrainAsync()).OfType<RoomInfoNotify>().Last().RoomInfo!;
    }

    public void Dispose()
    {
        Lobby.Dispose();
        battle?.Dispose();
    }
}
