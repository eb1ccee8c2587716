namespace Zarn.Engine.Platform;

/// <summary>What the game runs in: a window, or nothing at all.</summary>
public interface IHost : IDisposable
{
    /// <summary>The system clipboard's text.</summary>
    string Clipboard { get; set; }

    /// <summary>Posts waiting events to <see cref="Inputs"/> and <see cref="Application"/>.</summary>
    void PollEvents();

    /// <summary>Draws the frame that was just played.</summary>
    void Present();

    /// <summary>Opens an address that <see cref="Application.OpenAddress"/> has checked.</summary>
    void OpenAddress(Uri address);

    /// <summary>Whether the picture takes the whole screen rather than a window.</summary>
    bool IsFullscreen { get; set; }

    /// <summary>Whether it draws pictures, which <see cref="Recorder"/> can take.</summary>
    bool DrawsPictures { get; }

    /// <summary>Is given the frames it wants, while set; the host draws a frame that it wants even when nothing else would.</summary>
    IFrameRecorder? Recorder { get; set; }
}

/// <summary>A host with no window, no picture and no sound.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    public bool IsFullscreen { get; set; }

    public bool DrawsPictures => false;

    public IFrameRecorder? Recorder { get; set; }

    public void PollEvents() { }

    public void Present() { }

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void Dispose() { }
}
