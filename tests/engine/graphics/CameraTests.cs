/*
 * Checks that a camera's projection, picking rays and matrices agree with each other, and that the
 * display fits its layout into windows of different shapes. Display is static, so tests that call
 * Fit restore the default size in a finally block, or later tests would inherit their window.
 */
using Zarn.Engine.Graphics;

namespace Zarn.Engine.Tests.Graphics;

public sealed class CameraTests
{
    public CameraTests() => World.Reset();

    [Theory]
    [InlineData(0, 0, 1, 1, 0)]
    [InlineData(0, 0.4f, 0.75f, 1, 0)]
    [InlineData(0, 0, 1, 1, 8)]
    public void Projection_rays_and_the_drawn_picture_agree(
        float x,
        float y,
        float width,
        float height,
        float orthographicSize
    )
    {
        var eye = new Entity("eye")
        {
            Position = new(3, 2, -1),
            Euler = new(10, 40, 0),
            LocalScale = new(2),
        };
        var camera = eye.Add(new Camera { Viewport = new(x, y, width, height), OrthographicSize = orthographicSize });
        // The point lies 9 ahead, 2 right and 1 up, so its depth must come out as 9 even though
        // the entity is scaled by 2.
        var point = eye.Position + eye.Forward * 9 + eye.Right * 2 + eye.Up;

        var seen = camera.WorldToViewport(point);
        Assert.True(seen is { X: > 0.5f, Y: > 0.5f }, "right and up must stay right and up");
        Assert.Equal(9, seen.Z, 0.001f);

        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        // Viewport coordinates run from 0 to 1 and clip coordinates from -1 to 1, hence the
        // doubling and the subtraction.
        Assert.Equal(0, Vector2.Distance(clip.AsVector2() / clip.W, seen.AsVector2() * 2 - Vector2.One), 0.001f);

        var ray = camera.ScreenToRay(camera.WorldToScreen(point).AsVector2());
        // The cross product vanishes when the point lies on the ray's line.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001f);
        Assert.True(camera.WorldToScreen(eye.Position - eye.Forward).Z < 0);
    }

    /// <summary>
    /// The layout is 720 high and between 960 and 1728 wide. At 3000 x 1080 the scale is 1.5, the
    /// picture takes 1728 * 1.5 = 2592 pixels and 204 remain on either side. At 640 x 800 the scale
    /// is 640 / 960, the picture is 480 high and 160 remain above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 0, 0, 1.5f)]
    [InlineData(1280, 960, 960, 0, 0, 4 / 3f)]
    [InlineData(2520, 1080, 1680, 0, 0, 1.5f)]
    [InlineData(2560, 1080, 1706.67f, 0, 0, 1.5f)]
    [InlineData(3000, 1080, 1728, 204, 0, 1.5f)]
    [InlineData(640, 800, 960, 0, 160, 2 / 3f)]
    public void The_picture_fills_windows_of_allowed_shapes_and_the_pointer_follows_it(
        int width,
        int height,
        float layoutWidth,
        int left,
        int top,
        float scale
    )
    {
        try
        {
            Display.Fit(width, height);
            Assert.Equal(((left, top), scale), (Display.Margin, Display.Scale));
            Assert.Equal(layoutWidth, Display.LayoutWidth, 0.01f);
            // Layout coordinates start at the centre with Y up, while window pixels start at the
            // top left with Y down, so the top left corner has a negative X and a positive Y.
            var corner = new Vector2(layoutWidth / 2, Display.LayoutHeight / 2);
            Assert.Equal(0, Vector2.Distance(corner * new Vector2(-1, 1), Display.FromWindow(new(left, top))), 0.01f);
            var opposite = Display.FromWindow(new(width - left, height - top));
            Assert.Equal(0, Vector2.Distance(corner * new Vector2(1, -1), opposite), 0.01f);
        }
        finally
        {
            Display.Fit(Display.DefaultLayoutWidth, Display.LayoutHeight);
        }
    }

    [Fact]
    public void A_perspective_camera_takes_the_shape_of_the_window()
    {
        var camera = new Entity("eye").Add(new Camera { FieldOfView = 90 });
        try
        {
            foreach (var (width, height) in new[] { (1280, 960), (2520, 1080) })
            {
                Display.Fit(width, height);
                // With a vertical angle of 90 degrees the view reaches 1 up at depth 1 and width /
                // height to the right, so this point is the top right corner.
                var edge = camera.WorldToViewport(new Vector3((float)width / height, 1, 1));
                Assert.Equal(0, Vector2.Distance(Vector2.One, edge.AsVector2()), 0.001f);
            }
        }
        finally
        {
            Display.Fit(Display.DefaultLayoutWidth, Display.LayoutHeight);
        }
    }
}
