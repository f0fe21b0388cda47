namespace Morva.Game.Breeding;

/// <summary>
/// The moment of breeding: the boards fade, the two parents' cards spin towards each other while the screen darkens, a spark
/// leaps between them, and the news of the foal comes up with the way to it.
/// </summary>
public sealed class VFXBreedingHandler : Component
{
    public const string MergeSound = "breeding_merge";

    public required CanvasGroup cvgBoardLegend;
    public required CanvasGroup cvgBoardCommon;
    public required CanvasGroup cvgPerfect;
    public required SceneObject rtrImageHorseMare;
    public required SceneObject rtrImageHorseSire;
    public required SceneObject uiParticleGlowGO;
    public required SceneObject uiParticleElectricGO;
    public required SceneObject innerParticleGO;
    public required SceneObject mainNotifySuccessfulBreedGO;
    public SceneObject? topBarGO;
    public required Image imgBackgroundWindow;

    public float durationFadeBoard = 0.4f;
    public float durationRotateImageHorse = 2.2f;
    public float durationDelay = 1.1f;
    public float durationDelayDisable = 1.2f;
    public Ease easeRotateImageHorse = Ease.InOutCubic;
    public Ease easeFade = Ease.OutQuad;
    public float scaleImageHorse = 0.35f;

    /// <summary>Where each card ends its travel, that far to the side of the middle, in UI units.</summary>
    public int anchorX = 150;

    public Action? _actionAfterFx;

    private Sequence? sqVFXBreeding;

    /// <summary>Whether the effect has run to its end.</summary>
    public bool IsFinished { get; private set; }

    public void DoVFXBreeding(Action? _)
    {
        IsFinished = false;
        foreach (var board in (CanvasGroup[])[cvgBoardLegend, cvgBoardCommon, cvgPerfect])
            board.Interactable = false;
        uiParticleGlowGO.SetActive(true);
        topBarGO?.SetActive(false);
        mainNotifySuccessfulBreedGO.SetActive(false);

        sqVFXBreeding?.Kill();
        var sequence = Tween.Sequence();
        sqVFXBreeding = sequence;
        sequence.SetTarget(this);
        Tween.Delay(durationDelay, () =>
        {
            if (Owner.IsAlive())
                uiParticleElectricGO.SetActive(true);
        }).SetTarget(this);

        sequence.Join(Fade(cvgBoardCommon).SetEase(easeFade))
            .Join(Fade(cvgBoardLegend).SetEase(easeFade))
            .Join(Fade(cvgPerfect));
        // Each card spins and shrinks from where the scene has it: the dam's travels to +anchorX, the sire's to -anchorX.
        foreach (var (card, turn, to) in (ReadOnlySpan<(SceneObject, float, float)>)[(rtrImageHorseMare, 720, anchorX), (rtrImageHorseSire, -720, -anchorX)])
        {
            var start = card.LocalRotation;
            var angles = start.ToEuler();
            var added = new Vector3(angles.X, turn, angles.Z);
            sequence.Join(Tween.Value(0, 1, durationRotateImageHorse, part => card.LocalRotation = start * Rotations.Euler(added * part))
                    .SetEase(easeRotateImageHorse))
                .Join(card.Rect.TweenPositionX(to, durationRotateImageHorse).SetEase(easeRotateImageHorse))
                .Join(card.TweenScale(scaleImageHorse, durationRotateImageHorse).SetEase(easeRotateImageHorse));
        }

        sequence.Join(innerParticleGO.TweenScale(1, durationRotateImageHorse).SetEase(easeRotateImageHorse))
            .Join(imgBackgroundWindow.TweenColor(new Color(0, 0, 0, 1), durationRotateImageHorse).SetEase(easeRotateImageHorse));
        sequence.Unscaled().OnComplete(OnSequenceComplete);
        SoundManager.Instance?.Play(MergeSound);
    }

    /// <summary>Keeps the action to run once the effect has finished.</summary>
    public void DoVFXBreedingNew(Action? after) => _actionAfterFx = after;

    public void OnFinishedFxBreeding()
    {
        IsFinished = true;
        mainNotifySuccessfulBreedGO.SetActive(true);
        _actionAfterFx?.Invoke();
    }

    protected override void OnDestroy() => Tween.KillAll(this);

    private Tween Fade(CanvasGroup board) =>
        Tween.To(() => board.Alpha, alpha => board.Alpha = alpha, 0, durationFadeBoard);

    private void OnSequenceComplete()
    {
        if (!Owner.IsAlive())
            return;

        OnFinishedFxBreeding();
        Tween.Delay(durationDelayDisable, () =>
        {
            if (Owner.IsAlive())
                uiParticleElectricGO.SetActive(false);
        }).SetTarget(this);
    }
}
