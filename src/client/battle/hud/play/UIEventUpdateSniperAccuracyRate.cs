namespace Zarn.Client.Battle.Hud.Play;

/// <summary>Keeps the accuracy figure in the sniper scope current.</summary>
public sealed class UIEventUpdateSniperAccuracyRate : Component
{
    private const float Interval = 0.05f;

    private float fTime;

    protected override void OnUpdate()
    {
        var game = U_Game.instance;
        if (Clock.UnscaledTime < fTime + Interval || game.UIPlayer is not { } player)
            return;
        fTime = Clock.UnscaledTime;
        game.play_ui.lb_AccuracySniper.Text = $"{player.cross.GetAimAccuracyRate():f1}";
    }
}
