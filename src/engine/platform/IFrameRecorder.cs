using SkiaSharp;

namespace Zarn.Engine.Platform;

/// <summary>Takes pictures of the frames that a host draws.</summary>
public interface IFrameRecorder
{
    /// <summary>Whether it wants the frame about to be drawn. Asked once a frame, so it must not allocate.</summary>
    bool WantsFrame { get; }

    /// <summary>The frame just drawn. The picture stays the host's, which reuses it after the call.</summary>
    void Take(SKBitmap picture);
}
