/*
 * Lays out one product card: a picture stage with tags for the bonus and the remaining time docked
 * to its corners, then name, description, notes and the buy button. SetShopItem and
 * RefreshProductInfo later set the texts and decide which tags and price parts are visible.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Shop_Item
{
    private const float PictureHeight = 132;

    private Sprite img_product = null!;
    private Label txt_product_name = null!;
    private Label txt_product_info = null!;
    private Sprite img_currency = null!;
    private Label txt_price = null!;
    private Label txt_Bonus = null!;
    private Label txt_Etc = null!;
    private Label m_labelRemainCount = null!;
    private Label m_labelRemainTime = null!;
    private Label m_labelFree = null!;
    private Label m_txtPeriod = null!;
    private Button buy = null!;

    protected override void Build(Layout ui)
    {
        var card = ui.AsColumn(Space.S).Plated(Palette.Panel).Pad(Space.M).Blocking();
        var stage = card.Group("picture")
            .Height(PictureHeight)
            .Gradient(Palette.Raised, Palette.Panel)
            .Round(Metrics.Radius);
        img_product = stage.Sprite("empty").Size(112);
        txt_Bonus = stage.Tag(null, Palette.Good).Dock(Anchor.TopRight, Space.S, Space.S);
        m_labelRemainTime = stage.Tag(null, Palette.Action).Dock(Anchor.BottomLeft, Space.S, Space.S);

        txt_product_name = card.Heading();
        // The fixed height keeps the lines below at the same place whether the description is
        // short or long.
        txt_product_info = card.Hint().Height(44);
        txt_product_info.VerticalAlign = Align.Start;
        txt_Etc = card.Caption().Muted();
        m_labelRemainCount = card.Caption().Tint(Palette.Action);
        card.Spacer();

        buy = card.Plate<Button>("btn_buy", btn).Toned(Tone.Normal).AlignSelf(Align.Stretch);
        // The price with its icon, the free mark and the bought-period mark share this row;
        // RefreshProductInfo leaves just one of the three active.
        var price = buy.Inside().Row(6);
        img_currency = price.Icon("empty", 22);
        // The price keeps the colour of its currency, so the button's skin does not tint it.
        txt_price = price.Heading();
        m_labelFree = price.Heading("FREE").Tint(Palette.Good);
        m_txtPeriod = price.Heading("SHOP_PERIOD_BOUGHT").Muted();
    }
}
