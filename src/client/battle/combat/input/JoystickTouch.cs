/*
 * Builds the two touch areas and feeds the drags on each into its own TouchJoystick, from which
 * Joystick reads movement and aim. The moving finger's distance from the stick's centre becomes
 * Move, and OnLateUpdate draws ring and knob from the same values. Disabling lifts both fingers,
 * and presses are ignored until it is enabled again.
 */
namespace Zarn.Client.Battle.Combat.Input;

/// <summary>The two touch areas: the left of the picture moves, the right aims. Disabled, it stops keys and pads too.</summary>
public sealed class JoystickTouch : Component
{
    private const float StickRadius = 72;
    private const float MoveAreaWidth = 512;
    private static readonly Vector2 PadCenter = new(-430, -170);

    /// <summary>A move touch that travels this far within this time starts a run.</summary>
    public float fSlideRunLength = 300;
    public float fSlideRunTime = 0.5f;
    public float fSlideAimAccelerationMax = M_OPTION.FastestAimAcceleration;

    private readonly Widget ring;
    private readonly Widget knob;

    public JoystickTouch(Layout ui)
    {
        // The inset equals the width of the moving area, so the two areas meet without
        // overlapping.
        Bind(ui.Group("touch_rotate").Fill(MoveAreaWidth, 0, 0, 0), touch_rotate).Released += releaseE;
        Bind(ui.Group("touch_move").Dock(Anchor.Left).Width(MoveAreaWidth).FillHeight(), touch_move);
        var stick = ui.Box(Color.Black.WithAlpha(0.2f), StickRadius)
            .Named("stick")
            .Size(2 * StickRadius)
            .Edge(Color.White.WithAlpha(0.5f), 2)
            .At(0, 0);
        (ring, knob) = (stick.Hidden(), stick.Box(Color.White.WithAlpha(0.6f), 32).Size(64).At(0, 0));
    }

    public TouchJoystick touch_move { get; } = new();
    public TouchJoystick touch_rotate { get; } = new();

    /// <summary>To the right and ahead, no longer than 1.</summary>
    public Vector2 Move =>
        touch_move.IsDown
            ? new Vector3((touch_move.Position - Center) / StickRadius, 0).Limited(1).AsVector2()
            : default;

    /// <summary>
    /// Measures the straight line from the first contact, not the path travelled: 310 units after
    /// 0.4 seconds count, but after 0.6 they no longer do. Joystick remembers a true result until
    /// the finger lifts.
    /// </summary>
    public bool IsSliding =>
        touch_move.IsDown
        && Clock.Time - touch_move.ptime <= fSlideRunTime
        && Vector2.Distance(touch_move.Start, touch_move.Position) > fSlideRunLength;

    /// <summary>
    /// With the fixed pad, a touch away from its centre moves the player at once. Otherwise the
    /// centre is where the finger landed, so Move starts at zero and 36 units to the right give
    /// 0.5.
    /// </summary>
    private Vector2 Center =>
        DataManager.instance.option.MOVING == M_OPTION.TYPE_MOVING.PAD_TYPE ? PadCenter : touch_move.Start;

    /// <summary>
    /// Lifts the aiming finger too. The ring is hidden here because OnLateUpdate does not run to do
    /// it once the component is disabled.
    /// </summary>
    public void MoveRelease()
    {
        touch_move.Release();
        touch_rotate.Release();
        ring.Entity.SetActive(false);
    }

    protected override void OnDisable() => MoveRelease();

    protected override void OnLateUpdate()
    {
        ring.Entity.SetActive(touch_move.IsDown);
        // The knob sits relative to the ring and follows the limited Move, so it stops at the rim
        // when the finger goes further.
        if (touch_move.IsDown)
            (ring.Entity.LocalPosition, knob.Entity.LocalPosition) = (new(Center, 0), new(Move * StickRadius, 0));
    }

    /// <summary>Lifting the aiming finger takes the aimed shot.</summary>
    private void releaseE()
    {
        if (U_Game.instance.MainPlayer && U_Game.instance.IsSniperZoomMotion())
            U_Game.instance.btn_ShotEnd();
    }

    private DragArea Bind(Layout area, TouchJoystick finger)
    {
        var drag = area.Add<DragArea>();
        // Only the press needs the Enabled test: Drag ignores a finger that is not down, and
        // releasing twice changes nothing. A finger held while the component was disabled must be
        // pressed anew.
        drag.Pressed += pointer =>
        {
            if (Enabled)
                finger.Press(pointer);
        };
        drag.Dragged += finger.Drag;
        drag.Released += finger.Release;
        return drag;
    }
}
