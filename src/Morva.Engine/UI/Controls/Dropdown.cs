namespace Morva.Engine.UI;

/// <summary>A choice of one text from a list that opens under it.</summary>
public class Dropdown : Control, IClickHandler, ISubmitHandler
{
    private const int ListSortingOrder = 30000;
    private const float ListGap = 8;

    private readonly List<string> _options = [];
    private int _value;
    private SceneObject? _overlay;

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Builds the list: a tree with a scroll view, whose content lays out the items.</summary>
    public required Func<SceneObject> ListTemplate { get; init; }

    /// <summary>Builds an item: a tree with a toggle and a label.</summary>
    public required Func<SceneObject> ItemTemplate { get; init; }

    /// <summary>The height beyond which the list scrolls.</summary>
    public float MaxListHeight { get; set; } = 480;

    /// <summary>The texts to choose from.</summary>
    public IReadOnlyList<string> Options { get => _options; set => SetOptions(value); }

    /// <summary>The index of the chosen option.</summary>
    public int Value { get => _value; set => Choose(value, notify: true); }

    /// <summary>The open list, or null.</summary>
    public SceneObject? List { get; private set; }

    /// <summary>Raised when <see cref="Value"/> changes.</summary>
    public UIEvent<int> Changed { get; } = new();

    /// <summary>Raised when the player picks the option that was chosen already.</summary>
    public UIEvent<int> Repicked { get; } = new();

    /// <summary>Replaces the options and keeps the value within them, without raising the event.</summary>
    public void SetOptions(params IEnumerable<string> options)
    {
        string[] texts = [.. options];
        _options.Clear();
        _options.AddRange(texts);
        Close();
        SetSilently(_value);
    }

    /// <summary>Sets <see cref="Value"/> without raising the event.</summary>
    public void SetSilently(int value) => Choose(value, notify: false);

    /// <summary>Opens the list, above everything else.</summary>
    public virtual void Open()
    {
        if (List is not null || !IsActiveAndEnabled || !IsUsable || _options.Count == 0)
            return;

        // The blocker reaches over the whole screen from wherever the dropdown is.
        var blocker = Ui.Blocker().Fill(-4 * Canvas.DesignSize.X).Named("Blocker");
        blocker.Owner.With(new EventSink(Close));
        List = ListTemplate().Named("Dropdown List");
        var scroll = List.GetInChildren<ScrollView>() ?? throw new InvalidOperationException("A dropdown's list needs a scroll view.");
        var group = List.Add<ToggleGroup>();
        var items = _options.Select((_, index) => scroll.Content.Owner.AddChild(CreateItem(index, group))).ToList();

        _overlay = Ui.Box(blocker, List).Fill();
        _overlay.With(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder }, new EventSink(null));
        Owner.AddChild(_overlay);
        PlaceList(List, scroll);
        scroll.Reveal(items[_value].Rect, animate: false);
    }

    /// <summary>Closes the list.</summary>
    public virtual void Close()
    {
        _overlay?.Destroy();
        _overlay = List = null;
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEvent pointer) => Open();

    /// <inheritdoc/>
    public void OnSubmit() => Open();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (List is not null && Input.WasPressed(Key.Escape))
            Close();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private SceneObject CreateItem(int index, ToggleGroup group)
    {
        var item = ItemTemplate().Named($"Item {index}");
        item.GetInChildren<Label>()?.Text = _options[index];
        var toggle = item.GetInChildren<Toggle>() ?? throw new InvalidOperationException("A dropdown's item needs a toggle.");
        group.AllowNone = true;
        toggle.Group = group;
        toggle.SetSilently(index == _value);
        toggle.Changed.Bind(isOn =>
        {
            if (isOn || group.Current is null)
                Pick(index);
        });
        return item;
    }

    private void PlaceList(SceneObject list, ScrollView scroll)
    {
        list.Dock(Edge.Bottom, MaxListHeight);
        var height = Math.Min(MaxListHeight, MaxListHeight - scroll.Viewport.Height + scroll.Content.Height);
        var fitsBelow = Owner.Rect.LocalToPixel(Owner.Rect.Local.Min - new Vector2(0, height + ListGap)).Y >= 0;
        list.Dock(fitsBelow ? Edge.Bottom : Edge.Top, height, -height - ListGap);
    }

    private void Pick(int index)
    {
        Close();
        if (index == _value)
            Repicked.Invoke(index);
        else
            Value = index;
    }

    private void Choose(int value, bool notify)
    {
        var previous = _value;
        _value = Math.Max(0, Math.Min(value, _options.Count - 1));
        Caption?.Text = _options.Count > 0 ? _options[_value] : "";
        if (notify && _value != previous)
            Changed.Invoke(_value);
    }

    /// <summary>Keeps the pointer's events from reaching the dropdown and the views around it.</summary>
    private sealed class EventSink(Action? clicked) : Component, IPressHandler, IClickHandler, IWheelHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent pointer) { }

        public void OnPointerClick(PointerEvent pointer) => clicked?.Invoke();

        public void OnWheel(PointerEvent pointer) { }

        public void OnDrag(PointerEvent pointer) { }
    }
}
