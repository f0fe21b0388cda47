/*
 * Fills one cell of the item box by index: it takes the card and its picture from the window's
 * loaded page, gives them to the handle on its own object, and passes a tap on the card back to
 * that window.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

/// <summary>Fills one card cell of the older item box from the window's card page and picture table.</summary>
public sealed class ScrollIndexCallback1 : Component, ICardCollectionDelegate
{
    public CardCollectionUIElementHandle? cardHorseUi { get; private set; }

    public MainItemBoxWindowController? ownWindown { get; private set; }

    public void ScrollCellIndex(int idx)
    {
        ownWindown = MainItemBoxWindowController.I;
        // While the window is still loading, or when idx lies past its cards, the cell is left as
        // it was.
        if (ownWindown is not { isLoadCardDataCpl: true } || ownWindown.cardHorses.ElementAtOrDefault(idx) is not { } card
            || cardHorseUi is null)
            return;

        cardHorseUi.indexCard = idx;
        cardHorseUi.Delegate = this;
        cardHorseUi.SetUpUI(card, ownWindown.Spr3ds.GetValueOrDefault($"3d_{card.imgName}"));
    }

    public void ShowCardInfo(int cardIndex) => ownWindown?.OnCardElementClick(cardIndex);

    public void OpenConvertCard(int cardIndex)
    {
    }

    protected override void Awake() => cardHorseUi = Owner.Get<CardCollectionUIElementHandle>();
}
