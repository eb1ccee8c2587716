/*
 * Books each kill or assist of the own player in the match record and tells the HUD which mark and
 * effects to show. SetKillRecord runs the steps in a fixed order: weapon counter, chain length,
 * headshot, slot effect, then multi-kill. The record also carries state between kills, namely the
 * chain length and whether the last kill was a headshot or a knife kill. The helpers read those
 * flags before SetKillRecord overwrites them, so the order matters.
 */
using static Zarn.Client.Battle.Hud.Feedback.U_Game_Effect;

namespace Zarn.Client.Battle.Results;

/// <summary>Counts the own player's kills and assists into the match's record, and shows their marks and effects.</summary>
public static class PlayRecordCounting
{
    /// <summary>From this many kills in a row on, a chain is special, and so is ending it.</summary>
    private const int LongChain = 4;

    private static U_Game Game => U_Game.instance;

    extension(M_PLAY_RECORD record)
    {
        public void add_Assist()
        {
            record.ASSIST++;
            Show(EFFECT.ASSIST);
            PersonalPoint.Broadcast();
        }

        /// <summary>Counts one kill by the own player and shows its mark and effects.</summary>
        /// <param name="hitType">Where the victim was hit; the count does not depend on it.</param>
        public void SetKillRecord(
            int deadID,
            int shooterID,
            TYPE_WEAPON weaponType,
            PlayerHit.TYPE hitType,
            bool isHeadShot,
            int enemyChainKillCount,
            bool isSendPacket
        )
        {
            // An observer has no kills of his own to book.
            if (Game.IsObserverSlot())
                return;

            // The chain grows before the headshot and multi-kill steps, which count this kill in.
            // The old headshot flag is replaced only after CountHeadShot has compared against it.
            CountWeapon(record, weaponType, deadID, shooterID);
            record.ChainKillCount++;
            CountHeadShot(record, isHeadShot && weaponType is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE));
            record.isHeadOld = isHeadShot;

            var slot = TableManager.instance.GetSlotByWeaponType(weaponType);
            Show(
                SlotEffect(
                    record,
                    slot,
                    weaponType,
                    isEnemy: deadID != shooterID && !Game.isTeamMate(deadID, shooterID)
                )
            );
            // A knife kill lengthens the chain but earns no multi-kill. Rifle, knife, rifle gives
            // chain lengths 1, 2 and 3, so the last kill counts as a triple and no double is
            // booked.
            if (slot != TYPE_SLOT.KNIFE)
            {
                // Called before the effect is chosen, because it also raises the counters; ending
                // an enemy's long chain replaces only what is shown.
                var multiKill = CountMultiKill(record);
                Show(enemyChainKillCount >= LongChain ? EFFECT.KILL_CHAIN_STOPPER : multiKill);
            }
            // Set after SlotEffect, which needs the value of the previous kill.
            record.isKnifeKillOld = slot == TYPE_SLOT.KNIFE;

            // A bot's death is not broadcast, whereas a victim who can no longer be found still
            // is.
            if (isSendPacket && Game.getPlayer(deadID) is not { IsBot: true })
                PersonalPoint.Broadcast();
        }
    }

    /// <summary>
    /// The switch is used for its increments and its value is dropped. Only grenades look at the
    /// victim, and their arms go from narrow to wide: oneself, then a team-mate, then anyone else.
    /// Weapons not listed raise no counter.
    /// </summary>
    private static void CountWeapon(M_PLAY_RECORD record, TYPE_WEAPON weaponType, int deadID, int shooterID) =>
        _ = weaponType switch
        {
            TYPE_WEAPON.RIFLE => record.RIFLE++,
            TYPE_WEAPON.MACHINE => record.MACHINE++,
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER => record.SNIPER++,
            TYPE_WEAPON.PISTOL => record.PISTOL++,
            TYPE_WEAPON.SHOTGUN => record.SHOTGUN++,
            TYPE_WEAPON.KNIFE => record.KNIFE++,
            TYPE_WEAPON.DUALPISTOLS => record.DUALPISTOLS++,
            TYPE_WEAPON.GRENADE when deadID == shooterID => record.SUICIDE++,
            TYPE_WEAPON.GRENADE when Game.isTeamMate(deadID, shooterID) => record.TEAM_KILL++,
            TYPE_WEAPON.GRENADE => record.GRENADE++,
            _ => 0,
        };

    /// <summary>
    /// Sets a kill mark either way; the headshot mark takes precedence over that of a long chain.
    /// </summary>
    private static void CountHeadShot(M_PLAY_RECORD record, bool isHeadShot)
    {
        if (isHeadShot)
        {
            record.HEADSHOT++;
            Show(record.isHeadOld ? EFFECT.KILL_HEADSHOT_CHAIN : EFFECT.KILL_HEADSHOT);
            Game.effect_ui.Set_KillMark(record.isHeadOld ? KILL_MARK.HEADSHOT_CHAIN : KILL_MARK.HEADSHOT);
        }
        else
        {
            Game.effect_ui.Set_KillMark(record.ChainKillCount >= LongChain ? KILL_MARK.BASIC_CHAIN : KILL_MARK.BASIC);
        }
    }

    /// <summary>
    /// Null means no effect for the slot. For a knife it takes two knife kills in a row, and for a
    /// sniper rifle a kill before any bullet is spent.
    /// </summary>
    private static EFFECT? SlotEffect(M_PLAY_RECORD record, TYPE_SLOT slot, TYPE_WEAPON weaponType, bool isEnemy) =>
        slot switch
        {
            TYPE_SLOT.KNIFE when record.isKnifeKillOld => EFFECT.KILL_SLUGGER_CHAIN,
            TYPE_SLOT.THROW when isEnemy => EFFECT.KILL_GRENADE,
            TYPE_SLOT.SECOND => EFFECT.KILL_GUNNER,
            TYPE_SLOT.PRIMARY when weaponType is TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER && isFirstBulletKill() =>
                EFFECT.KILL_SNIPE_FIRSTSHOT,
            _ => null,
        };

    /// <summary>
    /// Five gun kills in a row book one double, one triple and, for the fourth and fifth, two
    /// specials. A first kill returns null.
    /// </summary>
    private static EFFECT? CountMultiKill(M_PLAY_RECORD record)
    {
        switch (record.ChainKillCount)
        {
            case 2:
                record.COUNT_DOUBLE++;
                return EFFECT.KILL_DOUBLE;
            case 3:
                record.COUNT_MULTI++;
                return EFFECT.KILL_TRIPLE;
            case >= LongChain:
                record.COUNT_SPECIAL++;
                return EFFECT.KILL_CHAIN;
            default:
                return null;
        }
    }

    /// <summary>Whether neither gun has spent a bullet since it was last refilled.</summary>
    private static bool isFirstBulletKill()
    {
        // Looks at the first two weapons held; a missing player or an empty list is no first shot.
        if (Game.MainPlayer.OrNull()?.ListWeaponData?.Take(2).ToList() is not [_, ..] guns)
            return false;
        // Pairs held and equipped weapons by position and subtracts what is left from the full
        // count: 35 owned and 34 held is 1 spent. A pair with a missing side gives null, which Sum
        // skips.
        var spent = guns.Zip(
            DataManager.instance.player.INVEN.ListEquipWeapon,
            (held, owned) => owned?.GetDATA()?.GetBulletTotalCount() - held?.GetBulletTotalCount()
        );
        return spent.Sum() <= 0;
    }

    /// <summary>
    /// Accepts null so that callers can pass on a choice that came out empty.
    /// </summary>
    private static void Show(EFFECT? effect)
    {
        if (effect != null)
            Game.effect_ui.set_Effect(effect.Value);
    }
}
