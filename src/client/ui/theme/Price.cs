/*
 * Pairs a currency icon with a figure; Build creates both pieces, so the setters, which only
 * restyle them, must run after it.
 */
namespace Zarn.Client.Ui.Theme;

public enum Currency
{
    Gold,
    Cash,
}

/// <summary>An amount beside the icon of its currency.</summary>
public sealed class Price : Piece
{
    public Sprite Icon { get; private set; } = null!;

    public Label Label { get; private set; } = null!;

    public Currency Currency
    {
        // Every value but Gold gets the cash look.
        set =>
            (Icon.SpriteName, Label.Color) =
                value == Currency.Gold
                    ? ("icon_common_gold_00", Palette.Action)
                    : ("icon_common_cash_00", Palette.Cash);
    }

    public long Amount
    {
        // Rounds nothing and groups digits by the current culture: 1234567 reads 1,234,567 in
        // English.
        set => Label.Text = $"{value:N0}";
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(6).Hug();
        Icon = ui.Icon("");
        Label = ui.Value("0", TextStyle.Heading);
    }
}
