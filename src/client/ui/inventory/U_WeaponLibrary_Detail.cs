/*
 * Builds a panel of one weapon's figures and refills it whenever another weapon is previewed.
 * Build makes the header, the strip of stars and a FigureRow for each entry of Abilities; SetItem
 * fills them and then hands the same weapon to WeaponHandler, which loads the model. Build must
 * have run before SetItem, because the labels and the star array have no contents until then. A
 * row works out its numbers through the shared Figure method, for the shown weapon and for the
 * equipped one, so both sides of a difference follow the same formula.
 */
namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// The figures of the weapon that the library previews, each beside its difference from the weapon the player has
/// equipped in that slot, and the weapon's model on the preview stage.
/// </summary>
public sealed class U_WeaponLibrary_Detail : Piece
{
    private const int GradeCount = 6;
    private const int TopLevel = 7;

    /// <summary>
    /// The order here is the order of the rows on screen, and SetItem pairs rows with entries by
    /// position. The maximum values are read once, when the type is initialised, so whatever they
    /// depend on must be ready by then.
    /// </summary>
    private static readonly AbilityInfoWeapon[] Abilities =
    [
        .. new[]
        {
            ABILITY_WEAPON.AveragePower,
            ABILITY_WEAPON.FireRate,
            ABILITY_WEAPON.FirstAccuracy,
            ABILITY_WEAPON.ContinuousAccuracy,
            ABILITY_WEAPON.Stability,
            ABILITY_WEAPON.Weight,
            ABILITY_WEAPON.Critical,
            ABILITY_WEAPON.Ammo,
        }.Select(ability => new AbilityInfoWeapon("", ability, Util.GetAbilityMaxValue(ability))),
    ];

    private readonly List<FigureRow> rows = [];
    private Label txt_name = null!;
    private Label txt_level = null!;
    private Sprite[] image_star = [];

    public WeaponHandler WeaponHandler { get; } = new();

    /// <summary>Shows a weapon, compared with another or with nothing, and puts its model on the stage.</summary>
    public void SetItem(T_WEAPON_DATA data, T_WEAPON_DATA? equipped)
    {
        txt_name.Text = data.DISPLAY_NAME;
        // Level 6 goes through the LEVEL format, while 7 and anything above it reads Max.
        txt_level.Text = data.LEVEL >= TopLevel ? "Max" : Localization.Format("LEVEL", data.LEVEL);
        // GRADE counts from zero and the comparison includes it, so grade 0 lights one star and
        // grade 5 lights all six.
        for (var star = 0; star < GradeCount; star++)
            image_star[star].Color = star <= (int)data.GRADE ? Palette.Action : Palette.Line;
        foreach (var (row, ability) in rows.Zip(Abilities))
            row.Show(ability, data, equipped);
        WeaponHandler.SetWeapon(data, Object3DCameraManager.instance.weaponLibray);
        // This has to follow SetWeapon, which stores the root that SetVisible switches on.
        WeaponHandler.SetVisible(true);
    }

    /// <summary>A figure of a weapon, as its row shows it.</summary>
    public static float Figure(ABILITY_WEAPON ability, T_WEAPON_DATA weapon) =>
        ability switch
        {
            ABILITY_WEAPON.AveragePower => (weapon.DAMAGE_MAX + weapon.DAMAGE_MIN) * 0.5f,
            ABILITY_WEAPON.FireRate => weapon.SPEED_SHOT,
            ABILITY_WEAPON.FirstAccuracy => 100 - weapon.AIM_MIN,
            ABILITY_WEAPON.ContinuousAccuracy => 100 - weapon.AIM_MAX,
            ABILITY_WEAPON.Stability => weapon.REACTION,
            ABILITY_WEAPON.Weight => weapon.WEIGHT,
            ABILITY_WEAPON.Critical => weapon.CRITICAL,
            ABILITY_WEAPON.Ammo => weapon.BULLET_TOTAL,
            _ => 0,
        };

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS);
        var header = ui.Row(Space.M);
        txt_name = header.Value(TextStyle.Title).Grow();
        txt_level = header.Value(TextStyle.Heading).Muted();
        var stars = ui.Row(2);
        image_star = [.. Enumerable.Range(0, GradeCount).Select(_ => stars.Icon("icon_star", 16))];
        ui.Divider();
        foreach (var ability in Abilities)
            rows.Add(new FigureRow(ui.Row(Space.S).Named($"{ability.Ability}").Height(26), ability.Ability));
    }

    /// <summary>A row: the figure's name, its value, a bar when it has one, and the difference.</summary>
    private sealed class FigureRow
    {
        private readonly Label value;
        private readonly Label difference;
        private readonly ProgressBar bar;
        private readonly Widget barTrack;

        public FigureRow(Layout row, ABILITY_WEAPON ability)
        {
            // The columns of text leave the bar its room in the narrowest window too.
            row.Value(Util.GetStringAbilityTitle(ability), TextStyle.Small).Muted().Width(136);
            value = row.Value("", TextStyle.Small).Width(52).RightAligned();
            bar = row.Bar(Palette.Action, 8).Grow();
            barTrack = bar.Widget;
            difference = row.Value("", TextStyle.Small).Width(40).RightAligned();
        }

        public void Show(AbilityInfoWeapon info, T_WEAPON_DATA weapon, T_WEAPON_DATA? equipped)
        {
            var (ability, type) = (info.Ability, weapon.TYPE);
            // Figure turns the aim values round so that a higher number is better: an AIM_MIN of
            // 15 gives 85.
            var figure = Figure(ability, weapon);
            var isShown = IsFigured(ability, type);
            // The ammo text shows two numbers, but its bar and its difference follow BULLET_TOTAL
            // alone, as that is what Figure returns.
            value.Text =
                !isShown ? "-"
                : ability == ABILITY_WEAPON.Ammo ? $"{weapon.BULLET_MAX}/{weapon.BULLET_TOTAL}"
                : Txt.StrDecimalPoint(figure, "");
            // The test for a positive maximum also protects the division below.
            var hasBar = info.MaxValue > 0 && Util.IsAbilityProgressBar(ability, type);
            barTrack.Entity.SetActive(hasBar);
            // A figure above the maximum fills the bar and goes no further: 100 against a maximum
            // of 80 is 1.25, held at 1.
            if (hasBar)
                bar.Value = Math.Clamp(figure / info.MaxValue, 0, 1);

            var change = equipped is null || !isShown ? 0 : figure - Figure(ability, equipped);
            // Less weight is the better.
            var isBetter = ability == ABILITY_WEAPON.Weight ? change < 0 : change > 0;
            // With nothing equipped, or a dash for the value, the change is 0 and the text stays
            // blank, so the red that the next line then picks is not seen. A weight of 12 against
            // 15 gives -3, which counts as better.
            difference.Text = change == 0 ? "" : (change > 0 ? "+" : "") + Txt.StrDecimalPoint(change, "");
            difference.Color = isBetter ? Palette.Good : Palette.Red;
        }

        /// <summary>
        /// Whether the figure means anything for this type of weapon; a false result turns the
        /// value into a dash and drops the difference. Average power falls to the last case and is
        /// shown for every type.
        /// </summary>
        private static bool IsFigured(ABILITY_WEAPON ability, TYPE_WEAPON type) =>
            ability switch
            {
                ABILITY_WEAPON.FireRate => type is not (TYPE_WEAPON.SNIPER or TYPE_WEAPON.GRENADE),
                ABILITY_WEAPON.FirstAccuracy or ABILITY_WEAPON.ContinuousAccuracy or ABILITY_WEAPON.Stability => type
                    is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE),
                ABILITY_WEAPON.Ammo => type is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE),
                ABILITY_WEAPON.Weight or ABILITY_WEAPON.Critical => type != TYPE_WEAPON.GRENADE,
                _ => true,
            };
    }
}
