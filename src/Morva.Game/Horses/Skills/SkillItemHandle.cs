/*
 * Draws the cards of the skill carousel and reports the player's choice. The list gives a cell an
 * index, the cell asks the SkillSwitchHandle above it for the data at that index, and the card
 * paints what it gets. A toggle change goes out as OnSkillItemChangesSignal; when the toggle was
 * turned on, the panel records the choice and rebinds its cells, so a card's look follows the
 * panel's state.
 */
namespace Morva.Game.Horses;

/// <summary>
/// The two flags are separate because a newly learned skill can be highlighted without being
/// selected.
/// </summary>
public sealed record SkillItemHandleItemData(SkillPoolModel itemData, SkillItemSpriteData? spriteData, bool isSelecting, bool isHighlight);

/// <summary>The card of one learned skill.</summary>
public sealed class SkillItemHandle : Component
{
    private static readonly Color ColorYellow = Color.Hex("#DD9842");

    // The plain card keeps the colours of its art.
    private static readonly Color ColorBrown = Color.Hex("#FFFFFF");

    public required Label m_textTitle;
    public required Label m_textInfo;
    public required Image m_imgIcon;
    public required Toggle myToggle;
    public required Image m_background;
    public required Image m_circleBg;

    private Sprite? normalSprite;

    public SkillPoolModel? ItemData { get; private set; }

    public bool IsSelect { get => myToggle.IsOn; set => myToggle.IsOn = value; }

    public void SetData(SkillItemHandleItemData data)
    {
        ItemData = data.itemData;
        m_textTitle.Text = HorseTexts.SkillName(ItemData.code);
        m_textInfo.Text = LocalizationManager.GetText(ItemData.code);
        m_imgIcon.Sprite = normalSprite = data.spriteData?.normalSprite;
        m_imgIcon.SetActive(normalSprite is not null);
        // Set silently, since a Changed event here would dispatch the selection again, and the
        // panel answers that by rebinding the cards.
        myToggle.SetSilently(data.isSelecting);
        Tint(data.isHighlight ? ColorYellow : ColorBrown);
    }

    public void HighlightItem() => Tint(ColorYellow);

    public void DehighlightItem() => Tint(ColorBrown);

    public void CleanHighlight() => DehighlightItem();

    public void OnItemToggleClicked(bool isOn)
    {
        if (ItemData is not null)
            Signals.Get<OnSkillItemChangesSignal>().Dispatch(ItemData, normalSprite, isOn);
    }

    protected override void Awake()
    {
        myToggle.Group = Owner.GetInParent<SkillSwitchHandle>()?.ItemToggle;
        myToggle.Changed.Add(OnItemToggleClicked);
    }

    protected override void OnEnable()
    {
        Signals.Get<DehighlightItemSkill>().AddListener(DehighlightItem);
        Signals.Get<CleanSkillPool>().AddListener(CleanHighlight);
    }

    protected override void OnDisable()
    {
        Signals.Get<DehighlightItemSkill>().RemoveListener(DehighlightItem);
        Signals.Get<CleanSkillPool>().RemoveListener(CleanHighlight);
        // A disabled card no longer hears the signals that clear a highlight, so it drops its own
        // here.
        DehighlightItem();
    }

    private void Tint(Color color) => m_background.Color = m_circleBg.Color = color;
}

/// <summary>Binds a recycled card to a skill of the pool.</summary>
public sealed class SkillItemIndexCallback : Component, IListCell
{
    private SkillItemHandle skillItemHandle = null!;
    public required SkillItemHandle ItemHandle { get => skillItemHandle; init => skillItemHandle = value; }

    public int ID => ItemHandle.ItemData?.id ?? 0;

    public int Index { get; private set; }

    /// <summary>
    /// The index may run past the pool or below zero: with five skills, -1 binds the fifth. With an
    /// empty pool there is no data, and the card keeps what it had.
    /// </summary>
    public void ScrollCellIndex(int index)
    {
        Index = index;
        if (Owner.GetInParent<SkillSwitchHandle>()?.GetItemDataIndex(index) is { } data)
            ItemHandle.SetData(data);
    }

    public void Rescroll() => ScrollCellIndex(Index);
}
