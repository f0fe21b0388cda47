namespace Morva.Engine;

/// <summary>A value over time through keys, smooth between them and level beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            float span = keys[i].Time - keys[i - 1].Time;
            float t = (time - keys[i - 1].Time) / span;
            float rise = keys[i].Value - keys[i - 1].Value;
            float bend = (1f - t) * (Slope(i - 1) * span - rise) + t * (rise - Slope(i) * span);
            return keys[i - 1].Value + t * rise + t * (1f - t) * bend;
        }

        return keys[^1].Value;
    }

    private float Slope(int index)
    {
        var before = keys[Math.Max(index - 1, 0)];
        var after = keys[Math.Min(index + 1, keys.Length - 1)];
        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}
