/*
 * Builds the row of red wins, clock and blue wins, and leaves the texts and counts to its owner.
 * Each Side makes its pips once; afterwards IsOwn and ShowWins only recolour what is there. Build
 * must have run before the properties are used, as they are null until then.
 */
namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>The widgets of <see cref="U_TopDemolition"/>.</summary>
public sealed class DemolitionStrip : Piece
{
    public Side Red { get; private set; } = null!;
    public Side Blue { get; private set; } = null!;
    public Label Time { get; private set; } = null!;
    public Label Round { get; private set; } = null!;

    /// <summary>The pips of the rounds won; those of the rounds not won are white at half alpha.</summary>
    private static readonly Color colorRed = Color.Bytes(231, 66, 81, 127);
    private static readonly Color colorBlue = Color.Bytes(66, 158, 231, 127);
    private static readonly Color colorNotWon = Color.White.WithAlpha(0.5f);

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.XS).AlignItems(Align.Stretch).Dock(Anchor.Top, 0, Space.M).Entering(fromY: 16);
        Red = new(ui, "win_round_red", Palette.Red, colorRed);
        var clock = ui.Column(0)
            .Named("round_count")
            .AlignItems(Align.Center)
            .Width(96)
            .Pad(0, Space.XS)
            .Plated(Palette.Shade);
        Time = clock.Value(TextStyle.Title).Named("txt_microTime");
        Round = clock.Value(TextStyle.Caption).Named("txt_count");
        Blue = new(ui, "win_round_blue", Palette.Blue, colorBlue);
    }

    /// <summary>One pip for each round that a side needs.</summary>
    public sealed class Side
    {
        private readonly Color color;
        private readonly Color winColor;
        private readonly Widget plate;
        private readonly Widget[] pips;

        internal Side(Layout ui, string name, Color color, Color winColor)
        {
            (this.color, this.winColor) = (color, winColor);
            var column = ui.Column(Space.XS)
                .Named(name)
                .AlignItems(Align.Center)
                .Justify(Align.Center)
                .Width(112)
                .Plated(Palette.Shade);
            var row = column.Row(6);
            // The lambda takes the constructor's color parameter, so new pips have the full side
            // colour until ShowWins first recolours them.
            pips =
            [
                .. Enumerable
                    .Range(0, BattleModeDemolition.RoundsToWin)
                    .Select(_ => row.Box(color, 3).Size(22, 10).Widget),
            ];
            plate = column;
        }

        /// <summary>
        /// The edge stays 2 wide and merely turns clear when the side is not the player's own.
        /// </summary>
        public bool IsOwn
        {
            set => plate.Edge(value ? color : Color.Clear, 2);
        }

        /// <summary>
        /// Pips fill from the first one on: 2 wins colour pips 0 and 1 and reset the rest, so a
        /// lower score also clears. A count beyond the row just fills it.
        /// </summary>
        public void ShowWins(int wins)
        {
            for (var i = 0; i < pips.Length; i++)
                pips[i].Color = i < wins ? winColor : colorNotWon;
        }
    }
}
