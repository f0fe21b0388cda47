using Morva.Game.Race;

namespace Morva.Game.Gacha;

/// <summary>Binds a recycled row of the card detail's race history to its race.</summary>
public sealed class RaceHistoryRecordIndexCallback : Component, IListCell
{
    public required RaceHistoryElement record;

    public int Index { get; private set; }

    public void ScrollCellIndex(int index)
    {
        Index = index;
        if (BreedingCardInfo.Instance is { } card && card.GetRecordAt(index) is { } race)
            record.SetInfo(race, card.SpritePosition);
    }
}
