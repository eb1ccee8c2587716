/*
 * Builds the tabs of rank-up packages and draws the one selected: its scroll view of levels and
 * its shop product. Init starts from a score row and InitStore from a product, and both rebuild
 * the tabs with SetInfo before Show(int) draws the content, because Show reads the package list
 * and tab count that SetInfo leaves behind. A click on a tab and a granted level reward come back
 * through InitStore. m_tStoreSelect holds the chosen product between these calls.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>The rank-up packages: one tab each, the levels that the chosen one rewards, and its product.</summary>
public partial class U_Event_RankUpReward : Screen<U_Event_RankUpReward, T_SCORE?>
{
    private readonly List<string> m_RewardPackageList = [];
    private readonly List<Button> m_PackageTabList = [];

    public T_STORE? m_tStoreSelect { get; private set; }
    public IReadOnlyList<string> Packages => m_RewardPackageList;

    private static DataManager Data => DataManager.instance;
    private static List<T_SCORE> Levels => TableManager.instance.scores;

    public void View(bool IsView, T_SCORE? tScore) => Show(IsView, tScore);

    protected override void OnOpen(T_SCORE? tScore)
    {
        Init(tScore);
        OnTopPanel();
    }

    public override void OnTopPanel() =>
        U_Top.instance.View(true, Localization.Get("GROWTH_UI_004"), "exit", "title", "gold", "cash");

    protected override void OnCreate()
    {
        _tempValue = (byte)UIPANEL_OPTION.ONTOP;
        Entity.LocalPosition = Vector3.Zero;
    }

    /// <summary>Collects the packages, and gives a tab to each whose product the catalogue has.</summary>
    private void SetInfo()
    {
        m_RewardPackageList.Clear();
        m_RewardPackageList.AddRange(RankUpPackages.Collect(Levels));
        var k = 0;
        foreach (var package in m_RewardPackageList)
        {
            if (Data.GetStoreByCode(package) is not { } product)
                continue;
            // Buttons are made once and reused: a new one is added when the loop passes the end of
            // the pool, so a second SetInfo with as many products creates none.
            if (k == m_PackageTabList.Count)
            {
                // The click handler needs its own copy, since k goes on changing and the lambda
                // would see its last value.
                var index = k;
                m_PackageTabList.Add(m_TabTable.Button($"{k}", null, () => OnClickBtnTab(index)));
            }
            var tab = m_PackageTabList[k];
            tab.Entity.Name = $"{k}";
            tab.Label.Text = product.NAME;
            tab.Entity.SetActive(true);
            k++;
        }
        foreach (var spare in m_PackageTabList.Skip(k))
            spare.Entity.SetActive(false);
        tabCount = k;
    }

    /// <summary>
    /// How many tabs SetInfo left active; m_PackageTabList can be longer, with its spare buttons
    /// hidden.
    /// </summary>
    private int tabCount;

    public void Init(T_SCORE? tScore)
    {
        SetInfo();
        // IndexOf gives -1 for an unlisted code, which Max turns into 0, the first package; a null
        // row selects the same.
        var selected = tScore is null ? 0 : Math.Max(0, m_RewardPackageList.IndexOf(tScore.REWARD02_CASHCODE));
        var product = Show(selected);
        // Without a tab to select, the product chosen before stays chosen.
        if (selected < tabCount)
            m_tStoreSelect = product;
    }

    public void InitStore(T_STORE? tStoreSelect)
    {
        SetInfo();
        m_tStoreSelect = tStoreSelect;
        var selected = tStoreSelect is null ? 0 : Math.Max(0, m_RewardPackageList.IndexOf(tStoreSelect.CODE));
        Show(selected);
    }

    private T_STORE? Show(int selected)
    {
        var isShown = selected < tabCount;
        m_Content.SetActive(isShown);
        m_txt_empty.Entity.SetActive(!isShown);
        if (!isShown)
            return null;
        foreach (var (index, tab) in m_PackageTabList.Index())
            tab.Selected = index == selected;
        m_EventRankupScrollview.Init(selected, m_RewardPackageList);
        var product = Data.GetStoreByCode(m_RewardPackageList[selected]);
        if (product is not null)
            m_U_Shop_Item.SetShopItem(product);
        return product;
    }

    public void OnClickBtnTab(int index)
    {
        if (index >= m_RewardPackageList.Count)
            return;
        InitStore(Data.GetStoreByCode(m_RewardPackageList[index]));
    }

    /// <summary>After the package is bought in the shop, the server grants the rewards that it unlocks.</summary>
    public void requestLevelReward() =>
        HttpManager.WWW_LevelReward(
            (_, applied) =>
            {
                // The field is read when the reply arrives, so a tab chosen in the meantime stays
                // selected.
                if (applied)
                    InitStore(m_tStoreSelect);
            }
        );
}
