/*
 * Checks what abilities, boosts and rage add to a life, and how boosts are paid for. The
 * constructor lists the whole boost table as available and switches the picker on; a test then
 * sets an ability, deaths or picks on the shared managers, begins a life with NextLife or
 * PlayStart and reads weapons, health or gold. Bonuses to the own figures have to be set up before
 * that life begins. Pick brings the price of a boost along with it, so a test of an unpaid boost
 * lowers the purse afterwards.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>What abilities, boosts and rage add to a life.</summary>
public sealed class BonusTests : Arena
{
    public BonusTests()
    {
        Start();
        DataManager.instance.configData.BOOST_LIST = [.. TableManager.instance.boosters.Select(boost => boost.ID)];
        // The picker forgets the picks that are older than itself.
        U_Game_Boost.instance.init_Boost();
        U_Game_Boost.instance.SET_ON();
    }

    private static M_PLAYER Me => DataManager.instance.player;

    /// <summary>Without abilities: 30 and 90 rounds, a pistol of 12, one grenade and a speed of 3.</summary>
    [Theory]
    [InlineData(TYPE_CHARACTER.NONE, 30, 90, 12, 1, 3)]
    [InlineData(TYPE_CHARACTER.BULLET_UP, 30, 114, 12, 1, 3)]
    [InlineData(TYPE_CHARACTER.MAGAGINE_UP, 39, 90, 16, 1, 3)]
    [InlineData(TYPE_CHARACTER.GRENADE_UP, 30, 90, 12, 3, 3)]
    [InlineData(TYPE_CHARACTER.SPEED_UP, 30, 90, 12, 1, 4)]
    public void An_ability_is_applied_once_in_each_life(
        TYPE_CHARACTER ability,
        int magazine,
        int reserve,
        int pistol,
        int grenades,
        float speed
    )
    {
        var loadout = Me.CurBattleEquipWeapons;
        (loadout[0]!.BULLET_MAX, loadout[0]!.BULLET_TOTAL, loadout[1]!.BULLET_MAX) = (30, 90, 12);
        // The grenade time is an end date in Unix seconds, kept as text; two days ahead keeps the
        // grenade usable.
        Me.INVEN.GRENADE = Wall.GetUtcNow().AddDays(2).ToUnixTimeSeconds().ToString();
        Me.getCharacterData()!.SKILL = ability;

        // The second life exposes a bonus that piles up: a reserve of 90 has to be 114 again, not
        // 138. The pistol's 12 rounds become 16 because 12 x 1.3 = 15.6 is rounded up.
        NextLife();
        NextLife();
        Game.InitPlayUI();

        Assert.Equal(
            (magazine, magazine, reserve, pistol, grenades, speed),
            (
                Weapon.BULLET_MAX,
                Weapon.BULLET_CNT,
                Weapon.BULLET_TOTAL,
                Own.WeaponIn(TYPE_SLOT.SECOND)!.BULLET_CNT,
                Own.WeaponIn(TYPE_SLOT.THROW)!.BULLET_CNT,
                Own.MOVE_SPEED
            )
        );
        Assert.Equal($"{magazine}", Game.play_ui.ui_button.txt_primary_1.Text);
    }

    [Fact]
    public void A_boost_comes_on_top_of_rage_and_neither_counts_a_buff_twice()
    {
        // The figures are the deficit at which rage begins, its first rate, the growth per further
        // death and the cap, so a deficit of 2 or more gives 10%.
        DataManager.instance.configData.BATTLE_BALANCE = [2, 10, 0, 10];
        Game.getScorePlayer(Me.ID).death = 2;
        Me.getCharacterData()!.SKILL = TYPE_CHARACTER.RAGE_POWER;
        Learn(new() { SKILL_TYPE = T_BUFF_SKILL.STYPE.ATK_MAX, SKILL_VALUE = 10 });
        Pick(TYPE_BOOST.BULLET).DATA = 50;
        Pick(TYPE_BOOST.HP).DATA = 50;

        NextLife();

        // Health fits 100 x 1.2 x 1.5 = 180. Plain rage of 10% would give 165, and adding the
        // shares instead of multiplying them 170.
        Assert.Equal((72, 90, 180, 180), (Weapon.DAMAGE_MIN, Weapon.DAMAGE_MAX, Own.HP_MAX, Own.info.HP));
    }

    /// <summary>Rage begins at a deficit of two deaths and adds 10%.</summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(2, 110, true)]
    public void A_life_that_rage_raises_starts_with_the_rage_announcement(int deaths, int health, bool announced)
    {
        DataManager.instance.configData.BATTLE_BALANCE = [2, 10, 0, 10];
        Game.getScorePlayer(Me.ID).death = deaths;

        NextLife();

        var banner = Game.effect_ui.Entity.Find(nameof(U_Game_Effect.EFFECT.RAGE))!;
        Assert.Equal((health, health, announced), (Own.HP_MAX, Own.info.HP, banner.ActiveSelf));
    }

    [Fact]
    public void The_shield_stops_only_a_mates_grenade_and_a_strong_thrower_adds_a_fifth()
    {
        Play(0.1f);
        Assert.Equal(Damage, Blast(Mate));

        Me.getCharacterData()!.SKILL = TYPE_CHARACTER.TEAM_KILL;
        NextLife();
        // Invincibility has to be off, or the own and the enemy's grenade could not do their full
        // damage and the mate's 0 would prove nothing.
        Own.SetInvincible(false);
        Assert.Equal([0, Damage, Damage], new[] { Mate, Own, Enemy }.Select(Blast));

        // The enemy starts no new life here, so the thrower's ability has to count at the blast
        // itself.
        Enemy.MPlayer.getCharacterData()!.SKILL = TYPE_CHARACTER.GRENADE_POWER;
        Assert.Equal(Damage * 6 / 5, Blast(Enemy));
    }

    /// <summary>The name tags show the team-mates always, and the enemies while the radar lasts.</summary>
    [Fact]
    public void The_radar_names_enemies_behind_walls_until_it_runs_out()
    {
        // For the radar, DATA is its duration in seconds, which the wait below measures.
        Pick(TYPE_BOOST.RADER).DATA = 2;
        Block(new(0, 1, 3), new(4, 6, 0.1f));
        Mate.Teleport(new(-2, 0, 6), 180);
        NextLife();
        Frame();
        Assert.Equal([Mate.RoomSlot, Enemy.RoomSlot], Named());
        // Until gives the time that passed; the tolerance covers the frame already played and the
        // length of a frame.
        Assert.Equal(2, Until(() => !Named().Contains(Enemy.RoomSlot)), 0.1f);
        Assert.Equal([Mate.RoomSlot], Named());

        static IEnumerable<int> Named() =>
            Game.Entity.GetAllInChildren<U_Game_Target_Item>().Select(tag => tag.slot_index);
    }

    /// <summary>Every start of play charges the picks, demolition's too, where they change no figure.</summary>
    [Fact]
    public void Boosts_are_charged_at_a_start_of_play_in_demolition_too()
    {
        var boost = Pick(TYPE_BOOST.HP);
        // Read after Pick, which has already added the price to the purse.
        int gold = Me.MONEY.GOLD;
        (DataManager.instance.room.MODE, Game.CurBattleProcess) = (TYPE_ROOM.MODE_DEMOLITION, BattleProcess.Start);

        Game.PlayStart(false);

        // The price is gone although health stays at 100: in demolition the boost is charged
        // without raising it.
        Assert.Equal((gold - boost.COST, 100), (Me.MONEY.GOLD, Own.HP_MAX));
    }

    /// <summary>A life does not begin with a boost that is not paid for, nor with a purse below zero.</summary>
    [Fact]
    public void A_pick_that_the_gold_no_longer_pays_for_is_dropped_uncharged()
    {
        var boost = Pick(TYPE_BOOST.HP);
        // One short of the price, which undoes the gold that Pick added.
        Me.MONEY.GOLD = boost.COST - 1;
        Game.CurBattleProcess = BattleProcess.Dead;

        Game.PlayStart(true);

        Assert.Equal((boost.COST - 1, 100), (Me.MONEY.GOLD, Own.HP_MAX));
        Assert.DoesNotContain(boost, Me.BOOSTER);
    }

    /// <summary>The charge is the client's own estimate: a purchase that the server does not answer leaves it made.</summary>
    [Fact]
    public void A_failed_purchase_leaves_the_purse_as_the_charge_left_it()
    {
        var boost = Pick(TYPE_BOOST.HP);
        int gold = Me.MONEY.GOLD;
        Game.CurBattleProcess = BattleProcess.Dead;

        Game.PlayStart(true);
        // The request has to be over, and one more frame played, before the purse is read;
        // otherwise a late refund would go unnoticed.
        Until(() => !HttpManager.instance.IsBusy);
        Frame();

        Assert.Equal(gold - boost.COST, Me.MONEY.GOLD);
    }

    /// <summary>The picker keeps the picks it can pay for in its own order, whichever was picked first.</summary>
    [Fact]
    public void The_picker_keeps_what_the_gold_pays_for_in_the_order_of_its_rows()
    {
        var gold = TableManager.instance.GetBoostIsOpen()!.Where(boost => boost.SELL == TYPE_MONEY.GOLD).ToList();
        var (first, later) = (gold[0], gold[1]);
        // Added in reverse, so that the order of picking and the order of the rows give different
        // results.
        Me.BOOSTER.AddRange([later, first]);
        // Enough for either, not for both.
        Me.MONEY.GOLD = first.COST + later.COST - 1;

        // With prices of 100 and 150 the purse holds 249: the first row leaves 149, one too few
        // for the later one, which is dropped.
        U_Game_Boost.instance.init_Boost();

        Assert.Equal([first], Me.BOOSTER);
        Assert.Equal([first], U_Game_Boost.instance.get_OnItems().Select(row => row.boost));
    }

    [Fact]
    public void The_grenade_ability_leaves_no_grenade_once_the_grenade_time_has_run_out()
    {
        Me.INVEN.GRENADE = Wall.GetUtcNow().AddDays(-1).ToUnixTimeSeconds().ToString();
        Me.getCharacterData()!.SKILL = TYPE_CHARACTER.GRENADE_UP;
        var grenade = Own.WeaponIn(TYPE_SLOT.THROW)!;
        // Makes sure that there is a grenade to lose, so the 0 below comes from the new life.
        Assert.True(grenade.BULLET_CNT > 0);

        NextLife();

        // The slot is asked again, because the new life may hold another weapon object than the
        // one read above.
        Assert.Equal(0, Own.WeaponIn(TYPE_SLOT.THROW)!.BULLET_CNT);
    }

    [Fact]
    public void The_picker_has_a_row_for_each_open_boost_the_respawn_included()
    {
        var rows = U_Game_Boost.instance.Entity.GetAllInChildren<U_Room_ItemBoost>(includeInactive: true);

        Assert.Equal(
            TableManager.instance.GetBoostIsOpen()!.Select(boost => boost.ID),
            rows.Select(row => row.boost.ID)
        );
        // The comparison above would also pass if the respawn were missing from both lists.
        Assert.Contains(rows, row => row.boost.TYPE == TYPE_BOOST.RESPAWN);
    }

    [Fact]
    public void Enter_buys_a_respawn_unless_a_panel_is_open_or_none_is_on_sale()
    {
        var boosts = TableManager.instance.boosters;
        var respawn = Pick(TYPE_BOOST.RESPAWN);
        Die();
        // F1 opens the help panel, so the first Enter meets an open panel and the second, after
        // btn_Exit, a table without a respawn. One check serves both, since a purchase at either
        // would have led to Play.
        Hold(Key.F1);
        Hold(Key.Enter);
        U_Game_Aid.instance.btn_Exit();
        boosts.Remove(respawn);
        Hold(Key.Enter);
        Assert.Equal(BattleProcess.Dead, Game.CurBattleProcess);

        boosts.Add(respawn);
        Hold(Key.Enter);
        Assert.Equal(BattleProcess.Play, Game.CurBattleProcess);
    }

    /// <summary>
    /// Adds the price to the purse and the boost to the player's picks. The result is the table's
    /// own row, not a copy, so a test that sets DATA on it changes the picked boost too. First
    /// throws if the table has no boost of the type.
    /// </summary>
    private static T_BOOST Pick(TYPE_BOOST type)
    {
        var boost = TableManager.instance.boosters.First(row => row.TYPE == type);
        Me.MONEY.GOLD += boost.COST;
        Me.BOOSTER.Add(boost);
        return boost;
    }
}
