using Morva.Game.Care;

namespace Morva.Game.Race;

/// <summary>The story lobby: the ladder of the current horse, and the notice of skills that it has learned.</summary>
public sealed class StoryRaceMenuWindowController : ARaceLobbyWindow
{
    private const int FirstAnnouncedSkill = 23;
    private const int LastAnnouncedSkill = 46;

    public required TabListStoryRace ladder;

    private int _latestSkillRequest;

    public static bool IsAnnounced(string skillCode) =>
        skillCode.Length >= 2 && int.TryParse(skillCode[^2..], out var number)
            && number is >= FirstAnnouncedSkill and <= LastAnnouncedSkill;

    protected override void OnEnable()
    {
        base.OnEnable();
        HideHorseChoiceWhenStableEmpty();
    }

    public override void fixBugDontShowStatusHorse()
    {
        base.fixBugDontShowStatusHorse();
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not null)
            ShowNewSkillPopup();
    }

    public void ShowNewSkillPopup()
    {
        var request = ++_latestSkillRequest;
        if (HorsesManager.Instance.CurrentTrainingHorse is not { } horse)
            return;

        ServerCall.For(this, GameCenter.Instance.GetNewSkill(horse.id)).Uncovered().WithoutReconnect()
            .Send<SkillModel[]>(skills =>
            {
                var horses = HorsesManager.Instance;
                if (skills.Length == 0 || horses.GetCurrentHorseInfoRace() is not { } shown)
                {
                    TrainingPreview.Request(this, isSilent: true);
                    return;
                }

                // The skills are the training horse's, so the lobby stands on it before it tells of them.
                if (shown.id != horse.id)
                    horses.SelectStallOf(horse.id, horses.GetHorseDataByIndexRace);

                if (Array.FindAll(skills, skill => IsAnnounced(skill.code)) is { Length: > 0 } announced)
                    StartRoutine(Announce(request, horse.id, announced));

                TrainingPreview.Request(this, isSilent: true);
            });
    }

    /// <summary>Goes to the horse whose last race taught it skills, tells of them once each, and forgets that race.</summary>
    public void CheckToShowNewSkillPopup()
    {
        if (SavedNewSkillUnlockedData.Take() is not { } saved)
            return;

        lobby.changeHorsePanelHandle.GoToHorse(saved.horseId);
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.NewSkillPopup,
            new NewSkillMessagePopupProperties { horseId = saved.horseId, skills = saved.DistinctNewSkill(), onOkClicked = OnOkNewSkillClicked });
    }

    public void OnOkNewSkillClicked(int horseId, SkillModel[] skills)
    {
        lobby._ui3dController.Active3dUi(true);
        HorseSkill.Show(isShowNewSkill: true, skills);
        var seen = new NewSkillRead { id = [.. skills.Select(skill => skill.id)] };
        ServerCall.For(this, GameCenter.Instance.NewSkillRead(horseId, seen)).Uncovered()
            .OnUnreadable(() => { }).ReconnectOnlyWhenUnreachable().Send();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(Signals.Get<SwitchHorseStorySignal>(), ShowNewSkillPopup);
    }

    protected override void Start()
    {
        base.Start();
        UserGuides.Ask(this).Send(() => UserGuides.OpenFirstUnread("story_race"));

        // A race is still selected when the player comes back from the tack room.
        if (RaceStoryManager.Instance.lastSelectRaceStory is null)
            DLog.LogError("no race story selected");
        else if (!NewRaceInfoPopupController.OpenSelectedRace())
            DLog.LogError("the chosen race's horse has no record yet");
    }

    private IEnumerator Announce(int request, int horseId, SkillModel[] skills)
    {
        List<SkillIcon> pictures = [];
        yield return NewSkillMessagePopupProperties.LoadPictures(skills, pictures);
        yield return Wait.EndOfFrame;

        var frame = UIManager.Instance.UIFrame;
        yield return Wait.Until(() => frame.GetCurrentWindow() == this && !GameSceneManager.Instance.IsLoading);

        // The player has stepped on to another horse; the server keeps these skills for the next visit.
        if (request != _latestSkillRequest)
            yield break;

        frame.OpenWindow(
            WindowKeys.NewSkillPopup,
            new NewSkillMessagePopupProperties { horseId = horseId, skills = skills, skillSprite = [.. pictures], onOkClicked = OnOkNewSkillClicked });
    }
}
