/*
 * Applies a frame's typing to the field while it is selected. OnUpdate takes up a changed
 * composition first, then inserts the typed text, then reads the editing keys, which work on the
 * caret that the insertion left. Tab and a used Enter are consumed, so that later updates do not
 * act on them too.
 */
namespace Zarn.Toolkit.Controls;

public partial class TextInput
{
    /// <summary>Before the screens, so that they do not act on a key that the field has used.</summary>
    public override int UpdateOrder => -100;

    /// <summary>
    /// The caret counts UTF-16 units and must not split a surrogate pair: behind a pair that starts
    /// the text it steps from 2 to 0.
    /// </summary>
    private int PreviousStop => caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? caret - 2 : Math.Max(0, caret - 1);

    private int NextStop => caret == text.Length ? caret : caret + (char.IsHighSurrogate(text[caret]) ? 2 : 1);

    protected override void OnUpdate()
    {
        if (!Selected)
            return;
        if (composition != Inputs.Composition)
        {
            composition = Inputs.Composition;
            Show();
        }
        if (Inputs.Text.Length > 0)
            Replace(caret, caret, Inputs.Text);

        // While the input method composes, the keys are its own.
        if (composition.Length == 0)
            ReadEditingKeys();
    }

    private void ReadEditingKeys()
    {
        // Counts Control as held also in the frame that lets it go, so a quick shortcut still
        // works.
        var withControl = Inputs.Held(Key.Control) || Inputs.Released(Key.Control);
        if (withControl && Inputs.Typed(Key.V))
            Replace(caret, caret, Application.Host.Clipboard);
        // With Control, everything before the caret goes.
        if (Inputs.Typed(Key.Backspace))
            Replace(withControl ? 0 : PreviousStop, caret, "");
        if (Inputs.Typed(Key.Delete))
            Replace(caret, NextStop, "");
        if (Inputs.Typed(Key.Left))
            MoveCaret(PreviousStop);
        if (Inputs.Typed(Key.Right))
            MoveCaret(NextStop);
        if (Inputs.Typed(Key.Home))
            MoveCaret(0);
        if (Inputs.Typed(Key.End))
            MoveCaret(text.Length);
        if (Inputs.Pressed(Key.Tab))
            FocusNext();
        else if (Inputs.Pressed(Key.Enter) && !Inputs.Held(Key.Alt))
            PressEnter();
    }

    private void PressEnter()
    {
        // An Enter that the field has no use for is left to the screens.
        if (TakesLineBreaks || !Submitted.IsEmpty)
            Inputs.Consume(Key.Enter);
        if (TakesLineBreaks)
            Replace(caret, caret, "\n");
        else
            Submitted.Invoke();
    }

    private void FocusNext()
    {
        Inputs.Consume(Key.Tab);
        var fields = Entity.GetInParent<Panel>()!.Entity.GetAllInChildren<TextInput>();
        // Wraps around: after the last of three fields, (2 + 1) % 3 gives the first.
        fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }
}
