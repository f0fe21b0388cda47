using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content;

public static partial class Kit
{
    private const float FieldHeight = 76;
    private const float KnobSide = 44;

    public static Slider Slider(string name)
    {
        var fill = Capsule(Positive).Fill().Named("Fill");
        var knob = Picture(Surfaces.Knob, KnobSide).At(Anchor.Center).Named("Knob");
        var track = Capsule(Border).Owner.Fill(KnobSide / 2, 25).Holding(fill, knob);
        var slider =
            Responsive(name, Ui.Box(track).Height(Target).MinSize(240, 0), new Slider { Fill = fill.Rect, Handle = knob.Rect });
        slider.StateChanged.Bind(state => knob.Scaled(state is ControlState.Hovered or ControlState.Pressed ? 1.12f : 1));
        return slider;
    }

    public static TextField Field(string name, string? placeholderKey = null, Glyph? icon = null)
    {
        var placeholder = Body(placeholderKey).Tinted(Muted.Lighten(0.25f)).OneLine();
        var field = Ui.TextField(Body().Plain(), placeholder, new Insets(icon is null ? GapL : 72, GapS, GapL, GapS));
        if (icon is not null)
            field.Owner.Holding(Icon(icon, 34, Muted).At(Anchor.Left, GapL, 0));
        Boxed(field.Named(name));
        field.Selected.Bind(_ => ShowFocus(field, true));
        field.Deselected.Bind(_ => ShowFocus(field, false));
        return field;
    }

    /// <summary>Has a panel at rest in its place rise clear of a soft keyboard while one of its fields is edited.</summary>
    public static SceneObject LiftedOverKeyboard(this SceneObject panel, params IEnumerable<TextField> fields)
    {
        foreach (var field in fields)
            panel.Add(new KeyboardInputPadding { inputField = field });
        return panel;
    }

    /// <summary>Has a dialog's card rise clear of a soft keyboard while one of its fields is edited.</summary>
    public static SceneObject CardLiftedOverKeyboard(this SceneObject dialog, params IEnumerable<TextField> fields)
    {
        dialog.Find("Card")!.LiftedOverKeyboard(fields);
        return dialog;
    }

    /// <summary>
    /// Has a row that is made while the game runs lift the panel that <paramref name="panelOf"/> finds for it once it is shown,
    /// while one of its fields is edited.
    /// </summary>
    public static T LiftingItsPanelOverKeyboard<T>(this T row, Func<SceneObject, SceneObject?> panelOf, params TextField[] fields)
        where T : Component
    {
        row.Owner.Add(new PanelLift { PanelOf = panelOf, Fields = fields });
        return row;
    }

    public static Dropdown Dropdown(string name)
    {
        var caption = DropdownCaption();
        return DropdownFace(name, new Dropdown { Caption = caption, ListTemplate = DropdownList, ItemTemplate = () => DropdownItem() });
    }

    /// <summary>The name of a picture dropdown's arrow, for a screen that greys it with the dropdown.</summary>
    public const string DropdownArrow = "Arrow";

    /// <summary>A dropdown whose options bring pictures, shown before the chosen option's text and before each item's.</summary>
    public static Dropdown PictureDropdown(string name)
    {
        var caption = DropdownCaption();
        var picture = OptionPicture();
        var dropdown = new Dropdown { Caption = caption, CaptionImage = picture, ListTemplate = DropdownList, ItemTemplate = () => DropdownItem(withPicture: true) };
        var arrow = Icon(Icons.Down, 28, Positive).Named(DropdownArrow);
        var face = Ui.Row(picture.Owner, caption.Owner, arrow).Gap(GapS).Pad(GapL, 0).MinSize(240, 0).Named(name);
        return Boxed(face.Add(dropdown));
    }

    /// <summary>A filter's dropdown: it tells when the chosen option is picked again, and its list sets the chosen item off.</summary>
    public static ModifiedDropdown ModifiedDropdown(string name)
    {
        var caption = DropdownCaption();
        var dropdown = DropdownFace(name, new ModifiedDropdown
        {
            Caption = caption,
            ListTemplate = DropdownList,
            ItemTemplate = () => DropdownItem(Surfaces.DropdownItem),
        });
        // Its list is as tall as the column of its items inside the list's padding.
        dropdown.Owner.Add(new DropdownCustom
        {
            sprites = [Surfaces.DropdownItem, Surfaces.DropdownItemChosen],
            listPadding = 2 * GapS,
            itemHeight = Target,
        });
        return dropdown;
    }

    /// <summary>
    /// A second list that opens under <paramref name="under"/>, over the screen, drawn as the dropdown's own open list: one item a
    /// row, and the chosen one set off as the filter's list sets it off. The list gives itself its height as it shows.
    /// </summary>
    public static SubDropdown SubDropdown(string name, Dropdown under)
    {
        var list = DropdownList(Game.Gacha.SubDropdown.BaseHeight / 2).Named(name);
        var holder = list.GetInChildren<ScrollView>()!.Content.Owner;
        var group = list.Add(new ToggleGroup { AllowNone = true });
        // Its own layer keeps it above the filters under it; a press between its items goes no further.
        list.With(new Canvas { OverrideSorting = true, SortingOrder = Engine.UI.Dropdown.ListSortingOrder }, new PointerEvents());
        var subDropdown = list.Add(new SubDropdown { baseItem = SubDropdownItem, itemHolder = holder, toggleGroup = group });
        under.Owner.Holding(list.Between(Vector2.Zero, Vector2.UnitX).Pivot(0.5f, 1).Hidden());
        list.Rect.Position = new Vector2(0, -Engine.UI.Dropdown.ListGap);
        return subDropdown;
    }

    public static ScrollView Scroll(SceneObject content, Axis axis = Axis.Vertical) => WithBar(Ui.Scroll(content, axis), axis);

    /// <summary>Lets a vertical scroll view be pulled down from its top to load again, with a turning arrow above the content.</summary>
    public static PullToRefresh PullToRefresh(ScrollView view)
    {
        const float Side = 72;
        var arrow = Ui.Image(Emblems.Disc(Icons.Refresh, Positive)).Size(Side).At(Anchor.Top, 0, Side / 2 + Gap).Named("PullToRefresh");
        view.Owner.Holding(arrow.PassThrough());
        return view.Owner.Add(new PullToRefresh { View = view, Indicator = arrow });
    }

    /// <summary>A recycling list that shows <paramref name="empty"/> while it has no rows.</summary>
    public static RecyclingList List(Func<SceneObject> template, float cellSize, SceneObject? empty = null, Axis axis = Axis.Vertical)
    {
        var list = WithBar(Ui.List(template, cellSize, axis), axis);
        list.Gap = 12;
        if (empty is not null)
            list.Owner.Holding(empty.At(Anchor.Center)).Add(new EmptyState { List = list, Notice = empty });
        return list;
    }

    /// <summary>A recycling list that holds its items and hands them to the cells that the template makes.</summary>
    public static ItemList<TItem, TContext> ItemList<TItem, TContext>(Func<SceneObject> template, float cellSize)
        where TContext : class, new() => ItemList(new ItemList<TItem, TContext> { Template = template, CellSize = cellSize });

    /// <summary>The same for a list of a type of its own.</summary>
    public static TList ItemList<TList>(TList list) where TList : RecyclingList
    {
        var shown = WithBar(Ui.Scroll(list, Ui.Box().Named("Content")), Axis.Vertical);
        shown.Gap = 12;
        return shown;
    }

    private static Label DropdownCaption() => Body().OneLine().Grow();

    private static T DropdownFace<T>(string name, T dropdown) where T : Dropdown
    {
        var face = Ui.Row(dropdown.Caption.Owner, Icon(Icons.Down, 28, Positive)).Gap(GapS).Pad(GapL, 0).MinSize(240, 0).Named(name);
        return Boxed(face.Add(dropdown));
    }

    private static Image OptionPicture() => Picture(null, 48).Named(Engine.UI.Dropdown.ItemImageName).Hidden();

    private static SceneObject DropdownList() => DropdownList(GapS);

    /// <param name="padding">The room above and below the items.</param>
    private static SceneObject DropdownList(float padding) =>
        Ui.Box(Ui.Scroll(Ui.Column()).Fill(GapS, padding)).Background(Surfaces.Card);

    /// <param name="background">Drawn under the item, for a list that changes it; none by default.</param>
    /// <param name="withPicture">Holds the option's picture before its text.</param>
    private static SceneObject DropdownItem(Sprite? background = null, float height = Target, bool withPicture = false)
    {
        var tick = Icon(Icons.Check, 28, Positive);
        var row = Ui.Row(withPicture ? OptionPicture().Owner : null, Body().OneLine().Grow(), tick.Hidden()).Gap(GapS).Pad(Gap, 0).Height(height);
        if (background is not null)
            row.Background(background);
        var item = Toggled("Option", row, tick);
        Highlight(item, Positive);
        return item;
    }

    /// <summary>An item of a second list, a filter list's item in the second list's height, whose face follows its toggle.</summary>
    private static SceneObject SubDropdownItem()
    {
        var item = DropdownItem(Surfaces.DropdownItem, Game.Gacha.SubDropdown.ItemHeight);
        var toggle = item.Require<Toggle>();
        var face = item.Require<Image>();
        toggle.Changed.Bind(isOn => face.Sprite = isOn ? Surfaces.DropdownItemChosen : Surfaces.DropdownItem);
        return item.With(new SubDropdownItem { toggle = toggle, textTitle = item.GetInChildren<Label>()! });
    }

    private static T Boxed<T>(T control) where T : Control
    {
        control.Background(Surfaces.Field).Height(FieldHeight);
        control.Tints = ControlTints.None;
        control.Sprites = new()
        {
            Hovered = Surfaces.FieldHovered,
            Pressed = Surfaces.FieldFocused,
            Focused = Surfaces.FieldFocused,
            Disabled = Surfaces.Well,
        };
        return control;
    }

    private static void ShowFocus(TextField field, bool focused)
    {
        field.Owner.Require<Image>().Sprite = focused ? Surfaces.FieldFocused : Surfaces.Field;
        field.Sprites = field.Sprites with { Hovered = focused ? Surfaces.FieldFocused : Surfaces.FieldHovered };
    }

    private static T WithBar<T>(T view, Axis axis) where T : ScrollView
    {
        var handle = Capsule(Gold).Fill();
        var bar = Capsule(Gold.WithAlpha(0.2f)).Owner.Holding(handle).Named("Scrollbar")
            .Add(new Scrollbar { Handle = handle.Rect, Axis = axis });
        view.Owner.Holding(bar.Dock(axis == Axis.Vertical ? Edge.Right : Edge.Bottom, 8, -Gap, GapS));
        if (axis == Axis.Vertical)
            view.VerticalBar = bar;
        else
            view.HorizontalBar = bar;
        return view;
    }

    private sealed class PanelLift : Component
    {
        public required Func<SceneObject, SceneObject?> PanelOf;
        public required TextField[] Fields;
        private readonly List<KeyboardInputPadding> _paddings = [];

        protected override void Start()
        {
            if (PanelOf(Owner) is not { } panel)
                return;
            foreach (var field in Fields)
                _paddings.Add(panel.Add(new KeyboardInputPadding { inputField = field }));
        }

        // The row goes before its panel does when a list is made again.
        protected override void OnDestroy()
        {
            foreach (var padding in _paddings)
                padding.Remove();
        }
    }

    private sealed class EmptyState : Component
    {
        public required RecyclingList List;
        public required SceneObject Notice;

        protected override void LateUpdate() => Notice.SetActive(List.Count == 0);
    }
}
