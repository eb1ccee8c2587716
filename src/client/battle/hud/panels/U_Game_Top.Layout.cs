namespace Zarn.Client.Battle.Hud.Panels;

public sealed partial class U_Game_Top
{
    private const float Height = HudPieces.ScoreHeight;

    public HpBarShadow m_HpBarShadow = null!;
    public Label txt_time = null!;

    private Entity ref_time = null!;
    private Label txt_microTimeSub = null!;
    private Counter red = null!;
    private Counter blue = null!;

    public Label txt_red_score => red.Number;
    public Label txt_blue_score => blue.Number;

    protected override bool StartsHidden => true;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        var strip = ui.Row(Space.XS).Named("ref_time").Dock(Anchor.Top, 0, Space.M).Entering(fromY: 16);
        ref_time = strip;
        red = new Counter(strip, Palette.Red, isLeft: true);
        var clock = strip.Row(Space.XS).Named("clock").Glass().Justify(Align.Center).Size(HudPieces.ClockWidth, Height);
        txt_time = clock.Value(TextStyle.Display).FontSize(36).Named("txt_time");
        txt_microTimeSub = clock.Value(TextStyle.Heading).Tint(Palette.Action).Width(24);
        blue = new Counter(strip, Palette.Blue, isLeft: false);

        m_HpBarShadow = ui.Piece<HpBarShadow>();
        ui.Group("T").Fill().Group("mode_demolition").Fill().Hidden().Piece<HpBarShadow>();
    }

    /// <summary>One side's emblem, name and count, which can pop as it changes.</summary>
    private sealed class Counter
    {
        private readonly Sprite icon;
        private readonly Label name;

        public Counter(Layout strip, Color color, bool isLeft)
        {
            var plate = strip
                .Row(Space.XS)
                .Size(HudPieces.ScoreCounterWidth, Height)
                .Pad(Space.S, 0)
                .Round(Metrics.Radius);
            plate.Gradient(color.Darker(0.05f), color.Darker(0.35f));
            var side = plate.Column(0).AlignItems(Align.Center).AtLeast(44);
            icon = side.Icon("", 22);
            name = side.Heading().FontSize(13);
            Number = plate.PoppingNumber(50).Named(isLeft ? "txt_red_score" : "txt_blue_score").Grow();
            Number.Text = "0";
            if (!isLeft)
                Number.Entity.SiblingIndex = 0;
        }

        public Label Number { get; }

        public void Show(int count) => Number.Text = count.ToString();

        /// <summary>Shows a count and pops it, whatever was shown before.</summary>
        public void Pop(int count)
        {
            Show(count);
            Tween.RestartAll(Number.Entity);
        }

        public void ShowSide(string sprite, string key) => (icon.SpriteName, name.Key) = (sprite, key);
    }
}
