/*
 * Gives tests a bare interface root and works it by pointer input. Click waits until a screen has
 * entered, finds the control and hands its position to Drag, which posts the mouse events and
 * plays the frames that handle them. Time passes only through Play.
 */
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.Ui;

/// <summary>The interface root with the game's texts and sprites, but no game behind it.</summary>
public abstract class InterfaceTest : FreshWorld
{
    protected InterfaceTest()
    {
        Manager = GameUIManager.CreateRoot();
        Manager.UIRoot.Clicked.Clear();
    }

    protected GameUIManager Manager { get; }

    protected static void Play(float seconds)
    {
        // Rounds up to whole frames: 0.05 seconds are 2.5 frames and play three, while 0 plays
        // none.
        for (var frame = 0; frame < seconds * 50; frame++)
            World.Step(0.02f);
    }

    protected static void Click(string path)
    {
        Play(Metrics.EnterSeconds);
        var probe = ControlProbe.Find(path);
        Assert.Null(probe.Obstacle);
        Drag(probe.Position, probe.Position);
    }

    protected static void Drag(Vector2 from, Vector2 to)
    {
        Inputs.PostMouseMove(from);
        Inputs.PostMouseButton(MouseButton.Left, true);
        Inputs.PostMouseMove(to);
        Inputs.PostMouseButton(MouseButton.Left, false);
        Play(0.06f);
    }

    /// <summary>
    /// A hidden screen gives an empty list, even if its labels still hold text.
    /// </summary>
    protected static List<string> Texts(Component screen) =>
        screen.Entity.ActiveSelf ? [.. screen.Entity.GetAllInChildren<Label>().Select(label => label.Text)] : [];
}
