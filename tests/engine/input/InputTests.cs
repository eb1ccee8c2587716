/*
 * Checks how posted mouse, key and focus events become the state that a frame sees: events are
 * queued in the static Inputs, and World.Step makes them visible.
 */
namespace Zarn.Engine.Tests.Input;

public sealed class InputTests
{
    public InputTests() => World.Reset();

    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_where_it_happened()
    {
        var place = new Vector2(10, 20);
        Inputs.PostMouseMove(place);
        Inputs.PostMouseButton(MouseButton.Left, true);
        Inputs.PostMouseButton(MouseButton.Left, false);
        // The mouse has moved on before the first frame, so the touch must keep the place of its
        // own press and release.
        Inputs.PostMouseMove(new(300, 300));

        var seen = new List<(TouchPhase, Vector2)>();
        // More frames than the two phases need, so a repeated or extra phase would show up.
        for (var frame = 0; frame < 4; frame++)
        {
            World.Step(0.1f);
            seen.AddRange(Inputs.Touches.Select(touch => (touch.Phase, touch.Position)));
        }
        Assert.Equal([(TouchPhase.Began, place), (TouchPhase.Ended, place)], seen);
    }

    [Fact]
    public void The_captured_mouse_is_no_touch_and_losing_focus_lets_go_of_everything()
    {
        Inputs.IsPointerCaptured = true;
        Inputs.PostKey(Key.W, true);
        Inputs.PostMouseButton(MouseButton.Left, true);
        World.Step(0.1f);
        Assert.True(Inputs.Held(Key.W) && Inputs.Pressed(MouseButton.Left));
        Assert.Empty(Inputs.Touches);

        // No key or button release is posted; losing focus alone has to let go of both, and
        // without pausing the application.
        Inputs.PostFocus(false);
        World.Step(0.1f);
        Assert.True(Inputs.Released(Key.W) && Inputs.Released(MouseButton.Left));
        Assert.False(Inputs.Held(Key.W) || Application.IsPaused);
    }
}
