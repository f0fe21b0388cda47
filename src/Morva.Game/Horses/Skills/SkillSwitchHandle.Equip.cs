namespace Morva.Game.Horses;

// Choosing a slot and a skill, and saving the result.
public sealed partial class SkillSwitchHandle
{
    public int CurrentSelectID { get; private set; }

    private List<string>? _beforeClean;

    private SkillPoolModel? SelectedSkill => Array.Find(SkillPoolDatas, skill => skill.id == CurrentSelectID);

    public void ActionEqup()
    {
        if (Choice() is not (var slot, var code))
            return;

        List<string> before = [.. listCode];
        var skillId = CurrentSelectID;
        listCode[slot] = code;
        Signals.Get<DehighlightItemSkill>().Dispatch();
        DisableButtonEquip();
        Save(before, skillId);
    }

    /// <summary>Empties every slot and tells the server.</summary>
    public void OnChangeSkill()
    {
        CleanSlots();
        SaveEquipped();
    }

    /// <summary>Empties every slot and drops the choice, keeping the slots as they were for a refused save.</summary>
    public void CleanSlots()
    {
        DLog.Log("Change skill");
        _beforeClean = [.. listCode];
        RemoveSkill();
        Signals.Get<CleanSkillPool>().Dispatch();
    }

    /// <summary>Sends what is equipped; a refusal puts back the slots as the last clean found them.</summary>
    public void SaveEquipped()
    {
        var before = _beforeClean ?? [.. listCode];
        _beforeClean = null;
        Save(before, selectedId: 0);
    }

    /// <summary>Empties every slot without telling the server.</summary>
    public void RemoveSkill()
    {
        listCode = listCode.ConvertAll(_ => EmptySlot);
        m_hideButtonSkill.SetActive(true);
        ShowSlots();
    }

    /// <summary>What Equip would do now, if anything: a skill is never equipped twice.</summary>
    private (int Slot, string Code)? Choice() =>
        _indexButton is { } slot && slot < listCode.Count && SelectedSkill is { } skill && !listCode.Contains(skill.code)
            ? (slot, skill.code)
            : null;

    private void ShowEquip() => SetEquipUsable(Choice() is not null);

    private void IsButtonSkill(bool selected, int index)
    {
        _indexButton = selected ? index : null;
        ShowEquip();
    }

    private void OnSelectItem(SkillPoolModel skill, Sprite? icon, bool isOn)
    {
        if (isOn)
            Select(skill.id);
    }

    private void Select(int skillId)
    {
        CurrentSelectID = _highlightedId = skillId;
        RedrawCards();
        ShowEquip();
    }

    private void Save(List<string> before, int selectedId)
    {
        if (_currentHorseInfo is not { } horse)
            return;

        var codes = ListCode();
        DLog.Log("Save success data");
        ServerCall.For(this, GameCenter.Instance.PostUpdateSkills(horse.id, codes))
            .CoveredBy(savingCover)
            .WithoutReconnect()
            .OnFailure(() => RollBack(before, selectedId))
            .Send(ShowSlots);
    }

    private void RollBack(List<string> before, int selectedId)
    {
        var slot = _indexButton;
        listCode = before;
        m_hideButtonSkill.SetActive(false);
        ShowSlots();

        // The same choice is left standing, so that one press tries it again.
        AutoSelection(slot ?? 0);
        Select(selectedId);
    }
}
