namespace Zarn.Client.Ui.Inventory;

/// <summary>The seven figures of a character, one a row.</summary>
public sealed class CBCCharacterInfo : Piece
{
    /// <summary>The figures in the order of the rows, as their captions' keys end.</summary>
    public static readonly string[] Figures =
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

    /// <summary>The figures as shown, in the order of <see cref="Figures"/>.</summary>
    public IEnumerable<string> Shown => m_value.Select(label => label.Text);

    public void SetInfo(T_CHARACTER_DATA data)
    {
        foreach (var (label, value) in m_value.Zip(Values(data)))
            label.Text = value;
    }

    /// <summary>Speed is shown ten times over, and head defence, kept in tenths, whole.</summary>
    public static string[] Values(T_CHARACTER_DATA data) =>
        [
            $"{data.HP}",
            $"{data.SPEED * 10}",
            $"{data.AIM_MOVE}",
            $"{data.AIM_CONTROL}",
            $"{data.AIM_REACTION}",
            $"{(int)(data.HEADDEFENCE * 0.1f)}",
            SkillText(data),
        ];

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS);
        m_value = Array.ConvertAll(
            Figures,
            figure =>
            {
                var row = ui.Row(Space.S).Named($"figure_{figure}").Height(30);
                row.Icon(FigureIcon(figure), 18).Tint(Palette.Muted);
                row.Text($"CHARACTER_FIGURE_{figure}").Muted().Grow();
                return row.Value(TextStyle.Heading).RightAligned();
            }
        );
    }

    public static string FigureIcon(string figure) =>
        figure switch
        {
            "HP" => "skill_hp",
            "SPEED" => "skill_speed_up",
            "AIM_MOVE" => "skill_aim_move",
            "AIM_CONTROL" => "skill_aim_control",
            "AIM_REACTION" => "skill_aim_reaction",
            "HEADDEFENCE" => "skill_headdefence",
            _ => "skill_critical",
        };

    private static string SkillText(T_CHARACTER_DATA data) =>
        data.Skills is [var id, ..] && Squads.Skill(id) is { } skill
            ? $"{Localization.Get(skill.DISPLAY_NAME)} {(skill.SKILL_VALUE >= 0 ? "+" : "")}{skill.SKILL_VALUE}"
            : "-";
}
