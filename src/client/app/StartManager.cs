namespace Zarn.Client.App;

/// <summary>Shows the logo for a second, or until a click or a key, and then loads the main scene.</summary>
public class StartManager : Component
{
    private const float LogoSeconds = 1;

    private Entity goLogo = null!;

    protected override void OnCreate()
    {
        var ui = UiRoot.Current!.Inside().Panel("Logo", Depths.Fade).Tint(Palette.Ink);
        goLogo = ui.Entity;

        var ring = ui.Sprite("ring").Size(360).Tint(Palette.Action);
        ring.Scale(0.2f, 2.4f, 0.7f).Eased(Ease.Out).OnShow();
        ring.Fade(0.9f, 0, 0.7f).OnShow();
        var logo = ui.Sprite("logo");
        logo.Scale(0.6f, 1, 0.45f).Eased(Ease.Overshoot).OnShow();
        logo.Fade(0, 1, 0.2f).OnShow();
    }

    protected override void OnStart() => StartRoutine(PlayLogo());

    protected override void OnDestroy() => goLogo.DestroyNow();

    private IEnumerator PlayLogo()
    {
        // Summed frame by frame, because the first frame is as long as the window took to open.
        for (float shown = 0; shown < LogoSeconds && !Inputs.AnyPressed; shown += Clock.Delta)
            yield return null;
        Scenes.LoadAsync(SceneNames.Main);
    }
}
