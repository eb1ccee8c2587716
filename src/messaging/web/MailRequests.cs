namespace Zarn.Messaging.Web;

/// <summary>The letters of the mailbox, which listing them marks as read.</summary>
[WebCode("msg_list")]
public sealed record ListLetters : IWebRequest;

/// <summary>Answers a letter: RES 1 accepts or receives what it carries, 0 declines or deletes it.</summary>
[WebCode("msg_read")]
public sealed record AnswerLetter(long ID, int RES) : IWebRequest;

/// <summary>How many letters are new, polled from the lobby.</summary>
[WebCode("msg_new")]
public sealed record CountNewLetters : IWebRequest;
