namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Marks the collider on its entity as something that can be aimed at and shot.</summary>
public sealed class PlayerHit : Component
{
    public enum TYPE
    {
        HEAD,
        BODY,
        LEG,
    }

    public enum OBJECT_TYPE
    {
        None,
        Player,
        Robot,
        Bomb,
    }

    public TYPE Zone { get; set; } = TYPE.BODY;
    public OBJECT_TYPE ObjectType { get; set; }
    public PlayerBase? MyPlayer { get; set; }

    /// <summary>For a bomb: the team that guards it.</summary>
    public TYPE_TEAM Team { get; set; }

    /// <summary>For a bomb: told the shooter and the damage, on the shooter's client.</summary>
    public Action<PlayerCommon, int>? Damaged { get; set; }

    public bool IsEnemyOf(PlayerCommon shooter) =>
        ObjectType == OBJECT_TYPE.Bomb
            ? Team != shooter.Team
            : MyPlayer && !MyPlayer.info.Dead && !U_Game.instance.isTeamMate(shooter.UID, MyPlayer.UID);
}
