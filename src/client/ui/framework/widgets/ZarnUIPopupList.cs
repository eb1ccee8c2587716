namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>The game's drop-down list, whose rows and their highlight are high enough for a finger.</summary>
public sealed class ZarnUIPopupList : PopupList
{
    public int m_HighlightHeight { get; set; } = 53;

    protected override void Style(Button row, string item) => base.Style(row.Height(m_HighlightHeight), item);
}
