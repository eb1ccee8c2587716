/*
 * Sets up a bomb with a box that shots can hit, and shows its beeps, hits and blast. OnCreate
 * builds the model, lamp and hit box that the other members rely on. Flinch only sets a value,
 * which OnUpdate turns into a fading red glow. Explode hides the entity and does not destroy it.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>The bomb that red must shoot to pieces in bomb clear.</summary>
public sealed class TimeBomb : Component
{
    private const float FlashFade = 6;

    private static readonly Vector3 Size = new(1.1f, 1.5f, 1.1f);

    private Entity model = null!;
    private MeshRenderer body = null!;
    private ParticleEmitter lamp = null!;
    private float flash;

    public PlayerHit HitBox { get; private set; } = null!;

    public Entity Center { get; private set; } = null!;

    public void Beep(int sound)
    {
        lamp.Play();
        SoundMgr.Inst.PlaySound(sound, Entity.Position);
    }

    public void Flinch() => flash = 1;

    public void Explode()
    {
        ObjectiveEffects.Explode(Entity.Position);
        Entity.SetActive(false);
    }

    protected override void OnCreate()
    {
        model = ObjectiveEffects.Prop("time_bomb", Entity);
        body = model.Get<MeshRenderer>()!;
        lamp = ObjectiveEffects.Lamp(model.FindDeep("Lamp")!, 1.2f);
        ObjectiveEffects.FloorMark(Entity, EffectShape.Ring, 1.6f, Palette.Action.WithAlpha(0.7f));

        // The centre lies at 0.75, half the box's height, so the box stands on the floor.
        Center = new Entity("hit_box", Entity)
        {
            Layer = GameLayers.Player,
            LocalPosition = Vector3.UnitY * Size.Y / 2,
        };
        Center.Add(new Collider { Kind = SolidKind.HitBox }).Set(Convex.Box(Size));
        HitBox = Center.Add(new PlayerHit { ObjectType = PlayerHit.OBJECT_TYPE.Bomb, Team = TYPE_TEAM.BLUE });
    }

    protected override void OnUpdate()
    {
        // A hit fades from 1 to 0 in a sixth of a second; another hit restarts the fade and does
        // not add to it.
        flash = MathF.Max(0, flash - FlashFade * Clock.Delta);
        body.Glow = Color.Lerp(Color.Black, Palette.Red, flash / 2);
    }
}
