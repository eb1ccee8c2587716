/*
 * Gives each test a freshly reset world, since xUnit builds a new instance per test and disposes
 * it afterwards. Input helpers post events and then step the world, so a test sees their effect on
 * return. Errors logged along the way collect in a list that must be empty at the end.
 */
namespace Zarn.Toolkit.Tests;

/// <summary>An empty interface, and a mouse to work it with.</summary>
public abstract class UiTest : IDisposable
{
    protected const float FrameSeconds = 0.02f;

    protected UiTest()
    {
        World.Reset();
        Display.Fit(1280, 720);
        Localization.Clear();
        SpriteCatalog.Clear();
        Application.Host = new HeadlessHost();
        // Subscribed before the root is created, so errors logged while building it count too.
        Log.ErrorLogged += Errors.Add;
        Root = UiRoot.Create(layer: 5);
        Ui = Root.Inside();
    }

    protected UiRoot Root { get; }

    protected Layout Ui { get; }

    /// <summary>A test that expects errors clears them.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        World.Reset();
        // Unhooked before the assertion, which may throw and would otherwise leave this instance
        // attached to a static event.
        Log.ErrorLogged -= Errors.Add;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    protected static void MoveTo(float x, float y)
    {
        Inputs.PostMouseMove(new Vector2(x, y));
        Step();
    }

    protected static void Mouse(bool down)
    {
        Inputs.PostMouseButton(MouseButton.Left, down);
        Step();
    }

    /// <summary>
    /// Move, press and release each get their own frame.
    /// </summary>
    protected static void Click(float x, float y)
    {
        MoveTo(x, y);
        Mouse(down: true);
        Mouse(down: false);
    }

    /// <summary>
    /// Fails if the probe reports an obstacle, rather than clicking anyway.
    /// </summary>
    protected static void Click(string name)
    {
        Step();
        var probe = ControlProbe.Find(name);
        Assert.Null(probe.Obstacle);
        Click(probe.Position.X, probe.Position.Y);
    }

    protected static void Press(Key key)
    {
        Inputs.PostKey(key, true);
        Inputs.PostKey(key, false);
        Step(2);
    }

    protected static Label AddLabel(Layout parent, string text)
    {
        var label = parent.Child<Label>("label");
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The x and y are the drawn centre, not a corner, and are compared without tolerance.
    /// </summary>
    protected static void AssertRect(IHasWidget target, float x, float y, float width, float height) =>
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), (target.Widget.DrawnCenter, target.Widget.Size));
}
