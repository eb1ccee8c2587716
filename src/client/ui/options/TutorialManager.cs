namespace Zarn.Client.Ui.Options;

// TODO: not built yet
public partial class TutorialManager : ComponentSingleton<TutorialManager>
{
    public int curProgressSequence;

    /// <summary>The map for the first team match after the tutorial, or 0.</summary>
    public int teamDeathMatch;

    public void IsStartTutorial() { }

    public void CreateTutorialBtnIndex(Entity button, int index) { }

    public bool IsProgress() => curProgressSequence != 0;

    public void StartTutorialSequence(int sequence, int step) { }

    public void SetNextStep() { }

    public void EndSequence() => curProgressSequence = 0;
}
