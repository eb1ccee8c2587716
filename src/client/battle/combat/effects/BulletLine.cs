namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>A tracer, flying from the muzzle to where the shot landed.</summary>
public sealed class BulletLine : Component
{
    private const float Speed = 150;
    private const float Length = 5;

    private static readonly EffectPool<BulletLine> Pool = new(48);

    private Beam beam = null!;
    private Vector3 start;
    private Vector3 end;
    private float flown;

    public static void setNullPooling() => Pool.Release();

    public static void Show(Vector3 from, Vector3 to, bool isFirstPerson)
    {
        var line = Pool.Take();
        line.Entity.Name = isFirstPerson ? GlobalConst._BulletLine_1st : GlobalConst._BulletLine;
        (line.start, line.end, line.flown) = (from, to, 0);
        line.beam.Width = isFirstPerson ? 0.03f : 0.07f;
    }

    protected override void OnCreate() => beam = Entity.Add(new Beam { Color = Color.Rgb(0xFFD98A) });

    protected override void OnLateUpdate()
    {
        // The tail starts at the muzzle, so that even a short shot on a slow machine is seen for a frame.
        Entity.SetActive(flown < Vector3.Distance(start, end));
        (beam.From, beam.To) = (MathX.MoveTowards(start, end, flown), MathX.MoveTowards(start, end, flown + Length));
        flown += Speed * Clock.Delta;
    }
}
