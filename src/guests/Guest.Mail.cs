namespace Zarn.Guests;

// Now and then a guest goes back to the lobby, opens its mailbox from the top bar and accepts the friend requests that
// wait there, as a person reading their mail would.
public sealed partial class Guest
{
    private const float MailSeconds = 20;

    private float mailDue = MailSeconds;

    /// <summary>True while the guest is on its way to the mailbox or reading it.</summary>
    private bool ReadMail()
    {
        if (U_Letter.isActive())
        {
            AnswerLetters();
            return true;
        }
        if (Clock.UnscaledTime < mailDue)
            return false;
        if (!controls.Click("U_Top/letter"))
            controls.Tap(Key.Escape);
        Pause(1);
        return true;
    }

    private void AnswerLetters()
    {
        if (HttpManager.instance.IsBusy)
            return;
        var mailbox = U_Letter.instance;
        var request = mailbox
            .Rows(U_Letter.TAB_LETTER.NORMAL)
            .FirstOrDefault(row => !row.Entity.IsDestroyed && row.letter.TYPE == TYPE_LETTER.FRIEND);
        if (request is not null && mailbox.CurrentTab != U_Letter.TAB_LETTER.NORMAL)
            controls.Click("U_Letter/toggle_normal");
        else if (request is null || !controls.Click($"U_Letter/letter_{request.letter.ID}/btn_ok"))
        {
            controls.Click("U_Letter/btn_close");
            mailDue = Clock.UnscaledTime + MailSeconds * Rng.Range(0.8f, 1.2f);
        }
        Pause(1);
    }
}
