namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>The planted charge's fuse, with an icon that blinks ever faster.</summary>
public sealed class C4CountDown : Piece
{
    private static readonly Color Red = new(1, 0, 0);

    private Label txtC4Time = null!;
    private Sprite spriteIcon = null!;
    private float period = 1;

    /// <summary>What is left of the present blink.</summary>
    private float fTime;

    protected override bool StartsHidden => true;

    public static string Text(float seconds) =>
        $"00:{(int)seconds:00}:{Math.Min(99, (int)MathF.Round(seconds % 1 * 100)):00}";

    public static float BlinkPeriod(float seconds) =>
        seconds switch
        {
            >= 15 => 1,
            >= 5 => 0.5f,
            _ => 0.2f,
        };

    /// <returns>Whether a blink has just ended, which is when the charge beeps.</returns>
    public bool Show(float seconds)
    {
        if (!Entity.ActiveSelf)
            fTime = 0;
        Entity.SetActive(true);
        txtC4Time.Text = Text(seconds);

        fTime -= Clock.Delta;
        var hasBlinked = fTime <= 0;
        if (hasBlinked)
            fTime = period = BlinkPeriod(seconds);
        SetColor(fTime / period);
        return hasBlinked;
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow().Dock(Anchor.Top, 0, 96).Pad(Space.M, Space.XS).Plated(Palette.Shade).Edge(Palette.Red, 2).Entering();
        spriteIcon = ui.Icon("icon_c4", 30).Named("icon");
        txtC4Time = ui.Value(TextStyle.Title).Named("txt_microTime").Width(104);
    }

    /// <param name="left">From 1 down to 0 over a blink: white, then red at the half, fading back to white.</param>
    private void SetColor(float left) =>
        spriteIcon.Color = left > 0.5f ? Color.White : Color.Lerp(Color.White, Red, 2 * left);
}
