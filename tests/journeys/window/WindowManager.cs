using System.Diagnostics;

namespace Zarn.Journeys.Window;

/// <summary>
/// A window manager for a test that needs one: the one already running, or else one of its own, which it stops when
/// the test is done. It is ready once made.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process? own = IsRunning() ? null : Process.Start("openbox");

    public WindowManager() => SpinWait.SpinUntil(IsRunning, TimeSpan.FromSeconds(30));

    public void Dispose()
    {
        own?.Kill();
        own?.WaitForExit();
        own?.Dispose();
    }

    private static bool IsRunning() => Xdotool.Run("get_num_desktops") != "";
}
