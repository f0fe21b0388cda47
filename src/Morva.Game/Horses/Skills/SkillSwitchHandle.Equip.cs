namespace Morva.Game.Horses;

// Choosing a slot and a skill, and saving the result.
public sealed partial class SkillSwitchHandle
{
    public int CurrentSelectID { get; private set; }

    /// <summary>The slots and the choice as the last clean found them, for a refused save.</summary>
    private Choosing? _beforeClean;

    private SkillPoolModel? SelectedSkill => Array.Find(SkillPoolDatas, skill => skill.id == CurrentSelectID);

    public void ActionEqup()
    {
        if (Choice() is not (var slot, var code))
            return;

        var before = new Choosing([.. listCode], slot, CurrentSelectID);
        listCode[slot] = code;
        Signals.Get<DehighlightItemSkill>().Dispatch();
        DisableButtonEquip();
        Save(before);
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
        _beforeClean = new([.. listCode], _indexButton, CurrentSelectID);
        RemoveSkill();
        Signals.Get<CleanSkillPool>().Dispatch();
    }

    /// <summary>
    /// Sends what is equipped; a refusal puts back the slots and the chosen skill as the last clean found them, so that Equip
    /// is usable again for that skill.
    /// </summary>
    public void SaveEquipped()
    {
        var before = _beforeClean ?? new([.. listCode], _indexButton, 0);
        _beforeClean = null;
        Save(before);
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

    private void Save(Choosing before)
    {
        if (_currentHorseInfo is not { } horse)
            return;

        var codes = ListCode();
        DLog.Log("Save success data");
        ServerCall.For(this, GameCenter.Instance.PostUpdateSkills(horse.id, codes))
            .CoveredBy(savingCover)
            .WithoutReconnect()
            .OnFailure(() => RollBack(before))
            .Send(ShowSlots);
    }

    private void RollBack(Choosing before)
    {
        // The lists go back with the buttons: left holding the refused change, the next save would send it after all,
        // and the slots would show one thing while the server keeps another.
        listCode = before.Slots;
        m_hideButtonSkill.SetActive(false);
        ShowSlots();

        // The same choice is left standing, so that one press tries it again.
        AutoSelection(before.Slot ?? 0);
        Select(before.SelectedId);
    }

    /// <summary>What the slots held and what was chosen, before a change that the server may refuse.</summary>
    private sealed record Choosing(List<string> Slots, int? Slot, int SelectedId);
}
