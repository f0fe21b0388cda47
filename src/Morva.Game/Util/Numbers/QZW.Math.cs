/*
 * Gives fades, limited steps towards a target and repeatable random numbers. The fades build on
 * SmoothStep and the vector and colour steps on Shorten. The random methods all draw from
 * RandomGet, which advances the shared g_seed.
 */
namespace Morva.Game.Util.QZW;

/// <summary>Smoothing curves, bounded steps and a small seeded random generator.</summary>
public static class Math
{
    public const uint RANDIT_MAX = 0xFFFF;

    /// <summary>
    /// Setting this to a known value repeats the sequence that follows.
    /// </summary>
    public static uint g_seed = (uint)Time.UtcNow.Second << 16;

    public static float SmoothStep(float t)
    {
        t = Maths.Clamp01(t);
        // The slope is 0 at both ends, and 0.5 maps to 0.5.
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    public static float SmoothStepFast(float t) => Maths.SmoothStep(0f, 1f, t);

    public static float SmoothIn(float t) => SmoothStep(t);

    public static float SmoothOut(float t) => SmoothStep(1f - t);

    /// <summary>A window that rises from 0 to 1 after one time and falls back to 0 after another.</summary>
    public static float SmoothInOutFactor(float fTime, float fStartIn, float fInDelta, float fStartOut, float fOutDelta)
    {
        // These early exits also keep a fade of length 0 from being divided by.
        if (fTime <= fStartIn || fTime >= fStartOut + fOutDelta)
            return 0f;

        float factor = fTime <= fStartIn + fInDelta ? SmoothIn((fTime - fStartIn) / fInDelta) : 1f;
        // Where the two fades overlap, their factors multiply.
        return fTime >= fStartOut ? factor * SmoothOut((fTime - fStartOut) / fOutDelta) : factor;
    }

    /// <summary>The step to add, not the new value.</summary>
    public static float StepToDesiredValue(float fCurr, float fDesired, float fMaxStep) => Maths.Clamp(fDesired - fCurr, -fMaxStep, fMaxStep);

    /// <inheritdoc cref="StepToDesiredValue"/>
    public static Vector3 StepToDesiredVector3(Vector3 vCurr, Vector3 vDesired, float fMaxStep) =>
        Shorten(new Vector4(vDesired - vCurr, 0f), fMaxStep).AsVector3();

    /// <inheritdoc cref="StepToDesiredValue"/>
    public static Color StepToDesiredColor(Color cCurr, Color cDesired, float fMaxStep) =>
        Color.FromVector(Shorten(cDesired.ToVector() - cCurr.ToVector(), fMaxStep));

    public static uint RandomGet()
    {
        g_seed = unchecked(g_seed * 1103515245 + 12345);
        // The draw is the upper half of the seed, from 0 to 65535.
        return g_seed >> 16 & RANDIT_MAX;
    }

    /// <summary>
    /// The first draw fills the low 16 bits, the second the high ones.
    /// </summary>
    public static uint RandomGetDword() => RandomGet() + (RandomGet() << 16);

    public static float RandomGetFloat() => RandomGet() * (1f / RANDIT_MAX);

    /// <summary>
    /// Both limits can be returned. The highest draw scales to the full count, so for 1 to 6 it can
    /// reach 7, which the minimum brings back to 6.
    /// </summary>
    public static int RandomGetIntInRange(int min, int max) =>
        (int)long.Min(min + (long)(RandomGet() * (1.0 / RANDIT_MAX) * (max - (double)min + 1)), max);

    /// <summary>
    /// The result takes the sign of fX: -1 and 3 give -1.
    /// </summary>
    public static float FloatMod(float fX, float fY) => fX % fY;

    private static Vector4 Shorten(Vector4 difference, float longest)
    {
        float length = difference.Length();
        // A zero difference has no direction to divide out. Otherwise a length of 5 with a limit
        // of 2 is scaled by 2 / 5.
        return length < float.Epsilon ? Vector4.Zero : difference / length * MathF.Min(length, longest);
    }
}
