using Silk.NET.OpenGL;
using Texture = Zarn.Engine.Graphics.Texture;

namespace Zarn.Desktop.Rendering;

internal sealed unsafe class TextureCache(GL gl, bool sparesEffort) : DeviceCache<Texture, uint>
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint[] bound = new uint[2];
    private readonly bool hasAnisotropy = !sparesEffort && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");

    public void Bind(int unit, Texture texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        uint handle = CopyOf(texture);
        if (bound[unit] != handle)
            gl.BindTexture(Target, bound[unit] = handle);

        var (top, count) = texture.TakeChangedRows();
        if (count > 0)
            Send(texture, top, count);
    }

    protected override uint Upload(Texture texture)
    {
        uint handle = gl.GenTexture();
        Array.Clear(bound);
        gl.BindTexture(Target, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        bool isAlpha = texture.Format == TextureFormat.Alpha;
        var storage = isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D(
            Target,
            0,
            storage,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            FormatOf(texture),
            PixelType.UnsignedByte,
            null
        );
        texture.TakeChangedRows();
        Send(texture, 0, texture.Height);

        if (isAlpha)
        {
            Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);
        }

        var wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        if (texture.Mipmaps)
        {
            // Blending between two sizes doubles a software renderer's work.
            Set(
                TextureParameterName.TextureMinFilter,
                sparesEffort ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear
            );

            // Sprites face the viewer and hardly move, so they can take the sharper of two sizes.
            if (!texture.Repeat)
                gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.5f);
            if (hasAnisotropy)
                gl.TexParameter(Target, TextureParameterName.TextureMaxAnisotropy, 8f);
        }
        return handle;
    }

    protected override void Free(uint handle) => gl.DeleteTexture(handle);

    private static PixelFormat FormatOf(Texture texture) =>
        texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;

    private void Send(Texture texture, int top, int count)
    {
        texture.Read(
            (gl, texture, top, count),
            static (pixels, job) =>
            {
                var (gl, texture, top, count) = job;
                var rows = pixels[(top * texture.Width * texture.BytesPerPixel)..];
                gl.TexSubImage2D(
                    Target,
                    0,
                    0,
                    top,
                    (uint)texture.Width,
                    (uint)count,
                    FormatOf(texture),
                    PixelType.UnsignedByte,
                    rows
                );
            }
        );
        if (texture.Mipmaps)
            gl.GenerateMipmap(Target);
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
}
