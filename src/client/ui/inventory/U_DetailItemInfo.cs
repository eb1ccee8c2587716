/*
 * Fills a panel for one weapon from its table row, measured against a base weapon. SetItem for an
 * owned weapon sets the experience bar, then hands over to SetItem for a table row, which fills
 * the heading, places the 3D model and writes the ability rows listed in abilityInfoWeapon.
 * SetPowerUpMode and SetDefaultMode switch between two experience bars that share one place.
 * SetItem leaves that mode alone, and SetPowerUpMode copies the current bar, so it belongs after
 * SetItem.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// One weapon in full: name, class stars, level, experience, a model to turn, and its figures beside those of the
/// weapon equipped in its slot. While powering up, the rows show the figures now and after instead.
/// </summary>
public sealed class U_DetailItemInfo : Piece
{
    /// <summary>
    /// An upgrade row of this level counts as full, so GetExpRate doesn't look for a row after it.
    /// </summary>
    private const int TopLevel = 7;

    /// <summary>
    /// One list shared by every panel that has not been given its own. To change the rows of one
    /// panel, assign a new list to abilityInfoWeapon; editing this one in place would change the
    /// others too. The last number of an entry is passed on only for rows drawn with a bar.
    /// </summary>
    private static readonly List<AbilityInfoWeapon> DefaultRows =
    [
        new("INVEN_INFO_AVEPOWER", ABILITY_WEAPON.AveragePower, 100),
        new("INVENTORY_13", ABILITY_WEAPON.FireRate, 1000),
        new("INVEN_INFO_ACCURACY", ABILITY_WEAPON.FirstAccuracy, 100),
        new("INVEN_INFO_CHAINSHOT", ABILITY_WEAPON.ContinuousAccuracy, 100),
        new("INVENTORY_15", ABILITY_WEAPON.Stability, 100),
        new("INVENTORY_17", ABILITY_WEAPON.Critical, 30),
        new("INVENTORY_16", ABILITY_WEAPON.Weight, 0),
        new("INVEN_INFO_AMMO", ABILITY_WEAPON.Ammo, 0),
    ];

    /// <summary>
    /// Grows to the largest number of rows shown so far and never shrinks. Rows beyond the current
    /// count stay in it, hidden, so a reader of ABILITYWEAPONLIST can meet inactive ones.
    /// </summary>
    private readonly List<U_Slot_ItemAbilityInfo> listSlotAbilityWeapon = [];

    private Label txtName = null!;
    private Label txtExp = null!;
    private ProgressBar progressbarExp = null!;
    private ProgressBar progressBarPowerUp = null!;
    private Label txtUpgradeExp = null!;
    private Layout sprIconStar = null!;
    private Layout gridAbilityWeapon = null!;
    private Entity expRow = null!;

    public Label txtLevel { get; private set; } = null!;

    /// <summary>
    /// Null until a weapon is first shown; then the same handler is reused for each later weapon.
    /// </summary>
    public WeaponHandler? weaponHandeler { get; private set; }

    /// <summary>Which rows the panel shows, in which order, with their titles and the figures that fill their bars.</summary>
    public List<AbilityInfoWeapon> abilityInfoWeapon { get; set; } = DefaultRows;

    public IReadOnlyList<U_Slot_ItemAbilityInfo> ABILITYWEAPONLIST => listSlotAbilityWeapon;

    public ProgressBar PowerUpBar => progressBarPowerUp;

    public Label UpgradeExpText => txtUpgradeExp;

    /// <summary>
    /// Share of the way from the current upgrade row's threshold to the next one's, with 1 for full
    /// and 0 when the weapon has no upgrade row. With thresholds 100 and 300, an UPGRADE of 150
    /// gives 50 / 200 = 0.25.
    /// </summary>
    public static float GetExpRate(M_WEAPON weapon)
    {
        var tables = TableManager.instance;
        if (tables.GetUpgradeW(weapon.UPGRADE_TYPE, weapon.UPGRADE) is not { } row)
            return 0;
        if (row.LEVEL == TopLevel)
            return 1;
        var next = tables.GetUpgradeW_Next(row);
        // Equal thresholds would divide by zero, so they count as full. The cast keeps the
        // fraction, which a division of whole numbers would drop.
        return next.EXP1 == row.EXP1 ? 1 : (weapon.UPGRADE - row.EXP1) / (float)(next.EXP1 - row.EXP1);
    }

    /// <summary>
    /// Both weapons must have table data, otherwise the panel is hidden and the experience bar
    /// keeps its old value.
    /// </summary>
    public void SetItem(M_WEAPON? targetWeapon, M_WEAPON? equipWeapon)
    {
        if (targetWeapon?.GetDATA() is not { } row || equipWeapon?.GetDATA() is null)
        {
            Entity.SetActive(false);
            return;
        }
        var rate = GetExpRate(targetWeapon);
        progressbarExp.Value = rate;
        txtExp.Text = Txt.StrDecimalPoint(rate * 100, "%");
        SetItem(row, equipWeapon);
    }

    /// <summary>
    /// Sets no experience, since a table row carries none of a player's progress. An equipped
    /// weapon with data is required even for a thrown weapon, although its figures then go unused.
    /// </summary>
    public void SetItem(T_WEAPON_DATA? targetWeaponData, M_WEAPON? equipWeapon)
    {
        if (targetWeaponData is null || equipWeapon?.GetDATA() is not { } equipped)
        {
            Entity.SetActive(false);
            return;
        }
        var isThrown = targetWeaponData.SLOT == TYPE_SLOT.THROW;
        var target = targetWeaponData;
        // A thrown weapon is compared with itself, so each difference comes out as 0. Its stars,
        // level and experience are hidden below.
        var based = isThrown ? target : equipped;

        Entity.SetActive(true);
        txtName.Text = target.DISPLAY_NAME;
        GradeMarks.ShowStars(sprIconStar, target.GRADE);
        txtLevel.Text = GradeMarks.LevelText(target.LEVEL);
        sprIconStar.Entity.SetActive(!isThrown);
        expRow.SetActive(!isThrown);
        txtLevel.Entity.SetActive(!isThrown);
        ShowModel(target);
        U_Back.instance.SetCharacter(null, Vector3.Zero);

        var counter = 0;
        foreach (var info in abilityInfoWeapon)
        {
            // This test relies on the enum's order: a listed ability outside AveragePower to Ammo
            // is skipped and takes no row, because counter moves on only for rows that are filled.
            if (info.Ability is < ABILITY_WEAPON.AveragePower or > ABILITY_WEAPON.Ammo)
                continue;
            if (listSlotAbilityWeapon.Count < counter + 1)
                listSlotAbilityWeapon.Add(gridAbilityWeapon.Piece<U_Slot_ItemAbilityInfo>());
            var row = listSlotAbilityWeapon[counter];
            var (figure, difference, figureText, differenceText) = Figures(info.Ability, target, based);
            if (Util.IsAbilityProgressBar(info.Ability, target.TYPE))
                row.SetItemAbility(info, target.TYPE, figure, difference, info.MaxValue);
            else
                row.SetSetItemAbilityNoProgress(info, target.TYPE, figure, difference, figureText, differenceText);
            row.Entity.SetActive(true);
            counter++;
        }
        // Rows left from an earlier, longer list are hidden rather than removed, ready for reuse.
        for (var i = counter; i < listSlotAbilityWeapon.Count; i++)
            listSlotAbilityWeapon[i].Entity.SetActive(false);
        AlignTitles(counter);
    }

    /// <summary>One column of titles, as wide as the widest in this language, and the bars beside it.</summary>
    private void AlignTitles(int count)
    {
        var widest = 0f;
        for (var i = 0; i < count; i++)
            widest = Math.Max(widest, listSlotAbilityWeapon[i].TitleWidth);
        // The width is known only after the first pass, hence the second. A widest title of 83.2
        // gives each row 84 + 1 = 85.
        for (var i = 0; i < count; i++)
            listSlotAbilityWeapon[i].AlignTitle(MathF.Ceiling(widest) + 1);
    }

    public void DisabelItem()
    {
        U_Back.instance.SetCharacter(null, Vector3.Zero);
        Entity.SetActive(false);
    }

    public void ResetSlotItemProgressBar()
    {
        foreach (var row in listSlotAbilityWeapon)
            row.ResetProgerssBar();
    }

    /// <summary>
    /// Changes only what is visible; values and ability rows stay as they were until the next
    /// SetItem.
    /// </summary>
    public void SetDefaultMode()
    {
        progressbarExp.Entity.SetActive(true);
        progressBarPowerUp.Entity.SetActive(false);
        txtExp.Entity.SetActive(true);
        txtUpgradeExp.Entity.SetActive(false);
    }

    public void SetPowerUpMode()
    {
        progressbarExp.Entity.SetActive(false);
        progressBarPowerUp.Entity.SetActive(true);
        // The power-up bar starts from the hidden bar's value, which must therefore already belong
        // to this weapon.
        progressBarPowerUp.Value = progressbarExp.Value;
        txtExp.Entity.SetActive(false);
        txtUpgradeExp.Entity.SetActive(true);
        txtUpgradeExp.Text = Txt.StrDecimalPoint(progressbarExp.Value * 100, "%");
        ResetSlotItemProgressBar();
    }

    /// <summary>The figure of the target, what it gains over the base, and the texts of the rows without a bar.</summary>
    public static (float Figure, float Difference, string FigureText, string DifferenceText) Figures(
        ABILITY_WEAPON ability,
        T_WEAPON_DATA target,
        T_WEAPON_DATA based
    )
    {
        switch (ability)
        {
            case ABILITY_WEAPON.AveragePower:
                // Midpoint of the damage range: 30 to 40 gives 35, and against a base of 28 to 36,
                // which gives 32, the difference is 3.
                var power = (target.DAMAGE_MAX + target.DAMAGE_MIN) * 0.5f;
                return Text(power, power - (based.DAMAGE_MAX + based.DAMAGE_MIN) * 0.5f);
            case ABILITY_WEAPON.FireRate:
                return Text(target.SPEED_SHOT, target.SPEED_SHOT - based.SPEED_SHOT);
            case ABILITY_WEAPON.FirstAccuracy:
                // A smaller AIM_MIN gives a higher figure, so the subtraction is turned round to
                // keep a gain positive. A target of 20 against a base of 25 shows 80 with a
                // difference of 5. AIM_MAX works the same way.
                return Text(100 - target.AIM_MIN, based.AIM_MIN - target.AIM_MIN);
            case ABILITY_WEAPON.ContinuousAccuracy:
                return Text(100 - target.AIM_MAX, based.AIM_MAX - target.AIM_MAX);
            case ABILITY_WEAPON.Stability:
                return Text(target.REACTION, target.REACTION - based.REACTION);
            case ABILITY_WEAPON.Weight:
                return Text(target.WEIGHT, target.WEIGHT - based.WEIGHT);
            case ABILITY_WEAPON.Critical:
                return Text(target.CRITICAL, target.CRITICAL - based.CRITICAL);
            case ABILITY_WEAPON.Ammo:
                var total = target.BULLET_TOTAL - based.BULLET_TOTAL;
                if (target.TYPE is TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE)
                    return (0, 0, "-", "");
                // The difference returned as a number covers BULLET_TOTAL alone, while the texts
                // carry both counts. A target of 30/90 against a base of 25/100 returns -10, with
                // +5 and -10 in the text.
                return (
                    0,
                    total,
                    $"{target.BULLET_MAX}/{target.BULLET_TOTAL}",
                    $"{Signed(target.BULLET_MAX - based.BULLET_MAX)}/{Signed(total)}"
                );
            default:
                return (0, 0, "-", "");
        }

        static (float, float, string, string) Text(float figure, float difference) => (figure, difference, "-", "");

        // A gain is green with its plus sign; no change and a loss are grey, the loss with its minus sign.
        static string Signed(int difference) =>
            difference >= 1 ? $"[46D109FF]+{difference}" : $"[C4C4C4FF]{difference}";
    }

    private void ShowModel(T_WEAPON_DATA row)
    {
        weaponHandeler ??= new WeaponHandler();
        var stage = Object3DCameraManager.instance;
        // The model hangs under a different parent depending on whether the inventory is open at
        // the moment of the call.
        var parent = U_Inventory.isActive() ? stage.InvenWeapon : stage.weaponLibray;
        weaponHandeler.SetWeapon(row, parent);
        weaponHandeler.SetVisible(true);
        var place = TableManager.instance.GetWeapon3dPositionData(row.ID);
        // A weapon without a position row is placed at zero.
        var position = place is null
            ? Vector3.Zero
            : new Vector3(place.INVENTORY_X, place.INVENTORY_Y, place.INVENTORY_Z);
        weaponHandeler.SetCamera(stage.ui3dObjectCamera, position);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.S);
        var header = ui.Row(Space.M);
        txtName = header.Value(TextStyle.Title).Named("txtName").Grow();
        txtLevel = header.Value(TextStyle.Heading).Named("txtLevel").Tint(Palette.Action);
        sprIconStar = ui.StarStrip();
        var exp = ui.Row(Space.S).Named("exp");
        expRow = exp.Entity;
        exp.Caption("INVENTORY_EXP").Width(40);
        var bars = exp.Group("bars").Height(10).Grow();
        progressbarExp = bars.Bar(Palette.Action, 10).Named("progressbarExp").Fill();
        progressBarPowerUp = bars.Bar(new Color(1, 0.7058824f, 0, 1), 10).Named("progressBarPowerUp").Fill();
        progressBarPowerUp.Entity.SetActive(false);
        txtExp = exp.Value(TextStyle.Small).Named("txtExp").RightAligned().Width(56);
        txtUpgradeExp = exp.Value(TextStyle.Small).Named("txtUpgradeExp").Tint(Palette.Action).RightAligned().Width(56);
        txtUpgradeExp.Entity.SetActive(false);
        var model = ui.Group("model").Height(ModelHeight);
        var turner = model.Add<DragArea>();
        // Only sideways movement turns the model, and dragging before any weapon has been shown
        // does nothing.
        turner.Dragged += pointer => weaponHandeler?.Turn(SpinWithMouse.DegreesPerUnit * pointer.Delta.X);
        model.Entity.Add<ModelWheel>().Area = turner;
        model.Icon("icon_swap", 20).Tint(Palette.Muted.WithAlpha(0.6f)).Dock(Anchor.BottomRight, Space.S, Space.S);
        gridAbilityWeapon = ui.Column(0).Named("gridAbilityWeapon");
    }

    /// <summary>The room left for the weapon's model, which the preview camera draws there.</summary>
    public const float ModelHeight = 144;

    /// <summary>Turns the model a step for each notch of the wheel while the pointer is over it.</summary>
    private sealed class ModelWheel : Component
    {
        private const float DegreesPerNotch = 20;

        /// <summary>
        /// Must be set as soon as the component is added, since OnUpdate reads it without a null
        /// check.
        /// </summary>
        public DragArea Area { get; set; } = null!;

        protected override void OnUpdate()
        {
            // The panel is looked up through the parents because this component sits on the
            // model's area inside it. A wheel value of 2 turns the model 40 degrees.
            if (Inputs.Wheel != 0 && Area.State.HasFlag(ControlState.Hovered))
                Entity.GetInParent<U_DetailItemInfo>()?.weaponHandeler?.Turn(Inputs.Wheel * DegreesPerNotch);
        }
    }
}
