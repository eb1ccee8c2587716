/*
 * Builds the upgrade dialog's widgets once and keeps those whose content changes in fields, which
 * init and SetPrice fill later. The heading, the table of figures, the notice for the top step and
 * the footer are added in the order they appear. The three label arrays run parallel to
 * CBCCharacterInfo.Figures, so one index means the same figure in each. Clicks go to the btn_
 * handlers in the class's other half.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_UpgradeCharacter
{
    /// <summary>
    /// Shared by the header captions and the value cells, so that each caption stands over its own
    /// column.
    /// </summary>
    private const float ColumnWidth = 112;

    private Label m_lbCharName = null!;
    private Label m_lbLevel = null!;
    private Label m_lbStep = null!;
    private ProgressBar m_ProgressBar = null!;
    private Label[] m_lbDefaultValue = [];
    private Label[] m_lbCurValue = [];
    private Label[] m_lbNext_Value = [];
    private Entity m_atTop = null!;
    private Price m_price = null!;
    private Button m_btnGold = null!;
    private Button m_btnCash = null!;
    private Button m_BtnUpgrade = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("TEAMMANAGE_UPGRADE_TITLE", btn_Exit, width: 680);

        var heading = dialog.Row(Space.M);
        m_lbCharName = heading.Value(TextStyle.Title).Named("txt_name");
        m_lbLevel = heading.Value(TextStyle.Title).Named("txt_level").Tint(Palette.Action);
        heading.Spacer();
        m_lbStep = heading.Value(TextStyle.Heading).Named("txt_step").Muted();
        m_ProgressBar = dialog.Bar(Palette.Action, 10);
        dialog.Hint("TEAMMANAGE_UPGRADE_HINT");

        var table = dialog.Column(Space.XS).Named("figures");
        var header = table.Row(Space.S).Height(24);
        // Takes up the room that the icon and the growing name fill in the rows below, which
        // pushes the captions to the right.
        header.Spacer();
        foreach (var key in new[] { "TEAMMANAGE_COLUMN_BASE", "TEAMMANAGE_COLUMN_NOW", "TEAMMANAGE_COLUMN_NEXT" })
            header.Caption(key).RightAligned().Width(ColumnWidth);
        // Bonuses returns its strings in a fixed order and Fill pairs them with these rows by
        // position alone, so a change of order here needs the same change there.
        var rows = CBCCharacterInfo.Figures;
        (m_lbDefaultValue, m_lbCurValue, m_lbNext_Value) = (
            new Label[rows.Length],
            new Label[rows.Length],
            new Label[rows.Length]
        );
        for (var i = 0; i < rows.Length; i++)
        {
            var row = table.Row(Space.S).Named($"figure_{rows[i]}").Height(30);
            row.Icon(CBCCharacterInfo.FigureIcon(rows[i]), 18).Tint(Palette.Muted);
            row.Text($"CHARACTER_FIGURE_{rows[i]}").Grow();
            m_lbDefaultValue[i] = row.Value().RightAligned().Muted().Width(ColumnWidth);
            m_lbCurValue[i] = row.Value(TextStyle.Heading).RightAligned().Width(ColumnWidth);
            m_lbNext_Value[i] = row.Value(TextStyle.Heading).RightAligned().Tint(Palette.Good).Width(ColumnWidth);
        }

        var top = dialog.Row(Space.S).Named("at_top");
        // The entity of the whole row is kept, because init shows or hides the star and its text
        // together.
        m_atTop = top.Entity;
        top.Icon("icon_star", 18).Tint(Palette.Action);
        top.Text("TEAMMANAGE_AT_TOP").Tint(Palette.Action);

        var footer = dialog.Footer;
        footer.Caption("TEAMMANAGE_PAY_WITH");
        m_btnGold = footer.Button("btn_gold", "GOLD", btn_Gold);
        m_btnCash = footer.Button("btn_cash", "CASH", btn_Cash);
        footer.Spacer();
        m_price = footer.Price();
        m_BtnUpgrade = footer.Button("btn_upgrade", "TEAMMANAGE_UPGRADE", btn_Upgrade, Tone.Primary, "icon_up");
    }
}
