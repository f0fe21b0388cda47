/*
 * Resamples a clip at the wished pitch and adds it to the mixer's buffer, one call of AddTo per
 * stretch of output. Position and gain carry over between calls. Once AddTo sets IsOver, the mixer
 * drops the voice at its next fill.
 */
namespace Morva.Engine;

/// <summary>One playing of a clip. The main thread sets its wishes and the mixer's thread follows them without a click.</summary>
internal sealed class Voice(int channels)
{
    /// <summary>
    /// A swing from 0 to 1 takes 0.008 × 44100, about 353 frames.
    /// </summary>
    private const float GainStepPerFrame = 1f / (0.008f * Mixer.SampleRate);

    private double _frame;
    private float _gain = float.NaN;

    public short[]? Samples { get; set; }
    public float Volume { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool Loops { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
    public bool IsOver { get; private set; }

    public void AddTo(Span<float> stereo)
    {
        float wanted = IsPaused || IsStopped ? 0f : Volume;
        if (Samples is not { Length: > 0 } samples)
        {
            // Until samples arrive the position stands still, so the clip's start is not missed; a
            // stop needs no fade here.
            IsOver = IsStopped;
            return;
        }

        if (float.IsNaN(_gain))
            _gain = wanted;

        int frames = samples.Length / channels;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            _gain = Maths.MoveTowards(_gain, wanted, GainStepPerFrame);
            if (_frame >= frames && Loops)
                _frame %= frames;
            IsOver = _frame >= frames || (IsStopped && _gain == 0f);
            if (IsOver || (IsPaused && _gain == 0f))
                return;

            int here = (int)_frame * channels;
            // After the last frame this wraps to frame 0, which joins a loop's ends.
            int next = ((int)_frame + 1) % frames * channels;
            float between = (float)(_frame % 1);
            float scale = _gain / short.MaxValue;
            stereo[i] += float.Lerp(samples[here], samples[next], between) * scale;
            stereo[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between) * scale;
            _frame += Pitch;
        }
    }
}
