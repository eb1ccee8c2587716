/*
 * Leaves a soot mark where a shot landed and sets off the impact particles and, if wanted, the
 * sound. Show takes a pooled instance and sets its place, size and end time; from then on
 * OnLateUpdate fades it and switches its entity off.
 */
namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>The mark that a shot leaves on the world, with its puff and its sound.</summary>
public sealed class BulletHit : Component
{
    private const float Seconds = 6;

    private static readonly EffectPool<BulletHit> Pool = new(48);
    private static readonly Color Soot = new(0.07f, 0.06f, 0.08f, 0.8f);

    private Billboard mark = null!;
    private float endsAt;

    public static void setCreatePooling() => Pool.Fill();

    public static void setNullPooling() => Pool.Release();

    public static void Show(in RayHit hit, bool isHeard)
    {
        if (U_Game.instance.isLongRange(hit.Point))
            return;
        var facing = Angles.Look(hit.Normal);
        var hole = Pool.Take();
        (hole.Entity.Position, hole.Entity.Rotation) = (hit.Point + hit.Normal * 0.015f, facing);
        (hole.endsAt, hole.mark.Roll) = (Clock.Time + Seconds, Rng.Range(0f, 360));
        // Marks grow with distance so that far ones stay visible: 3 units give 0.09, while the
        // clamp holds below about 1.7 and above 5.
        hole.mark.Size = new Vector2(Math.Clamp(hit.Distance * 0.03f, 0.05f, 0.15f));
        ParticleManager.instance.setBulletHit(hit.Point + hit.Normal * 0.05f, facing);
        if (isHeard)
            CombatSounds.Play(SoundDefine.GetBulletHits, hit.Point);
    }

    protected override void OnCreate() =>
        mark = Entity.Add(
            new Billboard
            {
                Shape = EffectShape.Flash,

                FacesCamera = false,
                Queue = RenderQueue.Shadows,
            }
        );

    protected override void OnLateUpdate()
    {
        // The clamp keeps full opacity until the last second; with 0.5 seconds left, alpha is 0.8
        // * 0.5 = 0.4.
        mark.Color = Soot.WithAlpha(Soot.A * MathX.Clamp01(endsAt - Clock.Time));
        Entity.SetActive(Clock.Time < endsAt);
    }
}
