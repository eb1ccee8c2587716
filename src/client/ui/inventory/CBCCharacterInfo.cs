namespace Zarn.Client.Ui.Inventory;

/// <summary>The seven figures of a character.</summary>
public sealed class CBCCharacterInfo : Piece
{
    private static readonly string[] Figures =
    [
        "HP",
        "SPEED",
        "AIM_MOVE",
        "AIM_CONTROL",
        "AIM_REACTION",
        "HEADDEFENCE",
        "SKILL",
    ];

    private Label[] m_value = [];

    public void SetInfo(T_CHARACTER_DATA data)
    {
        object[] values =
        [
            data.HP,
            data.SPEED * 10,
            data.AIM_MOVE,
            data.AIM_CONTROL,
            data.AIM_REACTION,
            (int)(data.HEADDEFENCE * 0.1f),
            SkillText(data),
        ];
        foreach (var (label, value) in m_value.Zip(values))
            label.Text = $"{value}";
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M);
        m_value = Array.ConvertAll(Figures, figure => ui.Stat($"CHARACTER_FIGURE_{figure}"));
    }

    private static string SkillText(T_CHARACTER_DATA data) =>
        data.Skills is [var id, ..] && TableManager.instance.buffSkillList.Find(row => row.ID == id) is { } skill
            ? $"{Localization.Get(skill.DISPLAY_NAME)} {(skill.SKILL_VALUE >= 0 ? "+" : "")}{skill.SKILL_VALUE}"
            : "-";
}
