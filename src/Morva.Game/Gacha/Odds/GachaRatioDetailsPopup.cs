using System.Globalization;

namespace Morva.Game.Gacha;

/// <summary>The chance of each rarity of one gacha type, and the horses that each may bring.</summary>
public sealed class GachaRatioDetailsPopup : AWindowController
{
    public required Button buttonClose;
    public required Label m_gachaType;

    /// <summary>Registered when the window set loads, so that the pack popup can title it before it opens.</summary>
    public static GachaRatioDetailsPopup? instance { get; private set; }

    public void GachaRatioType(int type) =>
        m_gachaType.Text = LocalizationManager.GetText(type == 0 ? "GACHA_FREE_GACHA" : "GACHA_COST_GACHA");

    public void OnCloseClick() => UI_Close();

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void AddListeners() => Listen(buttonClose.Clicked, OnCloseClick);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}

/// <summary>One rarity's row of the odds: its name, its chance and its horses.</summary>
public sealed class OpenCardRatioItem : Component
{
    public required string m_cardType;
    public required Label m_horseType;
    public required Label m_cardRatio;
    public required Label m_horseList;

    public void FillData()
    {
        if (GameCenter.Instance.GameData.GachaRatios?.data is not { } odds || m_cardType.Length == 0)
            return;

        (string key, RarityOdds row, string suffix)? choice = m_cardType switch
        {
            "LEGEND" => ("MENU_LEGEND_TYPE", odds.LEGEND, "%"),
            "EPIC" => ("MENU_EPIC_TYPE", odds.EPIC, "%"),
            "RARE" => ("MENU_RARE_TYPE", odds.RARE, "%"),
            "COMMON" => ("MENU_COMMON_TYPE", odds.NORMAL, " % "),
            _ => null,
        };
        if (choice is not var (key, row, suffix))
            return;

        m_horseType.Text = LocalizationManager.GetText(key) + ":";
        m_cardRatio.Text = row.card_ratio.ToString("G7", CultureInfo.InvariantCulture) + suffix;
        fillList(row.horse_name_list);
    }

    /// <summary>The names are localization keys, and are shown as plain text.</summary>
    public void fillList(List<string> names) =>
        m_horseList.Text = string.Concat(names.Select(name => LocalizationManager.GetText(name) + "\n"));

    protected override void OnEnable() => FillData();

    protected override void OnDisable() => m_horseList.Text = "";
}
