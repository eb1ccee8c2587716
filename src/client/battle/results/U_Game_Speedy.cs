namespace Zarn.Client.Battle.Results;

/// <summary>The movement figures of speedy rooms, which take the place of the ordinary ones.</summary>
public sealed class U_Game_Speedy
{
    public float MOVE_SPEED { get; init; } = 6;
    public float RUN_SPEED_RATE { get; init; } = 3.4f;
    public float PLAYER_JUMP_HEIGHT { get; init; } = 14;
    public float PLAYER_GRAVITY { get; init; } = 55;
    public float WALK_ANIM_SPEED { get; init; } = 1;
    public float RUN_ANIM_SPEED { get; init; } = 1;

    /// <summary>Degrees added to the field of view.</summary>
    public float ADD_FOV { get; init; }

    /// <summary>Whether hard point rooms use these figures too.</summary>
    public bool bUseHardPoint { get; init; } = true;

    public bool B_USE_SPEEDY_MODE =>
        DataManager.instance.room.MODE switch
        {
            TYPE_ROOM.MODE_SPEEDY => true,
            TYPE_ROOM.MODE_HARDPOINT => bUseHardPoint,
            _ => false,
        };
}
