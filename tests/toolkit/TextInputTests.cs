/*
 * Checks keyboard editing, pasting, text composition and focus in a single text field. The
 * constructor runs before each test and clicks the field, so every test begins with the input
 * holding the keyboard.
 */
namespace Zarn.Toolkit.Tests;

public class TextInputTests : UiTest
{
    private readonly TextInput input;

    public TextInputTests()
    {
        var field = Ui.Group("field").Size(300, 40);
        input = field.Add<TextInput>();
        input.Placeholder = AddLabel(field, "hint");
        input.Attach(AddLabel(field, "").Fill(), field.Group().Size(2, 20));
        Click("field");
    }

    [Fact]
    public void Editing_keys_treat_a_surrogate_pair_as_one_letter()
    {
        // Left stops between the emoji and b, Backspace removes both halves of the emoji, and x
        // makes "axb". Home and Delete then take away the a.
        Type("a😀b");
        Press(Key.Left);
        Press(Key.Backspace);
        Type("x");
        Press(Key.Home);
        Press(Key.Delete);
        Assert.Equal("xb", input.Text);
    }

    [Fact]
    public void A_paste_is_filtered_and_cut_to_the_limit()
    {
        (input.Limit, input.Filter) = (4, System.Text.Rune.IsDigit);
        // The filter has to run before the limit: the first four characters hold only two digits,
        // yet four are expected.
        Application.Host.Clipboard = "1a\n2 3456";
        Inputs.PostKey(Key.Control, true);
        Press(Key.V);
        Assert.Equal("1234", input.Text);
    }

    [Fact]
    public void A_composition_is_shown_but_is_not_text_until_it_is_committed()
    {
        Inputs.PostComposition("ni");
        Step();
        // The label shows the unfinished text and the placeholder makes way for it, while Text
        // stays empty.
        Assert.Equal(("", "ni", false), (input.Text, input.Label.Text, input.Placeholder.Entity.ActiveSelf));
        Type("你");
        Assert.Equal(("你", "你"), (input.Text, input.Label.Text));
    }

    [Fact]
    public void Enter_submits_and_the_keyboard_is_given_up_on_a_click_elsewhere_or_when_hidden()
    {
        var submitted = 0;
        input.Submitted.Add(() => submitted++);
        Press(Key.Enter);
        // The field is 40 high, so this click lands outside it and the second Enter submits
        // nothing.
        Click(0, 200);
        Press(Key.Enter);
        Assert.Equal((1, false), (submitted, Inputs.IsTyping));

        Click("field");
        input.Hidden();
        Assert.False(Inputs.IsTyping);
    }

    private static void Type(string text)
    {
        Inputs.PostText(text);
        Step();
    }
}
