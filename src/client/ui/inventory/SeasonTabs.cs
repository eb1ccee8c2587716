namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// The season list and the weapon-type tabs that the weapon library and the weapon ranking share. The seasons are
/// those of the library's weapons, the rows that are open and have a season, in the order the table first names them.
/// </summary>
public sealed class SeasonTabs : Piece
{
    /// <summary>The types that have a tab, in the order of the tabs.</summary>
    public static readonly TYPE_WEAPON[] TabTypes =
    [
        TYPE_WEAPON.RIFLE,
        TYPE_WEAPON.MACHINE,
        TYPE_WEAPON.SNIPER,
        TYPE_WEAPON.PISTOL,
        TYPE_WEAPON.SHOTGUN,
        TYPE_WEAPON.KNIFE,
    ];

    private const int HighestType = (int)TYPE_WEAPON.SEMISNIPER;

    /// <summary>The width of the interface below which the tabs' icons leave no room for the season.</summary>
    private const float NarrowestWithIcons = 1200;

    private static readonly Dictionary<TYPE_WEAPON, string> TabIcons = new()
    {
        [TYPE_WEAPON.RIFLE] = "icon_rifle",
        [TYPE_WEAPON.MACHINE] = "icon_rifle",
        [TYPE_WEAPON.SNIPER] = "icon_target",
        [TYPE_WEAPON.PISTOL] = "icon_pistol",
        [TYPE_WEAPON.SHOTGUN] = "icon_rifle",
        [TYPE_WEAPON.KNIFE] = "icon_knife",
    };

    public ZarnUIPopupList uiPopupListBySeason { get; private set; } = null!;

    public Layout gridTabByWeaponType { get; private set; } = null!;

    public Toggle[] toggleTabByWeaponType { get; private set; } = [];

    public bool Interactable
    {
        set
        {
            uiPopupListBySeason.Interactable = value;
            foreach (var tab in toggleTabByWeaponType)
                tab.Interactable = value;
        }
    }

    /// <summary>The library's weapons by season, then by type, each in table order and each weapon once.</summary>
    public static Dictionary<string, Dictionary<TYPE_WEAPON, List<T_WEAPON_DATA>>> Library(
        IEnumerable<T_WEAPON_DATA> rows
    )
    {
        var seasons = new Dictionary<string, Dictionary<TYPE_WEAPON, List<T_WEAPON_DATA>>>();
        foreach (var row in rows.Where(row => !row.IsLive()))
        {
            var types = seasons.TryGetValue(row.SEASON, out var known) ? known : seasons[row.SEASON] = [];
            var list = types.TryGetValue(row.TYPE, out var existing) ? existing : types[row.TYPE] = [];
            if (!list.Exists(listed => listed.ID == row.ID))
                list.Add(row);
        }
        return seasons;
    }

    /// <summary>The type to show in a season: the current one when the season has it, else its lowest.</summary>
    public static TYPE_WEAPON Settle(TYPE_WEAPON current, ICollection<TYPE_WEAPON> types)
    {
        if (types.Contains(current))
            return current;
        for (var type = 0; type <= HighestType; type++)
            if (types.Contains((TYPE_WEAPON)type))
                return (TYPE_WEAPON)type;
        return current;
    }

    /// <param name="onSeason">
    /// Told of the season's position whenever one is chosen, by the player or by code, once the tab that was on has
    /// been switched off.
    /// </param>
    /// <param name="onTab">Told of each tab that is switched on, by the player or by code.</param>
    public SeasonTabs Bind(Action<int> onSeason, Action<TYPE_WEAPON> onTab)
    {
        uiPopupListBySeason.Changed.Add(() =>
        {
            if (SeasonIndex < 0)
                return;
            foreach (var tab in toggleTabByWeaponType.Where(tab => tab.IsOn))
                tab.Set(false, notify: true);
            onSeason(SeasonIndex);
        });
        foreach (var (tab, type) in toggleTabByWeaponType.Zip(TabTypes))
            tab.Changed.Add(() =>
            {
                if (tab.IsOn)
                    onTab(type);
            });
        return this;
    }

    /// <summary>Lists the seasons to choose from. False when there is none.</summary>
    public bool SetSeasons(IEnumerable<string> seasons)
    {
        uiPopupListBySeason.Clear();
        foreach (var season in seasons)
            uiPopupListBySeason.AddItem(season);
        return uiPopupListBySeason.Items.Count > 0;
    }

    /// <summary>The position of the chosen season among the items, or -1.</summary>
    public int SeasonIndex => uiPopupListBySeason.Items.IndexOf(uiPopupListBySeason.Value);

    /// <summary>Sets the season again, so that whoever listens shows it afresh.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= uiPopupListBySeason.Items.Count)
            return;
        uiPopupListBySeason.Value = "";
        uiPopupListBySeason.Value = uiPopupListBySeason.Items[index];
    }

    /// <summary>Shows the chosen season afresh, if one is chosen.</summary>
    public void ChooseAgain() => Choose(SeasonIndex);

    /// <summary>Whenever its screen comes back, the screen shows the chosen season again, keeping the selection.</summary>
    protected override void OnEnable() => ChooseAgain();

    /// <summary>Shows the tabs of a season's types in the season's order, and switches one of them on.</summary>
    public void ShowTypes(IEnumerable<TYPE_WEAPON> types, TYPE_WEAPON current, Action? beforeSwitch = null)
    {
        foreach (var tab in toggleTabByWeaponType)
            tab.Entity.SetActive(false);
        var shown = 0;
        foreach (var type in types)
        {
            if (Tab(type) is not { } tab)
                continue;
            tab.Entity.SetActive(true);
            tab.Entity.SiblingIndex = shown++;
            if (type != current)
                continue;
            beforeSwitch?.Invoke();
            tab.Set(false, notify: false);
            tab.Set(true, notify: true);
        }
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.M);
        ui.Caption("LIBRARY_SEASON");
        uiPopupListBySeason = ui.Dropdown<ZarnUIPopupList>("season", () => { }).AtLeast(120);
        uiPopupListBySeason.Changed.Clear();
        var tabs = ui.Tabs();
        gridTabByWeaponType = tabs;
        toggleTabByWeaponType =
        [
            .. TabTypes.Select(type =>
                tabs.Tab($"{type}", $"LIBRARY_TAB_{type}", icon: TabIcons[type]).Tooltip($"LIBRARY_TAB_{type}")
            ),
        ];
        UiRoot.Current?.Reshaped.Add(Fit);
        Fit();
    }

    /// <summary>In a window narrower than the library's three columns, the tabs keep only their names.</summary>
    private void Fit()
    {
        var isNarrow = UiRoot.Width < NarrowestWithIcons;
        foreach (var tab in toggleTabByWeaponType)
        {
            tab.Icon.Entity.SetActive(!isNarrow);
            tab.AtLeast(isNarrow ? 72 : 120);
        }
    }

    private Toggle? Tab(TYPE_WEAPON type) =>
        Array.IndexOf(TabTypes, type) is >= 0 and var index ? toggleTabByWeaponType[index] : null;
}
