using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>The letters of the mailbox, which listing them marks as read.</summary>
[WebCode("msg_list")]
public sealed record ListLetters : IWebRequest<IReadOnlyList<Letter>>;

/// <summary>Answers a letter: RES 1 accepts or receives what it carries, 0 declines or deletes it.</summary>
[WebCode("msg_read")]
public sealed record AnswerLetter(long ID, int RES) : IWebRequest<LetterAnswered>;

/// <summary>How many letters are new, polled from the lobby.</summary>
[WebCode("msg_new")]
public sealed record CountNewLetters : IWebRequest<NewLetters>;

/// <summary>A letter's text: the key of its text and what fills the key's blanks.</summary>
public sealed record LetterText(string K, string[] P);

/// <summary>A letter in the mailbox; ATTACH is TYPE -1 with no items when it carries nothing.</summary>
/// <param name="INVITE">Who or which clan a letter that asks for an answer comes from.</param>
/// <param name="DELETE_TIME">When it goes, in Unix seconds, as text; DELETE_TIME_CHARACTER is the same.</param>
public sealed record Letter(
    long ID,
    int TYPE,
    LetterText CONTEXT,
    RewardView ATTACH,
    int INVITE,
    string DELETE_TIME,
    string DELETE_TIME_CHARACTER,
    string SENDER
);

/// <summary>
/// What answering a letter gave, with the balance after it: nothing for a letter that carries nothing, and the
/// inventory only after a character, since the client adds a weapon itself from the reward.
/// </summary>
public sealed record LetterAnswered(
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] RewardView? M_REWARD = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] Purse? M_MONEY = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] Holdings? M_INVEN = null
);

/// <summary>How many letters are new, and the server's clock in Unix seconds, as text.</summary>
/// <param name="NOF_ADS">Always 0, as M_TIME_EVENT is always empty.</param>
public sealed record NewLetters(int NOF_MSG, int NOF_ADS, string NOW_TIC, IReadOnlyList<int> M_TIME_EVENT);
