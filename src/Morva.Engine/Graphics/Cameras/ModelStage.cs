using Morva.Engine.UI;

namespace Morva.Engine.Graphics;

/// <summary>
/// A picture in the UI in which 3D models stand among the UI's own pieces. Each model is drawn where a rectangle of the UI lies,
/// at a size in units a metre, so that it follows its rectangle as a picture would, and it shows only while that rectangle is
/// active. The models share one <see cref="Diorama"/>, one camera and one light, so several cost one view. Whatever the UI draws
/// after the picture covers them.
/// </summary>
public sealed class ModelStage : Component
{
    // A long lens from far away, so that a model at the picture's edge is seen almost as squarely as one in the middle.
    private const float FieldOfView = 12;
    private const float Depth = 60;

    private readonly List<(SceneObject Model, UIRect Spot, float UnitsPerMetre)> _places = [];
    private SceneObject _world = null!;
    private Camera _camera = null!;
    private Image _picture = null!;

    /// <summary>The light in which every model of the stage stands.</summary>
    public Lighting Lighting { get; private set; } = null!;

    /// <summary>The models placed, in the order they were placed.</summary>
    public IEnumerable<SceneObject> Models => _places.Select(place => place.Model);

    /// <summary>An empty stage the size of a picture of <paramref name="width"/> by <paramref name="height"/> units.</summary>
    public static ModelStage Picture(float width, float height, Lighting? lighting = null)
    {
        var stage = new ModelStage();
        stage.Lighting = lighting ?? new Lighting { ToSun = new Vector3(0.3f, 0.75f, -0.6f), ShadowDistance = 0 };
        stage._camera = new Camera { FieldOfView = FieldOfView, Near = Depth / 2, Far = Depth * 2, MinimumQuality = QualityLevel.Medium };
        stage._camera.Owner.At(0, 0, -Depth);
        stage._world = new SceneObject("Stage", stage._camera, stage.Lighting).With(new Diorama());
        stage._picture = Ui.Image().Size(width, height).PassThrough();
        stage._picture.Owner.AddChild(stage._world);
        stage._picture.Owner.Add(stage);
        return stage;
    }

    /// <summary>
    /// Stands a model, whose feet are at its origin, on the middle of the bottom edge of <paramref name="spot"/>, one metre of it
    /// <paramref name="unitsPerMetre"/> units tall. Placing a model again moves it.
    /// </summary>
    public void Place(SceneObject model, UIRect spot, float unitsPerMetre)
    {
        _places.RemoveAll(place => place.Model == model);
        _places.Add((model, spot, unitsPerMetre));
        if (!model.IsUnder(_world))
            _world.AddChild(model);
        Follow();
    }

    /// <summary>Takes every model off the stage and destroys it.</summary>
    public void Clear()
    {
        foreach (var (model, _, _) in _places)
            model.Destroy();
        _places.Clear();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var frame = _picture.Rect;
        var size = frame.Local.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;

        FitTarget(frame.PixelBounds.Size);
        float metresPerUnit = 2 * Depth * MathF.Tan(FieldOfView / 2 * Maths.DegToRad) / size.Y;
        foreach (var (model, spot, unitsPerMetre) in _places)
        {
            bool shown = spot.Owner.ActiveInHierarchy && !spot.Owner.IsDestroyed;
            model.SetActive(shown);
            if (!shown)
                continue;

            var feet = spot.Local;
            var onPicture = frame.PixelToLocal(spot.LocalToPixel(new Vector2(feet.Center.X, feet.Y))) - frame.Local.Center;
            model.LocalPosition = new Vector3(onPicture * metresPerUnit, 0);
            model.LocalScale = new Vector3(unitsPerMetre * metresPerUnit);
        }
    }

    // The picture has as many pixels as it covers on the screen, so models are as sharp as the UI around them.
    private void FitTarget(Vector2 pixels)
    {
        int width = Math.Max(1, (int)MathF.Round(pixels.X)), height = Math.Max(1, (int)MathF.Round(pixels.Y));
        if (_camera.Target is { } target && target.Width == width && target.Height == height)
            return;

        _camera.Target?.Destroy();
        _camera.Target = new Texture(width, height);
        _picture.Sprite = new Sprite(_camera.Target);
    }
}
