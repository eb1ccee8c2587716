/*
 * Flies spent cases by simple arithmetic, without testing for a collision. Throw takes a shell
 * from the shared pool and sets its place, velocity, spin axis and age; OnLateUpdate then moves it
 * until its time is up, plays the landing sound and switches the entity off for reuse.
 */
namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>A spent case, tumbling out of a weapon until it is heard to land.</summary>
public sealed class Shell : Component
{
    private const float Seconds = 0.6f;
    private const float Length = 0.026f;

    /// <summary>
    /// A case flies for 0.6 seconds, so one is taken in mid-flight only beyond 24 throws in that
    /// time, about 40 a second.
    /// </summary>
    private static readonly EffectPool<Shell> Pool = new(24);

    private Beam brass = null!;
    private Vector3 velocity;
    private Vector3 axis;
    private float age;

    public static void setNullPooling() => Pool.Release();

    public static void Throw(Entity port, Vector3 carried)
    {
        var shell = Pool.Take();
        (shell.Entity.Position, shell.Entity.Rotation, shell.Entity.Layer) = (port.Position, port.Rotation, port.Layer);
        // The random push is turned with the port, while carried is added in world space as it
        // comes.
        shell.velocity =
            carried + port.Rotation.Rotate(new(Rng.Range(1f, 1.5f), Rng.Range(1.2f, 1.8f), Rng.Range(0.3f, 0.8f)));
        (shell.axis, shell.age) = (Rng.Direction(), 0);
    }

    protected override void OnCreate() =>
        brass = Entity.Add(
            new Beam
            {
                Shape = EffectShape.Square,
                Width = 0.009f,
                Color = Color.Rgb(0xF2BB45),
                Additive = false,
            }
        );

    protected override void OnLateUpdate()
    {
        age += Clock.Delta;
        velocity.Y -= 9.8f * Clock.Delta;
        Entity.Position += velocity * Clock.Delta;
        // The beam reaches 0.013 to each side of the centre. The angle grows to 540 by the
        // landing, one and a half turns.
        var half = Angles.Around(axis, age * 900).Rotate(Entity.Forward) * (Length / 2);
        (brass.From, brass.To) = (Entity.Position - half, Entity.Position + half);
        if (age < Seconds)
            return;
        CombatSounds.Play(SoundDefine.GetShell, Entity.Position);
        Entity.SetActive(false);
    }
}
