namespace Morva.Engine.Graphics;

/// <summary>
/// Stands in, drawn clear, for pictures that a scene shows only later: each copy until a camera has drawn it once. A
/// driver that compiles code the first time that it meets a way of drawing then does so here, rather than in the frame that
/// first shows them.
/// </summary>
public sealed class DrawnAhead : Component
{
    private readonly List<MeshRenderer> _copies;

    private DrawnAhead(ReadOnlySpan<MeshRenderer> copies) => _copies = [.. copies];

    /// <summary>An object of clear copies: renderers made for it alone, drawn the way of the pictures that they stand for.</summary>
    public static SceneObject Of(params ReadOnlySpan<MeshRenderer> copies)
    {
        var ahead = new SceneObject("DrawnAhead").With(new DrawnAhead(copies));
        foreach (var copy in copies)
        {
            copy.Tint = Color.Clear;
            ahead.AddChild(copy.Owner);
        }
        return ahead;
    }

    protected override void LateUpdate()
    {
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            if (_copies[i].IsVisible)
            {
                _copies[i].Owner.Destroy();
                _copies.RemoveAt(i);
            }
        }
        if (_copies.Count == 0)
            Owner.Destroy();
    }
}
