namespace Morva.Engine.UI;

/// <summary>Tweens of UI values. Each has the component, or the rectangle's object, as its target.</summary>
public static class UITweens
{
    /// <summary>Changes a graphic's colour.</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).SetTarget(graphic);

    /// <summary>Fades a graphic.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).SetTarget(graphic);

    /// <summary>Fades a group.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).SetTarget(group);

    /// <summary>Fills or empties an image.</summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).SetTarget(image);

    /// <summary>Moves a rectangle relative to its anchors.</summary>
    public static Tween TweenPosition(this UIRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.Position, value => rect.Position = value, end, duration).SetTarget(rect.Owner);

    /// <summary>Moves a rectangle sideways relative to its anchors.</summary>
    public static Tween TweenPositionX(this UIRect rect, float end, float duration) =>
        Tween.To(() => rect.Position.X, value => rect.Position = rect.Position with { X = value }, end, duration).SetTarget(rect.Owner);

    /// <summary>Moves a rectangle up or down relative to its anchors.</summary>
    public static Tween TweenPositionY(this UIRect rect, float end, float duration) =>
        Tween.To(() => rect.Position.Y, value => rect.Position = rect.Position with { Y = value }, end, duration).SetTarget(rect.Owner);

    /// <summary>Changes a rectangle's <see cref="UIRect.SizeDelta"/>.</summary>
    public static Tween TweenSize(this UIRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).SetTarget(rect.Owner);

    /// <summary>Moves a slider.</summary>
    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, duration).SetTarget(slider);

    /// <summary>Scrolls sideways.</summary>
    public static Tween TweenNormalizedX(this ScrollView view, float end, float duration) =>
        Tween.To(() => view.NormalizedX, value => view.NormalizedX = value, end, duration).SetTarget(view);

    /// <summary>Scrolls up or down.</summary>
    public static Tween TweenNormalizedY(this ScrollView view, float end, float duration) =>
        Tween.To(() => view.NormalizedY, value => view.NormalizedY = value, end, duration).SetTarget(view);
}
