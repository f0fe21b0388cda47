namespace Morva.Engine.Graphics;

/// <summary>
/// Stands in, drawn clear, for pictures that a scene shows only later, until a camera has drawn it once; then it is gone. A
/// driver that compiles code the first time that it meets a way of drawing then does so here, rather than in the frame that
/// first shows them.
/// </summary>
public sealed class DrawnAhead : Component
{
    private MeshRenderer[] _copies = [];

    /// <summary>An object of clear copies: renderers made for it alone, drawn the way of the pictures that they stand for.</summary>
    public static SceneObject Of(params ReadOnlySpan<Renderer> copies)
    {
        var ahead = new SceneObject("DrawnAhead").With(new DrawnAhead());
        foreach (var copy in copies)
        {
            copy.Tint = Color.Clear;
            ahead.AddChild(copy.Owner);
        }
        return ahead;
    }

    protected override void Start() => _copies = [.. Owner.GetAllInChildren<MeshRenderer>()];

    protected override void LateUpdate()
    {
        foreach (var copy in _copies)
        {
            if (copy.IsVisible)
            {
                Owner.Destroy();
                return;
            }
        }
    }
}
