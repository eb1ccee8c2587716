/*
 * Runs the widget gallery in a window, under guards that turn exceptions into a message and an
 * exit code. Show sets the host before it opens the page, then stays in Run.
 */
using System.CommandLine;
using Zarn.Desktop;

namespace Zarn;

/// <summary>Opens the window on the widget gallery, with no server and no account.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var command = new Command("gallery", "Show every widget of the interface, for those who build screens");
        command.SetAction(_ =>
            Failure.GuardFolder(() => Failure.Guard(Path.Combine(Path.GetTempPath(), "zarn-gallery.log"), _ => Show()))
        );
        return command;
    }

    private static void Show()
    {
        // Disposed only once Run has returned or something has thrown.
        using var host = new DesktopHost(new DesktopOptions());
        Application.Host = host;
        Gallery.Open();
        Application.Run();
    }
}
