namespace Zarn.Messaging.Catalogue;

/// <summary>The root of every game message.</summary>
public abstract class ZarnVoskMessage : WireMessage;

/// <summary>A message that only the lobby server speaks.</summary>
public abstract class ZarnVoskLobbyMessage : ZarnVoskMessage;

/// <summary>A message that only the battle server speaks.</summary>
public abstract class ZarnVoskBattleMessage : ZarnVoskMessage;
