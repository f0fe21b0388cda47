namespace Morva.Engine.Graphics;

/// <summary>
/// The sun's one shadow map, aimed at a slice of a camera's view. Every camera has one that follows its lighting and the
/// quality setting; put another on the camera's object to choose the settings yourself.
/// </summary>
/// <remarks>
/// Without <see cref="ShadowFadeTexture"/> the surface shader fades the shadow out just inside the map's edges; with one,
/// the mask says how much of the shadow each part of the map keeps.
/// </remarks>
public sealed class MobileShadow : Component
{
    /// <summary>The depth of the slice for which an ordinary lens gives a map as wide as the lighting's shadow distance.</summary>
    private const float SliceDepthPerSpan = 0.72f;

    private const float NearestSlice = 0.03f;

    // The radius sets the size of a texel; left unrounded it wobbles in its last digits as the camera turns, and the
    // texel grid and so the shadow edges would crawl with it.
    private const int RadiusDecimals = 2;

    private readonly Vector3[] _frustrumCorners = new Vector3[8];
    private float _focusRadius;
    private Matrix4x4 _shadowMatrix = Matrix4x4.Identity;

    /// <summary>Texels a side.</summary>
    public enum Dimension
    {
        x256 = 256,
        x512 = 512,
        x1024 = 1024,
        x2048 = 2048,
        x4096 = 4096,
    }

    /// <summary>The sun; without one there is no shadow map.</summary>
    public Lighting? SunLight { get; set; }

    /// <summary>The size of the map.</summary>
    public Dimension TextureSize { get; set; } = Dimension.x512;

    /// <summary>The layers that are drawn into the map, from <see cref="Layers.Mask"/>.</summary>
    public int CastShadowLayers { get; set; }

    /// <summary>
    /// The edge-fade mask that surfaces read as "_FadeTex" across the map: white keeps the shadow, black takes it away. None
    /// keeps the shader's own fade towards the edges.
    /// </summary>
    public Texture? ShadowFadeTexture { get; set; }

    /// <summary>The far end of the slice, in metres.</summary>
    public float ShadowDistance { get; set; } = 25;

    /// <summary>The near end of the slice, as a fraction of the far end.</summary>
    public float NearPlaneOffset { get; set; } = 0.9f;

    /// <summary>How much of the sun's light a shadow takes away.</summary>
    public float ShadowOpacity { get; set; } = 0.7f;

    /// <summary>Whether edges are blurred.</summary>
    public bool SoftShadow { get; set; }

    /// <summary>The factor on the width of the blur.</summary>
    public float BlurSize { get; set; } = 1;

    /// <summary>Whether shadows take <see cref="ShadowColor"/> in place of black.</summary>
    public bool TintShadow { get; set; }

    /// <summary>The tint.</summary>
    public Color ShadowColor { get; set; } = Color.Black;

    /// <summary>Half the width of the map in metres.</summary>
    public float FocusRadius { get => _focusRadius; private set => _focusRadius = value; }

    /// <summary>From the world to the map's clip space.</summary>
    public Matrix4x4 ShadowMatrix { get => _shadowMatrix; private set => _shadowMatrix = value; }

    /// <summary>The part of the sun's light that is left in full shadow.</summary>
    public Color LightInShadow => Color.Lerp(Color.White, TintShadow ? ShadowColor : Color.Black, ShadowOpacity);

    /// <summary>Aims the map at the slice of a camera's view.</summary>
    public void UpdateFocus(Camera camera)
    {
        if (SunLight is null)
            return;

        var near = ShadowDistance * NearPlaneOffset;
        var corners = FindFrustrumCorners(near, ShadowDistance);
        var diagonal = Vector3.Distance(camera.ViewportToWorld(corners[0]), camera.ViewportToWorld(corners[6]));
        var radius = FocusRadius = MathF.Round(diagonal / 2, RadiusDecimals);
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Look(-SunLight.ToSun)));
        var centre = Vector3.Transform(FindFrustrumCenter(camera, near), toSunSpace);

        // Moving the map by whole texels keeps shadow edges from crawling as the camera moves.
        var texel = 2 * radius / (int)TextureSize;
        var across = new Vector2(MathF.Floor(centre.X / texel), MathF.Floor(centre.Y / texel)) * texel;

        // The map is six radii deep and begins two radii before the centre.
        ShadowMatrix = toSunSpace * Matrix4x4.CreateTranslation(-new Vector3(across, centre.Z + radius))
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / (3 * radius));
    }

    /// <summary>
    /// The corners of a slice of the view in viewport coordinates, x and y across and z the distance: the near four from the
    /// top left round clockwise, then the far four the same way.
    /// </summary>
    private ReadOnlySpan<Vector3> FindFrustrumCorners(float near, float far)
    {
        ReadOnlySpan<Vector2> round = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        for (var i = 0; i < round.Length; i++)
        {
            _frustrumCorners[i] = new(round[i], near);
            _frustrumCorners[i + round.Length] = new(round[i], far);
        }

        return _frustrumCorners;
    }

    /// <summary>The middle of the shadowed slice of the camera's view, in the world.</summary>
    private Vector3 FindFrustrumCenter(Camera camera, float near) => camera.ViewportToWorld(new(0.5f, 0.5f, (near + ShadowDistance) / 2));

    internal MobileShadow Follow(Lighting lighting, Quality quality)
    {
        var isHigh = quality.Level == QualityLevel.High;
        SunLight = quality.ShadowMapSize > 0 ? lighting : null;
        TextureSize = (Dimension)quality.ShadowMapSize;
        CastShadowLayers = Layers.All;
        ShadowDistance = lighting.ShadowDistance * SliceDepthPerSpan * (isHigh ? 2 : 1);
        NearPlaneOffset = NearestSlice;
        ShadowOpacity = 1;
        SoftShadow = isHigh;
        return this;
    }
}
