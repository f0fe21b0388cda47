namespace Morva.Game.Widgets;

/// <summary>A plain list of records, which its data source makes and places under <see cref="ContentTransform"/>.</summary>
public interface IRecycleView
{
    IRecycleViewDatasource? Datasource { get; set; }

    SceneObject ContentTransform { get; }

    /// <summary>Clears the list, then has the data source make every record in order.</summary>
    void CreateRecords();

    /// <summary>Destroys everything under the content.</summary>
    void ClearRecords();
}

public interface IRecycleViewDatasource
{
    int NumberOfRecord(IRecycleView view);

    /// <summary>Makes the record at an index and places it under the view's content.</summary>
    void RecordByIndex(IRecycleView view, int index);
}
