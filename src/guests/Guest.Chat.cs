namespace Zarn.Guests;

public sealed partial class Guest
{
    /// <summary>A guest answers at most this often, and never at once: it reads first.</summary>
    private const float ReplySeconds = 4;

    private const int ReplyCount = 5;
    private const float GiveUpSeconds = 15;

    private M_CHAT? answered;
    private string? toSay;
    private string? sayingTo;
    private float sayAt;
    private bool owesGoodGame;

    /// <summary>Holds "serial:secret" of the stand-in player that a guest process plays.</summary>
    public const string AccountVariable = "ZARN_GUEST_ACCOUNT";

    /// <summary>Makes a profile that has no account yet play the given one.</summary>
    public static void PlayAs((long Serial, string Secret)? account)
    {
        if (account is var (serial, secret))
            DesktopAccountSdk.Adopt(serial, secret);
    }

    internal static (long, string)? AccountFrom(string? variable) =>
        variable?.Split(':') is [var serial, var secret] && long.TryParse(serial, out var number)
            ? (number, secret)
            : null;

    /// <summary>
    /// Answers the latest whisper with a short line, and says "good game" back in the room after a match, through the
    /// chat window as a person opens it. Returns true while it is busy with that.
    /// </summary>
    private bool Chat()
    {
        var window = U_Chat_Main.instance;
        if (toSay is null)
        {
            if (window.m_LastRecvWhisper is { } whisper && whisper != answered)
            {
                answered = whisper;
                (toSay, sayingTo) = (Localization.Get($"GUEST_REPLY_{Rng.Range(1, ReplyCount + 1)}"), whisper.str_name);
                sayAt = Clock.UnscaledTime + ReplySeconds * Rng.Range(0.5f, 1f);
            }
            else if (owesGoodGame && U_Room.isActive())
            {
                owesGoodGame = false;
                (toSay, sayingTo) = (Localization.Get("GUEST_GOOD_GAME"), null);
                sayAt = Clock.UnscaledTime + Rng.Range(1f, 3f);
            }
            else
            {
                if (U_Chat_Main.isActive())
                    controls.Tap(Key.Escape);
                return U_Chat_Main.isActive();
            }
        }
        if (Clock.UnscaledTime < sayAt)
            return false;

        if (!U_Chat_Main.isActive())
        {
            if (Clock.UnscaledTime > sayAt + GiveUpSeconds)
                (toSay, sayingTo) = (null, null);
            else if (U_Game.isActive())
                controls.Tap(Key.Enter);
            else if (!controls.Click("U_Top/chat") && !controls.Click("U_Top/chat_right"))
                // Back towards the lobby, where the top bar offers the chat.
                controls.Tap(Key.Escape);
            return true;
        }
        var target = sayingTo ?? U_Chat_Main.CHAT_NORMAL;
        if (window.Target != target)
        {
            // A tab picks its target once the click lands, so one click at a time. The whisper tab answers the latest
            // whisper: when someone else has whispered since, that one is answered next instead.
            var isOvertaken = sayingTo is not null && window.m_LastRecvWhisper?.str_name != sayingTo;
            if (isOvertaken || !controls.Click(sayingTo is null ? "U_Chat_Main/tab_normal" : "U_Chat_Main/tab_whisper"))
                (toSay, sayingTo) = (null, null);
            return true;
        }
        if (!Inputs.IsTyping)
        {
            controls.Click("U_Chat_Main/input_str");
            return true;
        }
        Inputs.PostText(toSay);
        controls.Tap(Key.Enter);
        (toSay, sayingTo) = (null, null);
        return true;
    }
}
