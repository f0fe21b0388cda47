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
