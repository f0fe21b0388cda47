namespace Morva.Engine.Graphics;

/// <summary>Draws what lies along its object's forward direction, behind the UI or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>The lens, in degrees, for which level-of-detail distances are given.</summary>
    public const float NormalFieldOfView = 50;

    private const float WideScreen = 16f / 9;

    /// <summary>A camera with a normal lens.</summary>
    public Camera() => View = new RenderView(this);

    /// <summary>The enabled camera that fills the window: the one of greatest <see cref="Priority"/>.</summary>
    public static Camera? Main => ViewCollector.FindMainCamera();

    /// <summary>
    /// The vertical angle of view in degrees. A window narrower than 16:9 keeps the width of the picture and shows more
    /// height.
    /// </summary>
    public float FieldOfView { get; set; } = NormalFieldOfView;

    /// <summary>The nearest distance drawn, in metres.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>The farthest distance drawn, in metres.</summary>
    public float Far { get; set; } = 4000;

    /// <summary>Moves the picture without turning the camera; 1 is half its width or height.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Of the cameras that draw to the window, only the one of greatest priority does; the last one wins a tie.</summary>
    public int Priority { get; set; }

    /// <summary>The layers drawn, from <see cref="Layers.Mask"/>.</summary>
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>What shows where there is neither an object nor a sky.</summary>
    public Color Background { get; set; } = new(0, 0, 0, 0);

    /// <summary>A blank texture to draw into instead of the window. The picture stays on the graphics card.</summary>
    public Texture? Target { get; set; }

    /// <summary>Draws a <see cref="Target"/> at twice its size and scales it down, for the finest edges.</summary>
    public bool Supersample { get; set; }

    /// <summary>Lets a light scene look better than the player's quality setting, which is chosen for the heaviest one.</summary>
    public QualityLevel MinimumQuality { get; set; }

    /// <summary>
    /// For a window's camera that mostly rests. At low quality, whatever rests too is then drawn once, with smooth edges, and kept.
    /// </summary>
    public bool MostlyRests { get; set; }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);

    internal RenderView View { get; }

    internal float Aspect => PixelSize.X / Math.Max(1, PixelSize.Y);

    /// <summary>Where a point shows: x and y from 0 to 1 from the bottom left, and z in metres ahead (negative behind).</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection(Aspect));
        return clip.W == 0 ? Vector3.Zero : new(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, clip.W);
    }

    /// <summary>Where a point shows: x and y in pixels from the bottom left, and z in metres ahead.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The point that shows at x and y (0 to 1 from the bottom left), z metres ahead.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var across = (viewport.AsVector2() * 2 - Vector2.One - LensShift) / Zoom(Aspect) * viewport.Z;
        return Owner.Position + Vector3.Transform(new Vector3(across, viewport.Z), Owner.Rotation);
    }

    internal Matrix4x4 ViewProjection(float aspect)
    {
        var zoom = Zoom(aspect);
        var projection = new Matrix4x4(
            zoom.X, 0, 0, 0,
            0, zoom.Y, 0, 0,
            LensShift.X, LensShift.Y, (Far + Near) / (Far - Near), 1,
            0, 0, -2 * Far * Near / (Far - Near), 0);
        return Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation))
            * projection;
    }

    private Vector2 Zoom(float aspect)
    {
        float vertical = 1 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        if (Target is null && aspect < WideScreen)
            vertical *= aspect / WideScreen;
        return new(vertical / aspect, vertical);
    }
}
