/*
 * Photographs the shared widgets twice per language: once at rest and once with the date-time
 * dialog opened by scripted clicks. Widgets first loads a scene holding the registered managers,
 * then builds a fresh canvas for each language from Carousel, Chart and List. NumberedRows and
 * NumberedRow feed the list view with sample data.
 */
using System.Numerics;
using Morva.Content;
using Morva.Content.Widgets;
using Morva.Game.Widgets;
using static Morva.Content.Theme;

namespace Morva.Dev;

/// <summary>The shared widgets and the date-time dialog, in both languages.</summary>
public static class WidgetSheet
{
    private const float CarouselPitch = 160;

    [Sheet("widgets")]
    public static byte[] Widgets(DrivenGame game)
    {
        Scenes.Register("Widgets", () => new SceneObject("Widgets", [.. ContentRegistry.Current.Managers.Select(build => build())]));
        Scenes.Load("Widgets");
        game.Settle();

        var pictures = new List<(string, byte[])>();
        foreach (var language in new[] { LanguageSupported.EN, LanguageSupported.JP })
        {
            // The language is set before the widgets are built, so that they take their texts from
            // it.
            LocalizationManager.Required.SetLanguage(language);
            var (set, empty) = (DateTimeField.Build("Opens", DateTimePick.OpenReg), DateTimeField.Build("Closes", DateTimePick.CloseReg));
            set.SetFormat(new DateTime(2024, 3, 5, 14, 5, 0));
            var cards = Ui.Row(Kit.Card(Kit.Title("PICKER_TITLE"), set, empty, Carousel()).Grow(), Kit.Card(Chart(), List().Grow()).Grow());
            // The dialog belongs to the first field and comes last on the canvas, so that it lies
            // over the cards.
            var canvas = Scenes.Add(Ui.Canvas("Sheet", 0, Ui.Image(Positive).Fill(), cards.Gap(GapXl).Stretch().Fill(Margin), set.m_dateTime));

            game.Settle();
            pictures.Add(($"widgets, {language}", game.Photograph()));
            StepCatalog.Run(game, "click Opens/Date");
            game.Settle();
            StepCatalog.Run(game, "click 17");
            game.Settle();
            pictures.Add(($"date and time, {language}", game.Photograph()));
            // Removes this language's widgets, so that the next pass's click on Opens/Date finds
            // only its own field.
            canvas.Owner.Destroy();
        }

        return ContactSheet.Compose(pictures, columns: 2, cellWidth: game.Options.Size.Width);
    }

    private static SceneObject Carousel()
    {
        // Ten images of 128 with gaps of 32 and 16 at either end make 1600, exactly ten pitches,
        // so the spacing stays even where the ring repeats. The view is five pitches, or 800,
        // wide.
        SceneObject[] ring = [.. Enumerable.Range(1, 10).Select(place => Ui.Image(Emblems.Place(place)).Size(128).Owner.With(new Button()))];
        var gap = CarouselPitch - 128;
        var view = Ui.Scroll(Ui.Row(ring).Gap(gap).Pad(gap / 2, 0), Axis.Horizontal).Size(5 * CarouselPitch, 240);
        var snap = view.Owner.Add(new InfiniteScrollSnap { childsRect = ring });
        snap.OnCompleteEvent.Bind(snap.OnComplete);
        return Ui.Row(view).Align(Anchor.Center).Grow();
    }

    private static SceneObject Chart()
    {
        float[] values = [0.9f, 0.6f, 0.75f, 0.5f, 0.8f, 0.65f];
        var corners = Polygon.Regular(values.Length, 180);
        var frame = new Polygon { Points = corners, FillColor = Cream, OutlineColor = Border, OutlineWidth = 3 };
        // Scales each corner by its value, so 0.5 lies halfway between the centre and the frame.
        // The number of values also sets the number of corners, which keeps both outlines matched.
        var shape = new Polygon
        {
            Points = [.. corners.Zip(values, Vector2.Multiply)],
            FillColor = Positive.WithAlpha(0.4f),
            OutlineColor = Positive,
            OutlineWidth = 4,
        };
        return Ui.Box(frame, shape, new UIParticles { Rate = 24, Colors = [Gold, GoldLight], EndScale = 0 }).Height(400);
    }

    // A list view of numbered rows in a scroll view, with its third row selected.
    private static SceneObject List()
    {
        var rows = Ui.Column().Gap(GapS);
        var list = rows.Add(new ListView { contentHolder = rows, Datasource = new NumberedRows() });
        // The data source must be in place by now, since the rows are created from it.
        list.CreateListView(force: true);
        return Ui.Scroll(rows).Owner;
    }

    private sealed class NumberedRows : IListViewDatasource
    {
        public int NumberOfItem() => 40;

        /// <summary>
        /// Boxes an int, which NumberedRow.ApplyData casts back; another type here would throw
        /// there.
        /// </summary>
        public object ItemAtIndex(int index) => index + 1;

        public bool IsItemAtIndexSelected(int index) => index == 2;

        /// <summary>
        /// Returns a factory, so that each call builds a new row. The component sits on the well,
        /// which makes the well the Owner that is tinted and destroyed.
        /// </summary>
        public Func<AListViewItem> TemplateAtIndex(int index) => () =>
        {
            var number = Kit.Body();
            return Kit.Well(number).Align(Anchor.Left).Height(64).Add(new NumberedRow { number = number });
        };
    }

    private sealed class NumberedRow : AListViewItem
    {
        public required Label number;

        public override void ApplyData(object data, Game.Widgets.ProListView.IListView listView)
        {
            number.SetNumber((int)data, prefix: "No. ");
            // Asks the list for the selection by index; a list without a data source counts as not
            // selected.
            SetSelected(listView.Datasource?.IsItemAtIndexSelected(Index) ?? false);
        }

        public override void SetSelected(bool selected) => Owner.Get<Image>()?.Color = selected ? GoldLight : Color.White;

        public override void OnDelete(bool playAnimation) => Owner.Destroy();

        /// <summary>
        /// Reports completion at once, so that a caller waiting for the animation can go on.
        /// </summary>
        public override void DeleteAnimation(Action completed) => completed();
    }
}
