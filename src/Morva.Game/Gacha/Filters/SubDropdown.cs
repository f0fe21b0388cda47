namespace Morva.Game.Gacha;

/// <summary>
/// The second list under a filter's option, as a stat's ranks. It is rebuilt each time it shows, and it is discarded by a touch
/// on nothing, by losing the selection while the pointer is away, or by Escape.
/// </summary>
public sealed class SubDropdown : Component, IFocusHandler, IHoverHandler, ISubmitHandler
{
    /// <summary>The list's height besides its items, and each item's.</summary>
    public const float BaseHeight = 40;
    public const float ItemHeight = 31.5f;

    /// <summary>Builds an item: a tree with a <see cref="SubDropdownItem"/> at its root.</summary>
    public required Func<SceneObject> baseItem;
    public required SceneObject itemHolder;
    public ToggleGroup? toggleGroup;
    public List<OptionData>? options = [];
    public bool isMouseOver;

    private readonly List<SceneObject> items = [];

    /// <summary>The position of the item last chosen or set.</summary>
    public int value { get; private set; }

    public DropdownValueChangedEvent onValueChange => _onValueChange;

    public DropdownEvent onDropdownDiscard => _onDiscard;

    private readonly DropdownValueChangedEvent _onValueChange = new();
    private readonly DropdownEvent _onDiscard = new();

    /// <summary>Shows the list, as wide as what it is anchored across and as tall as its items inside its padding.</summary>
    public void Show()
    {
        Owner.Rect.SizeDelta = new Vector2(0, BaseHeight + ItemHeight * (options?.Count ?? 0));
        Owner.SetActive(true);
    }

    public void Discard()
    {
        _onDiscard.Invoke();
        Owner.SetActive(false);
    }

    public void AddOptions(List<string> texts) => options = [.. texts.Select(text => new OptionData(text))];

    public void AddOption(string text) => (options ??= []).Add(new OptionData(text));

    public void ClearOptions() => options?.Clear();

    public void SetValue(int newValue)
    {
        value = newValue;
        _onValueChange.Invoke(newValue);
    }

    public void SetValueWithoutNotify(int newValue) => value = newValue;

    public void OnSelect() { }

    // A hidden list still hears the pointer leave the place where it was, and loses the selection that this gave it; that
    // must not take back the rank just chosen.
    private bool IsShown => Owner.ActiveInHierarchy;

    public void OnDeselect()
    {
        Log.Info("Drop down deselect");
        if (IsShown && !isMouseOver)
            Discard();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        Log.Info("OnPointerEnter");
        if (!IsShown)
            return;
        isMouseOver = true;
        UIInput.Selected = Owner;
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        Log.Info("OnPointerExit");
        if (!IsShown)
            return;
        isMouseOver = false;
        UIInput.Selected = Owner;
    }

    public void OnCancel()
    {
        Log.Info("Drop down cancel");
        if (IsShown)
            Discard();
    }

    /// <summary>Enter does nothing here: an item is chosen by touching it.</summary>
    public void OnSubmit() { }

    protected override void OnEnable()
    {
        isMouseOver = true;
        UIInput.Selected = Owner;
        foreach (var item in items)
            item.Destroy();
        items.Clear();
        foreach (var option in options ?? [])
        {
            var item = itemHolder.AddChild(baseItem().Named($"Item {items.Count}"));
            var view = item.Require<SubDropdownItem>();
            view.SetOptionData(option);
            view.OnSelect = Choose;
            item.SetActive(true);
            view.toggle?.Group = toggleGroup;
            // The rank last chosen stands for the stat until another is, so its item shows as chosen.
            view.toggle?.IsOn = items.Count == value;
            items.Add(item);
        }
    }

    protected override void Update()
    {
        if (isMouseOver && Input.PointerHeld && UIInput.HitAt(Input.Pointer) is null)
        {
            isMouseOver = false;
            Discard();
        }
    }

    /// <summary>An item touched: the list takes its position and closes, keeping the choice.</summary>
    private void Choose(OptionData option)
    {
        SetValue(options?.IndexOf(option) ?? -1);
        if (UIInput.Selected == Owner)
            UIInput.Selected = null;
        Owner.SetActive(false);
    }

    public sealed class OptionData
    {
        public OptionData() { }

        public OptionData(string text) => this.text = text;

        public OptionData(string text, Sprite image) => (this.text, this.image) = (text, image);

        public OptionData(Sprite image) => this.image = image;

        public string? text { get; set; }

        public Sprite? image { get; set; }
    }

    public sealed class DropdownValueChangedEvent : UIEvent<int>;

    public sealed class DropdownEvent : UIEvent;
}

/// <summary>One item of a <see cref="SubDropdown"/>: it shows its option and hands it back when touched.</summary>
public sealed class SubDropdownItem : Component, IClickHandler
{
    public Toggle? toggle;
    public required Label textTitle;
    public Image? image;

    public SubDropdown.OptionData? OptionData { get; private set; }

    public Action<SubDropdown.OptionData>? OnSelect { get; set; }

    public void SetOptionData(SubDropdown.OptionData option)
    {
        OptionData = option;
        textTitle.Text = option.text ?? "";
        if (option.image is not null && image is not null)
            image.Sprite = option.image;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (OptionData is not null)
            OnSelect?.Invoke(OptionData);
    }
}
