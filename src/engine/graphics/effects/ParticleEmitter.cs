/*
 * Lets out particles into a fixed ring of slots and works out each one's place, size and colour
 * from its age at draw time. Start and OnUpdate both release particles through Emit, which writes
 * what Spawn returns into the next slot, and Draw walks the written slots and skips the dead.
 * Birth and death times are on the emitter's own clock, which advances in OnUpdate and goes back
 * to zero in Forget together with the slot counters. Play, Stop and Clear reach the emitters below
 * through ForEach.
 */
namespace Zarn.Engine.Graphics.Effects;

/// <summary>Lets out particles. A particle's place follows from its age, so living ones cost nothing until drawn.</summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>A stretched particle is as long as its flight of this many seconds.</summary>
    private const float StreakSeconds = 0.04f;

    private Particle[] particles = [];
    /// <summary>
    /// Slots written since the last reset, dead ones included; it grows up to the capacity and does
    /// not fall as particles die.
    /// </summary>
    private int count;
    private int next;
    private float now;
    private float lastDeath;
    private float emitUntil;
    private float owed;

    /// <summary>
    /// Read again at each draw, so a new style changes the colours, drag and growth of living
    /// particles at once; only the values in Particle stay fixed from birth.
    /// </summary>
    public ParticleStyle Style { get; set; } = new();

    /// <summary>Multiplies the style's colours, of living particles too.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>True while particles are being let out or still live.</summary>
    public bool IsPlaying => now < emitUntil || now < lastDeath;

    /// <summary>Makes a child entity with an emitter of this style.</summary>
    public static ParticleEmitter Create(string name, Entity parent, ParticleStyle style) =>
        new Entity(name, parent) { Layer = parent.Layer }.Add(new ParticleEmitter { Style = style });

    /// <summary>Starts this emitter and the active ones below it.</summary>
    public void Play() => ForEach(Entity, static emitter => emitter.Start());

    /// <summary>Lets out no more, here and below; living particles run their course.</summary>
    public void Stop() => ForEach(Entity, static emitter => emitter.emitUntil = 0);

    /// <summary>Stops and removes all living particles, here and below.</summary>
    public void Clear() => ForEach(Entity, static emitter => emitter.Forget());

    /// <summary>Lets out one burst of this emitter alone.</summary>
    public void Emit() => Emit(Style.Burst);

    public void Emit(int amount)
    {
        if (particles.Length != Style.Capacity)
            (particles, count, next) = (new Particle[Style.Capacity], 0, 0);

        // The emitter's transform is applied once: here at birth for particles left behind in the
        // world, or in Draw for those that follow the emitter.
        var frame = Style.FollowsEmitter ? Matrix4x4.Identity : Entity.WorldMatrix;
        for (int i = 0; i < amount; i++)
        {
            particles[next] = Spawn(frame);
            lastDeath = Math.Max(lastDeath, now + particles[next].Life);
            count = Math.Max(count, next + 1);
            next = (next + 1) % particles.Length;
        }
    }

    public override void Draw(DrawPass pass)
    {
        if (now >= lastDeath)
            return;

        var frame = Style.FollowsEmitter ? Entity.WorldMatrix : Matrix4x4.Identity;
        float scale = Entity.WorldMatrix.X.Length();
        // Low quality draws every second slot, so nine slots give at most five particles; up to
        // eight slots, or a burst of one, are drawn in full.
        int stride = Display.Quality == Quality.Low && count > 8 && Style.Burst != 1 ? 2 : 1;
        pass.Begin(EffectAtlas.Texture, Queue);
        for (int i = 0; i < count; i += stride)
        {
            if (now - particles[i].Born < particles[i].Life)
                Draw(pass, particles[i], frame, scale);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Style.AutoPlay)
            Start();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Forget();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            Forget();
            return;
        }

        // Only the part of the frame before emitUntil counts, so this comes before the clock
        // advances. A rate of 30 over 0.05 seconds owes 1.5: one particle leaves and 0.5 is kept.
        owed += Style.Rate * Math.Clamp(emitUntil - now, 0, Clock.Delta);
        now += Clock.Delta;
        if (owed >= 1)
        {
            Emit((int)owed);
            owed %= 1;
        }
    }

    /// <summary>
    /// Goes on through entities without an emitter, but leaves out inactive children and everything
    /// below them.
    /// </summary>
    private static void ForEach(Entity entity, Action<ParticleEmitter> action)
    {
        if (entity.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].ActiveSelf)
                ForEach(entity.Children[i], action);
        }
    }

    private void Start()
    {
        emitUntil = Style.Rate > 0 ? now + Style.Duration : 0;
        Emit();
    }

    private void Forget() => (count, next, now, lastDeath, emitUntil, owed) = (0, 0, 0, 0, 0, 0);

    private Particle Spawn(in Matrix4x4 frame)
    {
        var offset = Style.Area * new Vector3(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f), Between(-0.5f, 0.5f));
        return new Particle(
            Vector3.Transform(offset, frame),
            Vector3.TransformNormal(WithinCone() * Between(Style.Speed.Min, Style.Speed.Max), frame),
            now,
            Between(Style.Life.Min, Style.Life.Max),
            Between(Style.Size.Min, Style.Size.Max),
            Style.Spin > 0 ? Between(0, 360) : 0,
            Between(-Style.Spin, Style.Spin)
        );
    }

    private Vector3 WithinCone()
    {
        var axis = Vector3.Normalize(Style.Direction);
        // The helper axis must not be parallel to the direction, or the cross product would be
        // zero and normalising it would give NaN.
        var across = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        // An even draw of the cosine spreads directions evenly over the cone's cap. A spread of 60
        // draws from 0.5 to 1, and 0.8 along the axis leaves 0.6 sideways.
        float along = Between(MathF.Cos(float.DegreesToRadians(Style.Spread)), 1);
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return axis * along
            + (across * cos + Vector3.Cross(axis, across) * sin) * MathF.Sqrt(Math.Max(0, 1 - along * along));
    }

    private static float Between(float min, float max) => min == max ? min : Rng.Range(min, max);

    private void Draw(DrawPass pass, in Particle particle, in Matrix4x4 frame, float scale)
    {
        float age = now - particle.Born;
        float progress = age / particle.Life;
        // Speed decays exponentially and flown is the integral of that decay: drag 2 at age 0.5
        // leaves 0.37 of the speed and has covered 0.32 seconds' worth of flight. Zero drag would
        // divide by zero, so the age itself is used.
        float slowed = MathF.Exp(-Style.Drag * age);
        float flown = Style.Drag > 0 ? (1 - slowed) / Style.Drag : age;
        // The speed gained by falling, in world space and outside the frame, hence the explicit
        // scale. Half of it times the age is the distance fallen.
        var fall = -Vector3.UnitY * (Style.Gravity * scale * age);
        var position = Vector3.Transform(particle.Origin + particle.Velocity * flown, frame) + fall * (age / 2);

        // Growing fast at first and fading late reads as a puff rather than a balloon.
        float size = particle.Size * scale * float.Lerp(1, Style.Growth, progress * (2 - progress));
        var color = Color.Lerp(Style.Color, Style.EndColor ?? Style.Color with { A = 0 }, progress * progress) * Tint;
        // With a FadeIn of 0 this is never true, which also avoids dividing by zero.
        if (progress < Style.FadeIn)
            color = color with { A = color.A * progress / Style.FadeIn };
        var packed = PackedColor.Premultiplied(color, Style.Additive);

        if (Style.Facing == ParticleFacing.Velocity)
        {
            var velocity = Vector3.TransformNormal(particle.Velocity * slowed, frame) + fall;
            EffectAtlas.AddStretched(pass, Style.Shape, position - velocity * StreakSeconds, position, size, packed);
            return;
        }

        var (right, up) = Style.Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (pass.Right, pass.Up);
        EffectAtlas.AddTurned(
            pass,
            Style.Shape,
            position,
            right,
            up,
            new Vector2(size),
            particle.Roll + particle.Spin * age,
            packed
        );
    }

    private readonly record struct Particle(
        Vector3 Origin,
        Vector3 Velocity,
        float Born,
        float Life,
        float Size,
        float Roll,
        float Spin
    );
}
