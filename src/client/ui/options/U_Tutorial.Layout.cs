namespace Zarn.Client.Ui.Options;

public sealed partial class U_Tutorial
{
    private const float RingThickness = 3;

    /// <summary>Metres above a target marker at which its beacon floats.</summary>
    private const float WaypointLift = 1.2f;

    /// <summary>The dimming: four shades around the button that the step points at, or the first alone over all.</summary>
    private Entity m_BgObj = null!;
    private readonly Widget[] shades = new Widget[4];

    /// <summary>Holds the text boxes; hidden for a step without text.</summary>
    private Entity m_DescObj = null!;

    /// <summary>The step texts by <see cref="T_TUTORIAL_STEP.DescPos"/>: at the bottom and in the centre.</summary>
    private readonly Label[] m_lbText = new Label[2];
    private readonly Entity[] textBoxes = new Entity[2];
    private Label m_lbTestText = null!;
    private AlphaTween centreFade = null!;
    private Entity m_ClickHint = null!;

    /// <summary>The ring that marks where to click.</summary>
    private Entity fx_UI_touch = null!;

    /// <summary>The left and the right highlight areas: where the player moves, and where he aims and fires.</summary>
    private readonly Entity[] m_RectArea = new Entity[2];

    /// <summary>The way out of the tutorial, hidden while the quit popup asks.</summary>
    private Entity m_objPause = null!;
    private Button touchArea = null!;

    /// <summary>Floats over the target marker being walked to, with its distance.</summary>
    private Entity waypoint = null!;
    private Label waypointDistance = null!;
    private int shownDistance = -1;
    private readonly List<(Vector2 Min, Vector2 Max)> hudInView = [];
    private bool? isWayOutInBattle;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        touchArea = ui.HitArea("overlay_touch", OnClickBtnExit);
        touchArea.Fill();

        var dim = ui.Group("dim").Fill().Named("m_BgObj");
        m_BgObj = dim;
        for (var i = 0; i < shades.Length; i++)
            shades[i] = dim.Box(Palette.Shade).At(0, 0).Blocking();

        BuildAreas(ui);

        var ring = ui.Group("fx_UI_touch")
            .At(0, 0)
            .Size(96)
            .Round(Metrics.Radius * 2)
            .Edge(Palette.Action, RingThickness);
        ring.Scale(1, 1.12f, 0.6f).PingPong().Looping().OnShow();
        fx_UI_touch = ring;

        var beacon = ui.Column(Space.XS).AlignItems(Align.Center).At(0, 0).Named("waypoint").Hidden();
        beacon.Icon("icon_target", 32).Tint(Palette.Action);
        waypointDistance = beacon.Value("", TextStyle.Heading).Outlined();
        waypoint = beacon;

        BuildTexts(ui);

        var pause = ui.Row(Space.S)
            .Dock(Anchor.TopLeft, Metrics.ScreenMargin, Metrics.TopBar + Space.M)
            .Named("m_objPause");
        pause.Button("btn_tutorial_quit", "TUTORIAL_QUIT", EndPopup, icon: "icon_exit").Inside().KeyHint("Esc");
        m_objPause = pause;
    }

    private void BuildTexts(Layout ui)
    {
        var desc = ui.Group("m_DescObj").Fill();
        m_DescObj = desc;

        var bottom = desc.Column(Space.S)
            .At(BottomTextPlace.X, BottomTextPlace.Y)
            .AtMost(width: BattleTextWidth)
            .Pad(Space.L, Space.M)
            .Plated(Palette.Ink.WithAlpha(0.92f))
            .Edge(Palette.Action);
        m_lbText[0] = bottom.Text(null, TextStyle.Body).Wrapped().Named("txt_step");
        textBoxes[0] = bottom;

        var centre = desc.Column(Space.M).Dock(Anchor.Center, 0, 80).AlignItems(Align.Center).AtMost(width: 900);
        m_lbText[1] = centre.Text(null, TextStyle.Display).Centered().Wrapped().Named("txt_step_centre");
        centreFade = centre.Fade(0, 1, 0.4f);
        textBoxes[1] = centre;

        m_ClickHint = desc.Row(Space.S)
            .Dock(Anchor.Bottom, 0, Space.XL)
            .With(hint =>
            {
                hint.KeyHint("Space");
                hint.Caption("TUTORIAL_CONTINUE");
            });
        m_lbTestText = desc.Value().Hidden();
    }

    private void BuildAreas(Layout ui)
    {
        string[] captions = ["TUTORIAL_AREA_MOVE", "TUTORIAL_AREA_AIM"];
        Anchor[] sides = [Anchor.Left, Anchor.Right];
        for (var i = 0; i < m_RectArea.Length; i++)
        {
            var area = ui.Column(Space.S)
                .Named($"m_RectArea{i}")
                .Dock(sides[i], Metrics.ScreenMargin, 0)
                .Size(420, 400)
                .Justify(Align.Center)
                .AlignItems(Align.Center)
                .Round(Metrics.Radius * 2)
                .Tint(Palette.Action.WithAlpha(0.08f))
                .Edge(Palette.Action, RingThickness)
                .Hidden();
            area.Heading(captions[i]).Centered();
            m_RectArea[i] = area;
        }
    }

    /// <summary>Leaves the button that the step points at clear of the dimming, so that it is seen and clicked.</summary>
    private void CutHoleForButton()
    {
        if (!m_BgObj.ActiveSelf || UiRoot.Current is not { } root)
            return;
        var (width, height) = (root.Widget.Width / 2, root.Widget.Height / 2);
        if (PointedButton is { IsLifted: true } marker && marker.Entity.Get<Widget>() is { } button)
        {
            var (min, max) = button.DrawnBounds;
            (min, max) = (min - new Vector2(Space.S), max + new Vector2(Space.S));
            Shade(0, new(-width, max.Y), new(width, height));
            Shade(1, new(-width, -height), new(width, min.Y));
            Shade(2, new(-width, min.Y), new(min.X, max.Y));
            Shade(3, new(max.X, min.Y), new(width, max.Y));
            return;
        }
        Shade(0, new(-width, -height), new(width, height));
        for (var i = 1; i < shades.Length; i++)
            Shade(i, default, default);
    }

    /// <summary>
    /// In a match the way out sits under the battle's own menu; in the menus, in the middle of the top bar. The bottom
    /// text is narrower in the menus.
    /// </summary>
    private void PlaceWayOut()
    {
        var inBattle = U_Game.isActive();
        if (inBattle == isWayOutInBattle)
            return;
        isWayOutInBattle = inBattle;
        Layout.Of(textBoxes[0]).AtMost(width: inBattle ? BattleTextWidth : MenuTextWidth);
        var wayOut = Layout.Of(m_objPause);
        if (inBattle)
            wayOut.Dock(Anchor.TopLeft, Metrics.ScreenMargin, Metrics.TopBar + Space.M);
        else
            wayOut.Dock(Anchor.Top, 0, (Metrics.TopBar - Metrics.Control) / 2);
    }

    private void FollowMarker()
    {
        var marker = Array.Find(m_CheckDistance, entity => entity.OrNull() is { ActiveSelf: true });
        var player = U_Game.isActive() ? U_Game.instance.CurPlayer.OrNull() : null;
        waypoint.SetActive(marker is not null && player is not null && UiRoot.Current is not null);
        if (!waypoint.ActiveSelf)
            return;
        var root = UiRoot.Current!.Widget;
        var above = marker!.Position + Vector3.UnitY * WaypointLift;
        var reach = new Vector2(root.Width / 2 - Space.XL * 2, root.Height / 2 - Space.XL * 2);
        var place = GlobalFunction.WorldToScreenPointExtend(above, 0, reach.X, reach.Y).AsVector2();
        // The beacon keeps off the controls, the health, the own figures and the hit gauge, which it would otherwise
        // hide.
        var game = U_Game.instance;
        hudInView.Clear();
        foreach (var button in game.play_ui.ui_button.btns)
            if (button.Entity.ActiveInTree && button.Opacity > 0 && DrawsAnything(button))
                hudInView.Add(button.DrawnBounds);
        Widget?[] plates =
        [
            game.top_ui.m_HpBarShadow.Entity.Get<Widget>(),
            game.play_ui.Entity.FindDeep("figures")?.Get<Widget>(),
            game.play_ui.ui_button.btn_shootMode.Widget,
            game.uiHitReward.Entity.Get<Widget>(),
        ];
        foreach (var plate in plates)
            if (plate is { Entity.ActiveInTree: true, Opacity: > 0 })
                hudInView.Add(plate.DrawnBounds);
        waypoint.LocalPosition = ClearOf(hudInView, place, waypoint.Get<Widget>()!.Size / 2, reach).AsVector3();
        var metres = (int)MathF.Round(Vector3.Distance(player!.Entity.Position, marker.Position));
        if (metres != shownDistance)
            waypointDistance.Text = $"{shownDistance = metres} M";
    }

    /// <summary>
    /// The place nearest <paramref name="place"/>, within <paramref name="reach"/> of the middle, where a box of
    /// <paramref name="half"/> its size covers none of <paramref name="buttons"/>; the place itself where none is.
    /// </summary>
    public static Vector2 ClearOf(
        IReadOnlyList<(Vector2 Min, Vector2 Max)> buttons,
        Vector2 place,
        Vector2 half,
        Vector2 reach
    )
    {
        if (!Covers(buttons, place, half))
            return place;
        // The nearest clear place lies beside an edge of some button, along one axis or both.
        List<float> xs = [place.X];
        List<float> ys = [place.Y];
        foreach (var (min, max) in buttons)
        {
            xs.AddRange([min.X - half.X - Space.XS, max.X + half.X + Space.XS]);
            ys.AddRange([min.Y - half.Y - Space.XS, max.Y + half.Y + Space.XS]);
        }
        var (best, nearest) = (place, float.MaxValue);
        foreach (var x in xs)
        foreach (var y in ys)
        {
            var candidate = Vector2.Clamp(new(x, y), -reach, reach);
            var distance = Vector2.DistanceSquared(candidate, place);
            if (distance < nearest && !Covers(buttons, candidate, half))
                (best, nearest) = (candidate, distance);
        }
        return best;
    }

    private static bool Covers(IReadOnlyList<(Vector2 Min, Vector2 Max)> buttons, Vector2 centre, Vector2 half)
    {
        foreach (var (min, max) in buttons)
            if (
                min.X < centre.X + half.X
                && max.X > centre.X - half.X
                && min.Y < centre.Y + half.Y
                && max.Y > centre.Y - half.Y
            )
                return true;
        return false;
    }

    /// <summary>A touch control that a keyboard has no use for is left in place but draws nothing.</summary>
    private static bool DrawsAnything(Widget button)
    {
        foreach (var part in button.Entity.GetAllInChildren<Widget>())
            if (part != button && part.Opacity > 0)
                return true;
        return false;
    }

    private void Shade(int index, Vector2 min, Vector2 max)
    {
        var shade = shades[index];
        var size = Vector2.Max(max - min, Vector2.Zero);
        shade.Size = size;
        shade.Entity.LocalPosition = ((min + max) / 2).AsVector3();
        shade.Entity.SetActive(size.X > 0 && size.Y > 0);
    }
}
