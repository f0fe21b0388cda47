namespace Morva.Game.Care;

/// <summary>
/// Tells why the horse needs the cure, warns when the stay would outlast its racing age, and on Yes sends it to the ranch
/// (injured) or the onsen (sick).
/// </summary>
public sealed class CureUIHandle : AWindowController
{
    public required Button yesBtn;
    public required Button noBtn;
    public required SceneObject injuryGroup;
    public required SceneObject infectedGroup;
    public required Label m_textTitle;
    public required SceneObject IconNoWinCure;

    public readonly string _confirmOnsen = "CURE_CONFIRM_ONSEN";
    public readonly string _confirmRanch = "CURE_CONFIRM_RANCH";

    private HorseCure? _cureHorse;
    private bool _treatmentFailed;

    /// <summary>
    /// The horse of the screen that opened the popup: the stable's current horse there, the training horse elsewhere.
    /// </summary>
    private static HouseHorseData? ScreenHorse => GameSceneManager.Instance.currentSceneNameType == SceneNameType.StableMenu
        ? HorsesManager.Instance.GetCurrentHorseInfo()
        : HorsesManager.Instance.CurrentTrainingHorse;

    public void UpdateCureStatus()
    {
        if (HorsesManager.Instance.cureHorseData is not { } cure)
            return;

        if (ScreenHorse is not { } horse || cure.horse_cure.Find(entry => entry.id == horse.id) is not { } patient)
        {
            DLog.Log("Cure horse status not available RETURNING!");
            return;
        }

        _cureHorse = HorsesManager.Instance.CurrentSelectedCureHorse = patient;
        DisplayCureStatus(horse);
    }

    public void OnOnSenBtn() => Treat(isOnsen: true);

    public void OnRanchBtn() => Treat(isOnsen: false);

    // The message of a failed treatment shows over the popup, which comes back with Yes still off.
    protected override void OnPropertiesSet()
    {
        yesBtn.Interactable = !_treatmentFailed;
        UpdateCureStatus();
    }

    protected override void WhileHiding() => _treatmentFailed = false;

    protected override void AddListeners()
    {
        Listen(yesBtn.Clicked, () => Treat(isOnsen: _cureHorse?.status != CureManager.Injured));
        Listen(noBtn.Clicked, OnNo);
    }

    private void DisplayCureStatus(HouseHorseData horse)
    {
        m_textTitle.Text = LocalizationManager.GetText("CURE_CURRENT_ISSUE");
        var injured = _cureHorse?.status == CureManager.Injured;
        injuryGroup.SetActive(injured);
        infectedGroup.SetActive(!injured);

        var outlasts = _cureHorse is { } patient && CureManager.OutlastsRacingAge(patient, horse.horse_class.id);
        IconNoWinCure.SetActive(outlasts);
        if (outlasts)
            m_textTitle.Text = LocalizationManager.Format("adv_030", Markup.Escape(horse.horse_name));
    }

    private void Treat(bool isOnsen)
    {
        if (HorsesManager.Instance.CurrentSelectedCureHorse is not { } patient)
            return;

        yesBtn.Interactable = false;
        Time.Scale = 1;
        ServerCall.For(this, GameCenter.Instance.PostApplyTreatment(patient.id, isOnsen))
            // The horse may have been sent before the answer was lost or the server failed, so Yes stays off: the player
            // can only close.
            .HearingServerErrors()
            .OnFailureKey(_ =>
            {
                _treatmentFailed = true;
                UIManager.Instance.ShowMessagePopup(FailureKey.Server, null, useLocalize: true);
            })
            .Send(() =>
            {
                patient.is_curing = true;
                GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            });
    }

    private void OnNo()
    {
        UI_Close();
        switch (GameSceneManager.Instance.currentSceneNameType)
        {
            case SceneNameType.TrainingActionPhase:
                GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
                break;
            case SceneNameType.StableMenu:
                UI3DStableHandle.Instance?.detech = true;
                break;
        }
    }
}
