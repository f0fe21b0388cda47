/*
 * Keeps row objects in step with a data source, either by rebuilding them or by reusing those that
 * exist. CreateListView picks the way: force clears and recreates, otherwise surplus rows are
 * removed from the end, the remaining ones get fresh data and missing ones are appended. Items
 * holds the rows in the order they were added, and the index methods look rows up by their
 * position there, not by their Index. Datasource has to be set before rows are created or updated.
 */
namespace Morva.Game.Widgets;

/// <summary>A list with one object for each row of its data source. The holder lays the rows out.</summary>
public class ListView : Component, ProListView.IListView
{
    public required SceneObject contentHolder;

    public IListViewDatasource? Datasource { get; set; }

    public IListViewDelegate? Delegate { get; set; }

    public List<AListViewItem> Items { get; set; } = [];

    private IListViewDatasource Source => Datasource ?? throw new InvalidOperationException($"'{Owner.Path}' has no data source.");

    /// <summary>Brings the rows up to date; with force, by building them all anew.</summary>
    public void CreateListView(bool force)
    {
        if (force)
        {
            ClearListItem();
            CreateListItem();
        }
        else
        {
            UpdateListItem();
        }

        if (UIManager.Instance.UIFrame.IsWindowsOpen(nameof(ScreenIds.MailBoxWindow)))
            Signals.Get<LoadListRaceUIDone>().Dispatch(true);
    }

    public virtual void CreateListItem()
    {
        for (var index = 0; index < Source.NumberOfItem(); index++)
            AddItemAt(index);
    }

    public virtual void UpdateListItem()
    {
        var count = Source.NumberOfItem();
        // From 5 rows to 3, rows 4 and 3 go and 0 to 2 are refreshed; from 3 to 5, 0 to 2 are
        // refreshed and 3 and 4 added.
        RemoveFrom(count, userAnimation: false);
        for (var index = 0; index < count; index++)
        {
            if (index < Items.Count)
                RefreshDataForItem(index);
            else
                AddItemAt(index);
        }
    }

    /// <summary>Destroys everything under the holder, rows or not.</summary>
    public virtual void ClearListItem()
    {
        contentHolder.DestroyChildren();
        Items.Clear();
    }

    public virtual void ClearListItem(bool userAnimation)
    {
        // Goes row by row through OnDelete, so unlike the overload above it can animate, and it
        // leaves other children of the holder alone.
        Log.Info($"Item count: {Items.Count}");
        RemoveFrom(0, userAnimation);
    }

    public void AddItemAt(int index)
    {
        var item = Scenes.Instantiate(Source.TemplateAtIndex(index), contentHolder);
        // The row goes to the end whatever the index is, so pass Items.Count to keep position and
        // Index equal.
        Items.Add(item);
        item.Index = index;
        item.ApplyData(Source.ItemAtIndex(index), this);
    }

    public void RefreshDataForItem(int index)
    {
        if (index < Source.NumberOfItem())
            Items.ElementAtOrDefault(index)?.ApplyData(Source.ItemAtIndex(index), this);
    }

    /// <summary>Later rows keep their indices until <see cref="RemarkIndexItem"/>.</summary>
    public void RemoveItemAt(int index, bool userAnimation)
    {
        if (Items.ElementAtOrDefault(index) is not { } item)
            return;

        item.OnDelete(userAnimation);
        // The row leaves the list at once, even if its delete animation is still running.
        RemoveItemOutOfList(item);
    }

    public void RemoveItemOutOfList(AListViewItem item) => Items.Remove(item);

    public void RemarkIndexItem()
    {
        // After row 1 of 4 is removed, the rest hold 0, 2 and 3; this makes them 0, 1 and 2.
        foreach (var (index, item) in Items.Index())
            item.Index = index;
    }

    public T ItemAt<T>(int index) where T : AListViewItem => (T)Items[index];

    private void RemoveFrom(int first, bool userAnimation)
    {
        // Runs backwards, because each removal shifts the rows behind it; counting up would skip
        // every second one.
        for (var index = Items.Count - 1; index >= first; index--)
            RemoveItemAt(index, userAnimation);
    }
}

/// <summary>A row of a <see cref="ListView"/>.</summary>
public abstract class AListViewItem : Component
{
    public int Index { get; set; }

    public abstract void ApplyData(object data, ProListView.IListView listView);

    public abstract void SetSelected(bool selected);

    /// <summary>Removes the row's object, after its animation if asked.</summary>
    public abstract void OnDelete(bool playAnimation);

    public abstract void DeleteAnimation(Action completed);
}

public interface IListViewDatasource
{
    int NumberOfItem();

    object ItemAtIndex(int index);

    bool IsItemAtIndexSelected(int index);

    Func<AListViewItem> TemplateAtIndex(int index);
}

public interface IListViewDelegate
{
    void OnItemSelect(AListViewItem item);
}
