/*
 * Turns a page of breeding cards into cells under the content and marks the card chosen earlier.
 * ShowCards appends, so ClearListSlot has to run before it when one page replaces another, and
 * HighlightSelectedCard after it. The choice is held in static members of the window controller,
 * so it outlasts the cells.
 */
namespace Morva.Game.Breeding;

/// <summary>The cells of one page of breeding cards, with the chosen sire and dam marked.</summary>
public sealed class BreedingCardContent : Component
{
    private const int PlayerBred = 1;

    public required SceneObject content;
    public required Func<CardHorseBreedingSlotUIHandle> cardHorseBreedingSlot;

    /// <summary>Frames by rarity from 1, then the one for cards that players bred.</summary>
    public required Sprite[] frame3d;
    public Color[] cardColorSelectEffect = [];

    /// <summary>The view the list scrolls in, brought back to its start for each page.</summary>
    public ScrollView? scroll;

    public Action<int>? ShowCardInfo;

    public List<CardHorseBreedingSlotUIHandle> listSlots { get; } = [];

    public void ShowCards(IEnumerable<CardBreeding> cards, Action? after)
    {
        foreach (var card in cards)
        {
            var cell = CreateBreedingCard(card);
            cell.OnViewCardInfoEvent.Add(() =>
            {
                SoundManager.Instance?.Play("beep_01");
                OnShowCardDetail(card.id);
            });
            listSlots.Add(cell);
        }

        scroll?.Offset = Vector2.Zero;
        after?.Invoke();
    }

    /// <summary>
    /// Does not add the cell to listSlots; the caller must, since the next cell's name comes from
    /// the list's count.
    /// </summary>
    public CardHorseBreedingSlotUIHandle CreateBreedingCard(CardBreeding card)
    {
        var cell = Scenes.Instantiate(cardHorseBreedingSlot, content);
        cell.Owner.Named($"Cell{listSlots.Count + 1}");
        var code = card.card_info.code;
        // The picture is named by the code's last five characters, so abc00123 asks for 2d_00123;
        // a shorter code is used whole.
        TexturesManager.GetSprite("2d_" + code[Math.Max(0, code.Length - 5)..], sprite =>
        {
            // The picture can arrive after the page was cleared and its cells destroyed.
            if (cell.IsAlive())
                cell.SetCardGraphic(sprite);
        });
        // With five frames, rarity 1 takes frame 0, rarity 4 and above frame 3, and a player-bred
        // card frame 4 whatever its rarity. Other cards need at least two frames, or the clamp's
        // upper bound falls below zero and it throws.
        var frame = card.created_by == PlayerBred ? frame3d.Length - 1 : Math.Clamp(card.card_type.id - 1, 0, frame3d.Length - 2);
        cell.SetCardFrame(frame3d[frame]);
        if (cardColorSelectEffect.Length > 0)
            cell.SetSelectEffectColor(cardColorSelectEffect[Math.Clamp(frame, 0, cardColorSelectEffect.Length - 1)]);

        var now = GameCenter.Instance.GameData.NowUserData;
        card.now = now.now;
        card.userId = now.userId;
        cell.SetCardData(card, card.card_type, card.card_info.gender ? 1 : 0, card.created_by);
        return cell;
    }

    public void HighlightSelectedCard()
    {
        if (listSlots.Count == 0)
            return;

        // The first cell decides for the whole page, so a page must hold cards of one sex.
        var isSireList = listSlots[0].CardInfo.card_info.gender;
        var chosen = isSireList
            ? CardHorseBreedingWindowController.selectedCardInfo_ModeSire
            : CardHorseBreedingWindowController.selectedCardInfo_ModeMare;
        // When the chosen card is not on this page, the remembered cell stays as it was.
        if (chosen is not null && listSlots.FirstOrDefault(cell => cell.GetCardID() == chosen.id) is { } shown)
        {
            if (isSireList)
                CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeSire = shown;
            else
                CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeMare = shown;
            shown.SelectCard();
        }

        CardHorseBreedingSlotUIHandle.CheckForSelectedCards();
    }

    public void ClearSelected()
    {
        CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeSire?.ResetStateSlotUI();
        CardHorseBreedingWindowController.currentCardHorseBreedingSlotUI_ModeMare?.ResetStateSlotUI();
    }

    public void OnShowCardDetail(int id) => ShowCardInfo?.Invoke(id);

    public void ClearListSlot()
    {
        listSlots.ForEach(cell => cell.Owner.Destroy());
        listSlots.Clear();
    }

    /// <summary>Takes the list again from the cells under the content.</summary>
    public void RefreshListSlot()
    {
        listSlots.Clear();
        // Children without the cell component are skipped.
        listSlots.AddRange(content.Children.Select(child => child.Get<CardHorseBreedingSlotUIHandle>()).OfType<CardHorseBreedingSlotUIHandle>());
    }
}
