namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A text field that may wrap its text and still submit on Enter.</summary>
public sealed class UIInputCustom : TextInput
{
    public bool KeyboardEnter { get; set; }

    protected override bool TakesLineBreaks => base.TakesLineBreaks && !KeyboardEnter;
}
