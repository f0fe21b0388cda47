namespace Morva.Game.Gacha;

/// <summary>
/// The game's own table of cards, from its content, held as a copy that may be changed. The collection is the server's; no
/// screen reads this table.
/// </summary>
public sealed class CardHorseManager : Singleton<CardHorseManager>
{
    public CardHorseDataDefault? cardHorsesDataDefault;

    private CardHorsesData m_cardHorsesData = new();

    public CardHorseManager()
    {
        cardHorsesDataDefault = AssetStore.Current.Get<CardHorseDataDefault>(CardHorseDataDefault.ResourceName);
        if (cardHorsesDataDefault is { } table)
            m_cardHorsesData = ObjectCopier.Clone(table.cardHorseData);
    }

    public CardHorsesData Card_Horses_Data { get => m_cardHorsesData; set => m_cardHorsesData = value; }
}
