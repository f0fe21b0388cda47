namespace Morva.Engine.Graphics;

/// <summary>
/// Stands in, drawn clear, for pictures that a scene shows only later: each copy until a camera has drawn it once. A
/// driver that compiles code the first time that it meets a way of drawing then does so here, rather than in the frame that
/// first shows them.
/// </summary>
public sealed class DrawnAhead : Component
{
    // Metres before the camera at which copies brought out are drawn.
    private const float BeforeCameraMetres = 2;

    private readonly List<MeshRenderer> _copies;
    private bool _isBroughtOut;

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

    /// <summary>
    /// Takes the copies under objects that are hidden for now, such as a field kept out of sight through a film, out into the
    /// scene, where they are drawn just before whichever camera draws next, facing it.
    /// </summary>
    public static void BringOut(IEnumerable<SceneObject> hidden)
    {
        foreach (var thing in hidden)
        {
            foreach (var ahead in thing.GetAllInChildren<DrawnAhead>(includeInactive: true))
            {
                ahead._isBroughtOut = true;
                ahead.Owner.SetParent(null);
            }
        }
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
        else if (_isBroughtOut && Camera.Main?.Owner is { } camera)
            (Owner.Position, Owner.Rotation) = (camera.Position + camera.Forward * BeforeCameraMetres, camera.Rotation);
    }
}
