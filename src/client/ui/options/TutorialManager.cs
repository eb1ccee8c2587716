namespace Zarn.Client.Ui.Options;

// TODO: not built yet
public partial class TutorialManager : ComponentSingleton<TutorialManager>
{
    public int curProgressSequence;

    public bool IsProgress() => curProgressSequence != 0;

    public void StartTutorialSequence(int sequence, int step) { }

    public void SetNextStep() { }

    public void EndSequence() => curProgressSequence = 0;
}
