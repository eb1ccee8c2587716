namespace Zarn.Messaging.Catalogue;

/// <summary>Carries one serialised sub-packet to the whole room.</summary>
public sealed class BattleBroadcast : ZarnVoskBattleMessage
{
    public bool IncludesSelfBroadcast { get; set; }
    public byte[]? SubPacketData { get; set; }
    public bool BroadcastImmediatley { get; set; }
}

/// <summary>Carries one serialised sub-packet to one user.</summary>
public sealed class BattleUserToUserRelay : ZarnVoskBattleMessage
{
    public int UserGuid { get; set; }
    public byte[]? SubPacketData { get; set; }
}

/// <summary>Carries one serialised sub-packet to the room's master.</summary>
public sealed class BattleUserToHostRelay : ZarnVoskBattleMessage
{
    public byte[]? SubPacketData { get; set; }
}
