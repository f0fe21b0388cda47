/*
 * Offers the curves of EaseFunctions_Base under one roof with variants that take more settings.
 * The plain curves pass their arguments straight on through the alias Base. The Opt forms take a
 * difference in place of an end value, and Opt2 also takes half of it and a term worked out
 * beforehand. The back forms turn their overshoot into a multiple of the engine's constant, while
 * the elastic ones turn it into a swing through Fade before calling Base.Elastic. Nothing is
 * remembered between calls.
 */
using Base = Morva.Game.Util.EaseFunctions_Base;

namespace Morva.Game.Util;

/// <summary>The curves of <see cref="EaseFunctions_Base"/>, with adjustable back and elastic ones and precomputed quadratic forms.</summary>
public static class EaseFunctions_Ext
{
    public static float Linear(float start, float end, float val) => Base.Linear(start, end, val);
    /// <summary>
    /// From 350 to 10 the shorter way is 20 degrees forward, so the result ends at 370 rather than
    /// 10.
    /// </summary>
    public static float Clerp(float start, float end, float val) => Base.Clerp(start, end, val);
    public static float Spring(float start, float end, float val) => Base.Spring(start, end, val);

    public static float EaseInQuad(float start, float end, float val) => Base.EaseInQuad(start, end, val);
    public static float EaseOutQuad(float start, float end, float val) => Base.EaseOutQuad(start, end, val);
    public static float EaseInOutQuad(float start, float end, float val) => Base.EaseInOutQuad(start, end, val);

    public static float EaseInCubic(float start, float end, float val) => Base.EaseInCubic(start, end, val);
    public static float EaseOutCubic(float start, float end, float val) => Base.EaseOutCubic(start, end, val);
    public static float EaseInOutCubic(float start, float end, float val) => Base.EaseInOutCubic(start, end, val);

    public static float EaseInQuart(float start, float end, float val) => Base.EaseInQuart(start, end, val);
    public static float EaseOutQuart(float start, float end, float val) => Base.EaseOutQuart(start, end, val);
    public static float EaseInOutQuart(float start, float end, float val) => Base.EaseInOutQuart(start, end, val);

    public static float EaseInQuint(float start, float end, float val) => Base.EaseInQuint(start, end, val);
    public static float EaseOutQuint(float start, float end, float val) => Base.EaseOutQuint(start, end, val);
    public static float EaseInOutQuint(float start, float end, float val) => Base.EaseInOutQuint(start, end, val);

    public static float EaseInSine(float start, float end, float val) => Base.EaseInSine(start, end, val);
    public static float EaseOutSine(float start, float end, float val) => Base.EaseOutSine(start, end, val);
    public static float EaseInOutSine(float start, float end, float val) => Base.EaseInOutSine(start, end, val);

    public static float EaseInExpo(float start, float end, float val) => Base.EaseInExpo(start, end, val);
    public static float EaseOutExpo(float start, float end, float val) => Base.EaseOutExpo(start, end, val);
    public static float EaseInOutExpo(float start, float end, float val) => Base.EaseInOutExpo(start, end, val);

    public static float EaseInCirc(float start, float end, float val) => Base.EaseInCirc(start, end, val);
    public static float EaseOutCirc(float start, float end, float val) => Base.EaseOutCirc(start, end, val);
    public static float EaseInOutCirc(float start, float end, float val) => Base.EaseInOutCirc(start, end, val);

    public static float EaseInBounce(float start, float end, float val) => Base.EaseInBounce(start, end, val);
    public static float EaseOutBounce(float start, float end, float val) => Base.EaseOutBounce(start, end, val);
    public static float EaseInOutBounce(float start, float end, float val) => Base.EaseInOutBounce(start, end, val);

    /// <summary>
    /// The curve's value is used as a fraction of the distance and is not limited: 0 gives start, 1
    /// gives end, and 1.5 goes half the distance past end.
    /// </summary>
    public static float Curve(Curve curve, float start, float end, float ratioPassed) =>
        start + (end - start) * curve.Evaluate(ratioPassed);

    /// <summary>
    /// The second argument is the change: start 10 and diff 5 end at 15. Easing from 0 to diff
    /// yields the part of the change reached so far.
    /// </summary>
    public static float EaseInQuadOpt(float start, float diff, float ratioPassed) => start + EaseInQuad(0f, diff, ratioPassed);
    public static float EaseOutQuadOpt(float start, float diff, float ratioPassed) => start + EaseOutQuad(0f, diff, ratioPassed);
    public static float EaseInOutQuadOpt(float start, float diff, float ratioPassed) => start + EaseInOutQuad(0f, diff, ratioPassed);
    /// <summary>
    /// One eased fraction scales the whole difference, so the three components stay in step and the
    /// path is a straight line.
    /// </summary>
    public static Vector3 EaseInOutQuadOpt(Vector3 start, Vector3 diff, float ratioPassed) =>
        start + diff * EaseInOutQuad(0f, 1f, ratioPassed);

    /// <summary>
    /// diffBy2 is half the change, and what val2 must hold depends on the half. For the quadratic
    /// in-out curve it is (2 * val)^2 below the middle and (2 * val - 2)^2 + 1 from the middle on.
    /// At val = 0.25, val2 = 0.25 gives start + 0.25 * diffBy2; at val = 1, val2 = 1 gives start +
    /// 2 * diffBy2, the full change. A val of exactly 0.5 takes the second form.
    /// </summary>
    public static float EaseInOutQuadOpt2(float start, float diffBy2, float val, float val2) =>
        2f * val < 1f ? start + diffBy2 * val2 : start - (val2 - 3f) * diffBy2;

    /// <summary>
    /// Here overshoot is a factor, not the constant itself: 1 keeps Easing.BackOvershoot and 0
    /// passes an overshoot of 0.
    /// </summary>
    public static float EaseInBack(float start, float end, float val, float overshoot) =>
        Base.Along(Ease.InBack, start, end, val, Easing.BackOvershoot * overshoot);

    public static float EaseOutBack(float start, float end, float val, float overshoot) =>
        Base.Along(Ease.OutBack, start, end, val, Easing.BackOvershoot * overshoot);

    /// <summary>
    /// The factor enters squared, so 2 makes the constant four times as large here, but only twice
    /// as large in the in and out forms.
    /// </summary>
    public static float EaseInOutBack(float start, float end, float val, float overshoot) =>
        Base.Along(Ease.InOutBack, start, end, val, Easing.BackOvershoot * Easing.InOutBackFactor * overshoot * overshoot);

    /// <summary>
    /// This curve swings harder towards its end, so the fade works over the last 0.4 of the time.
    /// With an overshoot of 2, val = 0.8 gives the strength 0.5 and a swing of 1.5. An overshoot of
    /// 1 or less is used unfaded.
    /// </summary>
    public static float EaseInElastic(float start, float end, float val, float overshoot, float period) =>
        Base.Elastic(Ease.InElastic, start, end, val, Fade(overshoot, (1f - val) / 0.4f), period);

    /// <summary>
    /// The mirror case, with the fade over the first 0.4: an overshoot of 3 at val = 0.1 has the
    /// strength 0.25 and gives a swing of 1.5.
    /// </summary>
    public static float EaseOutElastic(float start, float end, float val, float overshoot, float period) =>
        Base.Elastic(Ease.OutElastic, start, end, val, Fade(overshoot, val / 0.4f), period);

    public static float EaseInOutElastic(float start, float end, float val, float overshoot, float period) =>
        Base.Elastic(Ease.InOutElastic, start, end, val, Fade(overshoot, MathF.Min(2f * val, 1f - 2f * val) / 0.2f), period);

    // An overshoot above 1 fades to 1 near the ends, so that the curve still meets them.
    private static float Fade(float overshoot, float strength) =>
        overshoot > 1f && strength < 1f ? 1f + strength * (overshoot - 1f) : overshoot;
}
