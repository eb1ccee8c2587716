namespace Zarn.Guests;

public sealed partial class Guest
{
    /// <summary>How often in a row a guest says yes to the same question before it gives up on it, as a person would.</summary>
    private const int MostAgreements = 2;

    private string? lastQuestion;
    private int timesAgreed;

    /// <summary>Whether a glance has seen the popup that is shown, which is answered only at the next one.</summary>
    private bool popupSeen;

    /// <summary>
    /// Answers the popup that is shown: OK to a notice, and yes to a question unless the same one keeps coming back,
    /// when it says no and goes on from wherever that leads. A popup that has just opened is still fading in, with
    /// neither its text nor its buttons showing, so it is read a glance later, as a person reads it once it is there.
    /// </summary>
    private void Answer()
    {
        isInvited |= IsInvitationShown();
        if (!popupSeen)
        {
            popupSeen = true;
            return;
        }
        popupSeen = false;
        var text = string.Join(" ", PopupTexts);
        if (!ControlProbe.Find("U_Popup/btn_cancel").IsReachable)
        {
            controls.Tap(Key.Enter);
            Log.Info($"{DataManager.instance.player.NAME} answered OK to \"{text}\"");
            return;
        }

        timesAgreed = text == lastQuestion ? timesAgreed + 1 : 1;
        lastQuestion = text;
        var agrees = timesAgreed <= MostAgreements;
        if (agrees)
            controls.Tap(Key.Enter);
        else
            controls.Click("U_Popup/btn_cancel");
        Log.Info($"{DataManager.instance.player.NAME} answered {(agrees ? "Yes" : "No")} to \"{text}\"");
    }

    /// <summary>Back in a room or at the list, the guest has left whatever it was asked about behind.</summary>
    private void ForgetQuestions() => (lastQuestion, timesAgreed) = (null, 0);

    private static IEnumerable<string> PopupTexts =>
        U_Popup
            .instance.Entity.GetAllInChildren<Label>()
            .Where(label => label.Entity.ActiveInTree && label.Opacity > 0 && label.Text != "")
            .Select(label => label.Text);
}
