/*
 * Gives a frame a framebuffer with four samples per pixel and resolves it into the window. Begin
 * binds it, allocating storage when the size changes; drawing follows, and CopyToWindow ends the
 * frame.
 */
using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

/// <summary>A multisampled stand-in for the window, which smooths the edges of what is drawn into it.</summary>
internal sealed class SmoothingTarget(GL gl)
{
    private const uint Samples = 4;

    private readonly uint framebuffer = gl.GenFramebuffer();
    private readonly uint color = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private (int Width, int Height) size;

    public void Begin(int width, int height)
    {
        // Bound before the size check, since drawing needs it each frame and Allocate attaches to
        // the bound framebuffer.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (size == (width, height))
            return;

        size = (width, height);
        Allocate(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Allocate(depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
    }

    public void CopyToWindow()
    {
        // Rebinds only the drawing side, so the blit still reads from the framebuffer that Begin
        // bound.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Both rectangles are the same size, as resolving several samples to one requires.
        gl.BlitFramebuffer(
            0,
            0,
            size.Width,
            size.Height,
            0,
            0,
            size.Width,
            size.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // Puts the reading side back on the window too.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Allocate(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            Samples,
            format,
            (uint)size.Width,
            (uint)size.Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
