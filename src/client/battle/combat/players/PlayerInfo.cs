namespace Zarn.Client.Battle.Combat.Players;

public enum MOVE_STATUS
{
    Idle,
    Move,
    Run,
}

/// <summary>The state of a player that its owner reports to the other clients.</summary>
public sealed class PlayerInfo(PlayerBase player)
{
    public int UID => player.UID;
    public Vector3 position => player.Entity.Position;

    /// <summary>The pitch (up is positive) and the heading, in degrees.</summary>
    public Vector2 rot => new(player.rotSpine, player.Yaw);

    public int HP
    {
        get;
        set
        {
            field = Math.Max(0, value);
            if (player.IsShown)
                U_Game.instance.top_ui.SetMainCharacterHp();
        }
    }

    public int DAMAGE
    {
        set => HP -= value;
    }

    /// <summary>A <see cref="TYPE_SLOT"/>.</summary>
    public int select_weapon { get; internal set; }
    public MOVE_STATUS MoveStatus { get; set; }
    public bool isZoom { get; internal set; }

    /// <summary>The movement input to the right and ahead, times 100.</summary>
    public sbyte MoveValueX { get; internal set; }
    public sbyte MoveValueZ { get; internal set; }

    /// <summary>The percentage of head shots that the helmet stops; 0 once it is lost.</summary>
    public byte HeadDefence { get; set; }
    public bool IsInvincible { get; internal set; }
    public bool Dead { get; internal set; }
    public int DeadCount { get; internal set; }

    /// <summary>On the unscaled clock.</summary>
    public float DeadTime { get; internal set; }

    public void init() => (MoveStatus, MoveValueX, MoveValueZ, isZoom) = (MOVE_STATUS.Idle, 0, 0, false);
}
