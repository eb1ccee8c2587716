/*
 * Works out which buff skills the own player has and answers what each is worth at the moment.
 * InitBuffSkill collects them from the managed team and the character, and must run again when
 * either changes. Queries then test the skill's condition against the live battle, so an answer
 * can change from call to call.
 */
namespace Zarn.Client.Battle.Combat;

public sealed partial class InGameMananger
{
    /// <summary>
    /// Holds one skill per type, chosen by Register.
    /// </summary>
    private readonly Dictionary<T_BUFF_SKILL.STYPE, T_BUFF_SKILL> buffSkills = [];
    private T_TEAM_MANAGED? managedTeam;

    /// <summary>The own player and those team-mates whose character is of the same managed team.</summary>
    public int myTeamNumberCount { get; private set; } = 1;

    /// <summary>
    /// Zero means no bonus: either no such skill is held or its condition fails now.
    /// </summary>
    public float GetStatByBuffSkill(T_BUFF_SKILL.STYPE type) =>
        buffSkills.TryGetValue(type, out var skill) && IsAbleBuffSkill(skill) ? skill.SKILL_VALUE : 0;

    public bool IsAbleBuffSkill(T_BUFF_SKILL skill)
    {
        if (!U_Game.isActive() || U_Game.instance.MainPlayer.OrNull() is not { } own)
            return false;
        // An even score meets both score conditions: 3 kills and 3 deaths give a lead of 0.
        return skill.ACTIVE_TYPE switch
        {
            T_BUFF_SKILL.ATYPE.HP_UNDER => own.info.HP <= skill.ACTIVE_VALUE,
            T_BUFF_SKILL.ATYPE.HP_OVER => own.info.HP >= skill.ACTIVE_VALUE,
            T_BUFF_SKILL.ATYPE.HP_FULL => own.info.HP == own.HP_MAX,
            T_BUFF_SKILL.ATYPE.OVER_KILL => Lead(own) >= 0,
            T_BUFF_SKILL.ATYPE.OVER_DEATH => Lead(own) <= 0,
            T_BUFF_SKILL.ATYPE.TEAM_NUMBER => myTeamNumberCount >= skill.ACTIVE_VALUE,
            _ => true,
        };

        static int Lead(PlayerMain own) =>
            U_Game.instance.getScorePlayer(own.UID) is var score ? score.kill - score.death : 0;
    }

    public void InitBuffSkill()
    {
        // Register keeps the stronger skill, so old entries would otherwise survive a change of
        // character.
        buffSkills.Clear();
        var player = DataManager.instance.player;
        var character = player.getCharacterData();
        managedTeam = TableManager.instance.teamManagedList.Find(team =>
            character != null && team.Member.Contains(character.ID)
        );
        if (managedTeam is { } team)
        {
            // Levels of all owned members add up: 10 and 15 give 25, which unlocks a skill needing
            // 20 but not one needing 30.
            int level = player
                .INVEN.CHARACTER_LIST.Where(owned => team.Member.Contains(owned.ID))
                .Sum(owned => owned.GetDATA()?.LEVEL ?? 0);
            foreach (var (id, needed) in team.Skill_ID.Zip(team.Skill_Level))
                if (needed <= level)
                    Register(id);
        }
        character?.Skills.ForEach(Register);
        // Comes last because the count reads managedTeam, set above.
        SetTeamNumberCount();
    }

    /// <summary>
    /// Without a managed team no mate matches, and the count stays 1.
    /// </summary>
    public void SetTeamNumberCount()
    {
        var (room, ownId) = (DataManager.instance.room, DataManager.instance.player.ID);
        myTeamNumberCount =
            1
            + room.ListMPlayer.Count(mate =>
                mate.ID != ownId
                && room.GetTeam(mate.ID, true) == room.GetTeam(ownId, true)
                && mate.getCharacterData() is { } character
                && managedTeam?.Member.Contains(character.ID) == true
            );
    }

    /// <summary>Of two skills for the same figure, the stronger holds.</summary>
    private void Register(int id)
    {
        if (TableManager.instance.buffSkillList.Find(row => row.ID == id) is not { } skill)
            return;
        // Compares size without sign, so -0.3 replaces 0.2. On a tie the first registered stays,
        // which favours team skills over the character's.
        if (
            !buffSkills.TryGetValue(skill.SKILL_TYPE, out var held)
            || Math.Abs(skill.SKILL_VALUE) > Math.Abs(held.SKILL_VALUE)
        )
            buffSkills[skill.SKILL_TYPE] = skill;
    }
}
