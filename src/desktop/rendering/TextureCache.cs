using Silk.NET.OpenGL;
using Texture = Zarn.Engine.Graphics.Texture;

namespace Zarn.Desktop.Rendering;

internal sealed unsafe class TextureCache(GL gl, bool sparesEffort) : DeviceCache<Texture, uint>
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    // Pictures decoded at once for one frame, each with its smaller copies, held until the device has them.
    private const int PreparedAtOnce = 3;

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

    /// <summary>
    /// Sends the pictures that a frame is about to draw for the first time, decoding them and making their smaller
    /// copies on several threads. Pictures not painted from a file are left to their first draw.
    /// </summary>
    public void Prepare(List<Texture> wanted)
    {
        var made = new TextureLevels[Math.Min(wanted.Count, PreparedAtOnce)];
        for (int first = 0; first < wanted.Count; first += made.Length)
        {
            int count = Math.Min(made.Length, wanted.Count - first);
            Parallel.For(0, count, i => made[i] = TextureLevels.Of(wanted[first + i]));
            for (int i = 0; i < count; i++)
            {
                using (made[i])
                    Keep(wanted[first + i], Upload(wanted[first + i], made[i]));
            }
        }
        wanted.Clear();
    }

    /// <summary>Whether <see cref="Prepare"/> would send the texture.</summary>
    public bool IsToPrepare(Texture texture) => texture.DecodesAnywhere && !Holds(texture);

    protected override uint Upload(Texture texture)
    {
        using var levels = TextureLevels.Of(texture);
        return Upload(texture, levels);
    }

    private uint Upload(Texture texture, TextureLevels levels)
    {
        uint handle = gl.GenTexture();
        Array.Clear(bound);
        gl.BindTexture(Target, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        bool isAlpha = texture.Format == TextureFormat.Alpha;
        var storage = isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        texture.TakeChangedRows();
        for (int level = 0; level < levels.Count; level++)
        {
            var (width, height) = levels.SizeOf(level);
            gl.TexImage2D(
                Target,
                level,
                storage,
                (uint)width,
                (uint)height,
                0,
                FormatOf(texture),
                PixelType.UnsignedByte,
                levels.Pixels(level)
            );
        }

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
