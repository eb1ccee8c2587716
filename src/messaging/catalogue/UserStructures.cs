namespace Zarn.Messaging.Catalogue;

/// <summary>A user's standing.</summary>
public sealed class UserRecord : WireMessage
{
    public int Exp { get; set; }
    public int LevelScore { get; set; }
    public int NormalRank { get; set; }
    public int LeagueRank { get; set; }
    public int ClanRank { get; set; }
    public int Condition { get; set; }
}

/// <summary>A user as the lobby server knows them.</summary>
public sealed class UserInfo : WireMessage
{
    public int Guid { get; set; }
    public string? CodeName { get; set; }

    /// <summary>0 without a clan.</summary>
    public int ClanId { get; set; }
    public UserRecord? Record { get; set; }
    public int ChatChannelId { get; set; }
}
