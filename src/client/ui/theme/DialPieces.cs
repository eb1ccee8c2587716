namespace Zarn.Client.Ui.Theme;

public static class DialPieces
{
    extension(Layout ui)
    {
        /// <summary>A round plate with a ring that fills clockwise. What it shows goes in its middle.</summary>
        public Layout Dial(float size, out Sprite gauge)
        {
            var dial = ui.Box(Palette.Shade, size / 2).Named("Gauge").Size(size);
            dial.Sprite("ring").Size(size - 4).Tint(Palette.Text.WithAlpha(0.15f));
            gauge = dial.Sprite("ring", SpriteMode.Filled).Named("img_gauge").Size(size - 4).Tint(Palette.Action);
            gauge.FillMethod = FillMethod.Radial;
            return dial;
        }
    }
}
