using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morva.Engine.Raylib;

/// <summary>Plays the mixer through the default sound device, or nothing when there is none.</summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    // The device's callback carries no context.
    private static volatile Mixer? s_mixer;

    private AudioStream? _stream;

    /// <inheritdoc/>
    public void Start(Mixer mixer)
    {
        s_mixer = mixer;
        if (_stream is not null || !MayHaveDevice())
            return;

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
            return;

        _stream = Rl.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Rl.SetAudioStreamCallback(_stream.Value, &Fill);
        Rl.PlayAudioStream(_stream.Value);
    }

    /// <summary>Releases the device.</summary>
    public void Dispose()
    {
        s_mixer = null;
        if (_stream is not { } open)
            return;

        _stream = null;
        Rl.UnloadAudioStream(open);
        Rl.CloseAudioDevice();
    }

    // Probing a Linux machine that has neither a card nor a sound server fills the terminal with the driver's complaints.
    private static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists(Path.Join(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pulse"));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        stereo.Clear();
        s_mixer?.Fill(stereo);
    }
}
