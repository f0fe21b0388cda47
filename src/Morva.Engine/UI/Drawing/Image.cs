using Morva.Engine.Graphics;

namespace Morva.Engine.UI;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Contain,

    /// <summary>Keeps its shape and is cropped.</summary>
    Cover,
}

/// <summary>The direction in which an image fills. The round ones start at the top.</summary>
public enum FillMode
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}

/// <summary>Two colours that blend from top to bottom, or from left to right.</summary>
public readonly record struct Gradient(Color From, Color To, Axis Axis = Axis.Vertical);

/// <summary>A sprite or a plain colour.</summary>
public partial class Image : Graphic, IMeasurable
{
    /// <summary>The <see cref="CornerRadius"/> that makes a square picture a circle.</summary>
    public const float Round = float.PositiveInfinity;

    /// <summary>An image that blocks the pointer.</summary>
    public Image() => BlocksPointer = true;

    /// <summary>The picture; null for a plain colour.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Set(ref field, value))
                AttachedRect?.Invalidate();
        }
    }

    /// <summary>A picture shown for the time being in place of <see cref="Sprite"/>.</summary>
    public Sprite? OverrideSprite { get; set => Set(ref field, value); }

    /// <summary>The texture of <see cref="Sprite"/>; setting it shows that texture whole.</summary>
    public Texture? Texture { get => Sprite?.Texture; set => Sprite = value is null ? null : new Sprite(value); }

    /// <summary>Colours that multiply the picture across the rectangle.</summary>
    public Gradient? Gradient { get; set => Set(ref field, value); }

    /// <summary>How an unsliced picture meets the rectangle.</summary>
    public ImageFit Fit { get; set => Set(ref field, value); }

    /// <summary>The direction in which <see cref="FillAmount"/> uncovers the image.</summary>
    public FillMode Fill { get; set => Set(ref field, value); }

    /// <summary>The part that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Rounds off the corners of an unsliced picture, in units.</summary>
    public float CornerRadius { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public float MeasureWidth()
    {
        if (Sprite is not { IsSliced: false } sprite)
            return 0;
        return Owner.Rect.IsFixed(Axis.Vertical) ? Owner.Rect.PreferredHeight(0) * sprite.Size.X / sprite.Size.Y : sprite.Size.X;
    }

    /// <inheritdoc/>
    public float MeasureHeight(float width)
    {
        if (Sprite is not { IsSliced: false } sprite)
            return 0;
        return Owner.Rect.IsFixed(Axis.Horizontal) ? width * sprite.Size.Y / sprite.Size.X : sprite.Size.Y;
    }
}
