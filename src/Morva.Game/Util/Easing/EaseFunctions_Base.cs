/*
 * Blends from a start to an end value along a chosen curve. Most named methods only pick the
 * curve: Along asks Easing for the eased fraction and applies it to the distance from start to
 * end. The elastic ones go through Elastic instead, which pins both ends and can scale the swing.
 * Clerp, Spring and Punch work out their own formulas. No state is kept between calls, and Along
 * and Elastic also serve EaseFunctions_Ext with adjusted overshoot, swing and period.
 */
namespace Morva.Game.Util;

/// <summary>The engine's easing curves between a start and an end value, over a time from 0 to 1.</summary>
public static class EaseFunctions_Base
{
    public static float Linear(float start, float end, float value) => Maths.Lerp(start, end, value);

    public static float EaseInQuad(float start, float end, float value) => Along(Ease.InQuad, start, end, value);
    public static float EaseOutQuad(float start, float end, float value) => Along(Ease.OutQuad, start, end, value);
    public static float EaseInOutQuad(float start, float end, float value) => Along(Ease.InOutQuad, start, end, value);

    public static float EaseInCubic(float start, float end, float value) => Along(Ease.InCubic, start, end, value);
    public static float EaseOutCubic(float start, float end, float value) => Along(Ease.OutCubic, start, end, value);
    public static float EaseInOutCubic(float start, float end, float value) => Along(Ease.InOutCubic, start, end, value);

    public static float EaseInQuart(float start, float end, float value) => Along(Ease.InQuart, start, end, value);
    public static float EaseOutQuart(float start, float end, float value) => Along(Ease.OutQuart, start, end, value);
    public static float EaseInOutQuart(float start, float end, float value) => Along(Ease.InOutQuart, start, end, value);

    public static float EaseInQuint(float start, float end, float value) => Along(Ease.InQuint, start, end, value);
    public static float EaseOutQuint(float start, float end, float value) => Along(Ease.OutQuint, start, end, value);
    public static float EaseInOutQuint(float start, float end, float value) => Along(Ease.InOutQuint, start, end, value);

    public static float EaseInSine(float start, float end, float value) => Along(Ease.InSine, start, end, value);
    public static float EaseOutSine(float start, float end, float value) => Along(Ease.OutSine, start, end, value);
    public static float EaseInOutSine(float start, float end, float value) => Along(Ease.InOutSine, start, end, value);

    public static float EaseInExpo(float start, float end, float value) => Along(Ease.InExpo, start, end, value);
    public static float EaseOutExpo(float start, float end, float value) => Along(Ease.OutExpo, start, end, value);
    public static float EaseInOutExpo(float start, float end, float value) => Along(Ease.InOutExpo, start, end, value);

    public static float EaseInCirc(float start, float end, float value) => Along(Ease.InCirc, start, end, value);
    public static float EaseOutCirc(float start, float end, float value) => Along(Ease.OutCirc, start, end, value);
    public static float EaseInOutCirc(float start, float end, float value) => Along(Ease.InOutCirc, start, end, value);

    public static float EaseInBounce(float start, float end, float value) => Along(Ease.InBounce, start, end, value);
    public static float EaseOutBounce(float start, float end, float value) => Along(Ease.OutBounce, start, end, value);
    public static float EaseInOutBounce(float start, float end, float value) => Along(Ease.InOutBounce, start, end, value);

    public static float EaseInBack(float start, float end, float value) => Along(Ease.InBack, start, end, value);
    public static float EaseOutBack(float start, float end, float value) => Along(Ease.OutBack, start, end, value);
    public static float EaseInOutBack(float start, float end, float value) => Along(Ease.InOutBack, start, end, value);

    /// <summary>
    /// The three elastic curves leave swing at 1, which returns the curve's own value unchanged,
    /// and use Easing.ElasticPeriod.
    /// </summary>
    public static float EaseInElastic(float start, float end, float value) => Elastic(Ease.InElastic, start, end, value);
    public static float EaseOutElastic(float start, float end, float value) => Elastic(Ease.OutElastic, start, end, value);
    public static float EaseInOutElastic(float start, float end, float value) => Elastic(Ease.InOutElastic, start, end, value);

    /// <summary>An angle in degrees along the shorter way; the result is not wrapped.</summary>
    public static float Clerp(float start, float end, float value) => (end - start) switch
    {
        < -180f => start + (360f - start + end) * value,
        > 180f => start - (360f - end + start) * value,
        _ => start + (end - start) * value,
    };

    public static float Spring(float start, float end, float value)
    {
        // Values outside 0 to 1 are held at the ends, which also keeps the base of the power below
        // from turning negative.
        float v = Maths.Clamp01(value);
        // The sine speeds up as v grows while the power damps it, down to 0 at v = 1.
        float swing = MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f);
        // At v = 0 the middle factor is 0, which gives start; at v = 1 the swing is gone and the
        // last factor is 1, which gives end. Between them the result can pass end: v = 0.5 gives
        // about 1.05 of the distance.
        return start + (end - start) * (v + swing) * (1f + 1.2f * (1f - v));
    }

    /// <summary>
    /// A swing around 0 that dies away, to be added to a resting value. The power halves the height
    /// with each tenth of the time, so about a thousandth of the amplitude could remain at 1;
    /// returning 0 at both ends removes that. One full swing takes Easing.ElasticPeriod of the
    /// time.
    /// </summary>
    public static float Punch(float amplitude, float value) =>
        value is 0f or 1f ? 0f : amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * MathF.Tau / (float)Easing.ElasticPeriod);

    /// <summary>
    /// The eased fraction is not limited here: from 10 to 20, a fraction of 0.5 gives 15 and one of
    /// 1.1 gives 21. A null overshoot is passed on as it is.
    /// </summary>
    internal static float Along(Ease ease, float start, float end, float value, double? overshoot = null) =>
        start + (end - start) * (float)Easing.Unclamped(ease, value, overshoot);

    /// <summary>An elastic curve whose swing about the end it is nearest to is scaled.</summary>
    internal static float Elastic(Ease ease, float start, float end, float value, float swing = 1f, double period = Easing.ElasticPeriod)
    {
        // Exact ends are returned before any scaling, so no swing or period can move them.
        if (value is 0f or 1f)
            return value == 0f ? start : end;

        // The level the curve swings about, 0 near the start and 1 near the end. Only the distance
        // from it is scaled: with rest 1, a curve value of 1.1 and a swing of 2, the fraction
        // becomes 1 + 0.1 * 2 = 1.2.
        float rest = ease == Ease.InElastic || (ease == Ease.InOutElastic && value < 0.5f) ? 0f : 1f;
        return start + (end - start) * (rest + ((float)Easing.Unclamped(ease, value, period: period) - rest) * swing);
    }
}
