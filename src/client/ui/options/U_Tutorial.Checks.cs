namespace Zarn.Client.Ui.Options;

/// <summary>
/// The checks that end a step when its condition is met. A step change leaves them running: each ends itself, and
/// the quit stops them all.
/// </summary>
public sealed partial class U_Tutorial
{
    private static readonly Wait Interval = Wait.Seconds(0.1f);

    /// <summary>Half the width of the bottom text's room beyond the ring, and the picture's half-height for it.</summary>
    private const float TextGap = 40;

    /// <summary>
    /// The bottom text's gap to a button that it stands left of, and how far past the right side it may reach before
    /// it moves there.
    /// </summary>
    private const float TextLeftGap = 20;

    private Routine? targetCheck;
    private Routine? killCheck;
    private Routine? loadingCheck;
    private Routine? roomCheck;
    private Routine? exitRoomCheck;
    private Routine? parentCheck;
    private Routine? placement;
    private readonly List<Control> controlsBeneath = [];

    private void StartTargetCheck(Entity? marker) => Restart(ref targetCheck, co_StartCheckTarget(marker));

    private void StopChecks()
    {
        foreach (
            var routine in (ReadOnlySpan<Routine?>)[targetCheck, killCheck, loadingCheck, roomCheck, exitRoomCheck]
        )
            StopRoutine(routine);
        StopRoutine(parentCheck);
        StopRoutine(placement);
        targetCheck = killCheck = loadingCheck = roomCheck = exitRoomCheck = parentCheck = placement = null;
    }

    private IEnumerator co_StartCheckTarget(Entity? marker)
    {
        while (true)
        {
            var player = U_Game.isActive() ? U_Game.instance.CurPlayer : null;
            var reached =
                m_TutorialStep is null
                || player.OrNull() is not { } character
                || marker.OrNull() is not { } target
                || Vector3.Distance(character.Entity.Position, target.Position) <= m_TutorialStep.endValue;
            if (reached)
            {
                marker.OrNull()?.SetActive(false);
                SetNextStep();
                yield break;
            }
            yield return Interval;
        }
    }

    private IEnumerator co_StartCheckKillScore(int count)
    {
        while (count > 0 && (!U_Game.isActive() || U_Game.instance.score.count_red < count))
            yield return null;
        SetNextStep();
    }

    private IEnumerator co_StartCheckLoading(bool inGame)
    {
        while (!(inGame ? U_Game.isActive() && !U_Game_Loading.isActive() : U_Lobby.isActive()))
            yield return null;
        SetNextStep();
    }

    private IEnumerator co_StartCheckMakeRoom()
    {
        while (!U_Room.isActive())
            yield return null;
        SetNextStep();
    }

    private IEnumerator co_StartCheckExitRoom()
    {
        while (true)
        {
            while (U_Room.isActive())
                yield return null;
            if (U_Game.isActive())
            {
                SetNextStep();
                yield break;
            }
            if (U_RoomMake_Quick.isActive())
            {
                Manager.SetBackStep(2);
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator co_StartCheckParentActive(Entity target)
    {
        while (true)
        {
            fx_UI_touch.SetActive(target.OrNull() is { ActiveInTree: true });
            yield return Interval;
        }
    }

    /// <summary>Puts the bottom text beside the ring, on whichever side of it the picture has room.</summary>
    private IEnumerator co_SetTextAutoPosition(Entity button)
    {
        // The screen is laid out after the routines of the frame's end: the step's text is measured, and the ring has
        // followed the button, by the end of the next frame.
        yield return Wait.EndOfFrame;
        yield return null;
        yield return Wait.EndOfFrame;
        var box = textBoxes[0];
        var widget = button.OrNull()?.Get<Widget>();
        if (!box.ActiveInTree || widget is null || UiRoot.Current is not { } root)
            yield break;
        var text = box.Get<Widget>()!;
        var ring = fx_UI_touch.LocalPosition.AsVector2();
        var (halfWidth, halfHeight) = (root.Widget.Width / 2, root.Widget.Height / 2);
        var buttonHalf = widget.Size.X / 2;
        var (textWidth, textHalfHeight) = (text.Size.X, text.Size.Y / 2);

        var x = buttonHalf + TextGap + textWidth / 2;
        if (ring.X + x + textWidth / 2 - TextLeftGap > halfWidth)
            x = -(buttonHalf + TextLeftGap + textWidth / 2);
        var y = Math.Clamp(ring.Y, -halfHeight + textHalfHeight + Space.L, halfHeight - textHalfHeight - Space.L);
        var place = new Vector2(Math.Clamp(ring.X + x, -halfWidth + textWidth / 2, halfWidth - textWidth / 2), y);
        box.LocalPosition = place.AsVector3();
    }

    /// <summary>
    /// Keeps the text of a step that points at no button where it covers no control of the screens beneath, or as
    /// few as can be: the place nearest the middle of the lowest row that does, looked for again while screens come and
    /// go under the step.
    /// </summary>
    private IEnumerator co_KeepTextClearOfControls()
    {
        var box = textBoxes[0];
        box.LocalPosition = BottomTextPlace.AsVector3();
        while (!U_Game.isActive())
        {
            yield return Wait.EndOfFrame;
            StayAboveScreens();
            if (box.ActiveInTree && UiRoot.Current is { } root)
                box.LocalPosition = ClearPlace(root, box.Get<Widget>()!.Size / 2).AsVector3();
            yield return Interval;
        }
        box.LocalPosition = BottomTextPlace.AsVector3();
    }

    private Vector2 ClearPlace(UiRoot root, Vector2 half)
    {
        controlsBeneath.Clear();
        root.Entity.Collect(controlsBeneath);
        // A list or a drag area lies under its own controls and under the picture; only what it holds counts.
        controlsBeneath.RemoveAll(control =>
            control is ScrollView or DragArea || control.Entity.IsInside(Entity) || control.Widget.Opacity <= 0
        );
        var reach = new Vector2(root.Widget.Width / 2 - half.X, root.Widget.Height / 2 - Metrics.TopBar - half.Y);
        var (best, fewest) = (BottomTextPlace, int.MaxValue);
        for (var y = BottomTextPlace.Y; y <= reach.Y; y += Space.M)
        for (var x = 0f; MathF.Abs(x) <= reach.X; x = x > 0 ? -x : Space.XL - x)
        {
            var covered = CoveredControls(new Vector2(x, y), half);
            if (covered == 0)
                return new(x, y);
            if (covered < fewest)
                (best, fewest) = (new(x, y), covered);
        }
        return best;
    }

    private int CoveredControls(Vector2 centre, Vector2 half)
    {
        var covered = 0;
        foreach (var control in controlsBeneath)
        {
            var (min, max) = control.Widget.DrawnBounds;
            if (
                min.X < centre.X + half.X
                && max.X > centre.X - half.X
                && min.Y < centre.Y + half.Y
                && max.Y > centre.Y - half.Y
            )
                covered++;
        }
        return covered;
    }
}
