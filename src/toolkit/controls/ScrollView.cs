/*
 * Keeps a scroll offset and turns it into a place for the content and the thumb. Input changes
 * either Offset at once, through Move, or only target, towards which OnUpdate eases Offset while
 * the view is not pressed. The nested Scrolling arrangement hands layout to Arrange, which reads
 * Offset, so a move shows at the next layout. Hold has to come first, since the lengths and the
 * layout read Content.
 */
namespace Zarn.Toolkit.Controls;

/// <summary>A window on content that is longer than it, moved by dragging, by the wheel or by its bar.</summary>
public sealed class ScrollView : Control
{
    private const float WheelStep = 96;
    private const float SpringRate = 16;
    private const float GlideSeconds = 0.18f;
    private const float MinThumb = 32;

    private float target;
    private float velocity;
    private float draggedFrom;

    public bool IsHorizontal { get; private set; }

    public Widget Content { get; private set; } = null!;

    /// <summary>The bar's handle: a floating child, shown only while there is something to scroll.</summary>
    public Widget? Thumb { get; private set; }

    /// <summary>How far the content is scrolled from its start. A drag can pull it past either end.</summary>
    public float Offset { get; private set; }

    public float ViewLength => Along(Widget.Size);

    public float MaxOffset => Math.Max(0, Along(Content.Size) - ViewLength);

    public Handlers Moved { get; } = new();

    protected internal override bool KeepsDrag => true;

    /// <summary>Makes the control's widget the window on one of its children.</summary>
    public void Hold(Widget content, bool horizontal)
    {
        (Content, IsHorizontal) = (content, horizontal);
        (Widget.Clips, Widget.Arrangement) = (true, new Scrolling(this));
    }

    public void UseThumb(Widget thumb)
    {
        (Thumb, thumb.Floats) = (thumb, true);
        // Scales the thumb's travel to the content's: with a view of 300, content of 900 and a
        // thumb of 100, dragging by 10 scrolls 10 * 600 / 200 = 30.
        thumb.Entity.Add<DragArea>().Dragged += pointer =>
            JumpTo(Offset - Advance(pointer) * MaxOffset / Math.Max(1, ViewLength - Along(thumb.Size)));
    }

    /// <summary>Glides to an offset.</summary>
    public void ScrollTo(float offset) => target = Math.Max(0, offset);

    /// <summary>
    /// Sets target as well, or OnUpdate would glide back to the old one.
    /// </summary>
    public void JumpTo(float offset) => Move(target = Math.Clamp(offset, 0, MaxOffset));

    /// <summary>
    /// Counts from target rather than Offset, so that notches turned during a glide add up.
    /// </summary>
    internal void Wheel(float notches) => target = Math.Clamp(target - notches * WheelStep, 0, MaxOffset);

    protected internal override void OnPress(Pointer pointer) => (velocity, draggedFrom) = (0, Offset);

    protected internal override void OnDrag(Pointer pointer)
    {
        // Tested before the move: past an end a drag of 10 scrolls only 3.5, but the step that
        // crosses the end counts in full.
        var isPastEnd = Offset < 0 || Offset > MaxOffset;
        if (MaxOffset > 0)
            Move(Offset + Advance(pointer) * (isPastEnd ? 0.35f : 1));
    }

    /// <summary>
    /// A release at 1000 units a second aims 180 further on. The target may lie past an end here;
    /// OnUpdate clamps it, which also springs an overpulled view back.
    /// </summary>
    protected internal override void OnRelease(bool isClick) => target = Offset + velocity * GlideSeconds;

    protected override void OnUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        // The exponential makes the easing independent of the frame rate: two short frames cover
        // as much as one of their joint length.
        var blend = 1 - MathF.Exp(-SpringRate * seconds);
        if (IsPressed && seconds > 0)
        {
            velocity = float.Lerp(velocity, (Offset - draggedFrom) / seconds, blend);
            draggedFrom = Offset;
        }
        else if (ViewLength > 0)
        {
            target = Math.Clamp(target, 0, MaxOffset);
            // Snaps within half a unit, so that the easing ends and Moved falls silent.
            Move(Math.Abs(target - Offset) < 0.5f ? target : float.Lerp(Offset, target, blend));
        }
    }

    private void Move(float offset)
    {
        if (offset == Offset)
            return;
        Offset = offset;
        Moved.Invoke();
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    /// <summary>
    /// Positive towards the content's end: 10 for a drag of 10 upwards, or to the left when
    /// horizontal.
    /// </summary>
    private float Advance(Pointer pointer) => IsHorizontal ? -pointer.Delta.X : pointer.Delta.Y;

    private void Arrange(Vector2 view)
    {
        // The bar takes its room from the content only while it shows.
        var bar = Thumb is null ? 0 : 2 * (IsHorizontal ? Thumb.Height : Thumb.Width);
        var room = IsHorizontal ? float.MaxValue / 4 : view.X;
        // Measured without the bar's room, so the choice does not depend on whether the bar shows
        // now.
        if (Along(Content.Measure(room)) <= Along(view) + 0.5f)
            bar = 0;
        if (IsHorizontal)
        {
            var size = new Vector2(Content.Measure(room).X, view.Y - bar);
            Content.Place(new Vector2((size.X - view.X) / 2 - Offset, bar / 2), size);
        }
        else
        {
            // Measures again, as the narrower width can make the content taller.
            var size = new Vector2(view.X - bar, Content.Measure(view.X - bar).Y);
            // Places are centres with y upwards: content of 900 in a view of 300 starts at -300,
            // which brings both top edges to 150.
            Content.Place(new Vector2(-bar / 2, (view.Y - size.Y) / 2 + Offset), size);
        }
        Thumb?.Entity.SetActive(bar > 0);
        if (bar > 0)
            PlaceThumb(Thumb!, view);
    }

    private void PlaceThumb(Widget thumb, Vector2 view)
    {
        var length = Math.Max(MinThumb, ViewLength * ViewLength / Along(Content.Size));
        // The share is clamped, so the thumb stops at the track's end while the content is pulled
        // past it.
        var along = (ViewLength - length) * (Math.Clamp(Offset / Math.Max(1, MaxOffset), 0, 1) - 0.5f);
        thumb.Size = IsHorizontal ? new Vector2(length, thumb.Height) : new Vector2(thumb.Width, length);
        thumb.Place(
            IsHorizontal ? new(along, (thumb.Height - view.Y) / 2) : new((view.X - thumb.Width) / 2, -along),
            thumb.Size
        );
    }

    private sealed class Scrolling(ScrollView view) : Arrangement
    {
        protected internal override Vector2 Measure(List<Widget> children, float maxWidth) =>
            view.Content.Measure(maxWidth);

        protected internal override void Arrange(List<Widget> children, Vector2 center, Vector2 size) =>
            view.Arrange(size);
    }
}
