namespace Zarn.Client.Ui.Options;

/// <summary>
/// Marks a button of any screen with a tutorial button id, so that a step can point at it. While a step waits for it,
/// the button does what it always does and then hands the tutorial on to its next step.
/// </summary>
public sealed class TutorialBtnIndex : Component
{
    /// <summary>The tutorial button id; 0 leaves the button unmarked.</summary>
    public int index;

    /// <summary>The button on the same entity, or null.</summary>
    public Button? callbackBtn;

    /// <summary>Whether the hook that advances the tutorial is among the button's click handlers.</summary>
    public bool IsHooked { get; private set; }

    /// <summary>Whether the button is lifted above the tutorial's dimming.</summary>
    public bool IsLifted { get; private set; }

    private ScrollView? scroll;

    public void Init(bool isAddCallback)
    {
        if (index == 0)
            return;
        TutorialManager.instance.AddBtnIndex(this);
        callbackBtn = Entity.Get<Button>();
        if (callbackBtn is null)
            return;
        Unhook();
        if (!isAddCallback)
            return;
        // Added last, so that it runs after the button's own handlers.
        callbackBtn.Clicked.Add(OnClickBtn);
        IsHooked = true;
    }

    /// <summary>Lifts the button for a step: the dimming leaves it clear, and no scroll view takes its drag.</summary>
    public void Lift()
    {
        IsLifted = true;
        scroll = Entity.GetInParent<ScrollView>();
        scroll?.Enabled = false;
    }

    public void OnClickBtn()
    {
        if (!IsHooked)
            return;
        BtnCancel();
        TutorialManager.instance.SetNextStep();
    }

    public void BtnCancel()
    {
        IsLifted = false;
        scroll?.Enabled = true;
        scroll = null;
        Unhook();
    }

    public void SetDefault() => BtnCancel();

    protected override void OnCreate()
    {
        callbackBtn = Entity.Get<Button>();
        TutorialManager.instance.AddBtnIndex(this);
    }

    private void Unhook()
    {
        if (IsHooked)
            callbackBtn?.Clicked.Remove(OnClickBtn);
        IsHooked = false;
    }
}
