namespace Morva.Engine;

/// <summary>The curves that a tween can follow.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The standard easing equations. Each family is written once, as its "in" curve; the other two mirror it.</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot: a tenth of the way.</summary>
    public const double BackOvershoot = 1.70158;

    /// <summary>What the overshoot is multiplied by for the in-out back curve to overshoot as far.</summary>
    public const double InOutBackFactor = 1.525;

    /// <summary>The period of the elastic in and out curves, as a fraction of the duration.</summary>
    public const double ElasticPeriod = 0.3;

    private const double InOutElasticPeriod = 0.45;
    private const int ShapesPerFamily = 3;

    /// <summary>A curve's value, exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : (float)Unclamped(ease, t);

    /// <summary>A curve's bare equation, with no special case at its ends or beyond them.</summary>
    public static double Unclamped(Ease ease, double t, double? overshoot = null, double? period = null)
    {
        if (ease == Ease.Linear)
            return t;

        int shape = (ease - Ease.InSine) % ShapesPerFamily;
        var family = ease - shape;
        bool isInOut = shape == 2;
        double back = overshoot ?? BackOvershoot * (isInOut ? InOutBackFactor : 1);
        double wave = period ?? (isInOut ? InOutElasticPeriod : ElasticPeriod);
        return shape switch
        {
            0 => In(family, t, back, wave),
            1 => 1 - In(family, 1 - t, back, wave),
            _ => t < 0.5 ? In(family, 2 * t, back, wave) / 2 : 1 - In(family, 2 - 2 * t, back, wave) / 2,
        };
    }

    private static double In(Ease family, double t, double overshoot, double period) => family switch
    {
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Math.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.InElastic => Math.Pow(2, 10 * (t - 1)) * Math.Cos((t - 1) * Math.Tau / period),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    private static double Bounce(double t)
    {
        const double Span = 2.75;
        var (centre, floor) = (t * Span) switch
        {
            < 1 => (0.0, 0.0),
            < 2 => (1.5, 0.75),
            < 2.5 => (2.25, 0.9375),
            _ => (2.625, 0.984375),
        };
        double offset = t * Span - centre;
        return offset * offset + floor;
    }
}
