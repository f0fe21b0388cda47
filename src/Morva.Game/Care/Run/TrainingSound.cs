using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>The hoofbeats of a training run: they follow the leading horse's stride, and slow with the run when it ends.</summary>
public sealed class TrainingSound : Component
{
    public const string Alone = "horse_galloping_grass";
    public const string InCompany = "horse_galloping_fast";

    private const float RecordedCadence = 2.4f;
    private const float SlowestPitch = 0.2f;
    private const float FastestPitch = 1.4f;
    private const float FullHoovesMetresPerSecond = 10;

    public required TrainingActionGroupHandle group;

    /// <summary>A horse's strides a second at a speed in metres a second.</summary>
    public required Func<float, float> StridesPerSecond { get; init; }

    private Vector3? _last;

    protected override void LateUpdate()
    {
        if (SoundManager.Instance is not { } sounds || group.HorsePlayerObjects.FirstOrDefault() is not { } leader)
            return;

        var position = leader.Position;
        float speed = _last is { } last && Time.Delta > 0 ? Vector3.Distance(position, last) / Time.Delta : 0;
        _last = position;

        var name = group.HorsePlayerObjects.Count(horse => horse.ActiveInHierarchy) > 1 ? InCompany : Alone;
        var share = Maths.Clamp01(speed / FullHoovesMetresPerSecond);
        var pitch = StridesPerSecond(speed) / RecordedCadence * Time.Scale;
        RaceSound.Mix(sounds, name, share)?.Pitch = Math.Clamp(pitch, SlowestPitch, FastestPitch);
    }

    protected override void OnDestroy()
    {
        SoundManager.Instance?.Stop(Alone);
        SoundManager.Instance?.Stop(InCompany);
    }
}
