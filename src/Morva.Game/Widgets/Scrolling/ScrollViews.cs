namespace Morva.Game.Widgets;

public sealed class MyScrollView : ScrollView
{
    public bool Dragging => IsDragging;
}

/// <summary>What the game's recycling lists share with their cells.</summary>
public sealed class MyContext
{
    /// <summary>-1 for none.</summary>
    public int SelectedIndex = -1;

    public Action<int>? OnCellClicked;
}

/// <summary>A recycling list of the game's, whose cells share a <see cref="MyContext"/>.</summary>
public class MyRecyclingList<TItem> : ItemList<TItem, MyContext>
{
    /// <summary>Shows these items in place of the ones before.</summary>
    public void UpdateData(IEnumerable<TItem> items) => SetItems(items);

    /// <summary>What a press on a cell does, given the cell's index.</summary>
    public void OnCellClicked(Action<int> action) => Context.OnCellClicked = action;
}

public sealed class MyItemDataModel
{
    public string name = "";
    public byte age;
}

/// <summary>A recycled cell that shows a name.</summary>
public sealed class MyScrollRectCell : ItemCell<MyItemDataModel, MyContext>
{
    public required Label txtName;

    public override void UpdateContent(MyItemDataModel item) => txtName.Text = item.name;
}

/// <summary>Marks the object of a board.</summary>
public class IBoardControl : Component;

/// <summary>Marks the object that holds a list's data.</summary>
public class MyDataHolder : Component;
