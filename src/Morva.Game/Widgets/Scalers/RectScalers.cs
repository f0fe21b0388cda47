using System.Collections;

namespace Morva.Game.Widgets;

/// <summary>Scales an object by how much higher another rectangle is than it was designed.</summary>
public sealed class LocalScaleWithRect : Component
{
    public required UIRect parentRect;
    public required Vector2 baseSize;
    public required float maxScale;

    private Vector3 _basedScale;
    private float _scaleFactor;

    /// <summary>Where the layout put the element; it grows around that point.</summary>
    private Vector3 _basedRectPos;

    protected override void Start()
    {
        _basedScale = Owner.LocalScale;
        StartRoutine(UpdateScale());
    }

    private IEnumerator UpdateScale()
    {
        yield return Wait.EndOfFrame;
        _basedRectPos = Owner.Position;
        _scaleFactor = parentRect.Height / baseSize.Y;
        var scale = _basedScale * _scaleFactor;
        Owner.LocalScale = scale.X > maxScale ? new Vector3(maxScale) : scale;
        Owner.Position = _basedRectPos;
    }
}

/// <summary>Sizes a grid's cells from a rectangle's width, in the proportions of the current scene.</summary>
public sealed class AutoCell : Component
{
    public required SceneObject container;
    public required UIRect rt;

    protected override void Start()
    {
        var cellsInWidth = GameSceneManager.Instance.currentSceneNameType switch
        {
            SceneNameType.Auction => new Vector2(2.135f),
            SceneNameType.InventoryBox => new Vector2(3.15f, 4.3f),
            SceneNameType.TrainingBreeding => new Vector2(3.15f, 3.7f),
            _ => new Vector2(3.15f, 5.3f),
        };
        container.Require<GridLayout>().CellSize = new Vector2(rt.Width) / cellsInWidth;
        StartRoutine(UntilFrameEnd());
    }

    /// <summary>Only waits for the end of the first frame.</summary>
    private static IEnumerator UntilFrameEnd()
    {
        yield return Wait.EndOfFrame;
    }
}

/// <summary>Shows its image's sprite nine-sliced, with a border chosen for this element.</summary>
public sealed class UIScalable : Component
{
    /// <summary>Left, bottom, right and top.</summary>
    public Vector4 m_border;

    protected override void Start()
    {
        if (Owner.Get<Image>() is { Sprite: { } sprite } image)
            image.OverrideSprite = sprite.WithBorder(new Insets(Left: m_border.X, Bottom: m_border.Y, Right: m_border.Z, Top: m_border.W));
    }
}
