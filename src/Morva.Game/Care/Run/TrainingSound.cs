using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>
/// The sounds of a training run: a neigh as the horses set off, hoofbeats that follow the leading horse's stride and slow
/// with the run when it ends, and cheers at its end.
/// </summary>
public sealed class TrainingSound : Component
{
    public const string Alone = "horse_galloping_grass";
    public const string InCompany = "horse_galloping_fast";
    public const string SetOff = "horse_neigh";
    public const string Cheers = "cheering_fans";

    private const float RecordedCadence = 2.4f;
    private const float SlowestPitch = 0.2f;
    private const float FastestPitch = 1.4f;
    private const float FullHoovesMetresPerSecond = 10;

    public required TrainingActionGroupHandle group;

    /// <summary>A horse's strides a second at a speed in metres a second.</summary>
    public required Func<float, float> StridesPerSecond { get; init; }

    private Vector3? _last;
    private bool _hasSetOff;

    protected override void OnEnable()
    {
        Signals.Get<SignalDoneLoadingOutfit>().AddListener(OnSetOff);
        Signals.Get<TrainingFinishSignal>().AddListener(OnFinish);
    }

    protected override void OnDisable()
    {
        Signals.Get<SignalDoneLoadingOutfit>().RemoveListener(OnSetOff);
        Signals.Get<TrainingFinishSignal>().RemoveListener(OnFinish);
    }

    // Every horse of a run in company says that it has set off; one neigh is enough.
    private void OnSetOff()
    {
        if (_hasSetOff)
            return;
        _hasSetOff = true;
        SoundManager.Instance?.Play(SetOff);
    }

    private static void OnFinish() => SoundManager.Instance?.Play(Cheers);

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
