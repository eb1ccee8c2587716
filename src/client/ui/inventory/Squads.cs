namespace Zarn.Client.Ui.Inventory;

/// <summary>What the character screens read of the squads: owned members, levels, skills and the shop's offers.</summary>
public static class Squads
{
    private static M_INVEN Inventory => DataManager.instance.player.INVEN;

    public static M_CHARACTER? Owned(int id) => Array.Find(Inventory.CHARACTER_LIST, owned => owned.ID == id);

    /// <summary>The sum of the levels of the members that the player owns; the others add nothing.</summary>
    public static int TeamLevel(T_TEAM_MANAGED team) =>
        Inventory
            .CHARACTER_LIST.Where(owned => team.Member.Contains(owned.ID))
            .Sum(owned => owned.GetDATA()?.LEVEL ?? 0);

    public static int Recruited(T_TEAM_MANAGED team) => team.Member.Count(id => Owned(id) is not null);

    public static bool IsEquipped(int id) => Inventory.GetEquipCharacter()?.ID == id;

    /// <summary>The first squad, in table order, that the character belongs to.</summary>
    public static T_TEAM_MANAGED? TeamOf(int id) =>
        TableManager.instance.teamManagedList.Find(team => team.Member.Contains(id));

    /// <summary>The shop's offer of a character, if it is on sale.</summary>
    public static T_STORE? Product(int id) =>
        DataManager.instance.ListProduct.Find(product => product.TYPE == TYPE_IAP.CHARACTER && product.DATA == id);

    public static T_BUFF_SKILL? Skill(int id) => TableManager.instance.buffSkillList.Find(skill => skill.ID == id);

    public static string SkillIcon(T_BUFF_SKILL skill) => $"skill_{skill.SKILL_TYPE.ToString().ToLowerInvariant()}";

    /// <summary>A skill's name and bonus. Head defence is kept in tenths, and is shown whole.</summary>
    public static string SkillText(T_BUFF_SKILL skill)
    {
        var value = (int)(
            skill.SKILL_TYPE == T_BUFF_SKILL.STYPE.HEADDEFENCE ? skill.SKILL_VALUE * 0.1f : skill.SKILL_VALUE
        );
        return $"{Localization.Get(skill.DISPLAY_NAME)} + {value}";
    }

    /// <summary>The team's look of a character's name.</summary>
    public static string Name(T_CHARACTER_DATA row, bool isRed) => isRed ? row.DISPLAY_NAME_RED : row.DISPLAY_NAME_BLUE;

    /// <summary>A short character stands a little smaller on the stage.</summary>
    public static void Scale(Entity model, T_CHARACTER_DATA row) =>
        model.LocalScale = new Vector3(row.HEIGHT == "SHORT" ? 0.95f : 1);

    /// <summary>Draws the preview stage over a screen's panel, looking straight at the stands.</summary>
    public static void ShowStage(Panel panel)
    {
        var camera = Object3DCameraManager.instance.ui3dObjectCamera;
        // The lobby turns the camera towards its own character.
        camera.Entity.LocalRotation = Quaternion.Identity;
        camera.DrawInside(GameUIManager.instance.GetUICamera(), panel.Queue + 1);
    }
}
