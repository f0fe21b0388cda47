/*
 * Each stat method rounds its stat to whole points, steps a curve once per point from a starting
 * constant, then logs and counts the result through Convert. Speed grows by addition, while the
 * other curves multiply. Muscle and spirit are derived from a backend value that runs from 500 at
 * 0 points to about 1000 at 800. AccuracyAffect keeps the backend value of accuracy in a field
 * that the power methods read, so an instance holds the figures of one horse at a time.
 */
namespace Morva.Game.Race;

/// <summary>
/// Turns stats (0 to about 800 points) into the values a horse races on. Every curve is one float operation a point,
/// not a closed formula, whose rounding would differ.
/// </summary>
public sealed class InGameValueCalculation
{
    private const float _minStatIngame = 500;
    private const float _minSpeedIngame = 40;
    private const float _maxStatIngame = 1000;
    private const float _stepIngameValue = 1.0008668f;
    private const float _stepSpeed = 0.05f;
    private const float _staminaPercentIngame = 1.001568f;
    private const float _accuracyPercentIngame = 0.99748f;
    private const float _iqPercentIngame = 0.997f;
    private const float _iqConstTimeIngame = 0.35f;
    private const float _stepTimeOfFilling = 0.99875f;
    private const float HighSpiritValue = 700;

    /// <summary>
    /// Holds the result of the latest AccuracyAffect call. It is 0 until then, which would give no
    /// bars of power and a negative sprint time.
    /// </summary>
    private float _backendValueAccuracy;
    private int numStatCalculated;

    /// <summary>Cruising speed in km/h.</summary>
    public float SpeedAffect(float stat) => Convert(stat, CalcSpeedValue, "SpeedAffect ", "SpeedAffect ");

    /// <summary>Metres that the horse runs before it tires.</summary>
    public float StaminaAffect(float stat) => Convert(stat, CalcStaminaIngame, "StaminaAffect", "StaminaAffect ");

    /// <summary>The acceleration value. Must run before <see cref="TimeToComsumeAPower"/> and <see cref="CalcNumberPower"/>.</summary>
    public float AccuracyAffect(float stat)
    {
        _backendValueAccuracy = CalcAccuracyValue(Points(stat));
        return Convert(stat, CalcAccuracyIngame, "AccuracyAffect", "AccuracyAffect ");
    }

    public float MuscleAffect(float stat) =>
        Convert(stat, points => CalcMuscleIngame(CalcMuscleValue(points)), "MuscleAffect", "intMuscle ");

    /// <summary>Seconds for which steering must be held before the horse answers.</summary>
    public float IqAffect(float stat) => Convert(stat, CalcIqIngame, "IqAffect", "IqAffect ");

    public float SpiritAffect(float stat)
    {
        var spirit = Convert(stat, CalcSpiritIngame, "SpiritAffect", "SpiritAffect ");
        DLog.Log("Stat: _numStatCalculated ", numStatCalculated);
        return spirit;
    }

    /// <summary>Seconds to refill one bar of power.</summary>
    public float TimeToFillAPower(float accuracyStat) =>
        Compound(_minStatIngame * 0.016666668f, _stepTimeOfFilling, Points(accuracyStat));

    /// <summary>Seconds of sprint in one bar of power.</summary>
    public float TimeToComsumeAPower(float acceleration) => (_backendValueAccuracy - acceleration) / 250;

    /// <summary>
    /// Ranges from 5 at 0 accuracy points to about 10 at 800.
    /// </summary>
    public float CalcNumberPower() => _backendValueAccuracy / 100;

    public float CalcTimeSteady(float muscle) => muscle * 60 / 1000;

    /// <summary>
    /// Gives 40 at 0 points and about 80 at 800.
    /// </summary>
    public static float CalcSpeedValue(int points)
    {
        var speed = _minSpeedIngame;
        for (var i = 0; i < points; i++)
            speed += _stepSpeed;
        return speed;
    }

    /// <summary>
    /// Gives 1000 at 0 points and about 3500 at 800.
    /// </summary>
    public static float CalcStaminaIngame(int points) => Compound(2 * _minStatIngame, _staminaPercentIngame, points);

    /// <summary>
    /// Falls from 2.5 at 0 points to about 0.33 at 800.
    /// </summary>
    public static float CalcAccuracyIngame(int points) => Compound(_minStatIngame / 100 * 0.5f, _accuracyPercentIngame, points);

    /// <summary>
    /// Falls from 1.75 at 0 points to about 0.16 at 800.
    /// </summary>
    public static float CalcIqIngame(int points) => Compound(_minStatIngame / 100 * _iqConstTimeIngame, _iqPercentIngame, points);

    public static float CalcAccuracyValue(int points) => Backend(points);

    public static float CalcMuscleValue(int points) => Backend(points);

    public static float CalcIQValue(int points) => Backend(points);

    public static float CalcSpiritValue(int points) => Backend(points);

    public static float CalcStaminaValue(int points) => Compound(_maxStatIngame, _stepIngameValue, points);

    /// <summary>
    /// The result is inverse to the backend value: 500 gives 4 and 1000 gives 2.
    /// </summary>
    public static float CalcMuscleIngame(float backendValue) => _maxStatIngame / (backendValue * 0.5f);

    private static float CalcSpiritIngame(int points)
    {
        // The result jumps where the value passes 700, at about 389 points: from roughly -3 just
        // below to 1.4 just above. The ends are -5 at 0 points and about 2 at 800.
        var value = CalcSpiritValue(points);
        return value < HighSpiritValue ? (_maxStatIngame - value) * -0.01f : value / _maxStatIngame * 2;
    }

    private static float Backend(int points) => Compound(_minStatIngame, _stepIngameValue, points);

    private static float Compound(float start, float factor, int points)
    {
        // Zero or negative points skip the loop and return the start unchanged.
        var value = start;
        for (var i = 0; i < points; i++)
            value *= factor;
        return value;
    }

    /// <summary>
    /// MathF.Round takes a half to the even neighbour, so 2.5 gives 2 points and 3.5 gives 4.
    /// </summary>
    private static int Points(float stat) => (int)MathF.Round(stat);

    private float Convert(float stat, Func<int, float> curve, string resultLabel, string statLabel)
    {
        var points = Points(stat);
        var value = curve(points);
        numStatCalculated++;
        DLog.Log("InGameValueCalculation: " + resultLabel, value);
        DLog.Log("Stat: " + statLabel, points);
        return value;
    }
}
