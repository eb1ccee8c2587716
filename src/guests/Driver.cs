using System.Runtime.CompilerServices;

namespace Zarn.Guests;

/// <summary>What a driver waited for did not happen.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Works the game as a person does, with the pointer and the keys, for guests, journeys and the benchmark. Every
/// operation plays frames until it is done; limits are in game seconds.
/// </summary>
/// <param name="playFrame">Plays one frame.</param>
public class Driver(Action playFrame)
{
    private const float DefaultLimit = 30;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            playFrame();
    }

    /// <summary>Lets game time pass, for things that last; to wait for something, use <see cref="Until"/>.</summary>
    public void Play(float seconds) => TryUntil(() => false, seconds);

    public bool TryUntil(Func<bool> condition, float limit = DefaultLimit)
    {
        for (var end = Clock.UnscaledTime + limit; !condition(); playFrame())
            if (Clock.UnscaledTime >= end)
                return false;
        return true;
    }

    public void Until(
        Func<bool> condition,
        float limit = DefaultLimit,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryUntil(condition, limit))
            throw Failure($"Waited {limit} s in vain for {what}");
    }

    /// <summary>Whether a click would reach a control such as "U_Popup/btn_ok" now.</summary>
    public bool CanClick(string path) => ControlProbe.Find(path).IsReachable;

    /// <summary>Waits until the control can be reached and has stopped moving, then clicks where it is drawn.</summary>
    public void Click(string path, float limit = DefaultLimit) => ClickAt(Reach(path, limit));

    public void ClickAt(Vector2 position)
    {
        MoveMouse(position);
        Hold(MouseButton.Left);
        Release(MouseButton.Left);
    }

    /// <summary>Where a control is drawn, once it can be reached and has stopped moving.</summary>
    public Vector2 Reach(string path, float limit = DefaultLimit)
    {
        BringIntoView(path);
        ControlProbe before = default,
            now = default;
        var isSteady = TryUntil(
            () =>
            {
                (before, now) = (now, ControlProbe.Find(path));
                return now.IsReachable
                    && before.Control == now.Control
                    && Vector2.Distance(before.Position, now.Position) < 2;
            },
            limit
        );
        return isSteady ? now.Position : throw Failure($"Cannot click {path}: {now.Obstacle ?? "it keeps moving"}");
    }

    /// <summary>Turns the wheel over the list that holds a control until it comes into view, as a person looks for it.</summary>
    private void BringIntoView(string path)
    {
        const int MostTurns = 40;
        const int GlideFrames = 8;
        for (var turn = 0; turn < MostTurns; turn++)
        {
            var probe = ControlProbe.Find(path);
            if (probe.Control?.Entity.Parent?.GetInParent<ScrollView>() is not { } list)
                return;
            if (probe.Obstacle?.EndsWith("is out of view", StringComparison.Ordinal) != true)
                return;
            var view = ControlProbe.Of(list).Position;
            var target = probe.Control.Widget.DrawnCenter;
            var ahead = list.IsHorizontal ? target.X > view.X : target.Y < view.Y;
            MoveMouse(view);
            Scroll(ahead ? -1 : 1);
            Frames(GlideFrames);
        }
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from);
        Hold(MouseButton.Left);
        for (var i = 1; i <= frames; i++)
            MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
        Release(MouseButton.Left);
    }

    public void MoveMouse(Vector2 position)
    {
        Hands.Current.Point(position);
        playFrame();
    }

    /// <summary>Moves the captured mouse by raw counts; y is up.</summary>
    public void Look(Vector2 counts)
    {
        Hands.Current.Move(counts);
        playFrame();
    }

    public void Scroll(float notches)
    {
        Inputs.PostWheel(notches);
        playFrame();
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Until(() => Inputs.IsTyping);
        Inputs.PostText(text);
        playFrame();
    }

    public void Press(Key key)
    {
        Hold(key);
        Release(key);
    }

    public void Hold(Key key, bool down = true)
    {
        Hands.Current.Key(key, down);
        playFrame();
    }

    public void Release(Key key) => Hold(key, down: false);

    public void Hold(MouseButton button, bool down = true)
    {
        Hands.Current.Button(button, down);
        playFrame();
    }

    public void Release(MouseButton button) => Hold(button, down: false);

    /// <summary>The texts on the screen, including those under a dialog.</summary>
    public IEnumerable<string> Texts =>
        (UiRoot.Current?.Entity.GetAllInChildren<Label>() ?? [])
            .Where(label => label.Opacity > 0 && label.Text != "")
            .Select(label => label.Text);

    /// <summary>The first texts on the screen, for a report.</summary>
    public string Screen => string.Join(" | ", Texts.Take(60));

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    protected virtual DriverException Failure(string message) => new($"{message}. The screen shows: {Screen}");
}
