namespace Morva.Game.Gacha;

/// <summary>Card pictures that lie on each other.</summary>
public sealed class CardStack : Component
{
    public required Image[] cards;

    public Image[] Cards => cards;
}
