namespace Morva.Content.Horses;

/// <summary>Horses shown inside windows. Each is an image of the given size in units, which can be placed like any other.</summary>
internal static class HorseViews
{
    private const float FieldOfView = 20;

    // The room, in metres, that the horse needs from the side that it is seen.
    private const float FrameHeight = 2.85f;
    private const float FrameWidth = 3.1f;

    private static readonly Vector3 Middle = new(0, 1.1f, 0.22f);
    private static readonly Vector3 ToCamera = Vector3.Normalize(new Vector3(0.85f, 0.12f, 0.52f));

    private static readonly Mesh GroundShade = new MeshBuilder().Grid(20, 2, (column, ring) => new Vertex(
        new Vector3(0.62f * Curves.Wave(column / 20f), 0, 1.3f * Curves.Wave(column / 20f, 0.25f))
            * Curves.Profile([0, 0.55f, 1], ring / 2f),
        Vector3.UnitY, default, Color.Black.WithAlpha(Curves.Profile([0.34f, 0.24f, 0], ring / 2f)))).Build();

    /// <summary>The soft dark patch under a standing horse.</summary>
    public static SceneObject Shade() =>
        new MeshRenderer(GroundShade, new Material { Blend = SurfaceBlend.Alpha, Unlit = true, DoubleSided = true });

    /// <summary>Any model, seen from its right front, on a clear background.</summary>
    public static Image Picture(HorseModel model, float width, float height)
    {
        float pixelsPerUnit = Math.Clamp(Screen.Size.Y / 1080, 0.75f, 2);
        var target = new Texture((int)(width * pixelsPerUnit), (int)(height * pixelsPerUnit));
        float distance = MathF.Max(FrameHeight, FrameWidth * height / width) / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegToRad);
        var camera = new Camera { Target = target, FieldOfView = FieldOfView, MinimumQuality = QualityLevel.Medium };
        camera.Owner.At(Middle + ToCamera * distance).LookAt(Middle);

        model.Root.AddChild(Shade());
        var light = new Lighting { ToSun = new Vector3(0.45f, 0.72f, 0.6f), ShadowDistance = 0 };
        Image image = Ui.Image(new Sprite(target)).Size(width, height).PassThrough();
        image.Owner.AddChild(new SceneObject("Diorama", model, camera, light).With(new Diorama()));
        return image;
    }

    /// <summary>The current horse of the care menus.</summary>
    public static UI3DHorseHandle Current(float width, float height, string name = UI3DHorseHandle.MainName) =>
        View(name, width, height, skin => new UI3DHorseHandle { m_horseSetTexture = skin });

    /// <summary>The current horse for <see cref="Ui3dController"/> to show on top of a popup.</summary>
    public static UI3DHorseHandle OnTop(float width, float height)
    {
        UI3DHorseHandle view = Current(width, height, UI3DHorseHandle.OnTopName);
        view.Owner.Add(new UI3DHorseOnTopHandle());
        return view;
    }

    public static UI3dForRaceMenu RaceMenu(float width, float height) =>
        View("ui3D_race_menu", width, height, skin => new UI3dForRaceMenu { m_horseSetTexture = skin });

    public static UI3DUserProfileHorseHandle Profile(float width, float height) =>
        View(UI3DUserProfileHorseHandle.ObjectName, width, height, skin =>
            new UI3DUserProfileHorseHandle { m_horseSetTexture = skin });

    /// <summary>A standing horse, kept dressed by any view.</summary>
    public static T View<T>(string name, float width, float height, Func<HorseSetTexture, T> makeView) where T : UI3DHorse
    {
        HorseModel model = HorseModel.Standing();
        return Picture(model, width, height).Named(name).Owner.Add(makeView(model.Skin));
    }
}
