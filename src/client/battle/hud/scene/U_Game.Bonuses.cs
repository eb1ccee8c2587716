/*
 * Raises the own player's weapon, health and speed figures from boosters, character abilities and
 * a losing score. ApplyBonuses runs the booster, grenade and character steps in that order, once
 * for each time bonusesDue is set. The order matters: set_CharacterSkill tops up the grenade count
 * that set_Grenade leaves, and can turn on the b_boostGrenade flag that set_Boost assigns
 * outright. set_RageUp stands apart from that sequence and stacks on figures that may already be
 * raised.
 */
namespace Zarn.Client.Battle.Hud.Scene;

// What the player brings into a life. All of it changes figures that a respawn rebuilds.
public sealed partial class U_Game
{
    /// <summary>Seconds for which enemies' names still show through walls.</summary>
    public float f_boostRadar;

    /// <summary>Team-mates' grenades do not hurt the own player.</summary>
    public bool b_boostGrenade;

    /// <summary>The HUD is readied more than once before the first life, and bonuses add up.</summary>
    private bool bonusesDue;

    /// <summary>
    /// OfType drops an empty slot, so the array holds zero to two rows; callers that need both guns
    /// test for a length of 2.
    /// </summary>
    private T_WEAPON_DATA[] Guns =>
        [.. new[] { OwnWeapon(TYPE_SLOT.PRIMARY), OwnWeapon(TYPE_SLOT.SECOND) }.OfType<T_WEAPON_DATA>()];

    public void set_Boost()
    {
        if (MainPlayer is not { } player)
            return;
        // With only one of the two guns present, neither gets the damage booster.
        if (BoostOf(TYPE_BOOST.BULLET) is { } damage && Guns is { Length: 2 } guns)
        {
            foreach (var gun in guns)
                gun.RaiseDamage(damage.DATA);
        }
        if (BoostOf(TYPE_BOOST.HP) is { } health)
            RaiseHealth(player, health.DATA);
        player.MOVE_SPEED += BoostOf(TYPE_BOOST.SPEED)?.DATA ?? 0;
        // Assigned rather than added, so a life without the booster goes back to 0.
        f_boostRadar = BoostOf(TYPE_BOOST.RADER)?.DATA ?? 0;
        b_boostGrenade = BoostOf(TYPE_BOOST.TEAMKILL) is not null;
    }

    public void set_Grenade()
    {
        if (OwnWeapon(TYPE_SLOT.THROW) is { } grenade && Me.INVEN.getRemainGrenade() > 0)
            grenade.BULLET_CNT = IsChickenPhobia ? 2 : 1;
    }

    public int get_GrenadeMax()
    {
        if (Me.INVEN.getRemainGrenade() == 0)
            return 0;
        return MainPlayer?.isSpecialAbility(TYPE_CHARACTER.GRENADE_UP) == true ? 3 : 1;
    }

    public void set_CharacterSkill()
    {
        if (MainPlayer is not { } player)
            return;
        var guns = Guns;
        if (player.isSpecialAbility(TYPE_CHARACTER.BULLET_UP))
        {
            foreach (var gun in guns)
                gun.AddReserve((gun.BULLET_MAX + gun.BULLET_TOTAL) / 5);
        }
        if (player.isSpecialAbility(TYPE_CHARACTER.SPEED_UP))
            player.MOVE_SPEED += 1;
        // The count is replaced, not added to: 1 or 2 becomes 3 while the inventory still holds
        // grenades. A slot at 0 is left alone.
        if (
            player.isSpecialAbility(TYPE_CHARACTER.GRENADE_UP)
            && OwnWeapon(TYPE_SLOT.THROW) is { BULLET_CNT: > 0 } grenade
        )
            grenade.BULLET_CNT = get_GrenadeMax();
        if (player.isSpecialAbility(TYPE_CHARACTER.TEAM_KILL))
            b_boostGrenade = true;
        if (player.isSpecialAbility(TYPE_CHARACTER.MAGAGINE_UP) && guns.Length == 2)
        {
            // Rounds up, so 25 rounds give 7.5 and the magazine grows by 8. The decimal factor
            // keeps whole results exact: 30 rounds give 9, not 10.
            foreach (var gun in guns)
                gun.EnlargeMagazine((int)Math.Ceiling(gun.BULLET_CNT * 0.3m));
        }
    }

    /// <summary>The percentage that a player gets for dying much more often than killing.</summary>
    public int _get_RageUpRate()
    {
        var own = getScorePlayer(Me.ID);
        return RageRate(DataManager.instance.configData.BATTLE_BALANCE, own.death - own.kill);
    }

    /// <summary>
    /// Gives 0 for a null or too short table and for a deficit under the threshold. With a table of
    /// 5, 10, 2, 20, a deficit of 4 gives 0, 5 gives 10, 8 gives 16, and 12 would give 24 but is
    /// capped at 20.
    /// </summary>
    public static int RageRate(int[]? balance, int deficit) =>
        balance is [var threshold, var first, var further, var cap, ..] && deficit >= threshold
            ? Math.Min(cap, first + further * (deficit - threshold))
            : 0;

    public void set_RageUp()
    {
        if (m_BattleMode?.IsRageUp() != true || MainPlayer is not { } player)
            return;
        // Doubling comes after the cap, so a capped 20 becomes 40.
        int percent = _get_RageUpRate() * (player.isSpecialAbility(TYPE_CHARACTER.RAGE_POWER) ? 2 : 1);
        // Going on with 0 would still refill the health and show the effect.
        if (percent == 0)
            return;
        foreach (var weapon in player.ListWeaponData.OfType<T_WEAPON_DATA>())
            weapon.RaiseDamage(percent);
        RaiseHealth(player, percent);
        // Says why the life starts with more health than the character has.
        effect_ui.set_Effect(U_Game_Effect.EFFECT.RAGE);
    }

    private static T_BOOST? BoostOf(TYPE_BOOST type) => Me.BOOSTER.Find(boost => boost.TYPE == type);

    private static void RaiseHealth(PlayerCommon player, int percent)
    {
        // Works on the current maximum, so raises compound: 100 raised by 10 is 110, and by 20
        // after that is 132. Health is then filled to the new maximum.
        player.HP_MAX += player.HP_MAX * percent / 100;
        player.info.HP = player.HP_MAX;
    }

    private void ApplyBonuses()
    {
        if (!bonusesDue)
            return;
        // Cleared first, so a second InitPlayUI before the flag is set again adds nothing.
        bonusesDue = false;
        set_Boost();
        set_Grenade();
        set_CharacterSkill();
    }
}
