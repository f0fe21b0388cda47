using System.Runtime.InteropServices;

namespace Morva.Content.Audio;

/// <summary>A stereo recording that sounds are laid onto. On a loop, what runs past the end comes in again at the start.</summary>
internal sealed class Tape(float seconds, bool loops)
{
    private const float Ceiling = 0.89f;

    private readonly float[][] _channels = [new float[Wave.Frames(seconds)], new float[Wave.Frames(seconds)]];

    public float Seconds => seconds;

    /// <summary>Lays a sound on at a time, between the left speaker (-1) and the right (1).</summary>
    public Tape Add(float[] sound, float at = 0f, float gain = 1f, float pan = 0f)
    {
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        Mix(_channels[0], sound, Wave.Frames(at), gain * left);
        Mix(_channels[1], sound, Wave.Frames(at), gain * right);
        return this;
    }

    /// <summary>Adds the echo of a hall.</summary>
    public Tape Reverberate(float amount)
    {
        for (int channel = 0; channel < _channels.Length; channel++)
            Mix(_channels[channel], Reverb.Echo(_channels[channel], channel), 0, amount);
        return this;
    }

    /// <summary>Interleaved 16-bit samples at a mean level in decibels below full scale, with the peaks rounded off.</summary>
    public byte[] Master(float decibels)
    {
        double energy = 0;
        foreach (float[] channel in _channels)
        {
            if (!loops)
                channel.Fade(0f, 0.03f);
            foreach (float sample in channel)
                energy += sample * sample;
        }

        int frames = _channels[0].Length;
        float gain = MathF.Pow(10f, decibels / 20f) / (float)Math.Sqrt(energy / (2 * frames)) / Ceiling;
        byte[] bytes = new byte[frames * 2 * sizeof(short)];
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (int i = 0; i < samples.Length; i++)
        {
            float level = _channels[i & 1][i >> 1] * gain;
            samples[i] = (short)(level / MathF.Sqrt(MathF.Sqrt(1f + level * level * level * level)) * Ceiling * short.MaxValue);
        }

        return bytes;
    }

    private void Mix(float[] channel, ReadOnlySpan<float> sound, int start, float gain)
    {
        while (!sound.IsEmpty && (loops || start < channel.Length))
        {
            start %= channel.Length;
            var target = channel.AsSpan(start, Math.Min(sound.Length, channel.Length - start));
            int i = 0;
            for (; i + Vector<float>.Count <= target.Length; i += Vector<float>.Count)
                (new Vector<float>(target[i..]) + new Vector<float>(sound[i..]) * gain).CopyTo(target[i..]);
            for (; i < target.Length; i++)
                target[i] += sound[i] * gain;

            sound = sound[target.Length..];
            start += target.Length;
        }
    }
}
