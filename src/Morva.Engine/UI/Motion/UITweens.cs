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

    /// <summary>Moves a rectangle relative to its anchors.</summary>
    public static Tween TweenPosition(this UIRect rect, Vector2 end, float duration) =>
        Tween.To(() => rect.Position, value => rect.Position = value, end, duration).SetTarget(rect.Owner);

    /// <summary>Moves a rectangle sideways relative to its anchors.</summary>
    public static Tween TweenPositionX(this UIRect rect, float end, float duration) =>
        Tween.To(() => rect.Position.X, value => rect.Position = rect.Position with { X = value }, end, duration).SetTarget(rect.Owner);

    /// <summary>Moves a rectangle up or down relative to its anchors.</summary>
    public static Tween TweenPositionY(this UIRect rect, float end, float duration) =>
        Tween.To(() => rect.Position.Y, value => rect.Position = rect.Position with { Y = value }, end, duration).SetTarget(rect.Owner);
}
