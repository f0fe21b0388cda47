using static Morva.Content.Theme;

namespace Morva.Content;

public static partial class Kit
{
    private const float TabHeight = 68;
    private const float RaisedTabWidth = 300;

    public static TabButton Tab(string key, Action? onSelected = null, Glyph? icon = null)
    {
        var (tree, selected) = TabLook(key, icon);
        var hover = Ui.Image(Sprite.RoundedBox(WellRadius), Gold.WithAlpha(0.16f)).PassThrough().Fill().Hidden();
        var pointer = tree.Holding(hover).Background(Surfaces.Nothing).Named(key).Add(new PointerEvents());
        var highlight = tree.Add(new HighlightObject { highlighObject = hover });
        pointer.Entered.Bind(() => highlight.Highlight(true));
        pointer.Exited.Bind(() => highlight.Highlight(false));

        var tab = tree.Add(new TabButton { _tabSelect = selected });
        if (onSelected is not null)
            tab.onTabSelected.Bind(onSelected);
        return tab;
    }

    /// <summary>A row of tabs; the first is selected whenever the row is shown.</summary>
    public static TabGroup Tabs(params TabButton[] tabs)
    {
        var group = TabRow(tabs).Add(new TabGroup { tabIdle = Surfaces.Nothing, _selectedTabDefault = tabs[0] });
        foreach (var tab in tabs)
            tab.tabGroup = group;
        return group;
    }

    public static Toggle Segment(string key, Glyph? icon = null) => Segment(key, () => Strong(key), icon);

    /// <summary>A segment that shows fixed words of its own, the same in every language.</summary>
    public static Toggle FixedSegment(string name, string text, Glyph? icon = null) => Segment(name, () => Strong().Saying(text), icon);

    private static Toggle Segment(string name, Func<Label> words, Glyph? icon)
    {
        var (tree, selected) = TabLook(words, icon);
        var toggle = Toggled(name, tree, selected);
        Highlight(toggle, Gold);
        return toggle;
    }

    /// <summary>
    /// A tab on a plate of its own, docked to the bottom of a face that is <paramref name="rise"/> times the plate's height, so
    /// that the plate can stand that much taller while the tab is chosen. The words lie on the plate's first height and are not
    /// stretched with it; the controller gives the plate its picture and its height.
    /// </summary>
    public static (Toggle Tab, Image Plate) RaisedTab(string key, Glyph icon, float rise)
    {
        var plateHeight = TabHeight / rise;
        SceneObject Words(Color text, Color mark) => Ui.Row(Icon(icon, 32, mark), Strong(key).Tinted(text).OneLine())
            .Gap(GapS).Align(Anchor.Center).PassThrough().Dock(Edge.Bottom, plateHeight);

        var wash = Ui.Image(Surfaces.TabShape, Gold.WithAlpha(0)).PassThrough().Fill();
        var plate = Ui.Image(Surfaces.TabIdle).PassThrough().Dock(Edge.Bottom, plateHeight).Holding(wash);
        var (idle, chosen) = (Words(Muted, Muted), Words(Ivory, GoldLight));
        var toggle = Toggled(key, Ui.Box(plate, idle, chosen).Size(RaisedTabWidth, TabHeight), chosen);
        toggle.OffMark = idle;
        Highlight(toggle, wash);
        return (toggle, plate);
    }

    /// <summary>Toggles that look like tabs and exclude each other; the first starts on.</summary>
    public static ToggleGroup Segments(params Toggle[] segments) => OneOf(TabRow(segments), segments);

    /// <summary>Makes the toggles within a tree exclude each other; the first starts on.</summary>
    public static ToggleGroup OneOf(SceneObject tree, params Toggle[] toggles)
    {
        var group = tree.Add(new ToggleGroup());
        foreach (var toggle in toggles)
            toggle.Group = group;
        toggles[0].SetSilently(true);
        return group;
    }

    /// <summary>A tile that gets a gold edge and a tick while it is chosen.</summary>
    public static Toggle Choice(string name, SceneObject content)
    {
        var tick = Picture(Emblems.Disc(Icons.Check, Positive), 36).At(Anchor.TopRight, -8, -8);
        var chosen = Ui.Image(Surfaces.CardSelected).PassThrough().Fill().Holding(tick).Hidden();
        var toggle = Toggled(name, Ui.Column(chosen, content).Pad(Gap).Background(Surfaces.Tile), chosen);
        Highlight(toggle, Gold);
        return toggle;
    }

    /// <summary>Makes a toggle of any tree whose controller draws the chosen look.</summary>
    public static Toggle Selectable(string name, SceneObject tree)
    {
        var toggle = Toggled(name, tree, onMark: null);
        Highlight(toggle, Gold);
        return toggle;
    }

    public static Toggle Switch(string name)
    {
        static SceneObject Side(Color track, Anchor knobAt, Glyph mark, Anchor markAt) => Capsule(track).Owner.Fill(0, 6).Holding(
            Icon(mark, 24, Ivory).At(markAt, 14, 0),
            Picture(Surfaces.Knob, 44).At(knobAt, 4, 0));

        var off = Side(Muted.Lighten(0.35f), Anchor.Left, Icons.Minus, Anchor.Right).Named("Off");
        var on = Side(Positive, Anchor.Right, Icons.Check, Anchor.Left).Named("On").Hidden();
        var toggle = Toggled(name, Ui.Box(off, on).Size(104, Target), on);
        toggle.OffMark = off;
        Highlight(toggle, Gold);
        return toggle;
    }

    public static Toggle Checkbox(string key)
    {
        var tick = Ui.Image(Sprite.RoundedBox(12), Positive).PassThrough().Fill()
            .Holding(Icon(Icons.Check, 30, Ivory).At(Anchor.Center)).Hidden();
        var box = Ui.Image(Sprite.RoundedBox(12), Border.Darken(0.18f)).Size(44)
            .Holding(Ui.Image(Sprite.RoundedBox(9), Color.White).Fill(3), tick);
        var toggle = Toggled(key, Ui.Row(box, Body(key).OneLine()).Gap(Gap).Pad(GapS, 0, Gap, 0).Height(Target), tick);
        Highlight(toggle, Gold);
        return toggle;
    }

    private static Toggle Toggled(string name, SceneObject tree, SceneObject? onMark)
    {
        var toggle = Responsive(name, tree, new Toggle { OnMark = onMark });
        tree.Add(new ToggleScale { _scaleValue = new(1, PressedScale) });
        var sound = tree.Add(new ClickFeedback());
        tree.Add(new PointerEvents()).Clicked.Bind(() => sound.Play());
        return toggle;
    }

    private static SceneObject TabRow(IEnumerable<Component> tabs) =>
        Ui.Row(tabs.Select(tab => tab.Owner.Grow())).Gap(GapXs).Pad(6).Background(Sprite.RoundedBox(22), Border.Lighten(0.35f));

    /// <summary>A tab's look: its face, and over it the selected face, hidden. The selected look covers the first whole.</summary>
    public static (SceneObject Tree, SceneObject Selected) TabLook(string key, Glyph? icon) => TabLook(() => Strong(key), icon);

    private static (SceneObject Tree, SceneObject Selected) TabLook(Func<Label> words, Glyph? icon)
    {
        SceneObject Face(Color text, Color mark) =>
            Ui.Row(IconOrNone(icon, 32, mark), words().Tinted(text).OneLine()).Gap(GapS).Pad(GapL, 0).Align(Anchor.Center);

        var selected = Face(Ivory, GoldLight).Background(Sprite.RoundedBox(WellRadius), Green).Fill().Named("Selected").Hidden();
        return (Face(Muted, Muted).Height(TabHeight).Holding(selected), selected);
    }
}
