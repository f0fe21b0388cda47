namespace Morva.Engine.UI;

/// <summary>Closes the evenly spaced children of the scroll view on its object into a ring, which has no ends.</summary>
public sealed class LoopingContent : Component
{
    private SceneObject[] _ring = [];
    private float _length;

    private ScrollView View => Owner.Require<ScrollView>();

    private int Along => View.Horizontal ? 0 : 1;

    /// <summary>Takes the children over from the content's layout, so that their drawing order may change freely from now on.</summary>
    public void Init()
    {
        if (_ring.Length > 0 || View.Content.Owner.ChildCount < 2)
            return;

        var content = View.Content;
        _ring = [.. content.Owner.Children];
        var sizes = Array.ConvertAll(_ring, child => child.Rect.Size);
        _length = Math.Abs(_ring[^1].LocalPosition[Along] - _ring[0].LocalPosition[Along]) * _ring.Length / (_ring.Length - 1);

        content.Size = content.Size;
        content.Owner.Get<Layout>()?.Enabled = false;
        foreach (var (child, size) in _ring.Zip(sizes))
            child.Rect.Size = size;
        View.Ends = ScrollEnds.Free;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_length <= 0)
            return;

        var middle = View.Viewport.Local.Center[Along] - View.Content.Owner.LocalPosition[Along];
        foreach (var child in _ring)
        {
            var laps = MathF.Round((middle - child.LocalPosition[Along]) / _length);
            if (laps != 0)
                child.Rect.Position += Vector2.Zero.WithElement(Along, laps * _length);
        }
    }
}
