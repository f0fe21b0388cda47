namespace Morva.Game.Gacha;

/// <summary>
/// One labelled filter. Its first option means no filter and shows the label instead. An option may carry a second list,
/// as a stat carries its ranks, which opens as soon as the option is picked. Choosing from the second list closes it and
/// keeps the first choice; discarding it takes the first choice back to no filter.
/// </summary>
public sealed class NewDropdownFilterCardCollection : Component
{
    public DropdownFilterCardOptionData[] defaultOptions = [];
    public string dropdownLabel = "";
    public required Dropdown dropdownHandle;
    public required Label txtTitleDropdown2Handle;
    public SubDropdown? subDropdown;

    public DropdownFilterCardOptionData[]? mainDropdownOptionData { get; private set; }

    public UIEvent<int> OnMainValueChanged => dropdownHandle.Changed;

    public UIEvent<int>? OnSubValueChanged => subDropdown?.onValueChange;

    private DropdownFilterCardOptionData? Selected =>
        mainDropdownOptionData?.ElementAtOrDefault(dropdownHandle.Value) is { name: not null } option ? option : null;

    public void SetMainLabel(string label, bool useLocalize)
    {
        dropdownLabel = label;
        txtTitleDropdown2Handle.Text = useLocalize ? LocalizationManager.GetText(TitleKey) : label;
    }

    public void SetMainDropdownOptionData(DropdownFilterCardOptionData[] optionsData, bool useLocalize)
    {
        mainDropdownOptionData = optionsData;
        dropdownHandle.SetOptions(optionsData.Select(option => useLocalize ? LocalizationManager.GetText(OptionKey(option)) : option.name));
        ShowTitleOrValue();
        OfferWhileItHasOptions();
    }

    /// <summary>The chosen option's id. A dropdown whose options have not come yet has nothing chosen.</summary>
    public int GetMainSelectedValue() => mainDropdownOptionData is null
        ? dropdownHandle.Options.Count == 0 ? -1 : dropdownHandle.Value
        : Selected?.id ?? -1;

    /// <summary>The rank of the chosen stat, or -1 when none is chosen or the stat has no ranks.</summary>
    public int GetSubSelectedValue()
    {
        if (subDropdown is null || GetMainSelectedValue() == -1 || Selected?.subData is not { Length: > 0 } ranks)
            return -1;

        DLog.Log($"{ranks.Length}");
        return subDropdown.value >= 0 && subDropdown.value < ranks.Length ? ranks[subDropdown.value].id : -1;
    }

    public void SetDropDownValue(int value)
    {
        dropdownHandle.Value = value;
        Log.Info($"Dropdown value: {dropdownHandle.Options.Count} {dropdownHandle.Value} {value}");
    }

    /// <summary>A rank by its position among the stat's ranks, from 0.</summary>
    public void SetSubDropdownValue(int value) => subDropdown?.SetValue(value);

    /// <summary>Shows the label again when nothing is chosen, and offers the chosen option's second list.</summary>
    public void HandleValueChanged()
    {
        if (dropdownHandle.Value == 0)
            txtTitleDropdown2Handle.Text = LocalizationManager.GetText(TitleKey);
        ShowSubDropdown();
    }

    protected override void Awake()
    {
        InitDefaultOptions();
        // Until the server's options come, and if they never come, the filter shows its title.
        if (mainDropdownOptionData is null)
            ShowTitleOrValue();
        OfferWhileItHasOptions();
        dropdownHandle.Changed.Add(HandleValueChanged);
        subDropdown?.onValueChange.Add(OnSubDropdownValueChange);
        subDropdown?.onDropdownDiscard.Add(OnSubDropdownDiscard);
        (dropdownHandle as ModifiedDropdown)?.OnModifiedDropdownItemSelect.Add(OnDropdownItemSelect);
    }

    /// <summary>The options that the layout gives, for a filter that the server does not fill.</summary>
    private void InitDefaultOptions()
    {
        if (defaultOptions.Length == 0)
            return;

        if (dropdownLabel.Length > 0)
            SetMainLabel(dropdownLabel, true);
        SetMainDropdownOptionData(defaultOptions, true);
    }

    /// <summary>
    /// A filter whose options never came has nothing to choose: it keeps its title and reads as out of use, apart from the
    /// screen's own switch of the dropdown.
    /// </summary>
    private void OfferWhileItHasOptions() =>
        dropdownHandle.Owner.GetOrAdd<CanvasGroup>().Interactable = dropdownHandle.Options.Count > 0;

    /// <summary>Picking the chosen stat again offers its ranks again.</summary>
    private void OnDropdownItemSelect(bool value, int index)
    {
        DLog.Log($"item {index} : {value}");
        if (!value)
            return;

        DLog.Log($"current dropdown index: {dropdownHandle.Value}");
        // The list's items follow its item template, so the item of option i is at i + 1.
        if (dropdownHandle.Value != 0 && index == dropdownHandle.Value + 1)
            ShowSubDropdown();
    }

    private void OnSubDropdownValueChange(int value) => WriteCaption();

    /// <summary>A rank list left without a rank takes the stat back too.</summary>
    private void OnSubDropdownDiscard()
    {
        dropdownHandle.SetSilently(0);
        ShowTitleOrValue();
        ShowSubDropdown();
    }

    private string TitleKey => "FILTER_" + dropdownLabel.ToUpperInvariant();

    private string OptionKey(DropdownFilterCardOptionData option) => $"{TitleKey}_{option.name.ToUpperInvariant()}";

    private void HandleValueChanged(int value)
    {
        DLog.Log($"Dropdown value: {value}");
        ShowTitleOrValue();
        ShowSubDropdown();
    }

    private void ShowTitleOrValue()
    {
        var isNone = dropdownHandle.Value == 0;
        if (isNone && dropdownLabel.Length > 0)
            txtTitleDropdown2Handle.Text = LocalizationManager.GetText(TitleKey);
        txtTitleDropdown2Handle.Owner.SetActive(isNone);
        dropdownHandle.Caption.Owner.SetActive(!isNone);
    }

    private void ShowSubDropdown()
    {
        if (subDropdown is null || Selected?.subData is not { Length: > 0 } ranks)
            return;

        subDropdown.ClearOptions();
        subDropdown.AddOptions([.. ranks.Select(rank => rank.name)]);
        subDropdown.Show();
    }

    private void WriteCaption()
    {
        if (Selected is not { subData: { Length: > 0 } ranks } option || subDropdown is null)
            return;

        DLog.Log(OptionKey(option));
        var stat = LocalizationManager.GetText(OptionKey(option));
        if (subDropdown.value >= 0 && subDropdown.value < ranks.Length)
            dropdownHandle.Caption.Text = $"{stat} - {ranks[subDropdown.value].name}";
    }
}
