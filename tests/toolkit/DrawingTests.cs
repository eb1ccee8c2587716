/*
 * Checks the geometry that a user interface hands to its draw list. Each test builds widgets under
 * Ui, and most then call Draw, which steps a frame, collects the list and flattens the first pass
 * into corner positions, four to a quad. The tests compare summed quad areas, pixel positions or
 * corner counts with what the widgets should cover. The allocation test steps and collects
 * directly instead, because Draw itself builds new lists.
 */
namespace Zarn.Toolkit.Tests;

public class DrawingTests : UiTest
{
    private readonly DrawList list = new();

    [Theory]
    [InlineData(SpriteMode.Fit, FillMethod.Horizontal, 1, 0.5f)]
    [InlineData(SpriteMode.Stretch, FillMethod.Vertical, 0.3f, 0.3f)]
    [InlineData(SpriteMode.Stretch, FillMethod.Radial, 0.375f, 0.375f)]
    [InlineData(SpriteMode.Sliced, FillMethod.Horizontal, 1, 1)]
    [InlineData(SpriteMode.Tiled, FillMethod.Horizontal, 1, 1)]
    public void A_sprite_covers_its_share_of_the_widget_once(
        SpriteMode mode,
        FillMethod method,
        float amount,
        float share
    )
    {
        SpriteCatalog.Add("tile", SpriteFrame.Whole(new Texture(30, 30)) with { Border = 8 });
        var sprite = Ui.Sprite("tile", mode).Size(200, 100);
        (sprite.FillMethod, sprite.FillAmount) = (method, amount);
        // Overlapping quads would push the sum up and gaps would pull it down. In the Fit case a
        // square texture in 200 by 100 becomes 100 by 100, hence the share of 0.5.
        Assert.Equal(200 * 100 * share, Draw().Chunk(4).Sum(Area), 1f);
    }

    [Fact]
    public void A_rounded_box_fills_no_pixel_twice()
    {
        Ui.Box(Color.White, radius: 12).Edge(Color.Black, width: 0).Size(200, 100);
        Assert.Equal(200 * 100, Draw().Chunk(4).Sum(Area), 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1111, 900)]
    public void Glyphs_and_boxes_lie_on_whole_pixels(int width, int height)
    {
        Display.Fit(width, height);
        // The odd size and fractional position would put edges between pixels if nothing rounded
        // them.
        AddLabel(Ui.Box(Color.Black, 6).Edge(Color.White).Size(201, 47).At(10.3f, -7.7f), "Crisp");
        // Corners are measured from the middle of the screen in interface units, so scaling and
        // adding half the display size gives pixels.
        Assert.All(
            Draw().Select(corner => corner * Display.Scale + Display.Size / 2),
            pixel => Assert.InRange(Vector2.Distance(pixel, Vector2.Round(pixel)), 0, 0.01f)
        );
    }

    [Fact]
    public void What_an_opaque_page_hides_is_not_drawn()
    {
        Ui.Panel("below", 1).Box(Color.White).Size(100);
        var page = Ui.Panel("page", 2).Box(Color.Black);
        // Four corners are one quad: the page alone. At half alpha the page no longer hides the
        // panel below, so both are drawn and there are eight.
        Assert.Equal(4, Draw().Count);
        page.Faded(0.5f);
        Assert.Equal(8, Draw().Count);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        SpriteCatalog.Add("tile", SpriteFrame.Whole(new Texture(30, 30)));
        var window = Ui.Group().Size(300, 200);
        var view = window.Add<ScrollView>();
        view.Hold(window.Column(), horizontal: false);
        for (var i = 0; i < 8; i++)
        {
            var row = view.Content.Inside().Row().Tint(Color.Black).Round(6).Add<Button>().Inside();
            row.Sprite("tile").Rotate(0, 360, 1).Looping().OnShow();
            AddLabel(row, "A [FF0000]text[-] that is long enough to wrap in its row").Fit = TextFit.Wrap;
        }
        MoveTo(1, 1);
        // The first twenty frames let buffers grow and caches fill, so that only the steady state
        // is measured.
        Idle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Idle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Idle()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                Step();
                list.Collect();
            }
        }
    }

    /// <summary>
    /// Half the cross product of the diagonals, which needs the corners in order around the quad.
    /// For 200 by 100 that is 40000 / 2 = 20000.
    /// </summary>
    private static float Area(Vector2[] quad) => Math.Abs(Vector2.Cross(quad[2] - quad[0], quad[3] - quad[1])) / 2;

    private List<Vector2> Draw()
    {
        Step();
        list.Collect();
        return
        [
            .. list.Passes[0]
                .Items.ToArray()
                .SelectMany(item => item.Quads!.Vertices.ToArray())
                .Select(vertex => vertex.Position.AsVector2()),
        ];
    }
}
