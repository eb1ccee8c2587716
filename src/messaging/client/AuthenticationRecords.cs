namespace Zarn.Messaging.Client;

public sealed class ZarnVoskLobbyAuthenticateInfo : AuthenticateInfo
{
    public string? Token { get; set; }
    public int UserGuid { get; set; }
    public int DevicePerformanceScore { get; set; }
}

public sealed class ZarnVoskLobbySessionInitializeInfo : SessionInitializeInfo
{
    public int ChatChannelId { get; set; }
}

public sealed class ZarnVoskBattleAuthenticateInfo : AuthenticateInfo
{
    /// <summary>From the lobby server's join notice.</summary>
    public string? Token { get; set; }

    /// <summary>The player's summary, as the other players will get it.</summary>
    public string? PlayerNetJsonStr { get; set; }
}

public sealed class ZarnVoskBattleSessionInitializeInfo : SessionInitializeInfo
{
    public RoomInfo? RoomInfo { get; set; }
}
