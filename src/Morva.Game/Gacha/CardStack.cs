namespace Morva.Game.Gacha;

/// <summary>Card pictures that lie on each other.</summary>
public sealed class CardStack : Component
{
    public required Image[] cards;

    public Image[] Cards => cards;

    /// <summary>Shows the stack with one picture on each card, in order; a card left without one is hidden.</summary>
    public void Init(Sprite?[] sprites)
    {
        Owner.SetActive(true);
        foreach (var (index, card) in cards.Index())
        {
            card.Sprite = sprites.ElementAtOrDefault(index);
            card.SetActive(card.Sprite is not null);
        }
    }
}
