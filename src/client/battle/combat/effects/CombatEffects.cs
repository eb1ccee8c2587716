/*
 * Builds the particle effects of combat out of three base styles, Flash, Sparks and Smoke, which
 * are varied by copying them with a few values changed. The Add methods pass their layers to
 * Stack, which creates the emitters under a parent at once, and all but the fuse trail hand back
 * the first emitter for the caller to play. The auras and feathers are Templates instead, whose
 * builder fills in a root entity and whose styles start by themselves. No state is kept here
 * beyond the constant styles and the one shared aura template.
 */
namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>The look of every combat effect. Each is a first emitter with the others below it, so that one call plays all.</summary>
internal static class CombatEffects
{
    /// <summary>
    /// The colours must stay above the styles, because static fields are initialised in textual
    /// order; a style placed before them would copy a default colour.
    /// </summary>
    private static readonly Color Flame = Color.Rgb(0xFFB43C);
    private static readonly Color Heat = Color.Rgb(0xFFF3C4);
    private static readonly Color Hurt = Color.Rgb(0xFF4B3A);

    /// <summary>
    /// A change to this style or the two after it reaches each effect that derives from it, except
    /// for the values that effect overrides.
    /// </summary>
    private static readonly ParticleStyle Flash = new()
    {
        Shape = EffectShape.Flash,
        Burst = 1,
        Life = (0.07f, 0.07f),
        Spin = 1,
        Color = Flame,
        EndColor = Flame.WithAlpha(0.6f),
    };
    private static readonly ParticleStyle Sparks = new()
    {
        Shape = EffectShape.Streak,
        Facing = ParticleFacing.Velocity,
        Burst = 5,
        Life = (0.12f, 0.28f),
        Speed = (3, 7),
        Spread = 60,
        Gravity = 9,
        Size = (0.025f, 0.04f),
        Color = Heat,
        EndColor = Flame.WithAlpha(0),
    };
    private static readonly ParticleStyle Smoke = new()
    {
        Shape = EffectShape.Smoke,
        Burst = 3,
        Life = (0.35f, 0.6f),
        Speed = (0.6f, 2),
        Spread = 35,
        Drag = 4,
        Gravity = -0.5f,
        Size = (0.14f, 0.22f),
        Growth = 2.6f,
        Spin = 60,
        Color = new(0.88f, 0.85f, 0.78f, 0.65f),
    };

    /// <summary>
    /// This template is built once and shared, while Shield and Feathers make a new one on each
    /// call.
    /// </summary>
    public static Template SkillAura { get; } = new("UseSkill", root => Aura(root, Color.White));

    public static ParticleEmitter AddMuzzleFlash(Entity muzzle)
    {
        // Capacity 2 with a burst of 1 leaves room for two shots' flashes at a time. The spark
        // layer's capacity of 8 likewise holds two bursts of 3.
        var flash = Flash with { FollowsEmitter = true, Capacity = 2, Life = (0.05f, 0.05f) };
        return Stack(
            "muzzle_flash",
            muzzle,
            flash with
            {
                Shape = EffectShape.Glow,
                Additive = true,
                Size = (0.45f, 0.5f),
                Color = Flame.WithAlpha(0.7f),
                EndColor = null,
            },
            flash with
            {
                Size = (0.22f, 0.3f),
            },
            flash with
            {
                Size = (0.13f, 0.16f),
                Color = Heat,
                EndColor = Heat,
            },
            Sparks with
            {
                FollowsEmitter = true,
                Capacity = 8,
                Burst = 3,
                Life = (0.04f, 0.07f),
                Speed = (5, 8),
                Spread = 16,
                Gravity = 0,
                Size = (0.03f, 0.05f),
            }
        );
    }

    /// <summary>
    /// Smoke comes first, so it is the emitter that is returned and the parent of the other two.
    /// </summary>
    public static ParticleEmitter AddImpact(Entity parent) =>
        Stack("bullet", parent, Smoke, Sparks, Flash with { Size = (0.2f, 0.3f), Color = Heat });

    /// <summary>
    /// The droplets are Sparks turned into camera-facing discs, and they keep the inherited gravity
    /// of 9. The flash starts white but still ends in Flash's own flame colour, since only its size
    /// and start colour are replaced.
    /// </summary>
    public static ParticleEmitter AddWound(Entity parent, string name, float size)
    {
        var wound = Stack(
            name,
            parent,
            Smoke with
            {
                Burst = 2,
                Life = (0.18f, 0.3f),
                Size = (0.18f, 0.26f),
                Growth = 2,
                Color = Hurt.WithAlpha(0.85f),
            },
            Sparks with
            {
                Shape = EffectShape.Disc,
                Facing = ParticleFacing.Camera,
                Burst = 7,
                Life = (0.25f, 0.45f),
                Speed = (1.5f, 3.5f),
                Spread = 80,
                Size = (0.04f, 0.08f),
                Growth = 0.4f,
                Color = Hurt,
                EndColor = Hurt,
            },
            Flash with
            {
                Size = (0.3f, 0.4f),
                Color = Color.White,
            }
        );
        // The other layers are children of this entity, so one scale set here is passed down to
        // them. Setting it on a single layer would put the wound out of proportion.
        wound.Entity.LocalScale = new Vector3(size);
        return wound;
    }

    /// <summary>
    /// EndColor is cleared because Sparks would otherwise turn these red flecks towards the flame
    /// colour. The sizes are about a third of those in Sparks.
    /// </summary>
    public static ParticleEmitter AddOwnWound(Entity parent) =>
        Stack(
            "particle_hit",
            parent,
            Sparks with
            {
                Burst = 8,
                Direction = Vector3.UnitY,
                Speed = (0.7f, 1.4f),
                Spread = 80,
                Gravity = 4,
                Area = new(0.4f, 0, 0),
                Size = (0.008f, 0.016f),
                Color = Hurt,
                EndColor = null,
            }
        );

    /// <summary>
    /// Spread, gravity and the transparent flame end colour still come from Sparks, so changes
    /// there alter the stars too.
    /// </summary>
    public static ParticleEmitter AddStars(Entity parent) =>
        Stack(
            "particle_KID",
            parent,
            Sparks with
            {
                Shape = EffectShape.Star,
                Facing = ParticleFacing.Camera,
                Burst = 8,
                Life = (0.4f, 0.6f),
                Speed = (1.5f, 3),
                Size = (0.1f, 0.18f),
                Spin = 300,
                Color = Flame,
            }
        );

    public static ParticleEmitter AddExplosion(Entity parent)
    {
        // The three clouds share this upward billow and differ in lifetime: the hot core is gone
        // by 0.32 seconds, the flames by 0.55, and the dark smoke lasts up to 1.7. Changing one
        // lifetime alone can upset that order.
        var billow = Smoke with { Direction = Vector3.UnitY, Spread = 95, Drag = 4.5f };
        return Stack(
            "explosion",
            parent,
            billow with
            {
                Burst = 12,
                Life = (1, 1.7f),
                Speed = (3, 9),
                Gravity = -1.2f,
                Size = (1.1f, 1.6f),
                Growth = 2,
                FadeIn = 0.1f,
                Color = new(0.26f, 0.25f, 0.28f, 0.85f),
                EndColor = new(0.55f, 0.55f, 0.6f, 0),
            },
            billow with
            {
                Burst = 12,
                Life = (0.3f, 0.55f),
                Speed = (3, 10),
                Size = (1.1f, 1.6f),
                Growth = 1.7f,
                Color = Flame,
                EndColor = Hurt.WithAlpha(0),
            },
            billow with
            {
                Burst = 5,
                Life = (0.2f, 0.32f),
                Speed = (1, 5),
                Size = (0.9f, 1.3f),
                Growth = 1.6f,
                Color = Heat,
                EndColor = Flame.WithAlpha(0),
            },
            Sparks with
            {
                Burst = 28,
                Direction = Vector3.UnitY,
                Spread = 85,
                Life = (0.4f, 0.9f),
                Speed = (8, 17),
                Gravity = 14,
                Size = (0.07f, 0.12f),
            },
            new()
            {
                Shape = EffectShape.Ring,
                Facing = ParticleFacing.Up,
                Burst = 1,
                Life = (0.35f, 0.35f),
                Size = (1.5f, 1.5f),
                Growth = 7,
                Color = Heat.WithAlpha(0.7f),
            },
            Flash with
            {
                Life = (0.1f, 0.1f),
                Size = (4, 4),
                Growth = 1.5f,
                Color = Heat,
                EndColor = null,
            }
        );
    }

    /// <summary>
    /// Nothing is returned because the trail plays by itself. With no burst and 40 puffs a second
    /// living at most 0.6 seconds, about 24 exist at once, which fits the capacity of 32.
    /// </summary>
    public static void AddFuseTrail(Entity grenade) =>
        Stack(
            "fuse",
            grenade,
            Smoke with
            {
                AutoPlay = true,
                Burst = 0,
                Rate = 40,
                Capacity = 32,
                Speed = default,
                Size = (0.07f, 0.1f),
                FadeIn = 0.2f,
            }
        );

    public static Template Shield(Color color) => new("Invincible", root => Aura(root, color));

    public static Template Feathers(string name, int count) =>
        new(
            name,
            root =>
            {
                // The lift is set on the root itself, which also carries the emitter, so assigning
                // the root's local position later discards it.
                root.LocalPosition = Vector3.UnitY * 0.8f;
                root.Add(
                    new ParticleEmitter
                    {
                        Style = new()
                        {
                            Shape = EffectShape.Feather,
                            AutoPlay = true,
                            Burst = count,
                            Life = (0.8f, 1.5f),
                            Speed = (2, 6),
                            Spread = 180,
                            Drag = 4,
                            Gravity = 1,
                            Size = (0.18f, 0.3f),
                            Spin = 200,
                        },
                    }
                );
            }
        );

    /// <summary>Rings and glints that rise around a standing character.</summary>
    private static void Aura(Entity root, Color color)
    {
        // Both layers copy this style, so AutoPlay set here starts the rings and the glints alike
        // without a call to play them.
        var rising = new ParticleStyle
        {
            AutoPlay = true,
            FollowsEmitter = true,
            Direction = Vector3.UnitY,
            Capacity = 16,
            FadeIn = 0.15f,
            Color = color,
        };
        // The rings sit on the root itself, unlike in Stack, where even the first layer gets an
        // entity of its own.
        root.Add(
            new ParticleEmitter
            {
                Style = rising with
                {
                    Shape = EffectShape.Ring,
                    Facing = ParticleFacing.Up,
                    Burst = 1,
                    Rate = 4,
                    Speed = (1.9f, 1.9f),
                    Size = (1.35f, 1.35f),
                    Growth = 0.8f,
                },
            }
        );
        // The glints are mixed halfway to white, so a colour channel of 0.2 becomes 0.6; for the
        // white skill aura nothing changes.
        ParticleEmitter.Create(
            "glints",
            root,
            rising with
            {
                Shape = EffectShape.Star,
                Rate = 12,
                Speed = (1.2f, 2.2f),
                Area = new(1, 0.2f, 1),
                Size = (0.08f, 0.14f),
                Spin = 120,
                Color = Color.Lerp(color, Color.White, 0.5f),
            }
        );
    }

    /// <summary>
    /// At least one style is required, since styles[0] throws on an empty list. The order matters:
    /// the first style takes the given name and becomes the parent of the rest.
    /// </summary>
    private static ParticleEmitter Stack(string name, Entity parent, params ReadOnlySpan<ParticleStyle> styles)
    {
        var first = ParticleEmitter.Create(name, parent, styles[0]);
        // Children are named after their shape, so names can repeat: the explosion gets two called
        // Smoke, besides Streak, Ring and Flash. A search by name can't tell such twins apart.
        foreach (var style in styles[1..])
            ParticleEmitter.Create(style.Shape.ToString(), first.Entity, style);
        return first;
    }
}
