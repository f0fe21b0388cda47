namespace Morva.Engine.UI;

/// <summary>
/// Keyframed movement of the pieces of a picture. Keys are (seconds, value) in rising order, eased from one to the
/// next.
/// </summary>
public sealed class Clip(float duration, Ease ease = Ease.InOutSine)
{
    private readonly List<(Action<float> Set, (float Time, float Value)[] Keys)> _tracks = [];

    /// <summary>The length in seconds.</summary>
    public float Duration => duration;

    /// <summary>Keys any number.</summary>
    public Clip Track(Action<float> set, params (float Time, float Value)[] keys)
    {
        _tracks.Add((set, keys));
        return this;
    }

    /// <summary>Keys a piece's distance to the right of where it stands when this is called.</summary>
    public Clip MoveX(SceneObject piece, params (float Time, float Value)[] keys) => Move(piece.Rect, Axis.Horizontal, keys);

    /// <summary>Keys a piece's scale.</summary>
    public Clip Scale(SceneObject piece, params (float Time, float Value)[] keys) =>
        Track(scale => piece.LocalScale = new Vector3(scale, scale, 1), keys);

    /// <summary>Keys a piece's counter-clockwise turn in degrees.</summary>
    public Clip Rotate(SceneObject piece, params (float Time, float Value)[] keys) =>
        Track(degrees => piece.LocalRotation = Rotations.Euler(0, 0, degrees), keys);

    /// <summary>Keys the opacity of a piece and all under it.</summary>
    public Clip Fade(SceneObject piece, params (float Time, float Value)[] keys)
    {
        var group = piece.GetOrAdd<CanvasGroup>();
        return Track(alpha => group.Alpha = alpha, keys);
    }

    /// <summary>Puts every piece where it is at a time.</summary>
    public void Pose(float time)
    {
        foreach (var (set, keys) in _tracks)
        {
            var next = 0;
            while (next < keys.Length - 1 && keys[next].Time <= time)
                next++;

            var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
            var progress = time >= to.Time ? 1 : Maths.InverseLerp(from.Time, to.Time, time);
            set(float.Lerp(from.Value, to.Value, ease.Evaluate(progress)));
        }
    }

    private Clip Move(UIRect rect, Axis axis, (float Time, float Value)[] keys)
    {
        var rest = rect.Position[(int)axis];
        return Track(distance => rect.Position = rect.Position.WithElement((int)axis, rest + distance), keys);
    }
}
