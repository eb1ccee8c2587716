/*
 * Draws a frame's DrawList on the device, into the window or first into a smoothing target. The
 * public Draw sends the quads and prepares textures, clears the window, then draws the passes in
 * order; a pass may hold insets, which are drawn recursively in their place among its items. Each
 * item goes to DrawQuads, DrawSky or DrawMesh, which set the state that they need, choose a shader
 * through Use and issue the call. The passes share one depth buffer, and isDepthClear tracks
 * whether it must be cleared again. ReadPicture is for after a Draw.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Zarn.Engine.Graphics.Texture;

namespace Zarn.Desktop.Rendering;

/// <summary>Draws a frame's list with OpenGL 3.3.</summary>
internal sealed class GlRenderer
{
    /// <summary>
    /// Counted in indices submitted, and used only with a software renderer.
    /// </summary>
    private const int CornersPerFlush = 9000;

    // What the interface's sprite pages may take on the device: those of the lobby and of any one screen.
    private const long ReleasableBudget = 32 << 20;

    private readonly GL gl;
    private readonly bool isSoftware;
    private readonly TextureCache textures;
    private readonly MeshCache meshes;
    private readonly QuadStream quads;
    private readonly SmoothingTarget? smoothing;
    /// <summary>
    /// One program for each combination of features, made by Use when first needed and kept when
    /// Unload frees the textures and meshes.
    /// </summary>
    private readonly Dictionary<Features, ShaderProgram> programs = [];
    private readonly List<Texture> unsent = [];
    private byte[] readRows = [];
    private ShaderProgram? program;
    /// <summary>
    /// True from a clear of the depth buffer until a pass claims it, so that the first claim in a
    /// frame needs no second clear.
    /// </summary>
    private bool isDepthClear;
    private int unflushedCorners;

    /// <param name="smoothEdges">Null smooths them unless the renderer is software, which it would slow by half.</param>
    public GlRenderer(GL gl, bool? smoothEdges)
    {
        this.gl = gl;
        DeviceName = gl.GetStringS(StringName.Renderer);
        isSoftware = DeviceName.Contains("llvmpipe") || DeviceName.Contains("soft", StringComparison.OrdinalIgnoreCase);
        bool isLavish = smoothEdges ?? !isSoftware;
        textures = new TextureCache(gl, sparesEffort: !isLavish, new TextureBudget(ReleasableBudget));
        meshes = new MeshCache(gl);
        quads = new QuadStream(gl);
        smoothing = isLavish ? new SmoothingTarget(gl) : null;

        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        // Source colours are added unscaled, so they must already be multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.Dither);
    }

    public string DeviceName { get; }

    /// <summary>Of the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        DrawCalls = 0;
        var target = Display.Quality == Quality.High ? smoothing : null;
        target?.Begin(windowWidth, windowHeight);

        // The whole list's quads go to the device once, before any pass draws its batches from
        // them.
        quads.Send(list);
        for (int i = 0; i < list.Passes.Count; i++)
            FindUnsent(list.Passes[i]);
        if (unsent.Count > 0)
            textures.Prepare(unsent);
        textures.FinishOne();

        // Black fills the letterbox bars, which no pass covers.
        gl.ClearColor(0, 0, 0, 1);
        Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        for (int i = 0; i < list.Passes.Count; i++)
            Draw(list.Passes[i]);

        // The last batch may have left its clip on, which would also cut what is copied to the
        // window.
        gl.Disable(EnableCap.ScissorTest);
        target?.CopyToWindow();
        textures.KeepToBudget();
    }

    /// <summary>Frees all textures and meshes on the device.</summary>
    public void Unload()
    {
        textures.Clear();
        meshes.Clear();
    }

    /// <summary>The picture just drawn, without the letterbox bars.</summary>
    /// <param name="reused">A picture of an earlier call, painted over when it still has the size.</param>
    public unsafe SKBitmap ReadPicture(SKBitmap? reused = null)
    {
        // A reused picture of another size is disposed of below, so the caller must go on with the
        // one returned, as DesktopHost does.
        var picture =
            reused is { Width: var width, Height: var height } && width == Display.Width && height == Display.Height
                ? reused
                : new SKBitmap(Display.Width, Display.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        if (picture != reused)
            reused?.Dispose();
        // Both formats take four bytes a pixel, so the buffer matches the picture byte for byte
        // and is kept while the size stays the same.
        if (readRows.Length != picture.ByteCount)
            readRows = new byte[picture.ByteCount];
        gl.ReadPixels<byte>(
            Display.Margin.X,
            Display.Margin.Y,
            (uint)picture.Width,
            (uint)picture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            readRows.AsSpan()
        );
        // OpenGL returns the bottom row first, and the bitmap starts at the top: with 720 rows,
        // row 0 comes from row 719.
        for (int y = 0; y < picture.Height; y++)
            readRows
                .AsSpan((picture.Height - 1 - y) * picture.RowBytes, picture.RowBytes)
                .CopyTo(picture.GetPixelSpan()[(y * picture.RowBytes)..]);
        return picture;
    }

    /// <summary>The pictures of widgets that the device has not yet been given, so that they can be sent together.</summary>
    private void FindUnsent(DrawPass pass)
    {
        foreach (ref readonly var item in pass.Items)
        {
            // An inset's textures are gathered too, and a texture shared by several batches is
            // listed once.
            if (item.Inset != null)
                FindUnsent(item.Inset);
            else if (item.Quads?.Texture is { } texture && textures.IsToPrepare(texture) && !unsent.Contains(texture))
                unsent.Add(texture);
        }
    }

    private void Draw(DrawPass pass)
    {
        var camera = pass.Camera;
        if (camera.Clear != Backdrop.None)
        {
            var color = camera.Clear == Backdrop.Sky && Scenery.Sky is { } sky ? sky.Horizon : camera.Background;
            // glClear ignores the viewport but obeys the scissor, so the clip keeps the backdrop
            // inside this pass. The Clear method would lift it and wipe the whole window.
            Clip(pass.Viewport);
            gl.ClearColor(color.R, color.G, color.B, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        // The depth buffer is cleared only when something needs it, which a pass of flat widgets never does.
        bool ownsDepth = false;
        Enter(pass);
        foreach (ref readonly var item in pass.Items)
        {
            if (item.Inset != null)
            {
                Draw(item.Inset);
                // The inset has set its own viewport and may have written depth, so this pass
                // takes its viewport back and must claim the depth buffer anew. Meshes after an
                // inset are therefore not hidden by those before it.
                Enter(pass);
                ownsDepth = false;
                continue;
            }

            // Quads under an orthographic camera are drawn without a depth test; everything else
            // needs the buffer.
            if (!ownsDepth && (item.Quads == null || !camera.IsOrthographic))
            {
                if (!isDepthClear)
                    Clear(ClearBufferMask.DepthBufferBit);
                (ownsDepth, isDepthClear) = (true, false);
            }

            if (item.Quads != null)
                DrawQuads(pass, item.Quads);
            else if (item.Sky != null)
                DrawSky(pass, item.Sky);
            else
                DrawMesh(pass, item);
        }
    }

    private void DrawQuads(DrawPass pass, QuadBatch batch)
    {
        if (batch.Vertices.IsEmpty)
            return;

        // Quads in a perspective pass can be hidden by meshes, but hide nothing themselves, as
        // they write no depth.
        SetState(testDepth: !pass.Camera.IsOrthographic, writeDepth: false, blend: true, cull: false);
        Clip(batch.Clip);
        Use(batch.Texture == null ? Features.Quad : Features.Quad | Features.Textured, pass);
        if (batch.Texture != null)
            textures.Bind(ShaderProgram.PictureUnit, batch.Texture);
        quads.Draw(batch);
        DrawCalls++;
    }

    private void DrawSky(DrawPass pass, Sky sky)
    {
        // Writing no depth keeps the sky from hiding what is drawn after it.
        SetState(testDepth: true, writeDepth: false, blend: false, cull: false);
        gl.Disable(EnableCap.ScissorTest);
        Use(Features.Sky, pass);
        Submit(sky.Dome);
        if (Display.Quality == Quality.High)
            Submit(sky.Clouds);
    }

    private void DrawMesh(DrawPass pass, in DrawItem item)
    {
        var renderer = item.Renderer!;
        var material = renderer.Material;
        var mesh = item.Mesh!;
        // The cast turns a negative index into a huge one, -1 into 4294967295, so one comparison
        // rejects both ends.
        bool isBaked = (uint)renderer.LightmapIndex < Scenery.Lightmaps.Count;
        // At low quality a baked mesh shows its lightmap without its texture.
        var picture = isBaked && Display.Quality == Quality.Low ? null : material.Texture;

        // A lightmap takes precedence over the material's Unlit.
        var features =
            isBaked ? Features.Baked
            : material.Unlit ? Features.None
            : Features.Lit;
        // The pattern stands in only for a lit mesh without a texture. It is assigned to picture
        // within the condition, so the binding below serves both.
        if (picture != null)
            features |= Features.Textured;
        else if (features == Features.Lit && (picture = material.Pattern) != null)
            features |= Features.Pattern;
        if (mesh.PartBounds.Length > 1)
            features |= Features.Parts;
        if (material.Translucent)
            features |= Features.VertexAlpha;

        // A translucent mesh writes no depth, so that things behind it can still be drawn later.
        SetState(testDepth: true, writeDepth: !material.Translucent, renderer.IsBlended, cull: !material.TwoSided);
        gl.Disable(EnableCap.ScissorTest);
        var shader = Use(features, pass);
        SetLighting(shader, pass, item.Sunlight);
        // Each part takes three consecutive placements: a mesh of 4 parts reads 12 from
        // FirstPlacement on.
        shader.SetPlacements(pass.Placements.Slice(item.FirstPlacement, mesh.PartBounds.Length * 3));
        shader.Set(Uniform.Glow, renderer.Glow);
        shader.Set(Uniform.LightmapScaleOffset, renderer.LightmapScaleOffset);

        shader.Set(Uniform.Tint, renderer.Tint.Shade(renderer.Tint.A));

        if (isBaked)
            textures.Bind(ShaderProgram.LightmapUnit, Scenery.Lightmaps[renderer.LightmapIndex]);
        if (picture != null)
            textures.Bind(ShaderProgram.PictureUnit, picture);
        Submit(mesh, pass.Ranges.Slice(item.FirstRange, item.RangeCount));
    }

    private static void SetLighting(ShaderProgram shader, DrawPass pass, float sunlight)
    {
        // Even in full shade a little sun remains, or figures there would look flat.
        const float SunInShade = 0.3f;
        const float FarAway = 1e5f;

        var lighting = pass.Lighting;
        // An orthographic view has no single eye point. One far behind the scene makes the
        // direction to it nearly equal everywhere.
        shader.Set(Uniform.Eye, pass.Camera.IsOrthographic ? -pass.Forward * FarAway : pass.Eye);
        shader.Set(Uniform.SunDirection, lighting.SunDirection);
        // Sunlight of 0 leaves 0.3 of the sun, 0.5 gives 0.65 and 1 gives all of it.
        shader.Set(Uniform.Sun, Color.Lerp(Color.Black, lighting.Sun, float.Lerp(SunInShade, 1, sunlight)));
        shader.Set(Uniform.SkyFill, lighting.SkyFill);
        shader.Set(Uniform.GroundFill, lighting.GroundFill);
        shader.Set(Uniform.Rim, lighting.Rim);
        shader.Set(Uniform.FogColor, lighting.Fog);
        // Carries the reciprocal of the fog's depth: a start of 50 and an end of 250 give 0.005.
        // The two must differ.
        shader.Set(Uniform.FogRange, new Vector4(lighting.FogStart, 1 / (lighting.FogEnd - lighting.FogStart), 0, 0));
    }

    /// <param name="ranges">The runs of indices to draw; none draws them all.</param>
    private void Submit(Mesh mesh, ReadOnlySpan<IndexRange> ranges = default)
    {
        meshes.Draw(mesh, ranges);
        DrawCalls++;

        // A software renderer transforms corners on this thread and fills pixels on others, which sit idle until flushed.
        if (ranges.IsEmpty)
            unflushedCorners += mesh.Indices.Length;
        // Adds nothing when there are no ranges, as the whole mesh was counted above. Three meshes
        // of 4000 corners reach 12000, so the third brings the flush.
        foreach (var range in ranges)
            unflushedCorners += range.Count;
        if (isSoftware && unflushedCorners > CornersPerFlush)
        {
            gl.Flush();
            unflushedCorners = 0;
        }
    }

    private ShaderProgram Use(Features features, DrawPass pass)
    {
        if (!programs.TryGetValue(features, out var wanted))
            programs[features] = wanted = new ShaderProgram(gl, features);
        // Skips a needless switch, which holds only while programs are changed here. The matrix is
        // set each time, because passes share programs.
        if (wanted != program)
            gl.UseProgram((program = wanted).Handle);
        wanted.SetViewProjection(pass.ViewProjection);
        return wanted;
    }

    private void Enter(DrawPass pass)
    {
        var (x, y, width, height) = InWindow(pass.Viewport);
        gl.Viewport(x, y, width, height);
    }

    /// <summary>
    /// Leaves the scissor test on; whatever draws or clears without a clip must switch it off
    /// first.
    /// </summary>
    private void Clip(Rect pixels)
    {
        var (x, y, width, height) = InWindow(pixels);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, width, height);
    }

    /// <summary>
    /// Moves a rectangle of the picture past the letterbox bars and drops fractions: with a margin
    /// of 160, an X of 10.7 becomes 170. Y is not turned over, so it counts from the bottom, as in
    /// OpenGL.
    /// </summary>
    private static (int X, int Y, uint Width, uint Height) InWindow(Rect pixels) =>
        (Display.Margin.X + (int)pixels.X, Display.Margin.Y + (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);

    /// <summary>
    /// A scissor or a closed depth mask left by an earlier draw would limit glClear, so both are
    /// reset. The buffers must include depth, because isDepthClear is set regardless.
    /// </summary>
    private void Clear(ClearBufferMask buffers)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Clear(buffers);
        isDepthClear = true;
    }

    /// <summary>
    /// Sets all four states on every call, so that no draw inherits them from the one before. The
    /// scissor test is left to the callers.
    /// </summary>
    private void SetState(bool testDepth, bool writeDepth, bool blend, bool cull)
    {
        Switch(EnableCap.DepthTest, testDepth);
        Switch(EnableCap.Blend, blend);
        Switch(EnableCap.CullFace, cull);
        gl.DepthMask(writeDepth);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
