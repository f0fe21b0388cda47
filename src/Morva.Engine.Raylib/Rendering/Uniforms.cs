/*
 * Packs the shading values of a view and of a surface into flat records, which SurfaceShader
 * copies whole into uniform arrays, so field order must match the shader. StillSurfaces also
 * compares them by value, so a new field that changes every frame would keep surfaces from
 * settling.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>The <c>view</c> array of Surface.glsl.</summary>
internal readonly record struct ViewUniforms(
    Matrix4x4 ViewProjection,
    Matrix4x4 ToShadowMap,
    Vector4 EyeAndTime,
    Vector4 ToSunAndShadowTexel,
    Color SunAndShadowLift,
    Color SkyLight,
    Color GroundLight,
    Color FogColor,
    Vector4 FogStartAndRate,
    Color LightInShadow)
{
    // A surface looks its shadow up this far off itself, so that it does not shade itself in stripes.
    private const float ShadowLiftTexels = 2.2f;

    /// <summary>
    /// The matrix comes separately because ViewPainter also passes the shadow map's, or one flipped
    /// for textures.
    /// </summary>
    public static ViewUniforms Of(RenderView view, in Matrix4x4 viewProjection)
    {
        var light = view.Lighting;
        var shadow = view.Shadow;
        // Zero without a shadow map, which also zeroes the blur and lift below.
        float texel = view.HasShadowMap ? 1f / (int)shadow.TextureSize : 0;
        // The lift replaces the sunlight's alpha: radius 20 over 2048 texels gives 40 / 2048 *
        // 2.2, about 0.043. Fog from 50 to 250 gets rate 0.005; a span under 1 counts as 1,
        // avoiding division by zero.
        return new(
            viewProjection,
            shadow.ShadowMatrix,
            new(view.Eye, Time.Now),
            new(light.ToSun, shadow.SoftShadow ? texel * shadow.BlurSize : texel),
            light.SunLight with { A = 2 * shadow.FocusRadius * texel * ShadowLiftTexels },
            light.AmbientSky,
            light.AmbientGround,
            light.FogColor,
            new(light.FogStart, light.Fog ? 1 / Math.Max(1, light.FogEnd - light.FogStart) : 0, 0, 0),
            shadow.LightInShadow);
    }
}

/// <summary>The <c>item</c> array of Surface.glsl.</summary>
internal readonly record struct ItemUniforms(
    Matrix4x4 World, Color Tint, Color EmissionAndCoverage, Vector4 Uv, Vector4 Finish, Vector4 Sway)
{
    public static ItemUniforms Of(in DrawItem item)
    {
        var material = item.Material;
        Color own = material.Emission, extra = item.Emission;
        // Additive surfaces carry coverage 0, since blending keeps one minus alpha of what lies
        // behind.
        return new(
            item.World,
            material.Tint * item.Tint,
            new(own.R + extra.R, own.G + extra.G, own.B + extra.B, material.Blend == SurfaceBlend.Additive ? 0 : 1),
            new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            new(material.Sheen, material.Gloss, material.Rim, material.Fogged ? material.FogLimit : 0),
            new(material.Sway, material.SwayRate));
    }
}
