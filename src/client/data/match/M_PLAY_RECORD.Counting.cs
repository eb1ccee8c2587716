/*
 * Tallies the own player's match while it is played and shows the effect and kill mark for each
 * event. A kill goes through SetKillRecord, which counts the weapon, lengthens the chain, judges
 * the headshot, then the slot effect and the multi-kill. These steps share ChainKillCount,
 * isHeadOld and isKnifeKillOld, so their order matters: the chain is raised before it is read,
 * while each flag is read before it takes the present kill. A death clears all three through
 * EndChain.
 */
using static Zarn.Client.Battle.Hud.Feedback.U_Game_Effect;

namespace Zarn.Client.Data.Match;

public partial class M_PLAY_RECORD
{
    /// <summary>From this many kills in a row on, a chain is special, and so is ending it.</summary>
    private const int LongChain = 4;

    private bool isHeadOld;
    private bool isKnifeKillOld;

    public void Add_FIRST_WEAPON_BULLET_COUNT() => FIRST_WEAPON_BULLET_COUNT++;

    public void Add_SECOND_WEAPON_BULLET_COUNT() => SECOND_WEAPON_BULLET_COUNT++;

    public void Add_ThrowGrenadeCount() => THROW_GRENADE_COUNT++;

    public void add_Death()
    {
        DEATH++;
        EndChain();
    }

    public void add_Assist()
    {
        ASSIST++;
        Show(EFFECT.ASSIST);
        PersonalPoint.Broadcast();
    }

    /// <summary>Counts one kill by the own player and shows its mark and effects.</summary>
    public void SetKillRecord(
        int deadID,
        int shooterID,
        TYPE_WEAPON weaponType,
        bool isHeadShot,
        int enemyChainKillCount,
        bool isSendPacket
    )
    {
        if (Game.IsObserverSlot())
            return;

        CountWeapon(weaponType, deadID, shooterID);
        ChainKillCount++;
        // A knife or grenade kill flagged as a headshot does not raise HEADSHOT and gets a basic
        // mark.
        CountHeadShot(isHeadShot && weaponType is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE));
        // Set only after CountHeadShot has read the previous kill's value; set earlier, a first
        // headshot would already show as a chain.
        isHeadOld = isHeadShot;

        var slot = TableManager.instance.GetSlotByWeaponType(weaponType);
        Show(SlotEffect(slot, weaponType, isEnemy: deadID != shooterID && !Game.isTeamMate(deadID, shooterID)));
        if (slot != TYPE_SLOT.KNIFE)
        {
            // Counted even when the stopper effect is shown instead, so ending an enemy's chain
            // does not lose the own multi-kill. Knife kills skip this block but still lengthen the
            // chain: rifle, knife, rifle gives no COUNT_DOUBLE and one COUNT_MULTI.
            var multiKill = CountMultiKill();
            Show(enemyChainKillCount >= LongChain ? EFFECT.KILL_CHAIN_STOPPER : multiKill);
        }
        isKnifeKillOld = slot == TYPE_SLOT.KNIFE;

        // A victim that getPlayer no longer finds is not known to be a bot, so that kill is still
        // broadcast.
        if (isSendPacket && Game.getPlayer(deadID) is not { IsBot: true })
            PersonalPoint.Broadcast();
    }

    /// <summary>
    /// Each arm raises its counter as a side effect and the result is dropped. The grenade arms go
    /// from narrow to wide: own death, then team-mate, then enemy; with the plain arm first, the
    /// others could not be reached.
    /// </summary>
    private void CountWeapon(TYPE_WEAPON weaponType, int deadID, int shooterID) =>
        _ = weaponType switch
        {
            TYPE_WEAPON.RIFLE => RIFLE++,
            TYPE_WEAPON.MACHINE => MACHINE++,
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER => SNIPER++,
            TYPE_WEAPON.PISTOL => PISTOL++,
            TYPE_WEAPON.SHOTGUN => SHOTGUN++,
            TYPE_WEAPON.KNIFE => KNIFE++,
            TYPE_WEAPON.DUALPISTOLS => DUALPISTOLS++,
            TYPE_WEAPON.GRENADE when deadID == shooterID => SUICIDE++,
            TYPE_WEAPON.GRENADE when Game.isTeamMate(deadID, shooterID) => TEAM_KILL++,
            TYPE_WEAPON.GRENADE => GRENADE++,
            _ => 0,
        };

    private void CountHeadShot(bool isHeadShot)
    {
        if (isHeadShot)
        {
            HEADSHOT++;
            Show(isHeadOld ? EFFECT.KILL_HEADSHOT_CHAIN : EFFECT.KILL_HEADSHOT);
            Game.effect_ui.Set_KillMark(isHeadOld ? KILL_MARK.HEADSHOT_CHAIN : KILL_MARK.HEADSHOT);
        }
        else
        {
            // The chain already includes this kill, so the fourth kill in a row is the first with
            // the chain mark.
            Game.effect_ui.Set_KillMark(ChainKillCount >= LongChain ? KILL_MARK.BASIC_CHAIN : KILL_MARK.BASIC);
        }
    }

    /// <summary>
    /// At most one effect per kill, null for none. In the PRIMARY arm the "or" belongs to the
    /// pattern, so the bullet check applies to both sniper types.
    /// </summary>
    private EFFECT? SlotEffect(TYPE_SLOT slot, TYPE_WEAPON weaponType, bool isEnemy) =>
        slot switch
        {
            TYPE_SLOT.KNIFE when isKnifeKillOld => EFFECT.KILL_SLUGGER_CHAIN,
            TYPE_SLOT.THROW when isEnemy => EFFECT.KILL_GRENADE,
            TYPE_SLOT.SECOND => EFFECT.KILL_GUNNER,
            TYPE_SLOT.PRIMARY when weaponType is TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER && isFirstBulletKill() =>
                EFFECT.KILL_SNIPE_FIRSTSHOT,
            _ => null,
        };

    /// <summary>
    /// Adds to one counter for each kill from the second on: five gun kills in one life leave
    /// COUNT_DOUBLE 1, COUNT_MULTI 1 and COUNT_SPECIAL 2.
    /// </summary>
    private EFFECT? CountMultiKill()
    {
        switch (ChainKillCount)
        {
            case 2:
                COUNT_DOUBLE++;
                return EFFECT.KILL_DOUBLE;
            case 3:
                COUNT_MULTI++;
                return EFFECT.KILL_TRIPLE;
            case >= LongChain:
                COUNT_SPECIAL++;
                return EFFECT.KILL_CHAIN;
            default:
                return null;
        }
    }

    /// <summary>Whether neither gun has spent a bullet since it was last refilled.</summary>
    private static bool isFirstBulletKill()
    {
        if (Game.MainPlayer.OrNull()?.ListWeaponData?.Take(2).ToList() is not [_, ..] guns)
            return false;
        // Pairs held and equipped guns by position and stops at the shorter list. A gun missing on
        // either side gives null, which Sum skips.
        var spent = guns.Zip(
            Own.INVEN.ListEquipWeapon,
            (held, owned) => owned?.GetDATA()?.GetBulletTotalCount() - held?.GetBulletTotalCount()
        );
        return spent.Sum() <= 0;
    }

    private void EndChain()
    {
        ChainKillCount = 0;
        isHeadOld = isKnifeKillOld = false;
    }

    private static void Show(EFFECT? effect)
    {
        if (effect != null)
            Game.effect_ui.set_Effect(effect.Value);
    }
}
