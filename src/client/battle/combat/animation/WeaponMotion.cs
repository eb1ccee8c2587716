namespace Zarn.Client.Battle.Combat.Animation;

/// <summary>How a weapon is moved from its grip at one moment of an action. First and third person share these.</summary>
/// <param name="Turn">Pitch, yaw and roll in degrees.</param>
/// <param name="Fetch">How far the left hand has gone from its place to the magazine.</param>
/// <param name="MagazineOut">From 0, seated, to 1, out of sight.</param>
internal readonly record struct WeaponMotion(
    Vector3 Shift = default,
    Vector3 Turn = default,
    float Fetch = 0,
    float MagazineOut = 0
)
{
    /// <summary>The share of a swap at which the weapon is lowest, and is exchanged.</summary>
    public const float SwapLow = 0.4f;

    /// <summary>The share of a shot at which the next round is worked into the chamber.</summary>
    public const float PumpAt = 0.38f;

    private static readonly WeaponMotion Lowered = new(new(0.03f, -0.32f, -0.12f), new(40, -12, 0));
    private static readonly WeaponMotion Tilted = new(new(0.01f, 0.07f, 0.04f), new(-9, -19, -22));
    private static readonly WeaponMotion WoundUp = new(new(0.02f, 0.11f, -0.04f), new(-25, 0, -12));
    private static readonly WeaponMotion Carried = new(new(0.02f, -0.02f, 0), new(11, -17, 16));
    private static readonly WeaponMotion Raised = new(new(0, -0.02f, -0.05f), new(-22, -6, 0));
    private static readonly WeaponMotion Bolting = new(new(-0.02f, -0.01f, -0.03f), new(-7, -7, 20));

    private static readonly Key[] Swap = [new(0, default), new(SwapLow, Lowered), new(1, default)];

    private static readonly Key[] Reload =
    [
        new(0, default),
        new(0.14f, Tilted with { Fetch = 1 }),
        new(0.22f, Tilted with { Fetch = 1, MagazineOut = 0.15f, Turn = new(-6, -19, -25) }),
        new(0.38f, Tilted with { Fetch = 1, MagazineOut = 1 }),
        new(0.46f, Tilted with { Fetch = 1, MagazineOut = 1 }),
        new(0.62f, Tilted with { Fetch = 1, MagazineOut = 0.12f }),
        new(0.67f, Tilted with { Fetch = 1, Shift = new(0.01f, 0.095f, 0.04f), Turn = new(-14, -19, -18) }),
        new(0.82f, Bolting),
        new(0.88f, Bolting with { Shift = new(-0.02f, -0.01f, -0.07f) }),
        new(1, default),
    ];

    private static readonly Key[] Bolt =
    [
        new(0.2f, default),
        new(PumpAt, Bolting),
        new(0.5f, Bolting with { Shift = new(-0.02f, -0.02f, -0.09f) }),
        new(0.62f, Bolting),
        new(0.85f, default),
    ];

    private static readonly Key[] Slash =
    [
        new(0, new(new(0.08f, 0.2f, 0), new(-10, 20, -45))),
        new(0.12f, new(new(-0.22f, 0.12f, 0.1f), new(30, -5, 25))),
        new(0.3f, new(new(-0.6f, -0.06f, -0.04f), new(35, -45, 65))),
        new(0.9f, default),
    ];

    private static readonly Key[] WindUp = [new(0, Lowered), new(1, WoundUp)];

    private static readonly Key[] Throw =
    [
        new(0, WoundUp),
        new(0.15f, new(new(-0.1f, 0.14f, 0.12f), new(30, -10, 0))),
        new(AnimManager.ThrowEnds, Lowered),
        new(1, default),
    ];

    public Quaternion Rotation => Angles.Euler(Turn);

    public WeaponMotion Mirrored =>
        this with
        {
            Shift = Shift * new Vector3(-1, 1, 1),
            Turn = Turn * new Vector3(1, -1, -1),
        };

    /// <param name="side">1 for the right hand's weapon; -1 for the left pistol of a pair, which is then to be mirrored.</param>
    public static WeaponMotion Of(AnimManager anim, TYPE_WEAPON type, float side = 1)
    {
        var action = anim.State switch
        {
            AnimState.Change => Sample(Swap, anim.Progress),
            AnimState.Reload => Sample(Reload, anim.Progress),
            AnimState.ThrowReady => Sample(WindUp, anim.Progress),
            AnimState.Throw => Sample(Throw, anim.Progress),
            AnimState.Shot when type == TYPE_WEAPON.KNIFE => Sample(Slash, anim.Progress),
            AnimState.Shot when type is TYPE_WEAPON.SNIPER or TYPE_WEAPON.SHOTGUN => Sample(Bolt, anim.Progress),
            _ => default,
        };
        var run = WeaponGrip.Of(type).IsLong ? Carried : Raised;
        float kick = KickOf(anim, type, side) * WeaponGrip.Of(type).Kick;
        return action with
        {
            Shift = action.Shift + run.Shift * anim.Sprint + new Vector3(0, 0.004f, -0.035f) * kick,
            Turn =
                action.Turn
                + run.Turn * anim.Sprint
                + new Vector3(
                    type is TYPE_WEAPON.PISTOL or TYPE_WEAPON.DUALPISTOLS ? -8 : -2.2f,
                    0.4f * anim.KickSide,
                    1.2f * anim.KickSide
                ) * kick,
        };
    }

    /// <summary>Of a pair of pistols, only the one that fired kicks.</summary>
    private static float KickOf(AnimManager anim, TYPE_WEAPON type, float side) =>
        type != TYPE_WEAPON.DUALPISTOLS || side == anim.KickSide ? anim.Kick : 0;

    private static WeaponMotion Sample(Key[] keys, float time)
    {
        int next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        var (a, b) = (keys[next - 1].Motion, keys[next].Motion);
        float t = MathX.SmoothStep(MathX.InverseLerp(keys[next - 1].Time, keys[next].Time, time));
        return new(
            Vector3.Lerp(a.Shift, b.Shift, t),
            Vector3.Lerp(a.Turn, b.Turn, t),
            float.Lerp(a.Fetch, b.Fetch, t),
            float.Lerp(a.MagazineOut, b.MagazineOut, t)
        );
    }

    private readonly record struct Key(float Time, WeaponMotion Motion);
}
