namespace Morva.Game.Widgets.ProListView;

/// <summary>What a row may ask of its <see cref="ListView"/>.</summary>
public interface IListView
{
    IListViewDatasource? Datasource { get; set; }

    IListViewDelegate? Delegate { get; set; }

    List<AListViewItem> Items { get; set; }

    void CreateListView(bool force);
}
