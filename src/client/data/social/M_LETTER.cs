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
