/*
 * Sets a hand-built paging bar's page count, then its current page, and compares the label and
 * both buttons with the expected row.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;

namespace Morva.Game.Tests.Cards;

public sealed class PagingBarTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The index counts from zero and is not held within the count: index 4 of 2 pages reads "5/2",
    /// with only the way back open. With no pages the text is still written, as "1/0", but the
    /// label's object is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "1/0", false, false)]
    [InlineData(1, 0, true, "1/1", false, false)]
    [InlineData(3, 0, true, "1/3", false, true)]
    [InlineData(3, 1, true, "2/3", true, true)]
    [InlineData(3, 2, true, "3/3", true, false)]
    [InlineData(2, 4, true, "5/2", true, false)]
    public void The_bar_shows_the_owners_page_as_given(int pages, int index, bool labelShown, string label, bool previous, bool next)
    {
        var bar = new NewPagingHandler { textPagination = new Label(), buttonPrevious = new Button(), buttonNext = new Button() };
        _ = new SceneObject("Bar", bar).WithChildren(
            new SceneObject("Page", bar.textPagination), new SceneObject("Previous", bar.buttonPrevious), new SceneObject("Next", bar.buttonNext));

        bar.Initialize(pages);
        bar.SetCurrentPage(index);

        Assert.Equal((labelShown, label, previous, next),
            (bar.textPagination.Owner.ActiveSelf, bar.textPagination.Text, bar.buttonPrevious.Interactable, bar.buttonNext.Interactable));
    }
}
