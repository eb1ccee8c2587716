namespace Zarn.Messaging.Catalogue;

/// <summary>One chat line. In system and notice lines the name and text are localisation keys.</summary>
public sealed class ChatInfo : WireMessage
{
    private static readonly (string Tag, string Markup)[] ColorWords =
    [
        ("<r>", "[CC0000]"),
        ("<o>", "[CC6600]"),
        ("<y>", "[CCCC00]"),
        ("<g>", "[00CC00]"),
        ("<b>", "[0000CC]"),
        ("<d>", "[3377CC]"),
        ("<v>", "[CC00CC]"),
    ];

    public ChatType Type { get; set; }
    public int SenderGuid { get; set; }
    public bool IsSenderAlive { get; set; }
    public int SenderExp { get; set; }
    public string? SenderName { get; set; }
    public string? ReceiverName { get; set; }
    public string? Text { get; set; }

    /// <summary>Turns the colour tags that players type into label markup.</summary>
    public static string ReplaceColorWord(string text)
    {
        foreach (var (tag, markup) in ColorWords)
            text = text.Replace(tag, markup, StringComparison.OrdinalIgnoreCase);
        return text;
    }
}
