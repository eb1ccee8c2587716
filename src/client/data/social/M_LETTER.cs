namespace Zarn.Client.Data.Social;

public class M_LETTER : M_LETTER_DATA
{
    public long ID;
    public M_FORMAT CONTEXT = new();

    // Unix times. A letter that holds a character is kept until the second.
    public string DELETE_TIME = "";
    public string DELETE_TIME_CHARACTER = "";

    /// <summary>Set as a name or a text key, read as text.</summary>
    public string SENDER
    {
        get => Localization.Exists(field) ? Localization.Get(field) : field;
        set;
    } = "";

    /// <summary>A letter as the mailbox lists it.</summary>
    public static M_LETTER Of(Letter letter) =>
        new()
        {
            ID = letter.ID,
            TYPE = (TYPE_LETTER)letter.TYPE,
            CONTEXT = new() { K = letter.CONTEXT.K, P = letter.CONTEXT.P },
            ATTACH = M_REWARD.Of(letter.ATTACH),
            INVITE = letter.INVITE,
            DELETE_TIME = letter.DELETE_TIME,
            DELETE_TIME_CHARACTER = letter.DELETE_TIME_CHARACTER,
            SENDER = letter.SENDER,
        };

    public bool IsAttach() => ATTACH is { TYPE: not TYPE_REWARD.NONE };

    public bool IsInvite() => INVITE > 0;

    public string GetRemainTime() =>
        TimeManager.instance.getRemainString(
            NumberText.Read(ATTACH?.TYPE == TYPE_REWARD.CHARACTER ? DELETE_TIME_CHARACTER : DELETE_TIME)
        );
}

public class M_LETTER_DATA
{
    public TYPE_LETTER TYPE;
    public M_REWARD? ATTACH;
    public int INVITE;
}
