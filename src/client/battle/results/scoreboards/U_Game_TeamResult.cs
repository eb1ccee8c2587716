/*
 * Shows the outcome of the match in its own colour and leaves the battle once the player taps.
 * OnOpen stores the time of opening, and until a second has passed both ways out do nothing.
 */
namespace Zarn.Client.Battle.Results.Scoreboards;

/// <summary>The banner that ends a bomb-clear match.</summary>
public sealed class U_Game_TeamResult : Screen<U_Game_TeamResult>
{
    private const float GuardSeconds = 1;

    private Label txtResult = null!;
    private Widget band = null!;
    private float delayTime;

    /// <summary>
    /// If the banner opens at 20.0 on the unscaled clock, exits are ignored until 21.0.
    /// </summary>
    private bool HasJustOpened => Clock.UnscaledTime - delayTime < GuardSeconds;

    public void View(bool isView, bool is_result = true) => Show(isView);

    protected override void OnOpen()
    {
        var outcome = GlobalFunction.GetWinType();
        txtResult.Text = GlobalFunction.GetWinTypeToString(outcome);
        band.EdgeColor = txtResult.ShowOutcomeColor(outcome);
        // Build only sets the fades and the scaling up; this plays them from the start as the
        // banner opens.
        Tween.RestartAll(Entity);
        delayTime = Clock.UnscaledTime;
    }

    public override void btn_Exit()
    {
        // Without this, a tap still meant for the fight would leave before the result could be
        // read.
        if (HasJustOpened)
            return;
        BattleServices.Exits.Back();
        U_Game.instance.ExitBattle();
    }

    public override void UI_Exit()
    {
        if (!HasJustOpened)
            Close();
    }

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.DISPOSABLE;

    protected override void Build(Layout ui)
    {
        ui.HitArea("btn_Exit", btn_Exit);
        var banner = ui.Column(0)
            .Dock(Anchor.Center)
            .FillWidth(-4)
            .Pad(Space.L)
            .Tint(Palette.Ink.WithAlpha(0.88f))
            .Edge(Palette.Action, 3);
        band = banner;
        banner.Fade(0, 1, 0.25f);
        txtResult = banner.Value(TextStyle.Display).Named("txtResult").FontSize(112).Centered();
        txtResult.Scale(2, 1, 0.4f).Eased(Ease.Overshoot);
        // The hint waits as long as the guard, so it asks for a touch only when one works.
        banner.Hint("RESULT_TOUCH").Centered().Fade(0, 1, 0.3f).After(GuardSeconds);
    }
}
