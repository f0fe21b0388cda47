namespace Morva.Game.Race;

/// <summary>Holds a lobby's list of races, and keeps the count of the selected horse up to date.</summary>
public sealed class RacePanel : Component
{
    public required Label m_textCurrentHorseIndex;
    public required RetireAdviceDialog retireAdviceDialog;
    public SceneObject? storyRace;
    public SceneObject? publicRace;
    public SceneObject? m_privateRace;
    public bool isStoryRace;
    public bool isPrivate;

    public void CheckStoryRace()
    {
        m_privateRace?.SetActive(isPrivate);
        storyRace?.SetActive(!isPrivate && isStoryRace);
        publicRace?.SetActive(!isPrivate && !isStoryRace);
    }

    public void OnChangeHorse() => m_textCurrentHorseIndex.Text = RaceTexts.HorseIndex();

    public void CheckCurrentHorse()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not ({ IsRetired: true } or { IsCure: true }))
            return;

        storyRace?.SetActive(false);
        publicRace?.SetActive(false);
    }

    public void OnSelectLockedHorse(bool isLocked)
    {
        if (isStoryRace)
            return;

        retireAdviceDialog.SetActive(isLocked);

        // The lobby's stall index counts race horses only, so the name comes from that list and not from the whole stable.
        if (isLocked && HorsesManager.Instance.GetCurrentHorseInfoRace() is { } horse)
            retireAdviceDialog.TextAdvice = LocalizationManager.Format("PR_HORSE_JOINED_RACE", Markup.Escape(horse.horse_name));
    }

    // A horse whose career is over, and a stall without a horse, come without word of a lock: the advice was for the horse before.
    private void HideAdvice() => OnSelectLockedHorse(false);

    private void OnEmptyStall(bool isEmpty)
    {
        if (isEmpty)
            HideAdvice();
    }

    protected override void Start()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(OnChangeHorse);
        Signals.Get<SelectLockHorseStableSignal>().AddListener(OnSelectLockedHorse);
        Signals.Get<SelectRetireStableSignal>().AddListener(HideAdvice);
        Signals.Get<SelectLockedStableSignal>().AddListener(HideAdvice);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnEmptyStall);
        CheckStoryRace();

        // The header tells of the horse it opens on as it enables, before this panel listens, so that word is read here.
        OnSelectLockedHorse(HorsesManager.Instance.GetCurrentHorseInfoRace() is { is_locked: true, IsMaxAge: false, IsRetired: false });
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(OnChangeHorse);
        Signals.Get<SelectLockHorseStableSignal>().RemoveListener(OnSelectLockedHorse);
        Signals.Get<SelectRetireStableSignal>().RemoveListener(HideAdvice);
        Signals.Get<SelectLockedStableSignal>().RemoveListener(HideAdvice);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnEmptyStall);
    }
}
