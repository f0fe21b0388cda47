namespace Morva.Game.Gacha;

/// <summary>The letters of a card's rarity, and the word that they stand for.</summary>
public sealed record CardRarityLabel(Label Letters, Label Meaning)
{
    /// <param name="rarity">From 0 for a common card to 4 for one that the player bred. Any other shows nothing.</param>
    public void Show(int rarity)
    {
        var letters = GlobalVariable._realityString.ElementAtOrDefault(rarity);
        Letters.Text = letters ?? "";
        Meaning.Text = letters is null ? "" : LocalizationManager.GetText($"CARD_RARITY_{letters}");
    }
}
