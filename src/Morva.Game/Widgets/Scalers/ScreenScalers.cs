using System.Collections;

namespace Morva.Game.Widgets;

internal static class ScreenShape
{
    /// <summary>Width over height, which the main camera shares.</summary>
    public static float Aspect => (float)Screen.Width / Math.Max(1, Screen.Height);
}

/// <summary>Scales an object down as the screen gets wider.</summary>
public sealed class LocalScaleWithScreen : Component
{
    public float maxScale;
    public float minScale;
    public float scaleFactor;

    protected override void Awake() => Owner.Scaled(Maths.Clamp(scaleFactor - ScreenShape.Aspect, minScale, maxScale));
}

/// <summary>Makes a unit of its canvas one pixel of the screen as it is now.</summary>
public sealed class CanvasScaleWithScreen : Component
{
    protected override void Awake() => Owner.Require<Canvas>().ReferenceSize = Screen.Size;
}

/// <summary>Makes its rectangle a 16:9 box that is a part of the screen's width.</summary>
public sealed class ScaleByWidth : Component
{
    public float scaleFactor = 0.6f;

    protected override void Awake() => Owner.Rect.SizeDelta = scaleFactor * Screen.Width * new Vector2(1f, 9f / 16f);
}

/// <summary>Makes its rectangle higher on narrower screens.</summary>
public sealed class DynamicHeightUI : Component
{
    public float minHeight;
    public float maxHeight;
    public float baseRatioScreen;

    private UIRect? _rectTransform;

    protected override void Awake() => _rectTransform = Owner.Rect;

    protected override void OnEnable() => StartRoutine(Resize());

    private IEnumerator Resize()
    {
        yield return Wait.EndOfFrame;
        _rectTransform?.Height = Maths.Clamp((baseRatioScreen - ScreenShape.Aspect) * minHeight, minHeight, maxHeight);
    }
}

/// <summary>Keeps its height in step with the screen's shape, relative to a design size.</summary>
public sealed class ResizeComponent : Component
{
    public float initHeight;
    public float widthDS = 2790f;
    public float heightDS = 1125f;
    public bool isChangeHeight;
    public bool isIncreaseHeight = true;

    protected override void Start()
    {
        Owner.Rect.Resized += Resize;
        Resize();
    }

    protected override void OnDestroy() => Owner.Rect.Resized -= Resize;

    private void Resize()
    {
        var factor = widthDS / heightDS / ScreenShape.Aspect;
        if (isChangeHeight)
            Owner.Rect.Height = isIncreaseHeight ? initHeight * factor : initHeight / factor;
    }
}

/// <summary>Marks a rectangle that was sized for the resolution already.</summary>
public sealed class CastSizeByResolution : Component
{
    public bool isCasted;
}
