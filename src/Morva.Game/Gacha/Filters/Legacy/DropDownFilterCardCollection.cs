using static Morva.Game.Gacha.FilterCardCollectionContentDefine;

namespace Morva.Game.Gacha;

/// <summary>
/// The older filter widget. Set to one of the fixed filters, it lists that filter's texts; given options, it lists their
/// names as they are. Its caption shows the title while nothing is chosen and the choice otherwise, with the rank after a stat.
/// </summary>
public sealed class DropDownFilterCardCollection : Component
{
    public FilterMode filterMode;
    public required Dropdown dropdown2Handle;

    /// <summary>Laid out beside the list; the widget leaves it as it is.</summary>
    public Label? txtTitleDropdown2Handle;

    public SubDropdown? subDropdow;
    public string mainLabel = "";

    public DropdownFilterCardOptionData[]? mainDropdownOptionData;

    private Label txtLabelValueDropdown => dropdown2Handle.Caption;

    private string Title => LocalizationManager.GetText("FILTER_" + mainLabel.ToUpperInvariant());

    private DropdownFilterCardOptionData? Selected =>
        mainDropdownOptionData?.ElementAtOrDefault(dropdown2Handle.Value) is { name: not null } option ? option : null;

    public void SetMainDropdownOptionData(DropdownFilterCardOptionData[] optionsData)
    {
        mainDropdownOptionData = optionsData;
        dropdown2Handle.SetOptions(optionsData.Select(option => option.name));
        txtLabelValueDropdown.Text = Title;
    }

    public void SetMainLabel(string label)
    {
        mainLabel = label;
        txtLabelValueDropdown.Text = Title;
    }

    public void HandleValueChanged()
    {
        if (dropdown2Handle.Value == 0)
            txtLabelValueDropdown.Text = Title;
        ShowSubDropdown();
    }

    /// <summary>The chosen option's id, or its index where the options are the fixed filter's texts.</summary>
    public int GetMainSelectedValue() => mainDropdownOptionData is null ? dropdown2Handle.Value : Selected?.id ?? -1;

    /// <summary>The rank of the chosen stat, or -1 when none is chosen or the stat has no ranks.</summary>
    public int GetSubSelectedValue()
    {
        if (subDropdow is null || GetMainSelectedValue() == -1 || Selected?.subData is not { Length: > 0 } ranks)
            return -1;

        return subDropdow.value >= 0 && subDropdow.value < ranks.Length ? ranks[subDropdow.value].id : -1;
    }

    protected override void Awake()
    {
        dropdown2Handle.SetOptions();
        if (GetTranslateEnumFilterByString(filterMode) is { } texts)
            dropdown2Handle.SetOptions(texts);
        subDropdow?.onValueChange.Add(OnSubDropdownValueChange);
        (dropdown2Handle as ModifiedDropdown)?.OnModifiedDropdownItemSelect.Add(OnDropdownItemSelect);
        txtLabelValueDropdown.Text = Title;
    }

    protected override void OnEnable() => txtLabelValueDropdown.Text = Title;

    /// <summary>Picking the chosen stat again offers its ranks again.</summary>
    private void OnDropdownItemSelect(bool value, int index)
    {
        DLog.Log($"item {index} : {value}");
        if (!value)
            return;

        DLog.Log($"current dropdown index: {dropdown2Handle.Value}");
        if (dropdown2Handle.Value != 0 && index == dropdown2Handle.Value + 1)
            ShowSubDropdown();
    }

    private void OnSubDropdownValueChange(int value)
    {
        if (Selected is { subData: { Length: > 0 } ranks } option && subDropdow?.value is { } rank && rank >= 0 && rank < ranks.Length)
            txtLabelValueDropdown.Text = $"{option.name} - {ranks[rank].name}";
    }

    private void ShowSubDropdown()
    {
        if (subDropdow is null || Selected?.subData is not { Length: > 0 } ranks)
            return;

        subDropdow.ClearOptions();
        subDropdow.AddOptions([.. ranks.Select(rank => rank.name)]);
        subDropdow.Show();
    }
}
