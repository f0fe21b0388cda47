namespace Morva.Engine;

public abstract partial class Tween
{
    /// <summary>Moves a value from what it is when the tween starts to an end value.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, end, duration, static (a, b, t) => t == 1f ? b : a + (b - a) * t);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, end, duration, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, end, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, end, duration, Color.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new ValueTween<Quaternion>(get, set, end, duration, Quaternion.Slerp);

    /// <summary>Hands out the numbers from one to another.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    /// <summary>Makes a call after some real time, at the earliest in the next step.</summary>
    public static Tween Delay(float seconds, Action? call) => new Sequence().AppendInterval(seconds).OnComplete(call).Unscaled();

    /// <summary>Makes an empty sequence.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Ends every tween of a target. An object's tweens include those of its components.</summary>
    public static void KillAll(object target, bool complete = false) => GameLoop.Current.Tweens.Of(target).ForEach(t => t.Kill(complete));

    /// <summary>Whether any tween of a target is under way.</summary>
    public static bool IsTweening(object target) => GameLoop.Current.Tweens.Of(target).Count > 0;

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> mix) : Tween(duration)
        where T : struct
    {
        private T _start;

        private protected override void Begin() => _start = get();

        private protected override void Apply(float time) => set(mix(_start, end, Eased(time)));
    }
}
