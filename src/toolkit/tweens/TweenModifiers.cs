/*
 * Puts a tween on a widget's entity and sets it up in one chain. The factories pass through Add,
 * and the modifiers change that same tween and return it in its own type. It stands still until it
 * is started, by OnShow or by a call such as Play.
 */
namespace Zarn.Toolkit.Tweens;

/// <summary>Adds tweens in a layout: <c>label.Scale(1.6f, 1, 0.3f).Eased(Ease.Overshoot).OnShow()</c>.</summary>
public static class TweenModifiers
{
    public static AlphaTween Fade(this IHasWidget target, float from, float to, float seconds) =>
        Add<AlphaTween, float>(target, from, to, seconds);

    public static ColorTween Blend(this IHasWidget target, Color from, Color to, float seconds) =>
        Add<ColorTween, Color>(target, from, to, seconds);

    public static ScaleTween Scale(this IHasWidget target, float from, float to, float seconds) =>
        Add<ScaleTween, float>(target, from, to, seconds);

    public static MoveTween Move(this IHasWidget target, Vector2 from, Vector2 to, float seconds) =>
        Add<MoveTween, Vector2>(target, from, to, seconds);

    public static RotateTween Rotate(this IHasWidget target, float from, float to, float seconds) =>
        Add<RotateTween, float>(target, from, to, seconds);

    extension<T>(T tween)
        where T : Tween
    {
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        // Counts once from each start, not before each round of a loop, since only Play and
        // PlayReverse reset the wait.
        public T After(float delay)
        {
            tween.Delay = delay;
            return tween;
        }

        // Sets the ease too, so Eased has to come later in the chain: Eased(Ease.In).Looping()
        // ends up linear.
        public T Looping()
        {
            (tween.Style, tween.Ease) = (TweenStyle.Loop, Ease.Linear);
            return tween;
        }

        public T PingPong()
        {
            (tween.Style, tween.Ease) = (TweenStyle.PingPong, Ease.InOut);
            return tween;
        }

        /// <summary>Plays from the beginning whenever the widget is shown.</summary>
        public T OnShow()
        {
            tween.PlaysOnShow = true;
            // OnEnable reads the flag only when the entity is shown, so one that is already
            // showing has to be started here.
            if (tween.Entity.ActiveInTree)
                tween.Restart();
            return tween;
        }

        // Told only with TweenStyle.Once: the other styles wrap their progress below 1, and
        // OnUpdate returns before it invokes Finished.
        public T Then(Action finished)
        {
            tween.Finished.Add(finished);
            return tween;
        }
    }

    private static TTween Add<TTween, TValue>(IHasWidget target, TValue from, TValue to, float seconds)
        where TTween : Tween<TValue>, new()
        where TValue : struct
    {
        var tween = target.Widget.Entity.Add<TTween>();
        (tween.From, tween.To, tween.Duration) = (from, to, seconds);
        return tween;
    }
}
