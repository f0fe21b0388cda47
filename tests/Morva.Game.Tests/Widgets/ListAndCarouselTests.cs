/*
 * Checks a carousel that wraps round ten pages, and two kinds of list view. The carousel tests
 * drag or turn it, let the loop run until it settles, and read the page numbers it reported. Both
 * list views are fed by the same Source, which hands out Row items and records the index of a
 * clicked row. Row takes its delegate from whichever list created it, so a click reaches Source by
 * either way.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class ListAndCarouselTests : IDisposable
{
    private const float Pitch = 200;

    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Half a page is 100 pixels. A drag of 97 turns the page when it takes 6 frames but falls back
    /// when it takes 30, and 90 pixels are too few even when quick. The long drags go to the
    /// nearest page: 420 / 200 is about 2, and 820 / 200 is about 4 pages back from 0, which wraps
    /// to 6.
    /// </summary>
    [Theory]
    [InlineData(-97, 6, 1)]
    [InlineData(97, 6, 9)]
    [InlineData(-90, 6, 0)]
    [InlineData(-97, 30, 0)]
    [InlineData(-420, 30, 2)]
    [InlineData(820, 6, 6)]
    public void A_quick_swipe_turns_one_page_and_a_slow_drag_snaps_to_the_nearest(float pixels, int frames, int page)
    {
        var (snap, pages) = Carousel();

        _ui.Drag(UIRig.Middle(snap), new Vector2(pixels, 0), frames);
        _ui.Loop.RunFor(2);

        Assert.Equal(page, pages[^1]);
        // Five pages fit into the view and the page number refers to the leftmost, so the centre
        // is two places further on. Page 9 has object 11 % 10 = 1 in the centre.
        var centre = snap.childsRect[(page + 2) % 10];
        Assert.Equal(UIRig.Middle(snap).X, UIRig.Middle(centre).X, 4.0);
        // Sibling index 9 is the last of ten, so the enlarged centre is drawn over its neighbours.
        Assert.Equal((9, 1.5f), (centre.SiblingIndex, centre.LocalScale.X));
        Assert.Equal([centre], snap.childsRect.Where(UIInput.IsReachable));
    }

    [Fact]
    public void A_second_turn_during_the_first_is_ignored()
    {
        var (snap, pages) = Carousel();

        snap.MoveRight();
        snap.MoveRight();
        _ui.Loop.RunFor(2);

        // The 0 is the report made when the carousel is first shown. A queued second turn would
        // add a 2.
        Assert.Equal([0, 1], pages);
    }

    [Fact]
    public void A_list_view_keeps_its_rows_through_updates_and_reports_the_one_clicked()
    {
        var source = new Source { Names = ["a", "b", "c", "d", "e"] };
        var holder = _ui.Show(Ui.Column());
        var list = holder.Add(new ListView { contentHolder = holder, Datasource = source, Delegate = source });
        list.CreateListView(force: true);
        var first = list.Items[0];

        // Going from five names to two without force must drop the surplus rows and refill the
        // others in place, so the first item remains the same object.
        source.Names = ["x", "y"];
        list.CreateListView(force: false);
        Assert.Equal(["x", "y"], Texts(holder));
        Assert.Same(first, list.Items[0]);

        // Index 2 is past the end of the two rows and must remove nothing. Removing row 0 then
        // leaves y with its old index 1 until RemarkIndexItem renumbers it, which is why the click
        // reports 0.
        list.RemoveItemAt(2, userAnimation: false);
        list.RemoveItemAt(0, userAnimation: false);
        list.RemarkIndexItem();
        _ui.ClickText("y");
        Assert.Equal([0], source.Clicked);

        // A forced rebuild empties the whole holder, including children that the list did not
        // create.
        holder.AddChild(Ui.Label("no row"));
        list.CreateListView(force: true);
        Assert.Equal(["x", "y"], Texts(holder));
        list.ClearListItem(userAnimation: false);
        Assert.Empty(holder.Children);
    }

    [Fact]
    public void A_rebuilt_item_view_shows_its_start()
    {
        var source = new Source { Names = [.. Enumerable.Range(0, 30).Select(i => $"row {i}")] };
        var view = _ui.Show(Ui.Scroll(Ui.Column()).Size(400));
        var list = new ListItemView { ItemHolderContent = view.Content.Owner, DataSource = source };
        list.RefreshListView();
        _ui.Drag(UIRig.Middle(view), new Vector2(0, 180));
        _ui.Loop.RunFor(4);
        Assert.DoesNotContain(UIInspector.Visible(), element => element.Text == "row 0");

        // The view is scrolled away from row 0 here, so row 1 can be clicked only if the refresh
        // goes back to the top. The count of 30 shows that the old rows were removed.
        list.RefreshListView();
        _ui.ClickText("row 1");

        Assert.Equal([1], source.Clicked);
        Assert.Equal(30, view.Content.Owner.ChildCount);
    }

    private static IEnumerable<string> Texts(SceneObject holder) => holder.GetAllInChildren<Label>().Select(label => label.Text);

    private (InfiniteScrollSnap Snap, List<int> Pages) Carousel()
    {
        SceneObject[] ring = [.. Enumerable.Range(0, 10).Select(_ => Ui.Image().Size(Pitch, 100).Owner.With(new Button()))];
        var snap = Ui.Scroll(Ui.Row(ring), Axis.Horizontal).Size(5 * Pitch, 200).Owner.Add(new InfiniteScrollSnap { childsRect = ring });
        var pages = new List<int>();
        // Subscribing before the carousel is shown is what lets the list catch the first report of
        // page 0.
        snap.OnCompleteEvent.Add(pages.Add);
        return (_ui.Show(snap), pages);
    }

    /// <summary>
    /// Serves both list views, whose data source interfaces differ in name only by the case of one
    /// letter.
    /// </summary>
    private sealed class Source : IListViewDatasource, IListViewDelegate, IListViewDataSource, IListViewItemDelegate
    {
        public required string[] Names { get; set; }

        public List<int> Clicked { get; } = [];

        public int NumberOfItem() => Names.Length;

        public object ItemAtIndex(int index) => Names[index];

        public object ItemDataForIndex(int index) => Names[index];

        public bool IsItemAtIndexSelected(int index) => false;

        /// <summary>
        /// Returns a factory, so each call makes a fresh row. The label has to block the pointer,
        /// or the row would have nothing for a click to hit.
        /// </summary>
        public Func<AListViewItem> TemplateAtIndex(int index) => () => new Label { BlocksPointer = true }.Owner.Add(new Row());

        public Func<SceneObject> ItemTemplateForIndex(int index) => () => TemplateAtIndex(index)();

        public IListViewItemDelegate GetDelegateForItem(int index) => this;

        public void OnItemSelect(AListViewItem item) => Clicked.Add(item.Index);
    }

    private sealed class Row : AListViewItem, IListViewItem, IClickHandler
    {
        private IListViewDelegate? _listDelegate;

        public SceneObject ItemObject => Owner;

        public IListViewItemDelegate? Delegate { get; set; }

        public void ApplyData(object data) => Owner.Require<Label>().Text = (string)data;

        /// <summary>
        /// This list passes itself in, so its delegate is kept here. The other list sets the
        /// Delegate property instead.
        /// </summary>
        public override void ApplyData(object data, Game.Widgets.ProListView.IListView listView)
        {
            _listDelegate = listView.Delegate;
            ApplyData(data);
        }

        public override void SetSelected(bool selected) { }

        public override void OnDelete(bool playAnimation) => Owner.Destroy();

        public override void DeleteAnimation(Action completed) => completed();

        /// <summary>
        /// The cast binds before the null check: the stored delegate comes first, then the property
        /// if it also implements the list delegate. With neither, the click does nothing.
        /// </summary>
        public void OnPointerClick(PointerEvent pointer) => (_listDelegate ?? Delegate as IListViewDelegate)?.OnItemSelect(this);
    }
}
