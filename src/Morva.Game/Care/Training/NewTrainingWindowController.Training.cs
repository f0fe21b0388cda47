using Morva.Game.Tutorial;

namespace Morva.Game.Care;

// The week's choice, its preview, the training itself, and the skills that the horse has learned.
public sealed partial class NewTrainingWindowController
{
    private const string TrainingLimitKey = "your_horse_reaches_the_training_limit";

    private int _newSkillRequest;

    public void ComputeTraining()
    {
        var choice = User.SavedTrainingData;
        _lastTrainingParams ??= new ComputeTrainingParams();
        if (choice is null || Horses.CurrentTrainingHorse is not { } horse)
            return;

        choice.userPath = true;
        choice.evironmentIndex = choice.surfaceCode == _tokyoSurface ? 1 : 0;
        choice.horseId = horse.id;
        choice.horseSpeed = horse.horse_stats.Find(stat => stat.statMasters.name == "Speed")?.point ?? 0;
        if (_lastTrainingParams.IsSameData(choice))
            return;

        _lastTrainingParams.SetData(choice);
        var sent = _lastTrainingParams;
        User.SavedTrainingData = choice;
        insideWaitingPopup?.SetActive(true);

        // A refusal is the server's answer and is shown as such, not offered to reconnect: the server gives the same answer to
        // the same choice, so a reconnect would ask again and again with no way out of the popup. A lost connection or a reply
        // that cannot be read offers to reconnect, which computes again from the choice as it then stands, so that the choice
        // is remembered once more.
        // Whatever the outcome, the bars show the horse again, without a preview when there is none. A horse at its training
        // limit gives the same answer for the same choice, so that choice is not asked again.
        ServerCall.For(this, GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode))
            .UnreadableAsLost()
            .ThenOnReconnect(ComputeTraining)
            .OnMessage(TrainingLimitKey, () => _lastTrainingParams ??= sent)
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(reply.message, null, useLocalize: true))
            .OnFailure(() =>
            {
                _lastTrainingParams = null;
                OnComputed(horse);
            })
            .Send(() => OnComputed(horse));
    }

    /// <summary>Goes to the horse whose last race taught it skills, and forgets that race.</summary>
    public void CheckToShowNewSkillPopup()
    {
        if (SavedNewSkillUnlockedData.Take() is { } saved)
            changeHorsePanelHandle.GoToHorse(saved.horseId);
    }

    public void ShowNewSkillPopup()
    {
        var request = ++_newSkillRequest;
        if (Horses.CurrentTrainingHorse is not { } horse)
            return;

        // A failed request leaves the skills cached before in place: its message is shown only when those hold skills to
        // tell of, and otherwise the stable strip simply comes back.
        ServerCall.For(this, GameCenter.Instance.GetNewSkill(horse.id)).Uncovered().WithoutReconnect()
            .OnFailureKey(key =>
            {
                if (request == _newSkillRequest && GameCenter.Instance.GameData.NewSkillModel.data is { Length: > 0 } && SelectSkilledHorse(horse))
                    UIManager.Instance.ShowMessagePopup(key, null, useLocalize: true);
                else
                    changeHorsePanelHandle.PrepareShowStable();
            })
            .Send<SkillModel[]>(skills =>
            {
                if (skills.Length > 0 && request == _newSkillRequest && SelectSkilledHorse(horse))
                    StartRoutine(NewSkillLoad(horse.id, skills));

                changeHorsePanelHandle.PrepareShowStable();
            });
    }

    private bool SelectSkilledHorse(HouseHorseData horse)
    {
        if (Horses.GetCurrentHorseInfo() is not { } shown)
            return false;
        if (shown.id != horse.id)
            Horses.SelectStallOf(horse.id, Horses.GetHorseDataByIndex);
        return true;
    }

    public void OnSkillListButtonClick()
    {
        DLog.Log("Click Skill");
        if (m_animIconSkill is null)
        {
            ShowSkillList();
            return;
        }

        m_animIconSkill.Play("Tap_Anim");
        Tween.Delay(0.5f, () =>
        {
            m_animIconSkill.Play("idle_fx", loop: true).Enabled = false;
            ShowSkillList();
        }).SetTarget(this);
    }

    public void OnSaveData()
    {
        horseSkill.Hidden();
        _ui3dController?.Active3dUi(false);
        m_animIconSkill?.Enabled = true;
        trainingFailUIHandle.UpdateText();
    }

    /// <summary>The skill list's clean button: empties the slots, holds the button unusable and sends what is left.</summary>
    public void OnChangeSkill()
    {
        skillSwitchHandle.CleanSlots();
        EnableButtonChange(false);
        OnSaveCleanData();
    }

    /// <summary>
    /// Sends the training horse's equipped skills; a refusal is told by its key and puts back the slots the last clean emptied.
    /// </summary>
    public void OnSaveCleanData() => skillSwitchHandle.SaveEquipped();

    /// <summary>Sets whether the change button can be pressed; null without one.</summary>
    public Button? EnableButtonChange(bool enable)
    {
        m_BtnChange?.Interactable = enable;
        return m_BtnChange;
    }

    /// <summary>Shows the new-skill mark with that picture.</summary>
    public void ApplyUI(Sprite? sprite)
    {
        if (sprite is not null)
            imgSkill?.Sprite = sprite;
        m_horseSkill?.SetActive(true);
    }

    // Without the lists the dropdowns stay empty and nothing is previewed; the player is not told.
    private void RequestTrainingInfo() => ServerCall.For(this, GameCenter.Instance.GetTrainingInfo).Silent().Send<TrainingData>(lists =>
    {
        User.SavedTrainingData = TrainingPreview.FirstChoice(lists, surfaceId: 1);
        typeTrainingUIHandle.Fill(lists);
        m_trainingThisWeekBtn.Interactable = CanTrainThisWeek(Horses.CurrentTrainingHorse is null or { is_pony: true });
        ComputeTraining();
    });

    private void OnRacecourse(int index)
    {
        if (_user is null || User.SavedTrainingData is not { } choice || GameCenter.Instance.GameData.TrainingInfoData?.data is not { } lists)
            return;

        _userSavedTrainingData = choice;
        choice.surfaceCode = lists.GetSurfaceCodeById(index + 1);
        choice.surfaceId = index + 1;
        ComputeTraining();
    }

    private void OnCombined(int index) => Choose(choice => choice.typeCode = Lists()?.GetTypeCodeById(index + 1) ?? choice.typeCode);

    private void OnStrength(int index) => Choose(choice => choice.levelCode = Lists()?.GetLevelCodeById(index + 1) ?? choice.levelCode);

    private static TrainingData? Lists() => GameCenter.Instance.GameData.TrainingInfoData?.data;

    private void Choose(Action<SavedTrainingData> change)
    {
        if (_user is null || User.SavedTrainingData is not { } choice)
            return;

        change(choice);
        ComputeTraining();
    }

    private void OnComputed(HouseHorseData horse)
    {
        insideWaitingPopup?.SetActive(false);

        // The flags stay as they were when the server cannot be asked; the bars fall back on the preview's own.
        ServerCall.For(this, GameCenter.Instance.GetMaxStat(horse.id)).Silent()
            .OnFailure(ShowPreview)
            .Send(ShowPreview);
    }

    private void ShowPreview()
    {
        if (Horses.CurrentTrainingHorse is not { } horse)
            return;

        var preview = User.ComputeTrainingDataRoot?.data;
        foreach (var (index, bar) in trainingStatUpdateHandles.Index())
        {
            bar.Owner.SetActive(true);
            bar.UpdateStatSimple(horse, index, displayAddStat: preview is not null);
        }

        trainingFailUIHandle.UpdateText();
        trainingAdviceManager.UpdateTrainerTxt();
        abilityShapes?.UpdateShapes();
        if (preview is null)
            return;

        sComputeTrainingDataTemp = preview;
        Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(TrainingPreview.FlagsOf(preview));
        if (_userSavedTrainingData is { } chosen)
        {
            chosen.userPath = true;
            User.SavedTrainingData = chosen;
        }
    }

    /// <summary>
    /// The window's train-this-week button: the week's training of the current horse with the previewed choice. A retired
    /// horse is told so and sent to the retired menu, and nothing is sent.
    /// </summary>
    public void TrainThisWeek()
    {
        DLog.Log("OnTrainingThisWeekClick");
        if (User.SavedTrainingData is not { } choice || Horses.CurrentTrainingHorse is not { } horse)
            return;

        if (horse.IsRetired)
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.TrainingStatus;
            UIManager.Instance.ShowMessagePopup(TrainerRemarks.WithName("horse_is_retired", horse), AcceptRetirement);
            return;
        }

        // A lost reply is sent again from the reconnect popup, as on the sub-tab: the server may have trained the week, and
        // answers the same request with its first reply.
        Horses.BeforeHorseStat = horse.horse_stats;
        ServerCall.For(this, GameCenter.Instance.PostTrainThisWeekApply(choice.levelCode, choice.surfaceCode, choice.typeCode))
            .OnRefused(reply => RefuseTraining(reply.message))
            .OnUnreadable(() => RefuseTraining(FailureKey.Network))
            .Send(() =>
            {
                if (User.TrainingStatus != 0)
                    NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
                LoadingScreen.Instance?.holdLoading = true;
                Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.TrainingActionWindow);
            });
    }

    /// <summary>A refusal, told in the look of its reason; the player may train again.</summary>
    private static void RefuseTraining(string message)
    {
        var (look, key) = message switch
        {
            "horse_status_not_enough" => (UIManager.ConditionPopup.TrainingStatus, message),
            "horse_id_locked" => (UIManager.ConditionPopup.StoryRaceLockID, "HORSE_IS_LOCKED"),
            _ => (UIManager.ConditionPopup.TrainingLimit, message),
        };
        UIManager.Instance.Condition_Popup = look;
        UIManager.Instance.ShowMessagePopup(key, null, useLocalize: true);
    }

    private IEnumerator NewSkillLoad(int horseId, SkillModel[] skills)
    {
        List<SkillIcon> pictures = [];
        yield return NewSkillMessagePopupProperties.LoadPictures(skills, pictures, ApplyUI);

        yield return Wait.EndOfFrame;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewSkillPopup, new NewSkillMessagePopupProperties
        {
            horseId = horseId,
            skills = skills,
            skillSprite = [.. pictures],
            onOkClicked = OnOkNewSkillClicked,
        });
    }

    private void ShowSkillList()
    {
        _ui3dController?.Active3dUi(true);
        horseSkill.Show();
    }

    public void OnOkNewSkillClicked(int horseId, SkillModel[] skills)
    {
        DLog.Log("Click Skill");
        _ui3dController?.Active3dUi(true);
        horseSkill.Show(isShowNewSkill: true, skills);
        var seen = new NewSkillRead { id = [.. skills.Select(skill => skill.id)] };
        ServerCall.For(this, GameCenter.Instance.NewSkillRead(horseId, seen)).Uncovered()
            .OnUnreadable(() => { }).HearingServerErrors().ReconnectOnlyWhenUnreachable().Send();
    }
}
