using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Zarn.Toolkit.Controls;

/// <summary>A field that the player types in. It is selected while it has the keyboard.</summary>
public partial class TextInput : Control
{
    private const float BlinkSeconds = 1;

    private static TextInput? focused;

    private string text = "";
    private string composition = "";
    private Widget caretMark = null!;
    private float editedAt;

    /// <summary>An index into the text, never inside a surrogate pair.</summary>
    private int caret;

    /// <summary>The field that has the keyboard.</summary>
    public static TextInput? Focused => focused.OrNull();

    public Label Label { get; private set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; set; } = null!;

    /// <summary>The most characters that the field takes, or 0 for any number.</summary>
    public int Limit { get; set; }

    /// <summary>Which characters the field takes; none takes all.</summary>
    public Func<Rune, bool>? Filter { get; set; }

    /// <summary>Told at once of every change, also of one made by code.</summary>
    public Handlers Changed { get; } = new();

    /// <summary>Told when Enter is pressed. With no handler the key is left for others.</summary>
    public Handlers Submitted { get; } = new();

    [AllowNull]
    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value ?? "");
    }

    /// <summary>Whether Enter starts a new line instead of submitting.</summary>
    protected virtual bool TakesLineBreaks => Label.Fit == TextFit.Wrap;

    /// <summary>Gives the field the label that shows its text and the widget, beside that label, that marks the caret.</summary>
    public void Attach(Label label, Widget caret)
    {
        (Label, caretMark) = (label, caret.At(0, 0).Hidden());
        (label.Fit, label.AllowsMarkup) = (TextFit.Overrun, false);
    }

    public void Focus()
    {
        Focused?.Blur();
        (focused, Selected, Inputs.IsTyping) = (this, true, true);
        MoveCaret(text.Length);
    }

    public void Blur()
    {
        if (!ReferenceEquals(focused, this))
            return;
        (focused, Selected, Inputs.IsTyping, composition) = (null, false, false, "");
        caretMark.Entity.SetActive(false);
        Label.Shift = Vector2.Zero;
        Show();
    }

    protected internal override void OnPress(Pointer pointer)
    {
        Focus();
        var point = Label.ToLocal(pointer.Position);
        var letters = Enumerable.Range(0, LettersIn(text) + 1);
        var nearest = letters.MinBy(letter => Vector2.Distance(Label.CaretAt(letter), point));
        MoveCaret(text.EnumerateRunes().Take(nearest).Sum(rune => rune.Utf16SequenceLength));
    }

    protected override void OnDisable() => Blur();

    protected override void OnLateUpdate()
    {
        if (!Selected)
            return;
        var position = Label.CaretAt(LettersIn(text.AsSpan(0, caret)) + LettersIn(composition));
        var edge = Label.Width / 2 - caretMark.Width;
        Label.Shift = new Vector2(Math.Min(0, edge - position.X), 0);
        caretMark.Shift = position + Label.Shift + new Vector2(caretMark.Width / 2, 0);
        caretMark.Entity.SetActive((Clock.UnscaledTime - editedAt) % BlinkSeconds < BlinkSeconds * 0.6f);
    }

    /// <summary>Puts in place of a range as much of a text as the filter and the limit let through.</summary>
    private void Replace(int start, int end, string inserted)
    {
        var room = Limit > 0 ? Limit - text.Length + end - start : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var rune in inserted.EnumerateRunes())
        {
            var isPrintable = !Rune.IsControl(rune) || rune.Value == '\n' && TakesLineBreaks;
            if (isPrintable && Filter?.Invoke(rune) != false && accepted.Length + rune.Utf16SequenceLength <= room)
                accepted.Append(rune);
        }
        var before = text;
        text = text[..start] + accepted + text[end..];
        MoveCaret(start + accepted.Length);
        if (text != before)
            Changed.Invoke();
    }

    private void MoveCaret(int index)
    {
        (caret, editedAt) = (index, Clock.UnscaledTime);
        Show();
    }

    private void Show()
    {
        Label.Text = text.Insert(caret, composition);
        Placeholder.Entity.SetActive(Label.Text.Length == 0);
    }

    private static int LettersIn(ReadOnlySpan<char> span)
    {
        var count = 0;
        foreach (var _ in span.EnumerateRunes())
            count++;
        return count;
    }
}
