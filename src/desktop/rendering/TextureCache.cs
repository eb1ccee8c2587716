using Silk.NET.OpenGL;
using Texture = Zarn.Engine.Graphics.Texture;

namespace Zarn.Desktop.Rendering;

internal sealed unsafe class TextureCache(GL gl, bool sparesEffort, TextureBudget budget) : DeviceCache<Texture, uint>
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    // Pictures decoded at once for one frame, held until the device has them.
    private const int PreparedAtOnce = 8;

    private readonly uint[] bound = new uint[2];

    // Pictures that went to the device at their full size alone, while other threads make their smaller copies.
    private readonly List<(uint Handle, bool IsAlpha, TextureLevels Levels, Task Halving)> finishing = [];
    private readonly bool hasAnisotropy = !sparesEffort && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");

    public void Bind(int unit, Texture texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        uint handle = CopyOf(texture);
        budget.Drawn(texture);
        if (bound[unit] != handle)
            gl.BindTexture(Target, bound[unit] = handle);

        var (top, count) = texture.TakeChangedRows();
        if (count > 0)
            Send(texture, top, count);
    }

    /// <summary>
    /// Sends the pictures that a frame is about to draw for the first time at their full size, decoding them on
    /// several threads; their smaller copies follow in later frames. Pictures not painted from a file are left to
    /// their first draw.
    /// </summary>
    public void Prepare(List<Texture> wanted)
    {
        var made = new TextureLevels[Math.Min(wanted.Count, PreparedAtOnce)];
        for (int first = 0; first < wanted.Count; first += made.Length)
        {
            int count = Math.Min(made.Length, wanted.Count - first);
            Parallel.For(0, count, i => made[i] = TextureLevels.FullSizeOf(wanted[first + i]));
            for (int i = 0; i < count; i++)
            {
                var levels = made[i];
                uint handle = Upload(wanted[first + i], levels, levelsSent: 1);
                Keep(wanted[first + i], handle);
                budget.Drawn(wanted[first + i]);
                if (levels.Count > 1)
                    finishing.Add((handle, IsAlpha(wanted[first + i]), levels, Task.Run(levels.MakeSmallerCopies)));
                else
                    levels.Dispose();
            }
        }
        wanted.Clear();
    }

    /// <summary>
    /// Sends the smaller copies of one picture that <see cref="Prepare"/> sent at its full size, once they are made.
    /// Until then it is drawn from its full size, which for a frame or two looks no different.
    /// </summary>
    public void FinishOne()
    {
        for (int i = 0; i < finishing.Count; i++)
        {
            var (handle, isAlpha, levels, halving) = finishing[i];
            if (!halving.IsCompleted)
                continue;
            finishing.RemoveAt(i);
            using (levels)
            {
                halving.GetAwaiter().GetResult();
                Array.Clear(bound);
                gl.BindTexture(Target, handle);
                gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
                SendLevels(levels, isAlpha, first: 1, levels.Count);
                gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels.Count - 1);
            }
            return;
        }
    }

    /// <summary>Ends a frame, letting go of the releasable pictures that the budget has no room for.</summary>
    public void KeepToBudget()
    {
        while (budget.TakeExcess() is { } texture)
        {
            uint handle = CopyOf(texture);
            for (int i = 0; i < finishing.Count; i++)
                if (finishing[i].Handle == handle)
                {
                    finishing[i].Halving.Wait();
                    finishing[i].Levels.Dispose();
                    finishing.RemoveAt(i);
                    break;
                }
            Forget(texture);
            Array.Clear(bound);
        }
        budget.EndFrame();
    }

    public override void Clear()
    {
        foreach (var (_, _, levels, halving) in finishing)
        {
            halving.Wait();
            levels.Dispose();
        }
        finishing.Clear();
        budget.Clear();
        base.Clear();
    }

    /// <summary>Whether <see cref="Prepare"/> would send the texture.</summary>
    public bool IsToPrepare(Texture texture) => texture.DecodesAnywhere && !Holds(texture);

    protected override uint Upload(Texture texture)
    {
        using var levels = TextureLevels.Of(texture);
        return Upload(texture, levels, levels.Count);
    }

    /// <summary>A new device texture with the first <paramref name="levelsSent"/> levels, drawn from those alone.</summary>
    private uint Upload(Texture texture, TextureLevels levels, int levelsSent)
    {
        uint handle = gl.GenTexture();
        Array.Clear(bound);
        gl.BindTexture(Target, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        bool isAlpha = IsAlpha(texture);
        texture.TakeChangedRows();
        SendLevels(levels, isAlpha, first: 0, levelsSent);
        if (levelsSent < levels.Count)
            gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levelsSent - 1);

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

    private void SendLevels(TextureLevels levels, bool isAlpha, int first, int end)
    {
        for (int level = first; level < end; level++)
        {
            var (width, height) = levels.SizeOf(level);
            gl.TexImage2D(
                Target,
                level,
                isAlpha ? InternalFormat.R8 : InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                FormatOf(isAlpha),
                PixelType.UnsignedByte,
                levels.Pixels(level)
            );
        }
    }

    private static bool IsAlpha(Texture texture) => texture.Format == TextureFormat.Alpha;

    private static PixelFormat FormatOf(Texture texture) => FormatOf(IsAlpha(texture));

    private static PixelFormat FormatOf(bool isAlpha) => isAlpha ? PixelFormat.Red : PixelFormat.Rgba;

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
