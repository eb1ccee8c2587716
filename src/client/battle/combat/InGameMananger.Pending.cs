/*
 * Answers every buff skill query with 0, whatever the kind.
 */
namespace Zarn.Client.Battle.Combat;

public partial class InGameMananger : PersistentComponentSingleton<InGameMananger>
{
    public float GetStatByBuffSkill(T_BUFF_SKILL.STYPE kind) => 0;
}
