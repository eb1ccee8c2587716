using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The own chicken's skill and its cool-down.</summary>
public sealed class ChickenSkillTests : Arena
{
    /// <summary>A chicken type without a skill keeps the record of the skill before, and with it its cool-down.</summary>
    [Fact]
    public void A_chicken_without_a_skill_keeps_the_cool_down_of_the_skill_before()
    {
        var stat = BecomeChicken(ChickenSkillType.SPEED_UP);
        var skills = Game.chicken_ui.SKILL_SYSTEM;
        skills.InitCoolTime();

        stat.SkillType = ChickenSkillType.NONE;
        skills.InitCoolTime();

        Assert.Equal(2, skills.GetSkillCoolTime(), 0.01f);
        Play(2.1f);
        Assert.False(skills.UseSkill());
    }

    private ChickenStat BecomeChicken(ChickenSkillType skill)
    {
        Start(Knife);
        DataManager.instance.room.MODE = TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        Own.Init(Own.MPlayer, Own.getCharacterData()!.ID, false);
        var feature = (FeatureChickenPhobia)Own.Feature!;
        var stat = new ChickenStat { SkillType = skill };
        (feature.IsChicken, feature.ChickenStatInfo) = (true, stat);
        return stat;
    }
}
