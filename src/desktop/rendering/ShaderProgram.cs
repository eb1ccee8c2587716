/*
 * Builds a shader program for one set of features and sends it only the uniform values that
 * changed. The constructor compiles both stages with the features as preprocessor symbols, links
 * them and looks up each uniform's location. The setters compare with the last value sent and
 * write to whichever program is in use, so Handle must be current before they are called.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

/// <summary>The variants of the shaders. Each flag is also a preprocessor symbol there, in upper snake case.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Quad = 1,
    Sky = 2,
    Textured = 4,
    Lit = 8,
    Baked = 16,
    Parts = 32,
    Pattern = 64,
    VertexAlpha = 128,
}

/// <summary>Named as in the shaders, apart from the first letter's case.</summary>
internal enum Uniform
{
    /// <summary>
    /// The numeric values index both locations and values, so they must stay consecutive from zero.
    /// </summary>
    ViewProjection,
    Placements,
    Tint,
    Glow,
    FogColor,
    FogRange,
    Eye,
    SunDirection,
    Sun,
    SkyFill,
    GroundFill,
    Rim,
    LightmapScaleOffset,
    Lightmap,
}

/// <summary>One compiled shader variant. It remembers its uniforms, since setting one again costs a state change.</summary>
internal sealed class ShaderProgram
{
    public const int PictureUnit = 0;
    public const int LightmapUnit = 1;

    private readonly GL gl;
    private readonly int[] locations;
    /// <summary>
    /// Starts at zero, as uniforms do after linking, so a first Set to zero can be skipped.
    /// </summary>
    private readonly Vector4[] values;
    private readonly Vector4[] placements = new Vector4[Mesh.MaxParts * 3];
    private int placementCount;
    private Matrix4x4 viewProjection;

    public ShaderProgram(GL gl, Features features)
    {
        this.gl = gl;
        // Quad wins over Sky if both are set; with neither, the mesh shader is used.
        string vertexFile =
            features.HasFlag(Features.Quad) ? "quad.vert"
            : features.HasFlag(Features.Sky) ? "sky.vert"
            : "mesh.vert";

        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexFile, features);
        Attach(ShaderType.FragmentShader, "surface.frag", features);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DesktopException(
                $"The graphics driver refused a shader ({features}): {gl.GetProgramInfoLog(Handle).ReplaceLineEndings(" ")}"
            );

        // ViewProjection is looked up as "viewProjection". A uniform that this variant doesn't use
        // gets location -1.
        locations = Array.ConvertAll(
            Enum.GetNames<Uniform>(),
            name => gl.GetUniformLocation(Handle, char.ToLowerInvariant(name[0]) + name[1..])
        );
        values = new Vector4[locations.Length];
        // Uniform1 writes to the program in use, so this must come first. The new program stays in
        // use afterwards.
        gl.UseProgram(Handle);
        gl.Uniform1(locations[(int)Uniform.Lightmap], LightmapUnit);
    }

    public uint Handle { get; }

    public void Set(Uniform uniform, Color color) => Set(uniform, color.ToVector4());

    public void Set(Uniform uniform, Vector3 vector) => Set(uniform, vector.AsVector4());

    public void Set(Uniform uniform, Vector4 value)
    {
        if (locations[(int)uniform] < 0 || values[(int)uniform] == value)
            return;
        values[(int)uniform] = value;
        gl.Uniform4(locations[(int)uniform], value);
    }

    /// <summary>Three columns for each part.</summary>
    public void SetPlacements(ReadOnlySpan<Vector4> columns)
    {
        // Most meshes stand where the last one stood, at the origin, and a software renderer copies its constants anew
        // for every draw after any of them changes.
        if (columns.SequenceEqual(placements.AsSpan(0, placementCount)))
            return;
        // Throws if there are more than Mesh.MaxParts * 3 columns, before the count or the device
        // changes.
        columns.CopyTo(placements);
        placementCount = columns.Length;
        // The count is in vectors, not floats: two parts give 6 columns, made of 24 floats.
        gl.Uniform4(
            locations[(int)Uniform.Placements],
            (uint)columns.Length,
            MemoryMarshal.Cast<Vector4, float>(columns)
        );
    }

    public void SetViewProjection(Matrix4x4 matrix)
    {
        if (matrix == viewProjection)
            return;
        viewProjection = matrix;
        // Without transposing, the rows of Matrix4x4 become the shader's columns, so the
        // translation in M41 to M43 lands in the fourth column.
        gl.UniformMatrix4(locations[(int)Uniform.ViewProjection], 1, false, in matrix.M11);
    }

    private void Attach(ShaderType type, string file, Features features)
    {
        // None is zero and drops out here; VertexAlpha becomes "#define VERTEX_ALPHA".
        var symbols = Enum.GetValues<Features>()
            .Where(feature => (features & feature) != 0)
            .Select(feature =>
                $"#define {System.Text.Json.JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n"
            );
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);

        uint shader = gl.CreateShader(type);
        // The version line has to precede the symbols, and they the source that tests them.
        gl.ShaderSource(shader, $"#version 330 core\n{string.Concat(symbols)}{source.ReadToEnd()}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DesktopException(
                $"The graphics driver refused {file} ({features}): {gl.GetShaderInfoLog(shader).ReplaceLineEndings(" ")}"
            );
        gl.AttachShader(Handle, shader);
        // Only marks the shader for deletion; it lives on while attached to the program.
        gl.DeleteShader(shader);
    }
}
