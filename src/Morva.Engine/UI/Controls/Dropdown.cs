namespace Morva.Engine.UI;

/// <summary>A choice of one text from a list that opens under it. An option may bring a picture, which shows beside its text.</summary>
public class Dropdown : Control, IClickHandler, ISubmitHandler
{
    /// <summary>The order that an open list draws at, above the screen around it.</summary>
    public const int ListSortingOrder = 30000;

    /// <summary>The name of the image in an item that shows the option's picture.</summary>
    public const string ItemImageName = "OptionImage";

    /// <summary>The room between the dropdown and its open list.</summary>
    public const float ListGap = 8;

    private readonly List<string> _options = [];
    private readonly List<Sprite?> _pictures = [];
    private readonly List<SceneObject> _items = [];
    private int _value;
    private SceneObject? _overlay;

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Shows the chosen option's picture, and hides itself for an option without one.</summary>
    public Image? CaptionImage { get; init; }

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

    /// <summary>Replaces the options and keeps the value within them, without raising the event.</summary>
    public void SetOptions(params IEnumerable<string> options) => SetOptions(options.Select(text => (text, (Sprite?)null)));

    /// <summary>Replaces the options, each with its picture, and keeps the value within them, without raising the event.</summary>
    public void SetOptions(IEnumerable<(string Text, Sprite? Picture)> options)
    {
        (string Text, Sprite? Picture)[] given = [.. options];
        _options.Clear();
        _options.AddRange(given.Select(option => option.Text));
        _pictures.Clear();
        _pictures.AddRange(given.Select(option => option.Picture));
        Close();
        SetSilently(_value);
    }

    /// <summary>The picture of an option; none for an option without one.</summary>
    public Sprite? PictureOf(int index) => index >= 0 && index < _pictures.Count ? _pictures[index] : null;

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
        group.AllowNone = true;
        for (var index = 0; index < _options.Count; index++)
            AddItem(scroll.Content.Owner, index, group);

        _overlay = Ui.Box(blocker, List).Fill();
        _overlay.With(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder }, new EventSink(null));
        Owner.AddChild(_overlay);
        PlaceList(FittedHeight(scroll));
        scroll.Reveal(_items[_value].Rect, animate: false);
    }

    /// <summary>Closes the list: each item goes, and then the list.</summary>
    public void Close()
    {
        if (List is not { } list)
            return;

        foreach (var item in _items.ToArray())
            DestroyItem(item);
        _items.Clear();
        DestroyList(list);
        _overlay = List = null;
    }

    /// <summary>
    /// Gives the open list another height, at most <see cref="MaxListHeight"/>, below the dropdown where it fits and above it
    /// otherwise. The list keeps the dropdown's width.
    /// </summary>
    public void SetListHeight(float height)
    {
        if (List is not null)
            PlaceList(Math.Min(MaxListHeight, height));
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

    /// <summary>Makes an option's item from the template. The dropdown binds the item's toggle after this.</summary>
    protected virtual SceneObject CreateItem(int index)
    {
        var item = ItemTemplate().Named($"Item {index}");
        item.GetInChildren<Label>()?.Text = _options[index];
        if (item.Descendants(includeInactive: true).FirstOrDefault(child => child.Name == ItemImageName)?.Get<Image>() is { } image)
            Show(image, PictureOf(index));
        return item;
    }

    /// <summary>Lets go of an item as the list closes.</summary>
    protected virtual void DestroyItem(SceneObject item) => item.Destroy();

    /// <summary>Lets go of the list, once its items are gone, with the blocker and the layer that it opened in.</summary>
    protected virtual void DestroyList(SceneObject list) => _overlay?.Destroy();

    private void AddItem(SceneObject content, int index, ToggleGroup group)
    {
        var item = content.AddChild(CreateItem(index));
        _items.Add(item);
        var toggle = item.GetInChildren<Toggle>() ?? throw new InvalidOperationException("A dropdown's item needs a toggle.");
        toggle.Group = group;
        // The chosen option's item is switched on as the list opens, and whatever CreateItem bound to its toggle hears it.
        toggle.IsOn = index == _value;
        toggle.Changed.Bind(isOn =>
        {
            // Picking the chosen option again switches its item off; it is switched back on, which picks it.
            if (isOn)
                Pick(index);
            else if (group.Current is null)
                toggle.IsOn = true;
        });
    }

    private float FittedHeight(ScrollView scroll)
    {
        List!.Dock(Edge.Bottom, MaxListHeight);
        return Math.Min(MaxListHeight, MaxListHeight - scroll.Viewport.Height + scroll.Content.Height);
    }

    private void PlaceList(float height)
    {
        var fitsBelow = Owner.Rect.LocalToPixel(Owner.Rect.Local.Min - new Vector2(0, height + ListGap)).Y >= 0;
        List!.Dock(fitsBelow ? Edge.Bottom : Edge.Top, height, -height - ListGap);
    }

    private void Pick(int index)
    {
        Close();
        Value = index;
    }

    private void Choose(int value, bool notify)
    {
        var previous = _value;
        _value = Math.Max(0, Math.Min(value, _options.Count - 1));
        Caption?.Text = _options.Count > 0 ? _options[_value] : "";
        if (CaptionImage is { } image)
            Show(image, PictureOf(_value));
        if (notify && _value != previous)
            Changed.Invoke(_value);
    }

    private static void Show(Image image, Sprite? picture)
    {
        image.Sprite = picture;
        image.Owner.SetActive(picture is not null);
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
