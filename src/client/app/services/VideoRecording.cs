using System.Globalization;

namespace Zarn.Client.App.Services;

/// <summary>A recording: a folder of JPEG pictures, each named by the milliseconds of recorded time at which it shows.</summary>
public sealed record VideoRecording(string Folder)
{
    public const string FrameExtension = ".jpg";
    public const string AboutFile = "about.txt";

    /// <summary>The frames in the order they show, with their times in seconds.</summary>
    public IReadOnlyList<(float Seconds, string Path)> Frames() =>
        Directory.Exists(Folder)
            ? Directory
                .EnumerateFiles(Folder, $"*{FrameExtension}")
                .Select(path => (Millis: MillisOf(path), Path: path))
                .Where(frame => frame.Millis >= 0)
                .OrderBy(frame => frame.Millis)
                .Select(frame => (frame.Millis / 1000f, frame.Path))
                .ToList()
            : [];

    public static string FrameName(int millis) => $"{millis:D8}{FrameExtension}";

    private static int MillisOf(string path) =>
        Path.GetFileNameWithoutExtension(path) is { Length: 8 } name
        && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var millis)
            ? millis
            : -1;
}
