/*
 * Fills a holder with one row object per data record. RefreshListView destroys the rows tracked in
 * ListItems, then asks the data source for the template, delegate and data of each index in turn.
 * No row is reused, so a reference to a row should not be kept across a refresh.
 */
namespace Morva.Game.Widgets;

/// <summary>A list that a screen owns and rebuilds as a whole.</summary>
public sealed class ListItemView : IListView
{
    public required SceneObject ItemHolderContent { get; set; }

    public required IListViewDataSource DataSource { get; set; }

    public List<IListViewItem> ListItems { get; set; } = [];

    public void RefreshListView()
    {
        ClearListView();
        for (var index = 0; index < DataSource.NumberOfItem(); index++)
        {
            // The row applies its data before it gets its Index, so ApplyData cannot rely on that
            // property.
            var item = CreateItemForIndex(index);
            item.Index = index;
            ListItems.Add(item);
        }
    }

    public void ClearListView()
    {
        ListItems.ForEach(item => item.ItemObject.Destroy());
        ListItems.Clear();
    }

    /// <summary>Builds a row and scrolls the list back to its start.</summary>
    public IListViewItem CreateItemForIndex(int index)
    {
        var item = Scenes.Instantiate(DataSource.ItemTemplateForIndex(index), ItemHolderContent).Require<IListViewItem>();
        // The delegate is set before the data, so it is available inside ApplyData.
        item.Delegate = DataSource.GetDelegateForItem(index);
        item.ApplyData(DataSource.ItemDataForIndex(index));
        ItemHolderContent.Rect.Position = Vector2.Zero;
        // The caller adds the row to ListItems; one left out is not destroyed by ClearListView.
        return item;
    }
}

public interface IListView
{
    SceneObject ItemHolderContent { get; set; }

    IListViewDataSource DataSource { get; set; }

    List<IListViewItem> ListItems { get; set; }

    void RefreshListView();

    void ClearListView();

    IListViewItem CreateItemForIndex(int index);
}

public interface IListViewItem
{
    int Index { get; set; }

    SceneObject ItemObject { get; }

    IListViewItemDelegate? Delegate { get; set; }

    void ApplyData(object data);
}

public interface IListViewDataSource
{
    int NumberOfItem();

    object ItemDataForIndex(int index);

    Func<SceneObject> ItemTemplateForIndex(int index);

    IListViewItemDelegate? GetDelegateForItem(int index);
}

/// <summary>Each screen extends this with what its rows may report.</summary>
public interface IListViewItemDelegate;
