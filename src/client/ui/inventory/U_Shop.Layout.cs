/*
 * Builds the shop page: a toggle for each tab, the cash line, hidden at first, and a scroll that
 * holds both the pooled product grid and the notice for an empty tab, which OnTab fills and
 * switches.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Shop
{
    private const int Columns = 4;
    private const float RowHeight = 356;

    private Entity screen = null!;
    private TabBar tabs = null!;
    private ScrollView uiScrollProduct = null!;
    private PiecePool<U_Shop_Item> listShopItem = null!;
    private Entity m_objEmpty = null!;
    private U_CashInfo cashInfo = null!;

    protected override void Build(Layout ui)
    {
        var page = ui.Page();
        screen = page.Entity;
        tabs = page.Tabs();
        for (var tab = SHOP_TAB.SHOP_TAB_BOX; tab < SHOP_TAB.MAX; tab++)
        {
            // Each lambda needs its own copy: a for loop has one shared variable, so every toggle
            // would otherwise open SHOP_TAB.MAX.
            var shown = tab;
            var toggle = tabs.Tab($"toggle_Tab{(int)tab}", tab.ToString());
            toggle.Changed.Add(() => toggle_Tab(shown, toggle.IsOn));
        }
        cashInfo = page.Piece<U_CashInfo>();
        cashInfo.View(false);
        uiScrollProduct = page.Scroll("products");
        listShopItem = new(uiScrollProduct.Content.Inside().Grid(Columns, Space.M, RowHeight, leastColumnWidth: 260));
        m_objEmpty = uiScrollProduct.Inside().Empty("SHOP_EMPTY", "icon_shop").Entity;
    }
}
