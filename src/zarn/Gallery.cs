/*
 * Builds one page of widgets in three cards, with a turning model drawn by a camera of its own.
 * Open loads the texts, makes the UI root and adds the page to it. Build then fills the cards
 * through the helper methods, which also set the fields that the rest depends on: OnUpdate moves
 * the turntable and the dial by the clock, and Count writes the number of clicks.
 */
using Zarn.Client.Foundation;
using Zarn.Client.Ui.Framework;
using Zarn.Client.Ui.Theme;
using Zarn.Engine.Graphics;
using Zarn.Engine.Graphics.Models;
using Zarn.Engine.Maths;
using Zarn.Engine.Scene;
using Zarn.Engine.Time;
using Zarn.Toolkit;
using Zarn.Toolkit.Layouts;
using Zarn.Toolkit.Text;
using Zarn.Toolkit.Widgets;

namespace Zarn;

/// <summary>Every widget of the theme on one page, with a lit model between two panels.</summary>
public sealed class Gallery : Piece
{
    /// <summary>
    /// Null until BuildModel has run; likewise the dial waits for BuildPictures and the click count
    /// for BuildButtons.
    /// </summary>
    private Entity turntable = null!;
    private Sprite dial = null!;
    private Label clickCount = null!;
    private int clicks;

    /// <summary>Shows the gallery in an empty world.</summary>
    public static Gallery Open()
    {
        // Comes before the page is made, since its widgets name their texts by key, such as
        // OPTION_SOUND.
        Localization.Load(BuiltIn.Load<TextFile>("localization/localization")!.Text);
        return GameUIManager.CreateRoot().UIRoot.Inside().Piece<Gallery>();
    }

    protected override void OnUpdate()
    {
        // The angle follows from the clock and is not added up frame by frame, so the frame rate
        // does not change the speed. A full turn takes 2π / 0.6, about 10.5 units of clock time.
        turntable.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Clock.Time * 0.6f + 1.2f);
        // The remainder keeps the fill below 1: it starts at 0.6, falls back to 0 at time 2 and
        // repeats every 5.
        dial.FillAmount = (Clock.Time * 0.2f + 0.6f) % 1;
    }

    protected override void Build(Layout ui)
    {
        // Goes in before the columns, because widgets of a panel draw in tree order and later ones
        // cover earlier ones.
        ui.Backdrop();
        var columns = ui.Row(Space.M).Fill(Metrics.ScreenMargin).AlignItems(Align.Stretch);
        BuildButtons(columns.Card().Grow());
        BuildInputs(columns.Card().Grow());
        var pictures = columns.Card().Grow();
        BuildPictures(pictures);
        BuildModel(ui.Entity.GetInParent<Panel>()!);
    }

    private void BuildButtons(Layout card)
    {
        card.Sprite("logo").Height(96);
        card.Button("btn_count", "OK", Count, Tone.Primary, "icon_play").Large();
        // The button above may hold Count before this field is set, since Count reads it only when
        // it runs.
        clickCount = card.Value("0", TextStyle.Display).Named("txt_clicks").Centered();
        var tones = card.Grid(columns: 3);
        // Primary is left out because the large button already shows it. Going through the enum
        // gives a new tone its button without a change here.
        foreach (var tone in Enum.GetValues<Tone>().Where(tone => tone != Tone.Primary))
            tones.Button($"btn_{tone}", null, Count, tone).Label.Text = $"{tone}";
        var icons = card.Row();
        icons.IconButton("btn_settings", "icon_settings", "OPTION_TITLE", Count);
        icons.IconButton("btn_mail", "icon_mail", "OPTION_TITLE", Count).Disabled();
        icons.Tag("RESULT_EVENT", Palette.Good);
        icons.KeyCap("Tab");
        icons.Spacer();
        icons.Price().Amount = 12_500;
        icons.Price(Currency.Cash).Amount = 80;
        card.Value("Outlined [FF5A4F]red[-] and [3FA7FF]blue [sub]small", TextStyle.Title).Outlined(2);
        card.Value("ქართული, Русский, Tiếng Việt [not markup]");
        card.Value("A line that has to shrink before it fits into its column");
        card.Hint("TIP_1_TEXT");
    }

    private void BuildInputs(Layout card)
    {
        var tabs = card.Tabs();
        foreach (var key in new[] { "OPTION_TAB_GENERAL", "OPTION_TAB_OPERATION", "OPTION_TAB_AIM" })
            tabs.Tab(key, key).Grow();
        card.Setting("OPTION_SOUND").Switch("switch").IsOn = true;
        card.Checkbox("checkbox", "OPTION_NOTICE").IsOn = true;
        var slider = card.Slider("slider");
        var bar = card.Bar(Palette.Blue);
        // Subscribed before the slider gets its value, so that a change raised by that assignment
        // reaches the bar too.
        slider.Changed.Add(() => bar.Value = slider.Value);
        slider.Value = 0.6f;
        card.Input("input", limit: 60, "GIFT_TITLE");
        var dropdown = card.Dropdown("dropdown", onChange: () => { });
        dropdown.Items.AddRange(Enum.GetNames<Anchor>());
        // The items must be added first, as indexing the empty list would throw.
        dropdown.Value = dropdown.Items[0];
        var rows = card.Scroll("list").Content.Inside();
        for (var rank = 1; rank <= 12; rank++)
        {
            var row = rows.RowButton($"row{rank}", Count).Inside();
            var insignia = row.Group().Size(40);
            // Integer division gives three ranks in a row the same background, while the grade
            // runs through 1 to 5. Rank 4 gets rank_bg_2, rank_icon_04 and rank_grade_5; rank 5
            // keeps the background but has grade 1. The background is listed first so that the
            // others draw over it.
            foreach (
                var layer in new[] { $"rank_bg_{(rank + 2) / 3}", $"rank_icon_{rank:00}", $"rank_grade_{rank % 5 + 1}" }
            )
                insignia.Sprite(layer).Fill();
            row.Text($"RANK_NAME_{rank:00}");
        }
    }

    private void BuildPictures(Layout card)
    {
        var tiles = card.Grid(columns: 3, rowHeight: 80);
        // Nine modes fill three rows of the three columns. Each name also picks the sprite, so
        // "team" needs one called mode_team.
        foreach (
            var mode in new[]
            {
                "team",
                "ai",
                "speedy",
                "headshot",
                "bombclear",
                "hardpoint",
                "emblem",
                "chicken",
                "demolition",
            }
        )
            tiles.Tile(mode, Count).Inside().Sprite($"mode_{mode}", SpriteMode.Cover).Fill(4);
        var fills = card.Row(Space.M);
        dial = fills.Icon("ring", 56).Tint(Palette.Action);
        dial.FillMethod = FillMethod.Radial;
        fills.Icon("icon_heart", 56).Tint(Palette.Red).FillAmount = 0.6f;
        fills.Spinner();
        fills.Sprite("icon_star", SpriteMode.Tiled).Height(48).Grow();
    }

    private void BuildModel(Panel panel)
    {
        // The stage's layer and the camera's culling mask must agree: the mask has this layer's
        // bit alone, which keeps everything on other layers out of the camera's picture.
        const int StageLayer = GameLayers.SubCamera;
        var stage = new Entity("Stage") { Layer = StageLayer };
        using var pack = AssetPack.Open(Path.Combine(BuiltIn.ContentFolder, "packs", "weapon_rifle.pack"));
        // Sorting the addresses makes the choice the same whatever order the pack lists them in. A
        // pack without any makes First throw.
        turntable = Model.Load(pack.Find(pack.Addresses.Order().First())!.ReadBytes()).Instantiate("Model", stage);
        var camera = new Camera
        {
            CullingMask = 1 << StageLayer,
            FieldOfView = 30,
            Viewport = new Rect(0.68f, 0.06f, 0.29f, 0.38f),
            Lighting = Lighting.Studio,
        };
        new Entity("Camera", stage) { LocalPosition = new Vector3(0, 0.05f, -1.9f) }
            .Add(camera)
            .DrawInside(UiRoot.Current!.Camera, panel.Queue + 1);
    }

    /// <summary>
    /// One counter serves the buttons, tiles and rows alike; it is raised before it is shown, so
    /// the first click reads 1.
    /// </summary>
    private void Count() => clickCount.Number = ++clicks;
}
