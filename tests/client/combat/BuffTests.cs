/*
 * Checks buff skills in a running match: each test learns one skill and compares damage or rounds
 * with the plain weapon's.
 */
namespace Zarn.Client.Tests.Combat;

public class BuffTests : Arena
{
    public BuffTests() => Start();

    [Fact]
    public void ASkillCountsOnlyWhileItsConditionHolds()
    {
        Learn(
            new()
            {
                SKILL_TYPE = T_BUFF_SKILL.STYPE.DAMAGE,
                SKILL_VALUE = 7,
                ACTIVE_TYPE = T_BUFF_SKILL.ATYPE.HP_UNDER,
                ACTIVE_VALUE = 30,
            }
        );
        // The limit itself counts: 31 is just too healthy, 30 is not.
        Own.info.HP = 31;
        Assert.Equal(Damage, ShootAt(Enemy.ChestPosition));
        Own.info.HP = 30;
        Assert.Equal(Damage + 7, ShootAt(Enemy.ChestPosition));
    }

    [Fact]
    public void ExtraRoundsAreGivenOnceAndNotWithEveryReload()
    {
        int plain = Weapon.BULLET_TOTAL;
        Learn(new() { SKILL_TYPE = T_BUFF_SKILL.STYPE.BULLET_CNT, SKILL_VALUE = 20 });
        Weapon.BULLET_CNT -= 5;
        Hold(Key.R, 2.1f);
        // Refilling costs five, leaving plain + 15. A second grant would make it plain + 35.
        Assert.Equal(plain + 20 - 5, Weapon.BULLET_TOTAL);
    }
}
