namespace Zarn.Client.Ui.Lobby;

/// <summary>The player's gold or cash, kept up to date, beside the button that leads to more of it.</summary>
public sealed class Balance : Piece
{
    private Price price = null!;
    private Button more = null!;
    private Currency currency;
    private int? shown;

    public Balance Of(Currency which, Action openShop)
    {
        price.Currency = currency = which;
        more.Clicked.Add(openShop);
        return this;
    }

    protected override void OnUpdate()
    {
        var money = DataManager.instance.player.MONEY;
        var amount = currency == Currency.Gold ? money.GOLD : money.CASH;
        if (amount != shown)
            price.Amount = (shown = amount).Value;
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(0).Plated(Palette.Ink).Pad(12, 0, 0, 0);
        price = ui.Price().AtLeast(72);
        more = ui.IconButton("btn_more", "icon_plus", "UI_COMING_SOON", null, Tone.Quiet).Size(40).ComingSoon();
    }
}
