namespace Zarn.Client.Ui.Platform;

/// <summary>
/// An offerwall placement's card: a picture, a title, a text and a way to what it offers. A card for a shop tab
/// opens the shop there; one for a web address asks to buy it, which opens the page.
/// </summary>
public sealed partial class U_OfferCard : Screen<U_OfferCard>
{
    private M_PLACEMENT card = new();
    private Action? onDismiss;
    private Action<string>? onPurchase;

    public string Placement => card.PLACEMENT;

    // Placements may come while the lobby is still being built, and stay above it.
    protected override int InitialDepth => Depths.Popup - 20;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(M_PLACEMENT offer, Action dismissed, Action<string> purchase)
    {
        (card, onDismiss, onPurchase) = (offer, dismissed, purchase);
        spr_picture.SpriteName = offer.PICTURE.Length > 0 ? offer.PICTURE : "shop_box_offer";
        txt_title.Text = PlatformText.Of(offer.TITLE);
        txt_text.Text = PlatformText.Of(offer.TEXT);
        btn_open.Entity.SetActive(offer.PRODUCT.Length > 0);
        Open();
    }

    private void btn_Open()
    {
        var product = card.PRODUCT;
        if (Enum.TryParse<SHOP_TAB>(product, out var tab) && tab != SHOP_TAB.NONE)
        {
            btn_Exit();
            U_Shop.instance.View(tab);
        }
        else
            onPurchase?.Invoke(product);
    }

    protected override void OnClose() => Interlocked.Exchange(ref onDismiss, null)?.Invoke();
}
