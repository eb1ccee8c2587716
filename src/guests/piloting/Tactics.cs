namespace Zarn.Guests.Piloting;

/// <summary>What an autopilot does about the objective of a mode. By itself it only hunts enemies.</summary>
public class Tactics
{
    /// <summary>How far above an enemy's chest to aim.</summary>
    public virtual float AimHeight => 0;

    /// <summary>The hands that the brain uses, for aiming at things other than enemies.</summary>
    internal KeyboardBody Body { get; set; } = null!;

    public static Tactics For(TYPE_ROOM mode) =>
        mode switch
        {
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => new ChickenTactics(),
            TYPE_ROOM.MODE_HEADSHOT => new HeadShotTactics(),
            TYPE_ROOM.MODE_BOMBCLEAR => new BombClearTactics(),
            TYPE_ROOM.MODE_HARDPOINT => new HardPointTactics(),
            TYPE_ROOM.MODE_EMBLEM => new EmblemTactics(),
            TYPE_ROOM.MODE_DEMOLITION => new DemolitionTactics(),
            _ => new Tactics(),
        };

    /// <summary>
    /// Runs on every frame of play, also while the player is dead. It may give the brain a place to go to, and work
    /// the controls itself.
    /// </summary>
    /// <returns>False keeps the brain off the controls in this frame; <see cref="BotBrain.Rest"/> makes it let go.</returns>
    public virtual bool Play(PlayerMain me, BotBrain brain, Controls controls) => true;

    private sealed class HeadShotTactics : Tactics
    {
        public override float AimHeight => 0.35f;
    }
}
