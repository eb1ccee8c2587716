/*
 * Decides whether a position lies in a round zone and which side may score there, and draws the
 * zone as disc, ring, posts of light and sparks. HardPointVolumeEffect reads the radius only in
 * OnCreate, so a later change of Radius moves the test but not the picture. Its colours all go
 * through Paint, which needs the parts that OnCreate builds.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>A round capture zone of a map, standing on the floor at its entity.</summary>
public sealed class HardPointVolume : Component
{
    /// <summary>The side that alone can score here, or none.</summary>
    public TYPE_TEAM OperationTeam { get; set; } = TYPE_TEAM.FREE;

    public float Radius { get; set; } = 4;

    public bool IsOpenTo(TYPE_TEAM team) => OperationTeam == TYPE_TEAM.FREE || OperationTeam == team;

    public bool Contains(Vector3 feet) => ObjectiveEffects.IsAt(feet, Entity.Position, Radius);
}

/// <summary>Shows a zone as a glowing ring with rising sparks, in the colour of whoever holds it.</summary>
public sealed class HardPointVolumeEffect(HardPointVolume zone) : Component
{
    private const int Posts = 20;
    private const float PostHeight = 1.1f;
    private const float TurnSpeed = 8;

    private readonly List<Billboard> lights = [];
    private Billboard floor = null!;
    private ParticleEmitter sparks = null!;

    public TYPE_TEAM OPERATION_TEAM => zone.OperationTeam;

    /// <summary>
    /// An empty zone that is open to both sides is neutral, while one reserved for a side keeps
    /// that side's colour.
    /// </summary>
    public void SetEmptyColor() => Paint(OPERATION_TEAM == TYPE_TEAM.FREE ? Palette.Text : SideColor(OPERATION_TEAM));

    /// <summary>
    /// When both sides are inside, the holder is FREE and the zone takes the action colour.
    /// </summary>
    public void SetOccupationColor(TYPE_TEAM holder) => Paint(SideColor(holder));

    protected override void OnCreate()
    {
        floor = ObjectiveEffects.FloorMark(Entity, EffectShape.Disc, zone.Radius, default);
        lights.Add(ObjectiveEffects.FloorMark(Entity, EffectShape.Ring, zone.Radius * 1.1f, default));
        for (var i = 0; i < Posts; i++)
        {
            // With 20 posts each one is turned 18 degrees further. The same turn moves the post
            // round the circle and points it outwards, and half its height, 0.55, lifts its
            // centre.
            var turn = Angles.Euler(0, 360f * i / Posts, 0);
            var post = new Entity("post", Entity)
            {
                LocalPosition = turn.Rotate(new(0, PostHeight / 2, zone.Radius)),
                LocalRotation = turn,
            };
            lights.Add(
                post.Add(
                    new Billboard
                    {
                        Shape = EffectShape.Streak,
                        Size = new(0.3f, PostHeight),
                        Roll = 180,
                        FacesCamera = false,
                    }
                )
            );
        }
        sparks = ParticleEmitter.Create(
            "sparks",
            Entity,
            new()
            {
                Additive = true,
                AutoPlay = true,
                Rate = 12,
                Life = (1.5f, 2.5f),
                Speed = (0.5f, 1.1f),
                Direction = Vector3.UnitY,
                Area = new(1.4f * zone.Radius, 0, 1.4f * zone.Radius),
                Size = (0.08f, 0.16f),
                FadeIn = 0.2f,
            }
        );
        // This comes last because Paint touches the floor, the sparks and every light; until here
        // the marks have only a default colour.
        SetEmptyColor();
    }

    /// <summary>
    /// The marks, posts and sparks are attached to this entity and turn with it, once in 45
    /// seconds.
    /// </summary>
    protected override void OnUpdate() => Entity.Rotate(0, TurnSpeed * Clock.Delta, 0);

    private static Color SideColor(TYPE_TEAM team) =>
        team switch
        {
            TYPE_TEAM.RED => Palette.Red,
            TYPE_TEAM.BLUE => Palette.Blue,
            _ => Palette.Action,
        };

    private void Paint(Color color)
    {
        floor.Color = color.WithAlpha(0.18f);
        sparks.Tint = color;
        foreach (var light in lights)
            light.Color = color.WithAlpha(0.85f);
    }
}
