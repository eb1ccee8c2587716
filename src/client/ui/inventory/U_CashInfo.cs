namespace Zarn.Client.Ui.Inventory;

/// <summary>The shop's word on gems, over the gem tab: what they buy and how a player earns them.</summary>
public sealed class U_CashInfo : Piece
{
    public void View(bool flag) => Entity.SetActive(flag);

    protected override void Build(Layout ui)
    {
        var row = ui.Row(Space.M).Plated(Palette.Panel).Pad(Space.M, Space.S).AlignItems(Align.Center);
        row.Icon("icon_common_cash_00", 40);
        var texts = row.Column(2).Grow();
        texts.Heading("SHOP_CASH_INFO_TITLE").Tint(Palette.Cash);
        texts.Hint("SHOP_CASH_INFO_TEXT");
    }
}
