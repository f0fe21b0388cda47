using Morva.Game.Tutorial;

namespace Morva.Game.Horses;

// The skill list, and the notice of skills that the player has not seen yet.
public sealed partial class StableWindowController
{
    private int _newSkillRequest;

    public void OnOKNewSkill()
    {
        DLog.Log("Click Skill");
        Row.detech = false;
        horseSkill.Show();
        UserGuides.Ask(this).TextAsItCame().Send(OnGetSkillUserGuide);
    }

    public void OnGetSkillUserGuide() => UserGuides.OpenFirstUnread("skill_and_char");

    public void OnSkillListButtonClick() => OnOKNewSkill();

    public void OnSaveData()
    {
        AllowDragging();
        horseSkill.Hidden();
        _ui3dControllerStable.Active3dUi(false);
        horsePanel?.SetActive(true);
    }

    public void ShowNewSkillPopup()
    {
        var request = ++_newSkillRequest;

        // The mark belongs to the horse that was on show: another has learned nothing until its own reply says so.
        m_horseSkill.SetActive(false);
        if (Horses.CurrentTrainingHorse is not { } horse)
            return;

        ServerCall.For(this, GameCenter.Instance.GetNewSkill(horse.id)).Uncovered().WithoutReconnect()
            .Send<SkillModel[]>(skills => OnGetHorseNewSkill(request, horse.id, skills));
    }

    public void OnOkNewSkillClicked(int horseId, SkillModel[] skills)
    {
        DLog.Log("Click Skill");
        horseSkill.Show(isShowNewSkill: true, skills);
        var seen = new NewSkillRead { id = [.. skills.Select(skill => skill.id)] };
        // Nothing hangs on this notice, so only a lost connection is told, with an offer to reconnect that does not send it
        // again: the skills stay unread until the next visit. A time-out, a refusal or an unreadable reply says nothing.
        ServerCall.For(this, GameCenter.Instance.NewSkillRead(horseId, seen))
            .Uncovered().OnUnreadable(() => { }).ReconnectOnlyWhenUnreachable().Send();
    }

    /// <summary>Goes to the horse whose last race taught it skills, and forgets that race.</summary>
    public void CheckToShowNewSkillPopup()
    {
        if (SavedNewSkillUnlockedData.Take() is { } saved)
            Row.GoToHorse(saved.horseId);
    }

    /// <summary>The pause of the skill button's shine, for a routine to wait on.</summary>
    public static IEnumerator ActiveAnimSkill()
    {
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The stable keeps no training figures of its own: the training menu shows them.</summary>
    public void UpdateHorseTrain()
    {
    }

    /// <summary>Shows the new-skill mark with that picture.</summary>
    public void ApplyUI(Sprite sprite)
    {
        imgSkill.Sprite = sprite;
        m_horseSkill.SetActive(true);
    }

    private void OnGetHorseNewSkill(int request, int horseId, SkillModel[] skills)
    {
        if (skills.Length > 0)
            StartRoutine(NewSkillLoad(request, horseId, skills));
    }

    private IEnumerator NewSkillLoad(int request, int horseId, SkillModel[] skills)
    {
        List<SkillIcon> pictures = [];
        yield return NewSkillMessagePopupProperties.LoadPictures(skills, pictures, sprite =>
        {
            if (request == _newSkillRequest)
                ApplyUI(sprite);
        });
        yield return Wait.While(() => IsRowCovered);

        // The row has moved on since. The server keeps the skills until their horse is visited again.
        if (request != _newSkillRequest)
            yield break;

        Row.GoToHorse(horseId);
        _newSkillRequest++;
        Row.detech = false;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewSkillPopup, new NewSkillMessagePopupProperties
        {
            horseId = horseId,
            skills = skills,
            skillSprite = [.. pictures],
            onOkClicked = OnOkNewSkillClicked,
        });
    }
}
