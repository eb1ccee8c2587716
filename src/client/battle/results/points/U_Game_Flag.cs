namespace Zarn.Client.Battle.Results.Points;

/// <summary>The panel of flag matches, which no room plays: it only keeps its parts hidden.</summary>
public sealed class U_Game_Flag : Piece
{
    private Sprite img = null!;
    private U_Game_FlagIndicator indicator = null!;

    public void init()
    {
        img.Hidden();
        indicator.Hidden();
    }

    public void set(Entity? t) { }

    protected override void Build(Layout ui)
    {
        ui.Fill();
        img = ui.Icon("icon_flag", 48).Dock(Anchor.Top, 0, 96).Tint(Palette.Action);
        indicator = ui.Piece<U_Game_FlagIndicator>();
    }
}
