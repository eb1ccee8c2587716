/*
 * Enabled scrims share one static list, which each consults when painting, so stacked dialogs do
 * not darken the view repeatedly.
 */
namespace Zarn.Client.Ui.Theme;

/// <summary>Dims and blocks what lies behind a dialog. Of several, only the foremost dims.</summary>
public sealed class Scrim : Widget
{
    private static readonly List<Scrim> Shown = [];

    private Panel? panel;

    public Scrim() => (Color, BlocksInput) = (Palette.Shade, true);

    private int Depth => panel?.Depth ?? 0;

    protected override void OnEnable()
    {
        panel = Entity.GetInParent<Panel>();
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void Paint(Painter painter)
    {
        var foremost = this;
        // On equal depths the later entry wins: with A then B at 5, both settle on B, so just one
        // paints.
        foreach (var scrim in Shown)
            if (scrim != null && scrim.Depth >= foremost.Depth)
                foremost = scrim;
        if (foremost == this)
            base.Paint(painter);
    }
}
