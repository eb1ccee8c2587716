namespace Zarn.Client.Ui.Lobby.Top;

/// <summary>An amount of gold or cash beside the button that leads to more of it.</summary>
public sealed class Balance : Piece
{
    private Price price = null!;
    private Button more = null!;
    private int? shown;

    public Balance Of(Currency which, Action openShop)
    {
        price.Currency = which;
        more.Clicked.Add(openShop);
        return this;
    }

    /// <summary>Cheap enough for every frame: the text is rewritten only on a change.</summary>
    public void Show(int amount)
    {
        if (amount != shown)
            price.Amount = (shown = amount).Value;
    }

    /// <summary>Writes the amount shown again, as in another language's digits.</summary>
    public void Rewrite()
    {
        if (shown is { } amount)
            price.Amount = amount;
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(0).Plated(Palette.Ink).Pad(12, 0, 0, 0);
        price = ui.Price().AtLeast(72);
        more = ui.IconButton("btn_more", "icon_plus", "TOP_SHOP", null, Tone.Quiet).Size(40);
    }
}
