/*
 * Draws the stalls that have no grown horse and runs the purchase of a new stall. ShowEmptyStable
 * and ShowPonyStable fill their texts and let ShowGroups switch the shared groups, as UpdateUI
 * does for a grown horse. ShowGroups hides the purchase object, so ShowLockedStable has to run
 * after it, which ShowStall ensures by calling it last. A purchase passes from OnPurchaseNewStall
 * through the check and the offer to OnPurchaseStallOK, each step handed on as a callback.
 */
namespace Morva.Game.Horses;

// The stalls without a grown horse: free, holding a pony, or for sale.
public sealed partial class ChangeHorsePanelHandle
{
    /// <summary>Objects with this tag are shown only beside a grown horse.</summary>
    public const string SkillIconTag = "IconSkill";

    private const string TrainerPicture = "trainer_001_avatar";
    private const float TrainerFadeSeconds = 0.3f;
    private const float PonyAnnouncementSeconds = 0.25f;
    private const int WeeksToGrowUp = 1;

    public required SceneObject m_detailInfoGO;
    public required SceneObject m_basicInfoGo;
    public required SceneObject m_ponyHorseInfo;
    public required SceneObject m_emptyHorseInfoGo;
    public SceneObject? m_purchaseStallGO;
    public Label? m_textStableTitle;
    public required Label m_textPonyHorseInfo;
    public required Label m_textEmptyStableMesssage;
    public required Label m_txtDialogTraining;
    public required Image m_imageAvatar;

    // What a host screen may lend the switcher.
    public SceneObject? m_btnNext;
    public Button? m_btnFeeding;
    public Button? m_btnTraining;
    public Image? m_iconFeeding;
    public Sprite? m_sprFeedingEna;
    public Sprite? m_sprFeedingDis;

    /// <summary>
    /// A stall for sale has no kind of its own: it is drawn as Free, then ShowLockedStable swaps
    /// the free group for the purchase object.
    /// </summary>
    private enum StallKind
    {
        Horse,
        Pony,
        Free,
    }

    public void ShowEmptyStable()
    {
        m_textName.Text = LocalizationManager.GetText("EMPTY_STABLE_TITLE");
        m_textStableTitle?.Text = m_textName.Text;
        m_textEmptyStableMesssage.Text = HorseTexts.EmptyStallMessage();
        m_txtDialogTraining.Text = LocalizationManager.GetText("NO_HORSE_AVAILABLE");
        // The callback may run after the avatar image is gone, so it checks the image before
        // fading it in.
        TexturesManager.SetImage(m_imageAvatar, TrainerPicture, () => m_imageAvatar.OrNull()?.TweenAlpha(1, TrainerFadeSeconds));
        ShowGroups(StallKind.Free);
        Signals.Get<SelectEmptyStableSignal>().Dispatch(true);
        // OnSwitchHorse turns this null into NoHorseId, so a later PrepareShowStable stays on this
        // stall instead of moving to a horse.
        Signals.Get<SwitchHorseSignal>().Dispatch(null);
    }

    public void ShowPonyStable()
    {
        // The stall's place in the stable shows beneath its name already.
        m_textName.Text = LocalizationManager.GetText("PONY_STABLE_TITLE");
        m_textPonyHorseInfo.Text = LocalizationManager.Format("PONY_STABLE_INFO", WeeksToGrowUp, Horses.GetCurrentHorseInfo()?.horse_name);
        ShowGroups(StallKind.Pony);
        Signals.Get<SelectEmptyStableSignal>().Dispatch(true);
        Invoke(AnnouncePony, PonyAnnouncementSeconds);
    }

    public void ShowLockedStable()
    {
        // With 5 stalls and 5 horses, index 5 is for sale; with only 4 horses, index 4 is merely
        // free.
        var isForSale = IsLockedStable(Stable.currentStableIndex);
        m_purchaseStallGO?.SetActive(isForSale);
        if (!isForSale)
            return;

        m_emptyHorseInfoGo.SetActive(false);
        Signals.Get<SelectLockedStableSignal>().Dispatch();
    }

    public void HideLockStable() => m_purchaseStallGO?.SetActive(false);

    public void OnPurchaseNewStall() => StallPurchase.Check(this, OnCheckAvailableDone);

    public void OnCheckAvailableDone(StableCheckData price) => StallPurchase.Offer(price, OnPurchaseStallOK);

    public void OnPurchaseStallOK() => StallPurchase.Buy(this, InitializeShowStable);

    private static void AnnouncePony()
    {
        // The player may have stepped on during the delay, so the current stall is checked again
        // before the signal.
        if (IsPonyHorse(Stable.currentStableIndex))
            Signals.Get<SelectPonyHorseSignal>().Dispatch();
    }

    private void ShowGroups(StallKind kind)
    {
        var hasHorse = kind == StallKind.Horse;
        m_detailInfoGO.SetActive(hasHorse);
        m_basicInfoGo.SetActive(hasHorse);
        raceGroupHolder?.SetActive(hasHorse);
        iconHorseChanging.SetActive(hasHorse);
        m_ponyHorseInfo.SetActive(kind == StallKind.Pony);
        m_emptyHorseInfoGo.SetActive(kind == StallKind.Free);
        m_btnNext?.SetActive(kind != StallKind.Free);
        HideLockStable();
        SetPonyUI(hasHorse);
        // Inactive icons are included, or those hidden earlier could not be shown again.
        foreach (var icon in Scenes.All(includeInactive: true).Where(candidate => candidate.Tag == SkillIconTag).ToList())
            icon.SetActive(hasHorse);
    }

    private void SetPonyUI(bool usable)
    {
        // Other screens keep their buttons as they are; in the training menu a free stall disables
        // them just as a pony does.
        if (GameSceneManager.Instance.currentSceneNameType != SceneNameType.TrainingMenu)
            return;

        m_btnFeeding?.Interactable = usable;
        m_btnTraining?.Interactable = usable;
        m_iconFeeding?.Sprite = usable ? m_sprFeedingEna : m_sprFeedingDis;
    }
}
