namespace Morva.Engine.UI;

/// <summary>Builds the plain pieces of a UI tree. <see cref="Placement"/> and <see cref="Composition"/> refine them.</summary>
public static class Ui
{
    /// <summary>A root that covers the screen.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, params IEnumerable<SceneObject?> children) =>
        new Canvas { SortingOrder = sortingOrder }.Named(name).Fill().Holding(children);

    /// <summary>A container whose children place themselves.</summary>
    public static SceneObject Box(params IEnumerable<SceneObject?> children) => new SceneObject("Box").Holding(children);

    /// <summary>Children from left to right, centred vertically.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject?> children) =>
        Container("Row", new LinearLayout(Axis.Horizontal) { Alignment = Anchor.Left }, children);

    /// <summary>Children from top to bottom, stretched across.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject?> children) =>
        Container("Column", new LinearLayout(Axis.Vertical) { Alignment = Anchor.Top, Stretches = true }, children);

    /// <summary>Children in rows of equal columns; with 0 columns, as many as fit.</summary>
    public static SceneObject Grid(int columns, params IEnumerable<SceneObject?> children) =>
        Container("Grid", new GridLayout { Columns = columns, Stretches = true }, children);

    /// <summary>Children on top of each other, stretched both ways.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject?> children) =>
        Container("Stack", new StackLayout { Alignment = Anchor.Center, Stretches = true }, children);

    /// <summary>Empty room that takes what a row or column has over.</summary>
    public static SceneObject Spacer(float weight = 1) => new SceneObject("Spacer").Grow(weight);

    /// <summary>Empty room of a fixed length in a row or column.</summary>
    public static SceneObject Space(float units) => new SceneObject("Space").With(new EmptyRoom(units));

    /// <summary>A picture.</summary>
    public static Image Image(Sprite? sprite = null, Color? tint = null) => new() { Sprite = sprite, Color = tint ?? Color.White };

    /// <summary>A plain colour.</summary>
    public static Image Image(Color color) => new() { Color = color };

    /// <summary>An invisible cover that takes the pointer from everything behind its parent.</summary>
    public static Image Blocker() => Image(Color.Clear).Fill();

    /// <summary>An invisible margin around its parent that takes the pointer for it where no other control is under it.</summary>
    public static Image Reach(float margin)
    {
        var reach = Blocker().Fill(-margin);
        reach.IsReach = true;
        return reach;
    }

    /// <summary>A text.</summary>
    public static Label Label(string text = "", float size = 28, Color? color = null, FontWeight weight = FontWeight.Medium) =>
        new() { Text = text, FontSize = size, Color = color ?? Color.White, Weight = weight };

    /// <summary>A field around the label that shows its text. Give it a size.</summary>
    public static TextField TextField(Label label, Label? placeholder = null, Insets padding = default)
    {
        var viewport = Box(placeholder?.Fill(), label.Fill()).Named("Viewport")
            .Fill(padding.Left, padding.Top, padding.Right, padding.Bottom);
        viewport.Add(new Mask { Padding = new Insets(-2) });
        return new TextField { Label = label, Placeholder = placeholder }.Holding(viewport);
    }

    /// <summary>A view that scrolls content along an axis and stretches it across. Give it a size or let it grow.</summary>
    public static ScrollView Scroll(SceneObject content, Axis axis = Axis.Vertical) => Scroll(new ScrollView(), content, axis);

    /// <summary>Builds the viewport around content for a scroll view of any kind.</summary>
    public static T Scroll<T>(T view, SceneObject content, Axis axis = Axis.Vertical) where T : ScrollView
    {
        content.Dock(axis == Axis.Vertical ? Edge.Top : Edge.Left);
        view.Content = content.Rect;
        view.Viewport = Box(content).Named("Viewport").Fill().Background(Color.Clear).Clipped().Rect;
        (view.Horizontal, view.Vertical) = (axis == Axis.Horizontal, axis == Axis.Vertical);
        return view.Holding(view.Viewport.Owner);
    }

    /// <summary>A list that recycles its cells. Give it a size or let it grow.</summary>
    public static RecyclingList List(Func<SceneObject> template, float cellSize, Axis axis = Axis.Vertical) =>
        Scroll(new RecyclingList { Template = template, CellSize = cellSize }, Box().Named("Content"), axis);

    private static SceneObject Container(string name, Layout layout, IEnumerable<SceneObject?> children) =>
        new SceneObject(name).With(layout).Holding(children);

    /// <summary>Asks for a length only along its parent's direction, so that it never makes a row higher or a column wider.</summary>
    private sealed class EmptyRoom(float length) : Component, IMeasurable
    {
        private bool IsInColumn => Owner.Parent?.Get<LinearLayout>()?.Axis == Axis.Vertical;

        public float MeasureWidth() => IsInColumn ? 0 : length;

        public float MeasureHeight(float width) => IsInColumn ? length : 0;
    }
}
