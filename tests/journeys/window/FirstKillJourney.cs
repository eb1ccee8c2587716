namespace Zarn.Journeys.Window;

/// <summary>In a real window and in real time, with every click and key sent through the X server.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class FirstKillJourney
{
    [WindowFact]
    public void A_newcomer_gets_from_the_logo_to_a_kill()
    {
        RealWindow.PlayJourney(Play);
    }

    private static void Play(string folder, string server)
    {
        using var window = new RealWindow(folder, server);
        var game = window.Game;
        game.SignIn();
        window.Picture("lobby");
        game.StartAiMatch();
        window.Picture("match");

        Autopilot.Engage(level: 5);
        game.Until(() => U_Game.instance.play_ui.label_Kill.Text is not ("0" or ""), limit: 300);
        window.Picture("first-kill");
    }
}
