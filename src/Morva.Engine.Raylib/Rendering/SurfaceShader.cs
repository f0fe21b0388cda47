using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>The switches of Surface.glsl, which knows them in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Cutout = 1 << 1,
    SoftEdge = 1 << 2,
    Blended = 1 << 3,
    Lit = 1 << 4,
    Shiny = 1 << 5,
    PerPixel = 1 << 6,
    Shadowed = 1 << 7,
    SoftShadow = 1 << 8,
    Sway = 1 << 9,
    OneBone = 1 << 10,
    TwoBones = 1 << 11,
    FourBones = 1 << 12,
    DepthOnly = 1 << 13,
    Cards = 1 << 14,
    Overlaid = 1 << 15,
    FadeMask = 1 << 16,
}

/// <summary>
/// One variant of Surface.glsl. Each is compiled when first needed, so that no surface pays for what it does not use.
/// </summary>
internal sealed unsafe class SurfaceShader
{
    private const int RowsPerBone = 3;

    /// <summary>Where the second texture of an overlaid surface is bound; 1 and 2 hold the shadow map and still depths.</summary>
    public const int OverlayUnit = 3;

    /// <summary>Where the shadow map's edge-fade mask is bound.</summary>
    public const int FadeMaskUnit = 4;

    private static readonly Dictionary<ShaderFeatures, SurfaceShader> Variants = [];

    private readonly ShaderProgram _program;
    private readonly int _view;
    private readonly int _item;
    private readonly int _bones;

    private SurfaceShader(ShaderFeatures features)
    {
        _program = new ShaderProgram("Surface.glsl", Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString().ToUpperInvariant())
            .Append($"MAX_BONES {Skeleton.MaxBones}"));
        _view = _program.Uniform("view");
        _item = _program.Uniform("item");
        _bones = _program.Uniform("bones");
        _program.Use();
        Gl.Uniform1i(_program.Uniform("shadowMap"), ShadowMap.TextureUnit);
        Gl.Uniform1i(_program.Uniform("overlay"), OverlayUnit);
        Gl.Uniform1i(_program.Uniform("_FadeTex"), FadeMaskUnit);
    }

    /// <summary>The variant of the window's context, compiled on first use.</summary>
    public static SurfaceShader Of(ShaderFeatures features) =>
        Variants.TryGetValue(features, out var shader) ? shader : Variants[features] = new SurfaceShader(features);

    /// <summary>A variant of the context current on this thread, which the caller keeps.</summary>
    public static SurfaceShader Compile(ShaderFeatures features) => new(features);

    public void Use(in ViewUniforms values)
    {
        _program.Use();
        ShaderProgram.Set(_view, values);
    }

    public void Set(in ItemUniforms values) => ShaderProgram.Set(_item, values);

    public void Set(Skeleton skeleton)
    {
        var palette = skeleton.Palette;
        Vector4* rows = stackalloc Vector4[palette.Length * RowsPerBone];
        for (int bone = 0; bone < palette.Length; bone++)
        {
            var transposed = Matrix4x4.Transpose(palette[bone]);
            for (int row = 0; row < RowsPerBone; row++)
                rows[bone * RowsPerBone + row] = transposed.GetRow(row);
        }
        Gl.Uniform4fv(_bones, palette.Length * RowsPerBone, rows);
    }
}
