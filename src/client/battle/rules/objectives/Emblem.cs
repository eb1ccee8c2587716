/*
 * Shows a hovering, turning medal above a floor ring, prices it by who picks it up, and swaps it
 * for a burst of sparks when it is taken. OnCreate builds the model and ring and colours them
 * through RefreshVisible. Nothing here watches the shown player, so RefreshVisible has to be
 * called again when that player changes. The colour it picks is kept for the sparks of Collect.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>The medal that a killed player leaves behind. An enemy's is worth far more than a friend's.</summary>
public sealed class Emblem(int ownerId, TYPE_TEAM team, bool isHeadShot) : Component
{
    public const float Reach = 1;

    private const float HoverHeight = 0.85f;
    private const float TurnSpeed = 140;

    private static readonly ParticleStyle Sparkle = new()
    {
        Shape = EffectShape.Flash,
        Additive = true,
        Burst = 12,
        Life = (0.25f, 0.5f),
        Speed = (1.5f, 3),
        Spread = 180,
        Drag = 3,
        Size = (0.15f, 0.3f),
    };

    private Entity model = null!;
    private Billboard glow = null!;
    private Color color;

    public int OwnerId => ownerId;
    public bool IsHeadShot => isHeadShot;

    /// <summary>The own player has asked for it, and waits for the echo.</summary>
    public bool IsClaimed { get; set; }

    public int ValueFor(TYPE_TEAM getter)
    {
        var values = U_Game.instance.emblem_ui;
        // The getter's side is compared with the emblem's: a red headshot emblem taken by blue
        // gives (false, true), the headshot value for an enemy.
        return (getter == team, isHeadShot) switch
        {
            (true, true) => values.HEADSHOT_EMBLEM_POINT_FOR_FRIEND,
            (true, false) => values.NORMAL_EMBLEM_POINT_FOR_FRIEND,
            (false, true) => values.HEADSHOT_EMBLEM_POINT_FOR_ENEMY,
            (false, false) => values.NORMAL_EMBLEM_POINT_FOR_ENEMY,
        };
    }

    /// <summary>Gold to the shown player's enemies' emblems, green to its friends'.</summary>
    public void RefreshVisible()
    {
        // Without a shown player the comparison fails, and the emblem gets the enemies' colour.
        color = U_Game.instance.UIPlayer.OrNull()?.Team == team ? Palette.Good : Palette.Action;
        model.Get<MeshRenderer>()!.Tint = color;
        glow.Color = color.WithAlpha(0.6f);
    }

    public void Collect()
    {
        // The sparks need an entity of their own, because this one is destroyed at once. One
        // second outlasts the longest spark, 0.5.
        var spot = new Entity("emblem_taken", ObjectiveEffects.Holder) { Position = model.Position };
        ParticleEmitter.Create("sparkle", spot, Sparkle with { Color = color }).Play();
        spot.Destroy(1);
        Entity.DestroyNow();
    }

    protected override void OnCreate()
    {
        model = ObjectiveEffects.Prop("emblem", Entity);
        model.LocalScale = new(isHeadShot ? 1.25f : 1);
        model.Get<MeshRenderer>()!.Glow = Color.Rgb(0x303030);
        glow = ObjectiveEffects.FloorMark(Entity, EffectShape.Ring, 0.6f, default);
        RefreshVisible();
    }

    protected override void OnUpdate()
    {
        // The height swings between 0.78 and 0.92, about once in 2.1 seconds.
        model.LocalPosition = Vector3.UnitY * (HoverHeight + 0.07f * MathF.Sin(3 * Clock.Time));
        model.Rotate(0, TurnSpeed * Clock.Delta, 0);
    }
}
