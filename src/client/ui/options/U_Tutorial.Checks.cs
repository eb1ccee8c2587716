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

    /// <summary>
    /// How high the bottom text's top may reach beside a button before it moves down by half its height, and how
    /// low before it moves up.
    /// </summary>
    private const float TextTopReach = 340,
        TextBottomReach = -380;

    private Routine? targetCheck;
    private Routine? killCheck;
    private Routine? loadingCheck;
    private Routine? roomCheck;
    private Routine? exitRoomCheck;
    private Routine? parentCheck;
    private Routine? placement;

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

        // The offsets are those of the text's left edge from the ring; the box itself is placed by its middle.
        var x = buttonHalf + TextGap;
        if (ring.X + x + textWidth - TextLeftGap > halfWidth)
            x = -(textWidth + buttonHalf + TextLeftGap);
        else if (ring.X < -halfWidth)
            x = textWidth + TextLeftGap;
        var y = 0f;
        if (ring.Y + textHalfHeight > TextTopReach)
            y = -textHalfHeight;
        else if (ring.Y + textHalfHeight < TextBottomReach)
            y = textHalfHeight;
        // A window narrower than the text's room would cut it at its edge; it is moved in only as far as keeps it whole.
        var place = new Vector2(
            Within(ring.X + x + textWidth / 2, halfWidth - textWidth / 2),
            Within(ring.Y + y, halfHeight - textHalfHeight)
        );
        box.LocalPosition = place.AsVector3();
    }

    private static float Within(float value, float reach) =>
        Math.Clamp(value, -MathF.Max(0, reach), MathF.Max(0, reach));

    /// <summary>
    /// Keeps the text of a step that points at no button at its place at the bottom, moved in only as far as keeps it
    /// within a narrower window; in the menus the overlay also keeps above the screens that come and go under the step.
    /// </summary>
    private IEnumerator co_KeepBottomText(T_TUTORIAL_STEP step)
    {
        while (m_TutorialStep == step)
        {
            PlaceBottomText();
            yield return Wait.EndOfFrame;
            if (!U_Game.isActive())
                StayAboveScreens();
            PlaceBottomText();
            yield return Interval;
        }
    }

    private void PlaceBottomText()
    {
        var box = textBoxes[0];
        var place = BottomTextPlace;
        if (UiRoot.Current is { } root)
        {
            var reach = MathF.Max(0, root.Widget.Width / 2 - box.Get<Widget>()!.Size.X / 2);
            place.X = Math.Clamp(place.X, -reach, reach);
        }
        box.LocalPosition = place.AsVector3();
    }
}
