/*
 * Fills one row of weapon figures in one of two layouts, with a bar (gageObject) or with numbers
 * only (noGageObject); each filling method turns one on and the other off. SetItemAbility and
 * SetSetItemAbilityNoProgress compare two weapons and take a difference as addValue, while the two
 * PowerUp methods take the figure after the upgrade as add. The figures are worded by
 * SetItemValue, and its dash, for an ability without meaning for the weapon type, also hides the
 * difference and the power-up bar.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// One figure of a weapon beside the same figure of the equipped one, or, while powering up, the figure now and after.
/// A row has a bar, or shows only numbers when a bar would say nothing for its ability.
/// </summary>
public sealed class U_Slot_ItemAbilityInfo : Piece
{
    private const string NoFigure = "-";
    private const float TitleLeastWidth = 64;

    private readonly Color addColor = new(0.31764707f, 0.65882355f, 0.14509805f, 1);
    private readonly Color minusColor = new(0.5411765f, 0.5411765f, 0.5411765f, 1);
    private readonly Color addTextColor = new(0.27450982f, 0.81960785f, 0.03529412f, 1);
    private readonly Color minusTextColor = new(0.76862746f, 0.76862746f, 0.76862746f, 1);
    private readonly Color powerUpColor = new(1, 0.7058824f, 0, 1);
    private readonly Color barColor = Palette.Blue;

    private Label lblDataTitle = null!;
    private Label lblDataValue = null!;
    private Label lblDataAddValue = null!;
    private ProgressBar progressbarDataValue = null!;
    private ProgressBar progressbarAddDataValue = null!;
    private Label textUpgrade = null!;
    private Label txt_noGageValue = null!;
    private Label txt_NoAddGageValue = null!;
    private Label txt_Upgrade_noGageValue = null!;
    private Entity gageObject = null!;
    private Entity track = null!;
    private Entity noGageObject = null!;
    private UIProgressBarAnimation? animation;

    public ABILITY_WEAPON wtype { get; private set; }

    /// <summary>
    /// The share of the main bar, value / max, kept for ResetProgerssBar. Only SetItemAbility
    /// writes it, so it is 0 until then.
    /// </summary>
    public float progressBarDefaultValue { get; private set; }

    /// <summary>
    /// addValue is this weapon's figure minus the other's, so value - addValue is the other's
    /// figure. max must not be 0, as both bars divide by it.
    /// </summary>
    public void SetItemAbility(
        AbilityInfoWeapon abilityInfo,
        TYPE_WEAPON weaponType,
        float value,
        float addValue,
        float max
    )
    {
        Show(textUpgrade, false);
        Show(txt_Upgrade_noGageValue, false);
        gageObject.SetActive(true);
        noGageObject.SetActive(false);
        lblDataTitle.Key = abilityInfo.TitleKey;
        var text = SetItemValue(abilityInfo.Ability, weaponType, value);
        lblDataValue.Text = text;
        ShowDifference(lblDataAddValue, abilityInfo.Ability, addValue, text, GetAddValue(addValue));

        track.SetActive(true);
        progressbarDataValue.Entity.SetActive(true);
        progressbarAddDataValue.Entity.SetActive(addValue != 0);
        progressBarDefaultValue = value / max;
        // The difference bar gets the larger share, and the main bar, added after it in Build,
        // covers its start. With value 60 and max 100, an addValue of 10 gives a main bar of 0.5
        // and a difference bar of 0.6 in addColor; -10 gives 0.6 and 0.7 in minusColor.
        progressbarAddDataValue.Fill.Color = addValue > 0 ? addColor : minusColor;
        (progressbarDataValue.Value, progressbarAddDataValue.Value) =
            addValue > 0 ? ((value - addValue) / max, value / max) : (value / max, (value - addValue) / max);
    }

    public void SetSetItemAbilityNoProgress(
        AbilityInfoWeapon abilityInfo,
        TYPE_WEAPON weaponType,
        float value,
        float addValue,
        string valueStr,
        string addStr
    )
    {
        Show(textUpgrade, false);
        Show(txt_Upgrade_noGageValue, false);
        gageObject.SetActive(false);
        noGageObject.SetActive(true);
        lblDataTitle.Key = abilityInfo.TitleKey;
        // SetItemValue has no case for ammo and would give the dash, so the caller supplies both
        // texts. addValue still decides whether addStr is seen: at 0 it is hidden.
        var isAmmo = abilityInfo.Ability == ABILITY_WEAPON.Ammo;
        var text = isAmmo ? valueStr : SetItemValue(abilityInfo.Ability, weaponType, value);
        txt_noGageValue.Text = text;
        ShowDifference(
            txt_NoAddGageValue,
            abilityInfo.Ability,
            addValue,
            text,
            isAmmo ? addStr : GetAddValue(addValue)
        );
        // Has to come after ShowDifference, which sets a gain or loss colour; ammo keeps the plain
        // text colour.
        if (isAmmo)
            txt_NoAddGageValue.Color = Palette.Text;
    }

    /// <summary>
    /// add is the figure after the upgrade, not the increase: value 50, add 55 and max 100 give
    /// bars of 0.5 and 0.55, and textUpgrade shows 55.
    /// </summary>
    public void SetItemAbilityByPowerUp(
        ABILITY_WEAPON type,
        TYPE_WEAPON weaponType,
        float value,
        float add,
        bool IsPlayAni
    )
    {
        Show(lblDataAddValue, false);
        Show(txt_NoAddGageValue, false);
        gageObject.SetActive(true);
        noGageObject.SetActive(false);
        wtype = type;
        var max = Util.GetAbilityMaxValue(type);
        lblDataTitle.Text = Util.GetStringAbilityTitle(type);
        var text = SetItemValue(type, weaponType, value);
        lblDataValue.Text = text;
        var shown = max != 0 && text != NoFigure;
        track.SetActive(shown);
        progressbarDataValue.Entity.SetActive(shown);
        progressbarDataValue.Value = max != 0 ? value / max : 0;

        var rises = add - value > 0;
        Show(textUpgrade, rises);
        progressbarAddDataValue.Fill.Color = powerUpColor;
        progressbarAddDataValue.Entity.SetActive(shown && rises);
        if (!shown || !rises)
            return;
        if (IsPlayAni)
        {
            // Created at the first animated upgrade and then reused, so that repeated plays do not
            // pile up components.
            animation ??= progressbarAddDataValue.Entity.Add<UIProgressBarAnimation>();
            animation.SetPlayValue(add / max, 1);
        }
        else
            progressbarAddDataValue.Value = add / max;
        textUpgrade.Text = Txt.StrDecimalPoint(add, "");
    }

    public void SetItemAbilityByPowerUpNoProgress(
        ABILITY_WEAPON type,
        TYPE_WEAPON weaponType,
        float value,
        float add,
        string addString
    )
    {
        Show(lblDataAddValue, false);
        Show(txt_NoAddGageValue, false);
        gageObject.SetActive(false);
        noGageObject.SetActive(true);
        wtype = type;
        lblDataTitle.Text = Util.GetStringAbilityTitle(type);
        txt_noGageValue.Text = SetItemValue(type, weaponType, value);
        // Without a ready text the number shows for any change, up or down, unlike the bar layout,
        // which needs a rise. A given text shows even when the figures are equal. The string must
        // not be null.
        if (addString.Length == 0)
        {
            Show(txt_Upgrade_noGageValue, add - value != 0);
            txt_Upgrade_noGageValue.Text = Txt.StrDecimalPoint(add, "");
        }
        else
        {
            Show(txt_Upgrade_noGageValue, true);
            txt_Upgrade_noGageValue.Text = addString;
        }
    }

    /// <summary>
    /// Leaves the power-up view: the main bar returns to the share from the last SetItemAbility,
    /// and the difference and upgrade numbers are hidden in both layouts.
    /// </summary>
    public void ResetProgerssBar()
    {
        progressbarDataValue.Value = progressBarDefaultValue;
        progressbarAddDataValue.Value = 0;
        Show(lblDataAddValue, false);
        Show(textUpgrade, false);
        Show(txt_NoAddGageValue, false);
        Show(txt_Upgrade_noGageValue, false);
    }

    /// <summary>
    /// Decides which figures have meaning for a weapon type. Each when covers all the abilities
    /// joined by or in its arm: Stability of a KNIFE is a dash, as is FireRate of a SNIPER, while a
    /// GRENADE has a number only for AveragePower. Abilities not named here, Ammo among them, also
    /// give the dash.
    /// </summary>
    public static string SetItemValue(ABILITY_WEAPON ability, TYPE_WEAPON weaponType, float value) =>
        ability switch
        {
            ABILITY_WEAPON.AveragePower => Txt.StrDecimalPoint(value, ""),
            ABILITY_WEAPON.FireRate when weaponType is not (TYPE_WEAPON.SNIPER or TYPE_WEAPON.GRENADE) =>
                Txt.StrDecimalPoint(value, ""),
            ABILITY_WEAPON.FirstAccuracy
            or ABILITY_WEAPON.ContinuousAccuracy
            or ABILITY_WEAPON.Stability when weaponType is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE) =>
                Txt.StrDecimalPoint(value, ""),
            ABILITY_WEAPON.Weight or ABILITY_WEAPON.Critical when weaponType != TYPE_WEAPON.GRENADE =>
                Txt.StrDecimalPoint(value, ""),
            _ => NoFigure,
        };

    public static string GetAddValue(float addValue) =>
        addValue > 0 ? "+" + Txt.StrDecimalPoint(addValue, "") : Txt.StrDecimalPoint(addValue, "");

    /// <summary>A lighter weapon gains, so for weight a difference of 0 or less is the good one.</summary>
    private void ShowDifference(Label label, ABILITY_WEAPON ability, float difference, string figure, string text)
    {
        // A difference of 0 hides the label, so the colour chosen for it below is not seen. A
        // difference of -2 gets the gain colour for weight and the loss colour for any other
        // ability.
        Show(label, difference != 0 && figure != NoFigure);
        label.Text = text;
        var isGain = ability == ABILITY_WEAPON.Weight ? difference <= 0 : difference > 0;
        label.Color = isGain ? addTextColor : minusTextColor;
    }

    private static void Show(Label label, bool shown) => label.Entity.SetActive(shown);

    /// <summary>The width that the row's title takes at its full size, in units.</summary>
    public float TitleWidth => lblDataTitle.PrintedSize.X;

    /// <summary>Gives the title a column as wide as the widest title of the panel, so that the bars line up.</summary>
    public void AlignTitle(float width) => lblDataTitle.Width = Math.Max(width, TitleLeastWidth);

    protected override void Build(Layout ui)
    {
        // The title and the numbers take only the room they need, which leaves the bar most of a narrow panel.
        ui.AsRow(Space.S).Height(24);
        lblDataTitle = ui.Value(TextStyle.Small).Named("lblDataTitle").Muted().Width(TitleLeastWidth);
        var gage = ui.Row(Space.S).Named("gageObject").Grow();
        gageObject = gage.Entity;
        var bars = gage.Group("bars").Height(10).Grow();
        // The track stands apart from the bar of the difference, which hides when there is none to show.
        track = bars.Box(Palette.Line.WithAlpha(0.55f), 4).Named("track").Fill().Entity;
        progressbarAddDataValue = Bar(bars.Group("progressbarAddDataValue").Fill(), minusColor);
        progressbarDataValue = Bar(bars.Group("progressbarDataValue").Fill(), barColor);
        // The fixed widths of the numbers keep their digits from changing the length of the bar.
        lblDataValue = gage.Value(TextStyle.Heading).Named("lblDataValue").RightAligned().Width(48);
        lblDataAddValue = gage.Value(TextStyle.Small).Named("lblDataAddValue").Width(44);
        textUpgrade = gage.Value(TextStyle.Heading).Named("textUpgrade").Tint(powerUpColor).Width(48);

        var plain = ui.Row(Space.S).Named("noGageObject").Grow();
        noGageObject = plain.Entity;
        txt_noGageValue = plain.Value(TextStyle.Heading).Named("txt_noGageValue").Grow();
        txt_NoAddGageValue = plain.Value(TextStyle.Small).Named("txt_NoAddGageValue");
        txt_Upgrade_noGageValue = plain.Value(TextStyle.Heading).Named("txt_Upgrade_noGageValue").Tint(powerUpColor);
        // Both layouts sit in the same row, so one is off from the start; the filling methods
        // switch them as a pair.
        noGageObject.SetActive(false);
    }

    private static ProgressBar Bar(Layout track, Color color)
    {
        // Fill has to be set here, since the filling methods colour the difference bar through it.
        var bar = track.Add<ProgressBar>();
        bar.Fill = track.Box(color, 4).Named("fill").Dock(Anchor.Left).FillHeight();
        return bar;
    }
}
