using Morva.Game.Gacha;

namespace Morva.Game.Horses;

public sealed class TurnToCardSuccessPopupWindowProperties : WindowProperties
{
    public string horseName = "";
    public int horseRarity;
    public Sprite? imageCard;
    public Action? onOkClicked;
    public Action? onCardClick;
}

/// <summary>Presents the card made from a horse. The retirement window holds it and shows it itself.</summary>
public sealed class TurnToCardSuccessPopup : AWindowController<TurnToCardSuccessPopupWindowProperties>
{
    public required Image imageCardGraphic;
    public required Image imageCardFrame;
    public required CardRarityLabel textCardRarity;
    public required Label textCardName;
    public required Button buttonOK;
    public required Button buttonCard;
    public required Sprite[] spriteRankFrames;

    // Kept from the properties given last.
    private Action? onCardClick;
    private Action? onOkClick;

    public Button ButtonOK => buttonOK;

    protected override void AddListeners()
    {
        buttonCard.Clicked.Add(() => onCardClick?.Invoke());
        buttonOK.Clicked.Add(() =>
        {
            Hide();
            onOkClick?.Invoke();
        });
    }

    protected override void OnPropertiesSet()
    {
        textCardName.Text = Properties.horseName;
        imageCardGraphic.Sprite = Properties.imageCard;
        imageCardFrame.Sprite = spriteRankFrames.ElementAtOrDefault(Properties.horseRarity);
        textCardRarity.Show(Properties.horseRarity);
        onCardClick = Properties.onCardClick;
        onOkClick = Properties.onOkClicked;
    }

    // The card's detail lies over it in the same window.
    protected override void HierarchyFixOnShow()
    {
    }
}
