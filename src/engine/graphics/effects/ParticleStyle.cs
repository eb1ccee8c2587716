namespace Zarn.Engine.Graphics.Effects;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its flight, as a spark is.</summary>
    Velocity,

    /// <summary>Lying level, as a ripple on the ground does.</summary>
    Up,
}

/// <summary>How an emitter's particles start, move and fade. Lengths are multiplied by the emitter's scale.</summary>
public sealed record ParticleStyle
{
    public EffectShape Shape { get; init; }
    public ParticleFacing Facing { get; init; }
    public bool Additive { get; init; }

    /// <summary>Particles let out at once on starting.</summary>
    public int Burst { get; init; }

    /// <summary>Particles let out each second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which <see cref="Rate"/> applies; by default until stopped.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>When this many are alive, a new particle replaces an old one.</summary>
    public int Capacity { get; init; } = 128;

    /// <summary>In seconds.</summary>
    public (float Min, float Max) Life { get; init; } = (1, 1);
    public (float Min, float Max) Speed { get; init; }

    /// <summary>The middle of the directions of flight, in the emitter's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitZ;

    /// <summary>The greatest angle to <see cref="Direction"/> in degrees; 180 is every way.</summary>
    public float Spread { get; init; }

    /// <summary>The size of the box around the emitter in which particles start.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>The size at the end of life as a multiple of the starting size.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The greatest turning speed in degrees a second. Any spin also starts particles at a random angle.</summary>
    public float Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>By default <see cref="Color"/>, faded out.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The fraction of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>Living particles move with the emitter instead of staying behind.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>Plays whenever the emitter is switched on.</summary>
    public bool AutoPlay { get; init; }
}
