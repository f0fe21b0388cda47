namespace Morva.Game.Race;

/// <summary>The window that lists the finishers of a public race's record.</summary>
public interface IReplayRanking
{
    /// <summary>Null beyond the last finisher.</summary>
    ReplayRankingRecordData? GetRecordAt(int index);
}

public interface IReplayRankingRow
{
    void SetData(ReplayRankingRecordData data);
}

/// <summary>Fills a recycled row from the ranking window that it lies in.</summary>
public sealed class ReplayRankingRecordIndexCallback : Component, IListCell
{
    public required IReplayRankingRow recordHandle;

    public void ScrollCellIndex(int index)
    {
        if (Owner.GetInParent<IReplayRanking>()?.GetRecordAt(index) is { } data)
            recordHandle.SetData(data);
    }
}
