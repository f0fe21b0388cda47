namespace Morva.Game.Horses;

/// <summary>The stable as a row of stalls. Its values carry from screen to screen, so each opens on the horse last selected.</summary>
public sealed class HorseStableManager : Singleton<HorseStableManager>
{
    /// <summary>The stalls that the player owns.</summary>
    public int currentStableCount = 6;
    public int maxStableCount = 8;
    public int currentStableIndex;

    public int CurrentStableIndex { get => currentStableIndex; set => currentStableIndex = value; }

    private bool showAdultHorseOnly;
    public bool ShowAdultHorseOnly { get => showAdultHorseOnly; set => showAdultHorseOnly = value; }

    private bool showNotRetire;
    public bool ShowNotRetire { get => showNotRetire; set => showNotRetire = value; }

    private bool showNotLockHorse;
    public bool ShowNotLockedHorse { get => showNotLockHorse; set => showNotLockHorse = value; }

    public bool IsFromTraining { get; set; }

    /// <summary>
    /// The horse that the feeding screen feeds: the training horse when it was opened from training, on whose stall it opens,
    /// until the player steps; else the horse at the current stall, which its arrows step through.
    /// </summary>
    public HouseHorseData? FeedingHorse => IsFromTraining
        ? HorsesManager.Instance.CurrentTrainingHorse
        : HorsesManager.Instance.GetCurrentHorseInfo();

    /// <summary>The horse that the switcher and the 3D horse show: on the feeding screen the horse it feeds, else the training horse.</summary>
    public HouseHorseData? HorseOnShow => GameSceneManager.Instance.currentSceneNameType == SceneNameType.FeedingMenu
        ? FeedingHorse
        : HorsesManager.Instance.CurrentTrainingHorse;

    /// <summary>Takes in a stable reply: the stall counts here, the horses in <see cref="HorsesManager"/>; then tells the screens.</summary>
    public void Store(StableHorseData stable)
    {
        currentStableCount = stable.current_slot;
        maxStableCount = stable.max_slot;
        HorsesManager.Instance.ReplaceHorses(stable.horses);
        Signals.Get<StableStoredSignal>().Dispatch();
    }

    public void ChangeNextStable() => currentStableIndex = Math.Min(currentStableIndex + 1, maxStableCount - 1);

    public void ChangePreviouStable() => currentStableIndex = Math.Max(currentStableIndex - 1, 0);
}
