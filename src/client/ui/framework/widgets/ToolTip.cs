/*
 * Gives the base tooltip a time limit: setting a text restarts the countdown, and OnUpdate runs it
 * down and then clears the text.
 */
namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>The game's tooltip. It stays for two seconds, wherever the pointer goes meanwhile.</summary>
public sealed class ToolTip : Tooltip
{
    private const float Seconds = 2;

    private float delay;

    public static void Show(string? text) => UiRoot.Current?.Tooltip?.SetText(text);

    public override void SetText(string? text)
    {
        delay = Seconds;
        base.SetText(text);
    }

    protected override void OnUpdate()
    {
        // Calls the base method because SetText here would set delay back to two seconds.
        if ((delay -= Clock.Delta) < 0)
            base.SetText(null);
        base.OnUpdate();
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn().AtMost(width: 380).Pad(12, Space.S).Plated(Palette.Ink).Edge(Palette.Muted).At(0, 0);
        Label = ui.Value(TextStyle.Small).Wrapped();
    }
}
