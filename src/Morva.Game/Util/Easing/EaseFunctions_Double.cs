/*
 * Eases a value from b by the amount c while the time t runs from 0 to d. The named methods only
 * choose curves: the in, out and in-out forms go to Along, which turns t / d into an eased
 * fraction through Easing and pins some ends exactly. The out-in forms go to OutThenIn, which
 * calls Along for one half of the time with half of the change. No state is kept, and t is not
 * clamped here, so a caller that must stay within the duration limits it first.
 */
namespace Morva.Game.Util;

/// <summary>The engine's easing curves in the form: elapsed time, start value, change, duration.</summary>
public class EaseFunctions_Double
{
    /// <summary>
    /// The third argument is a change, not an end value: with b = 100 and c = -40 the value runs
    /// from 100 down to 60.
    /// </summary>
    public static double Linear(double t, double b, double c, double d) => Along(Ease.Linear, t, b, c, d);

    public static double QuadEaseIn(double t, double b, double c, double d) => Along(Ease.InQuad, t, b, c, d);
    public static double QuadEaseOut(double t, double b, double c, double d) => Along(Ease.OutQuad, t, b, c, d);
    public static double QuadEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutQuad, t, b, c, d);
    /// <summary>
    /// Fast at both ends and slow in the middle, the reverse of the in-out form: the out curve
    /// covers the first half of the change and the in curve the second.
    /// </summary>
    public static double QuadEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutQuad, Ease.InQuad, t, b, c, d);

    public static double CubicEaseIn(double t, double b, double c, double d) => Along(Ease.InCubic, t, b, c, d);
    public static double CubicEaseOut(double t, double b, double c, double d) => Along(Ease.OutCubic, t, b, c, d);
    public static double CubicEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutCubic, t, b, c, d);
    public static double CubicEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutCubic, Ease.InCubic, t, b, c, d);

    public static double QuartEaseIn(double t, double b, double c, double d) => Along(Ease.InQuart, t, b, c, d);
    public static double QuartEaseOut(double t, double b, double c, double d) => Along(Ease.OutQuart, t, b, c, d);
    public static double QuartEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutQuart, t, b, c, d);
    public static double QuartEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutQuart, Ease.InQuart, t, b, c, d);

    public static double QuintEaseIn(double t, double b, double c, double d) => Along(Ease.InQuint, t, b, c, d);
    public static double QuintEaseOut(double t, double b, double c, double d) => Along(Ease.OutQuint, t, b, c, d);
    public static double QuintEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutQuint, t, b, c, d);
    public static double QuintEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutQuint, Ease.InQuint, t, b, c, d);

    public static double SineEaseIn(double t, double b, double c, double d) => Along(Ease.InSine, t, b, c, d);
    public static double SineEaseOut(double t, double b, double c, double d) => Along(Ease.OutSine, t, b, c, d);
    public static double SineEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutSine, t, b, c, d);
    public static double SineEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutSine, Ease.InSine, t, b, c, d);

    public static double ExpoEaseIn(double t, double b, double c, double d) => Along(Ease.InExpo, t, b, c, d);
    public static double ExpoEaseOut(double t, double b, double c, double d) => Along(Ease.OutExpo, t, b, c, d);
    public static double ExpoEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutExpo, t, b, c, d);
    /// <summary>
    /// The second half begins with time 0, where Along pins InExpo to its start, so the halves meet
    /// at exactly b + c / 2.
    /// </summary>
    public static double ExpoEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutExpo, Ease.InExpo, t, b, c, d);

    public static double CircEaseIn(double t, double b, double c, double d) => Along(Ease.InCirc, t, b, c, d);
    public static double CircEaseOut(double t, double b, double c, double d) => Along(Ease.OutCirc, t, b, c, d);
    public static double CircEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutCirc, t, b, c, d);
    public static double CircEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutCirc, Ease.InCirc, t, b, c, d);

    public static double BounceEaseIn(double t, double b, double c, double d) => Along(Ease.InBounce, t, b, c, d);
    public static double BounceEaseOut(double t, double b, double c, double d) => Along(Ease.OutBounce, t, b, c, d);
    public static double BounceEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutBounce, t, b, c, d);
    public static double BounceEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutBounce, Ease.InBounce, t, b, c, d);

    /// <summary>
    /// Back curves run outside the range from b to b + c on their way, so b and b + c are not
    /// bounds for the result. No overshoot is passed, which leaves Easing its default.
    /// </summary>
    public static double BackEaseIn(double t, double b, double c, double d) => Along(Ease.InBack, t, b, c, d);
    public static double BackEaseOut(double t, double b, double c, double d) => Along(Ease.OutBack, t, b, c, d);
    public static double BackEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutBack, t, b, c, d);
    public static double BackEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutBack, Ease.InBack, t, b, c, d);

    public static double ElasticEaseIn(double t, double b, double c, double d) => Along(Ease.InElastic, t, b, c, d);
    public static double ElasticEaseOut(double t, double b, double c, double d) => Along(Ease.OutElastic, t, b, c, d);
    public static double ElasticEaseInOut(double t, double b, double c, double d) => Along(Ease.InOutElastic, t, b, c, d);
    /// <summary>
    /// At t = d the second half receives the time 2d - d = d, where Along pins InElastic to its
    /// end: b + c / 2 plus the other c / 2, the full change.
    /// </summary>
    public static double ElasticEaseOutIn(double t, double b, double c, double d) => OutThenIn(Ease.OutElastic, Ease.InElastic, t, b, c, d);

    /// <summary>
    /// The pins compare exactly, so a time just short of d still takes the curve. InOutExpo stands
    /// in both pinned arms; the upper one wins, so it returns b when t and d are both 0. For curves
    /// without a matching pin d must not be 0, since t is divided by it. With b = 10, c = 20 and d
    /// = 2, an eased fraction of 0.75 gives 25.
    /// </summary>
    private static double Along(Ease ease, double t, double b, double c, double d) => ease switch
    {
        // These curves only approach their ends, so the ends are pinned.
        Ease.InExpo or Ease.InOutExpo when t == 0 => b,
        Ease.OutExpo or Ease.InOutExpo or Ease.InElastic or Ease.OutElastic or Ease.InOutElastic when t == d => b + c,
        _ => b + c * Easing.Unclamped(ease, t / d),
    };

    /// <summary>
    /// Each half runs its curve over the full d at double speed. With b = 0, c = 10 and d = 2, t =
    /// 0.5 gives the first curve the time 1 and the change 5; t = 1.5 gives the second curve the
    /// time 3 - 2 = 1, starting from 5. The exact middle, t = 1, belongs to the second curve at
    /// time 0. Both calls go through Along, so its pins hold for each half.
    /// </summary>
    private static double OutThenIn(Ease first, Ease second, double t, double b, double c, double d) =>
        d / 2 > t ? Along(first, t * 2, b, c / 2, d) : Along(second, t * 2 - d, b + c / 2, c / 2, d);
}
