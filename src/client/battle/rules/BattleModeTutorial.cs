namespace Zarn.Client.Battle.Rules;

/// <summary>The tutorial's matches. Only its bot match runs against the clock; the lessons end by their steps.</summary>
public sealed class BattleModeTutorial : BattleModeBase
{
    private const int BotMatchSequence = 1;

    private bool hasFinished;

    public override void OnUpdate(float delta)
    {
        if (GameServices.Navigation.TutorialStep == BotMatchSequence)
            base.OnUpdate(delta);
    }

    /// <summary>Ends a lesson that no clock ends, once its last step is shown.</summary>
    public void Finish()
    {
        if (hasFinished || Game.CurBattleProcess == BattleProcess.End)
            return;
        hasFinished = true;
        Game.OnEvent(UIDefine.UIMsg.INGAME_BATTLE_END, null);
    }
}
