/*
 * Checks that a click lands on the right widget when the window is resized, made full screen and
 * restored, and that typed text reaches a field. ClickAt waits for the expected display size,
 * clicks the button through the X server and waits for the click label to change.
 */
using Zarn.Desktop;

namespace Zarn.Journeys.Window;

[Collection(WindowFactAttribute.Collection)]
public sealed class GalleryTests : IDisposable
{
    // Alt+Enter needs a window manager; one started while windows open can keep a window from showing.
    private readonly WindowManager windowManager = new();

    public void Dispose()
    {
        World.Reset();
        (Application.Host, Hands.Current) = (new HeadlessHost(), new Hands());
        windowManager.Dispose();
    }

    [WindowFact]
    public void A_real_pointer_works_the_widgets_at_every_window_size()
    {
        using var host = new DesktopHost(new DesktopOptions());
        (Application.Host, Hands.Current) = (host, new Xdotool());
        var clicks = Gallery.Open().Entity.FindDeep("txt_clicks")!.Get<Label>()!;
        var driver = new Driver(() => Application.Step(1 / 60f));
        driver.Frames(2);
        ClickAt(1280, 720);

        Xdotool.Run($"windowsize {Xdotool.FindWindow()} 960 800");
        ClickAt(960, 720);
        Xdotool.Run("key alt+Return");
        ClickAt(1920, 1080);
        Xdotool.Run("key alt+Return");
        ClickAt(960, 720);

        driver.Click("input");
        driver.Until(() => Inputs.IsTyping);
        Xdotool.Run("type Zarn");
        driver.Until(() => TextInput.Focused!.Text == "Zarn");

        void ClickAt(int width, int height)
        {
            driver.Until(() => Display.Size == new Vector2(width, height));
            var (before, at) = (clicks.Text, driver.Reach("btn_count") * Display.Scale);
            // Widget positions run from the centre with Y up, window pixels from the top left with
            // Y down. At 1280 by 720, (100, 50) becomes (740, 310) plus the margins.
            var (x, y) = (Display.Margin.X + width / 2 + (int)at.X, Display.Margin.Y + height / 2 - (int)at.Y);
            Xdotool.Run($"mousemove --window {Xdotool.FindWindow()} {x} {y} click 1");
            driver.Until(() => clicks.Text != before);
            if (Environment.GetEnvironmentVariable("ZARN_SHOTS") is { } folder)
                host.SaveScreenshot(Path.Combine(folder, $"gallery_{width}.png"));
        }
    }
}
