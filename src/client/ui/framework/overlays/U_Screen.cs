namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>A plain cover that hides the world while a match loads.</summary>
public sealed class U_Screen : Screen<U_Screen>
{
    protected override int InitialDepth => Depths.Backdrop + 1;

    protected override Showing ShownAs => Showing.Overlay;

    public void set(bool is_active) => Show(is_active);

    protected override void Build(Layout ui) => ui.Tint(Palette.Ink).Blocking();
}
