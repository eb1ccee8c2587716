/*
 * Assembles the input controls out of layout pieces. Each method builds the widgets, attaches the
 * control that holds the value, and hands it the parts it works with. Looks are set through Skin,
 * a function of the control's state that reads the current value whenever it runs, so one function
 * serves every value. Generic versions let a subclass of the text input or the popup list reuse
 * the same build.
 */
namespace Zarn.Client.Ui.Theme;

public static class InputPieces
{
    /// <summary>
    /// How far the knob moves from the middle to either side. The track is 52 wide and the knob 20,
    /// so 16 would touch the end; 12 leaves a gap of 4, the same as above and below in the height
    /// of 28.
    /// </summary>
    private const float SwitchTravel = 12;

    extension(Layout ui)
    {
        public TabBar Tabs(bool vertical = false)
        {
            var strip = vertical ? ui.Column(Space.XS) : ui.Row(2).Tint(Palette.Ink).Round(Metrics.Radius).Pad(2);
            return new TabBar(strip.Named("tabs").Hug(), vertical);
        }

        /// <summary>An on/off switch. <paramref name="onClick"/> runs for clicks only; <c>Changed</c> tells of code too.</summary>
        public Toggle Switch(string name, Action? onClick = null)
        {
            var toggle = ui.Plate<Toggle>(name, onClick).Width(56);
            var track = toggle.Inside().Group("track").Size(52, 28).Round(14);
            var knob = track.Group("knob").Size(20).Round(10);
            toggle.Skin = state =>
            {
                track.Tint(Skins.React(toggle.IsOn ? Palette.Action : Palette.Line, state));
                knob.Tint(toggle.IsOn ? Palette.Ink : Palette.Muted).At(toggle.IsOn ? SwitchTravel : -SwitchTravel, 0);
                Skins.Dim(toggle.Widget, state);
            };
            return toggle;
        }

        public Toggle Checkbox(string name, string? key, Action? onClick = null)
        {
            // Plate centres its content; a checkbox starts at the left instead, so boxes in a
            // column line up whatever the length of their captions.
            var toggle = ui.Plate<Toggle>(name, onClick).Justify(Align.Start);
            var box = toggle.Inside().Group("box").Size(26).Round(4);
            var tick = box.Icon("icon_check", 20).Tint(Palette.Action);
            toggle.Label = toggle.Inside().Text(key);
            toggle.Skin = state =>
            {
                // The box is drawn without the Disabled flag, which goes only to Dim below, where
                // it covers box and caption together.
                Skins.Field(box, state & ~ControlState.Disabled);
                Skins.Dim(toggle.Widget, state);
                tick.Entity.SetActive(toggle.IsOn);
            };
            return toggle;
        }

        /// <summary><paramref name="onChange"/> is told of every change, also of those made by code.</summary>
        public Slider Slider(string name, Action? onChange = null)
        {
            // The padding of 10 is half the thumb's width, which leaves it room to overhang the
            // track at both ends.
            var root = ui.Group(name).Height(40).AtLeast(240).Pad(10, 0).Hug();
            var slider = root.Add<Slider>();
            var track = root.Box(Palette.Ink, 4).Named("track").Height(8).Edge(Palette.Line);
            slider.Fill = track.Box(Palette.Action, 4).Named("fill").Dock(Anchor.Left).FillHeight();
            // The thumb hangs on the fill's right end, moved by half its size so that its centre
            // marks the value. It follows the fill and needs no positioning of its own.
            var thumb = slider.Fill.Inside().Group("thumb").Size(20).Round(10).Dock(Anchor.Right, -10);
            slider.Skin = state =>
            {
                thumb.Tint(
                    state is ControlState.Normal or ControlState.Disabled ? Palette.Text : Palette.Action.Lighter(0.5f)
                );
                Skins.Dim(root, state);
            };
            slider.Changed.Add(onChange);
            return slider;
        }

        public ProgressBar Bar(Color color, float height = 12)
        {
            // Half the height gives round ends, but never more than 4: a height of 6 gives 3,
            // while 12 gives 4 and not 6.
            var radius = Math.Min(height / 2, 4);
            var track = ui.Box(Palette.Line.WithAlpha(0.55f), radius).Named("bar").Height(height).AtLeast(80);
            var bar = track.Add<ProgressBar>();
            bar.Fill = track.Box(color, radius).Named("fill").Dock(Anchor.Left).FillHeight();
            return bar;
        }

        /// <param name="limit">The most characters it takes, or 0 for any number.</param>
        public TextInput Input(string name, int limit = 0, string? placeholderKey = null, Action? onSubmit = null) =>
            ui.Input<TextInput>(name, limit, placeholderKey, onSubmit);

        public T Input<T>(string name, int limit = 0, string? placeholderKey = null, Action? onSubmit = null)
            where T : TextInput, new()
        {
            var root = ui.Group(name).Height(48).AtLeast(240).Round(Metrics.Radius).Hug();
            var input = root.Add<T>();
            // Text, placeholder and caret all live in this clipped view, so a long entry is cut at
            // its edge and does not run over the frame.
            var view = root.Group("view").Fill(12, 2, 12, 2).Clipped();
            input.Placeholder = view.Text(placeholderKey).Named("txt_placeholder").Muted().Fill(4, 0, 0, 0);
            input.Attach(view.Value().Fill(), caret: view.Box(Palette.Action).Named("caret").Size(2, 22));
            input.Limit = limit;
            input.Submitted.Add(onSubmit);
            input.Skin = state => Skins.Field(root, state);
            return input;
        }

        public PopupList Dropdown(string name, Action onChange) => ui.Dropdown<PopupList>(name, onChange);

        public T Dropdown<T>(string name, Action onChange)
            where T : PopupList, new()
        {
            var list = ui.Plate<T>(name).AtLeast(200).Pad(Space.M, 0, Space.S, 0);
            list.Label = list.Inside().Value().Grow();
            list.Icon = list.Inside().Icon("icon_down");
            // Runs for a given layer and returns two things: the frame as a whole, and the inside
            // of its scrolling content, where the rows go. Beyond a height of 400 the rows scroll.
            list.MenuTemplate = layer =>
            {
                var frame = layer
                    .Column()
                    .Named("menu")
                    .Plated(Palette.Panel)
                    .Pad(Space.XS)
                    .Blocking()
                    .Entering(fromY: 8);
                return (frame, frame.Scroll("rows", gap: 0).AtMost(height: 400).Content.Inside());
            };
            list.RowTemplate = (rows, item) =>
            {
                var row = rows.Plate<Button>("row").Pad(12, 0).Round(4);
                row.Label = row.Inside().Value(item).Grow();
                return row.Toned(Tone.Quiet);
            };
            list.Changed.Add(onChange);
            return list.Toned(Tone.Normal);
        }

        /// <summary>A list that scrolls and takes the room left for it. Add its rows to <c>Content.Inside()</c>.</summary>
        public ScrollView Scroll(string name, float gap = Space.S, bool horizontal = false)
        {
            var root = ui.Group(name).Grow().AlignSelf(Align.Stretch);
            var view = root.Add<ScrollView>();
            // The content's direction must agree with the flag passed to Hold below: a row scrolls
            // sideways, a column up and down.
            var content = horizontal ? root.Row(gap).AlignItems(Align.Stretch) : root.Column(gap);
            view.Hold(content.Named("content"), horizontal);
            view.UseThumb(root.Box(Palette.Line, 3).Named("thumb").Size(6).Hidden());
            return view;
        }
    }
}
