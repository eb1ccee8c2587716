namespace Zarn.Client.Battle.Results;

internal static class OutcomeColors
{
    /// <summary>Paints a headline in the colour of an outcome, lighter at the top, and answers that colour.</summary>
    public static Color ShowOutcomeColor(this Label headline, TYPE_WIN outcome)
    {
        var color = outcome switch
        {
            TYPE_WIN.WIN => Palette.Action,
            TYPE_WIN.LOSE => Palette.Red,
            _ => Palette.Muted,
        };
        headline.Gradient(color.Lighter(0.55f), color);
        return color;
    }
}
