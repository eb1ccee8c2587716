/*
 * Keeps one emitter for each kind of hit, built once and reused for the whole battle. The set
 * methods choose an emitter, move it and play it, so a second hit of the same kind takes over the
 * emitter of the first. The templates are there for other code to instantiate, while the two
 * shields are finished entities that stay hidden and are handed out by team.
 */
namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>The shared effects of a battle. Each is moved to where it is wanted and fired again.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    private const string ToyKnife = "KID Lollipop";

    public readonly Template goUseSkill = CombatEffects.SkillAura;
    public readonly Template goChickenDeath = CombatEffects.Feathers("ChickenDeath", 36);
    public readonly Template goChickenHit = CombatEffects.Feathers("ChickenHit", 6);
    public readonly Entity goInvincibleByRed;
    public readonly Entity goInvincibleByBlue;

    private readonly ParticleEmitter blood_bullet;
    private readonly ParticleEmitter blood_knife;
    private readonly ParticleEmitter bullet;
    private readonly ParticleEmitter explosion;
    private readonly ParticleEmitter particle_hit;
    private readonly ParticleEmitter particle_KID;

    /// <summary>
    /// Private, so that Create is the way in: the root has to exist before the emitters and shields
    /// can be built on it.
    /// </summary>
    private ParticleManager(Entity root)
    {
        blood_bullet = CombatEffects.AddWound(root, "blood_bullet", 1);
        blood_knife = CombatEffects.AddWound(root, "blood_knife", 1.4f);
        bullet = CombatEffects.AddImpact(root);
        explosion = CombatEffects.AddExplosion(root);
        particle_hit = CombatEffects.AddOwnWound(root);
        particle_KID = CombatEffects.AddStars(root);
        goInvincibleByRed = Hidden(CombatEffects.Shield(Color.Rgb(0xFF5A4F)));
        goInvincibleByBlue = Hidden(CombatEffects.Shield(Color.Rgb(0x3FA7FF)));
        // Comes last, when all the fields are set, so that nothing Register reaches can meet a
        // half-built manager.
        Register();

        Entity Hidden(Template template)
        {
            var effect = template.Instantiate(root);
            effect.SetActive(false);
            return effect;
        }
    }

    public static ParticleManager Create()
    {
        var root = new Entity(nameof(ParticleManager)) { IsPersistent = true };
        return root.Add(new ParticleManager(root));
    }

    public void setBulletHit(Vector3 pos, Quaternion rot) => Fire(bullet, pos, rot);

    public void setBulletHitPlayer(Vector3 pos, Quaternion rot) => Fire(blood_bullet, pos, rot);

    public void setHit_Effect_Player()
    {
        // The offset is in the eye's own space, 0.22 down and 0.6 along its Z axis, so the effect
        // keeps its place in the view as the player turns. Without an own player nothing is fired.
        if (U_Game.instance.MainPlayer.OrNull() is { } own)
            Fire(particle_hit, own.t_eye.ToWorld(new(0, -0.22f, 0.6f)), own.t_eye.Rotation);
    }

    public void setKnifePlayer(Vector3 pos, Quaternion rot, T_WEAPON_DATA t_data) =>
        setKnifePlayerZombie(pos, rot, t_data, isZombie: false);

    public void setKnifePlayerZombie(Vector3 pos, Quaternion rot, T_WEAPON_DATA t_data, bool isZombie)
    {
        // The toy shows stars and returns before the knife sound below. Against a zombie it falls
        // through and draws blood like other knives.
        if (t_data.RESOURCE_NAME == ToyKnife && !isZombie)
        {
            setToyHammerPlayer(pos, rot);
            return;
        }
        Fire(blood_knife, pos, rot);
        // Played flat, without regard to pos, so it is equally loud at any distance.
        SoundMgr.Inst.PlaySound(SoundDefine.GetHitKnife, false);
    }

    public void setToyHammerPlayer(Vector3 pos, Quaternion rot) => Fire(particle_KID, pos, rot);

    /// <summary>Fires the explosion at a place; it keeps the turn it had.</summary>
    public void setExplosion(Vector3 pos)
    {
        explosion.Entity.Position = pos;
        explosion.Play();
    }

    /// <summary>The hidden original, for a player to copy.</summary>
    public Entity GetInvincibleEffect(TYPE_TEAM team) => team == TYPE_TEAM.RED ? goInvincibleByRed : goInvincibleByBlue;

    /// <summary>
    /// The emitter is placed before it plays, so that the burst starts at the new spot and not at
    /// that of the last hit.
    /// </summary>
    private static void Fire(ParticleEmitter effect, Vector3 position, Quaternion rotation)
    {
        (effect.Entity.Position, effect.Entity.Rotation) = (position, rotation);
        effect.Play();
    }
}
