namespace Morva.Game.Race;

/// <summary>A row of a race list.</summary>
public interface IStoryRaceRecord
{
    int Index { get; set; }

    IStoryRaceRecordDatasource? Datasource { get; set; }

    IStoryRaceRecordDelegate? Delegate { get; set; }

    /// <summary>Fills the row from its data source.</summary>
    void Initialize();

    void InitializePrivate();
}

/// <summary>The list that a row reports its clicks to.</summary>
public interface IStoryRaceRecordDelegate
{
    void OnChooseRecordAt(int index);

    void OnChooseRecordPrivateAt(int index);

    void OnChooseLivePrivateAt(int index);
}

/// <summary>The list that a row takes its race from.</summary>
public interface IStoryRaceRecordDatasource
{
    object? GetDataAt(int index);

    object? GetDataPrivateAt(int index);
}

/// <summary>Binds a recycled cell's row to the ladder.</summary>
public sealed class RaceListRecordIndexCallback : Component, IListCell
{
    public required StoryRaceRecordUIHandle recordListUiHandler;

    public IStoryRaceRecord RecordHandle => recordListUiHandler;

    public void ScrollCellIndex(int index)
    {
        var ladder = TabListStoryRace.Instance;
        RecordHandle.Index = index;
        RecordHandle.Delegate = ladder;
        RecordHandle.Datasource = ladder;
        RecordHandle.Initialize();
    }
}
