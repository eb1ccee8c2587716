namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>
    /// Asks for the mailbox. A reply replaces the stored letters; after any failure the mailbox is empty (null) and the
    /// callback hears why, with no popup.
    /// </summary>
    public static void WWW_Letter(Action<M_ERROR?, List<M_LETTER>?> cbLetter) =>
        WWW_Typed(
            new ListLetters(),
            reply =>
            {
                var letters = reply?.Select(M_LETTER.Of).ToList();
                DataManager.instance.letters = letters;
                cbLetter(letters == null ? GetError() ?? Unreadable() : null, letters);
            }
        );

    private static M_ERROR Unreadable() =>
        new() { TYPE = M_ERROR.TYPE_ERROR.DATA, MSG = Localization.Get("LETTER_LOAD_FAILED") };

    /// <summary>
    /// Answers a letter and applies what the answer gave to the own player. Calls back with the error, or with the
    /// reply once applied (null when it cannot be read).
    /// </summary>
    /// <param name="res">1 to accept or receive, 0 to decline or delete.</param>
    public static void WWW_LetterRead(long id, int res, Action<M_ERROR?, LetterAnswered?>? cb) =>
        WWW_Reply(
            new AnswerLetter(id, res),
            cb == null
                ? null
                : (error, reply) =>
                {
                    if (reply != null)
                        Player.Take(reply);
                    cb(error, reply);
                }
        );
}
