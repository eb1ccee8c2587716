/*
 * Makes the floor marks, lamps, models and blasts that objectives are drawn with, and holds the
 * shared test for standing near a spot. FloorMark, Lamp and Prop attach what they make to the
 * given parent. Explode puts its blast under Holder instead, so it plays on when the caller is
 * hidden or destroyed. No state is kept between calls.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>The lights and blasts that the objectives share.</summary>
public static class ObjectiveEffects
{
    /// <summary>
    /// This has to outlast the longest layer, the dark smoke that lives up to 3 seconds, or the
    /// smoke would vanish while still visible.
    /// </summary>
    private const float BlastSeconds = 4;

    /// <summary>
    /// All layers start together and their lifetimes set the sequence: the flash is gone after 0.3
    /// seconds, the ring after 0.7, the fire by 1.1, the streaks by 1.5 and the dark smoke by 3.
    /// </summary>
    private static readonly ParticleStyle[] Blast =
    [
        new()
        {
            Shape = EffectShape.Flash,
            Additive = true,
            Burst = 1,
            Life = (0.3f, 0.3f),
            Size = (9, 9),
            Growth = 1.8f,
            Color = Color.Rgb(0xFFF2C0),
        },
        new()
        {
            Shape = EffectShape.Ring,
            Facing = ParticleFacing.Up,
            Additive = true,
            Burst = 1,
            Life = (0.7f, 0.7f),
            Size = (2, 2),
            Growth = 14,
            Color = Color.Rgb(0xFFD080),
        },
        new()
        {
            Shape = EffectShape.Smoke,
            Burst = 14,
            Life = (1.8f, 3),
            Speed = (3, 9),
            Direction = Vector3.UnitY,
            Spread = 45,
            Drag = 1.5f,
            Gravity = -1,
            Size = (2, 3.2f),
            Growth = 2,
            Spin = 30,
            FadeIn = 0.15f,
            Color = Color.Rgb(0x3A3634).WithAlpha(0.8f),
        },
        new()
        {
            Shape = EffectShape.Smoke,
            Additive = true,
            Burst = 16,
            Life = (0.5f, 1.1f),
            Speed = (4, 11),
            Direction = Vector3.UnitY,
            Spread = 75,
            Drag = 3,
            Size = (1.8f, 3),
            Growth = 1.6f,
            Spin = 90,
            Color = Color.Rgb(0xFF9A2E),
        },
        new()
        {
            Shape = EffectShape.Streak,
            Facing = ParticleFacing.Velocity,
            Additive = true,
            Burst = 40,
            Life = (0.7f, 1.5f),
            Speed = (8, 20),
            Direction = Vector3.UnitY,
            Spread = 80,
            Gravity = 14,
            Size = (0.1f, 0.2f),
            Color = Color.Rgb(0xFFD36A),
        },
    ];

    /// <summary>Where objectives live, so that the end of the battle removes them.</summary>
    public static Entity Holder => BattleServices.Root.Holder;

    public static void Explode(Vector3 position)
    {
        // The blast starts half a unit above the given point, as callers pass an entity's position
        // on the floor.
        var blast = new Entity("blast", Holder) { Position = position + Vector3.UnitY / 2 };
        foreach (var style in Blast)
            ParticleEmitter.Create("layer", blast, style).Play();
        blast.Destroy(BlastSeconds);
        // No position is passed here, unlike for the beeps of the bombs.
        SoundMgr.Inst.PlaySound(SoundDefine.GetExplosion);
    }

    /// <summary>A warning lamp that flashes once each time it is played.</summary>
    public static ParticleEmitter Lamp(Entity parent, float size) =>
        ParticleEmitter.Create(
            "flash",
            parent,
            new()
            {
                Additive = true,
                Burst = 1,
                Capacity = 4,
                Life = (0.3f, 0.3f),
                Size = (size, size),
                Growth = 1.6f,
                Color = Palette.Red,
            }
        );

    /// <summary>A shape painted on the floor, just above it so that it does not flicker.</summary>
    public static Billboard FloorMark(Entity parent, EffectShape shape, float radius, Color color) =>
        new Entity("floor_mark", parent) { LocalPosition = new(0, 0.04f, 0), LocalEuler = new(90, 0, 0) }.Add(
            new Billboard
            {
                Shape = shape,
                Size = new(2 * radius),
                Color = color,
                FacesCamera = false,
            }
        );

    /// <summary>
    /// A missing model throws here, at creation, because callers use the result without a null
    /// check.
    /// </summary>
    public static Entity Prop(string name, Entity parent) =>
        BuiltIn.Load<Model>($"Model/{name}")?.Instantiate(name, parent)
        ?? throw new InvalidOperationException($"There is no model \"{name}\".");

    /// <summary>One of the loaded map's two bomb sites.</summary>
    public static Entity? FindSite(DemBombSite site) => Map.instance.OrNull()?.Entity.FindDeep($"Site{site}");

    /// <summary>Whether someone whose feet are at one point stands within reach of another.</summary>
    public static bool IsAt(Vector3 feet, Vector3 spot, float reach)
    {
        const float headroom = 2;
        // Height and ground distance are tested apart, so the area is an upright cylinder and not
        // a ball. The feet must be less than 2 units above or below the spot, and the flat
        // distance may equal the reach. With a reach of 2, an offset of (1, 1.5, 1.5) passes: 1.5
        // is below 2, and 1 + 2.25 = 3.25 is at most 4. The same offset with a height of 2 fails.
        var offset = feet - spot;
        return MathF.Abs(offset.Y) < headroom && (offset with { Y = 0 }).LengthSquared() <= reach * reach;
    }
}
