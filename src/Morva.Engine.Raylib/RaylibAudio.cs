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
    public bool Start(Mixer mixer)
    {
        s_mixer = mixer;
        if (_stream is not null)
            return true;
        if (!MayHaveDevice())
            return false;

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        QuietenAlsa();
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
            return false;

        _stream = Rl.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Rl.SetAudioStreamCallback(_stream.Value, &Fill);
        Rl.PlayAudioStream(_stream.Value);
        return true;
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

    // When a sound server is named but not there, the device search falls back on ALSA, which writes each failed probe to
    // the terminal. The game goes on silently either way, so those lines only alarm the player.
    private static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // The library's handler also takes variable arguments after these, which this one never reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        stereo.Clear();
        s_mixer?.Fill(stereo);
    }
}
