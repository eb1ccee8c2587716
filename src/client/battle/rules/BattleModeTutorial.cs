namespace Zarn.Client.Battle.Rules;

/// <summary>The tutorial's matches. Only its bot match runs against the clock; the lessons end by their steps.</summary>
public sealed class BattleModeTutorial : BattleModeBase
{
    private const int BotMatchSequence = 1;

    public override void OnUpdate(float delta)
    {
        if (GameServices.Navigation.TutorialStep == BotMatchSequence)
            base.OnUpdate(delta);
    }
}
