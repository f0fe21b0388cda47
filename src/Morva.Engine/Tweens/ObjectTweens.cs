namespace Morva.Engine;

/// <summary>Tweens of an object's pose. Each has the object as its target.</summary>
public static class ObjectTweens
{
    /// <summary>Moves it to a place in the world.</summary>
    public static Tween TweenMove(this SceneObject o, Vector3 end, float duration) =>
        Tween.To(() => o.Position, v => o.Position = v, end, duration).SetTarget(o);

    /// <summary>Moves it along its parent's x axis only.</summary>
    public static Tween TweenLocalMoveX(this SceneObject o, float end, float duration) => LocalAxis(o, 0, end, duration);

    /// <summary>Moves it along its parent's y axis only.</summary>
    public static Tween TweenLocalMoveY(this SceneObject o, float end, float duration) => LocalAxis(o, 1, end, duration);

    /// <summary>Moves it along its parent's z axis only.</summary>
    public static Tween TweenLocalMoveZ(this SceneObject o, float end, float duration) => LocalAxis(o, 2, end, duration);

    /// <summary>Scales it.</summary>
    public static Tween TweenScale(this SceneObject o, Vector3 end, float duration) =>
        Tween.To(() => o.LocalScale, v => o.LocalScale = v, end, duration).SetTarget(o);

    /// <summary>Scales it evenly.</summary>
    public static Tween TweenScale(this SceneObject o, float end, float duration) => o.TweenScale(new Vector3(end), duration);

    /// <summary>Turns it the shortest way to world angles in degrees.</summary>
    public static Tween TweenRotate(this SceneObject o, Vector3 angles, float duration) =>
        Tween.To(() => o.Rotation, v => o.Rotation = v, Rotations.Euler(angles), duration).SetTarget(o);

    /// <summary>Turns it by angles about its own axes, which may be more than a full turn.</summary>
    public static Tween TweenSpin(this SceneObject o, Vector3 angles, float duration) =>
        FromStart(() => o.LocalRotation, duration, (start, t) => o.LocalRotation = start * Rotations.Euler(angles * t)).SetTarget(o);

    /// <summary>Shakes it about its local position, less and less unless it keeps its strength, and leaves it where it was.</summary>
    public static Tween TweenShake(this SceneObject o, Vector3 strength, float duration, int shakesPerSecond = 10, bool fadeOut = true)
    {
        var phase = Rng.Cosmetic.InsideUnitSphere() * MathF.PI;
        var turns = new Vector3(1f, 1.31f, 0.83f) * (shakesPerSecond * duration * MathF.PI);
        return FromStart(() => o.LocalPosition, duration, Shake).SetTarget(o);

        void Shake(Vector3 rest, float t) =>
            o.LocalPosition = t >= 1 ? rest : rest + strength * Vector3.Sin(phase + turns * t) * (fadeOut ? 1f - t : 1f);
    }

    private static Tween LocalAxis(SceneObject o, int axis, float end, float duration) =>
        Tween.To(() => o.LocalPosition[axis], v => o.LocalPosition = o.LocalPosition.WithElement(axis, v), end, duration).SetTarget(o);

    private static Tween FromStart<T>(Func<T> read, float duration, Action<T, float> apply) where T : struct
    {
        T start = default;
        return Tween.To(Begin, t => apply(start, t), 1f, duration).SetEase(Ease.Linear);

        float Begin()
        {
            start = read();
            return 0f;
        }
    }
}
