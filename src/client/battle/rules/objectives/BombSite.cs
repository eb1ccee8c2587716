/*
 * Draws a demolition site on the floor, tests whether a player stands in it, and shows, sounds or
 * blows up the charge. OnCreate builds the charge and its lamp, so ShowCharge, Beep and Explode
 * need it to have run.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>A demolition site: the ring in which to stand, and the charge once it is planted there.</summary>
public sealed class BombSite : Component
{
    public const float Reach = 2;

    private Entity charge = null!;
    private ParticleEmitter lamp = null!;

    public bool Contains(PlayerCommon player) => ObjectiveEffects.IsAt(player.Entity.Position, Entity.Position, Reach);

    public void ShowCharge(bool isShown) => charge.SetActive(isShown);

    public void Beep()
    {
        lamp.Play();
        SoundMgr.Inst.PlaySound(SoundDefine.GetTimeBombBeep, Entity.Position);
    }

    public void Explode()
    {
        ShowCharge(false);
        ObjectiveEffects.Explode(Entity.Position);
    }

    protected override void OnCreate()
    {
        ObjectiveEffects.FloorMark(Entity, EffectShape.Disc, Reach, Palette.Action.WithAlpha(0.15f));
        // The ring is sized for 2.2 while Contains stops at 2, so the mark is a little wider than
        // the area that counts.
        ObjectiveEffects.FloorMark(Entity, EffectShape.Ring, Reach * 1.1f, Palette.Action.WithAlpha(0.85f));
        charge = ObjectiveEffects.Prop("demolition_charge", Entity);
        lamp = ObjectiveEffects.Lamp(charge.FindDeep("Lamp")!, 0.9f);
        ShowCharge(false);
    }
}
