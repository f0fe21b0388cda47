using Morva.Game.Gacha;

namespace Morva.Game.Market;

/// <summary>
/// A market list that grows as it is scrolled: page 1 is asked for with 10 more rows each time the end is reached, until
/// the list holds every match. The two price inputs narrow the next request; a change alone does not reload.
/// </summary>
public sealed class MarketListState
{
    public const int PageStep = 10;
    private const float LoadBelow = 0.01f;
    private const float AfterLoad = 0.25f;

    public int page = 1;
    public int pageSize = PageStep;
    public bool stopLoadingPage = true;
    public bool flag = true;
    public int currentTabSelect = -1;
    public long todayNow;
    public int minPrice = -1;
    public int maxPrice = -1;

    public void ShowTab(int tab)
    {
        stopLoadingPage = true;
        pageSize = PageStep;
        currentTabSelect = tab;
    }

    /// <summary>After a page: more may come while it holds fewer than the matches.</summary>
    public void Received(long now, int total)
    {
        todayNow = now;
        if (pageSize < total)
            pageSize += PageStep;
        else
            stopLoadingPage = false;
    }

    /// <summary>Whether a scroll to this position (1 at the top, 0 at the end) asks for the next rows.</summary>
    public bool ShouldLoad(float position)
    {
        if (!stopLoadingPage)
            return false;

        if (position == 0 || position >= LoadBelow)
        {
            flag = true;
            return false;
        }

        if (!flag)
            return false;

        flag = false;
        return true;
    }

    public void ValueChangeMin(string text) => minPrice = MarketScreens.ReadPrice(text);

    public void ValueChangeMax(string text) => maxPrice = MarketScreens.ReadPrice(text);

    public MarketQuery Query(DropdownCardCollectionFilterHandler.CardFilterContent filter) => new(
        page, pageSize, filter.gendeFilter, filter.ability, filter.statFilter, filter.statRankFilter, filter.skillsFilter, minPrice, maxPrice);

    /// <summary>Follows the two price inputs and loads the next rows when the list is scrolled to its end.</summary>
    public void Watch(Component owner, TextField min, TextField max, ScrollView scroll, Action loadMore)
    {
        min.Changed.Add(ValueChangeMin);
        max.Changed.Add(ValueChangeMax);
        scroll.Scrolled.Add(_ =>
        {
            if (!ShouldLoad(scroll.NormalizedY))
                return;

            loadMore();
            DLog.Log($"------LOADING pageSize {pageSize}");
            owner.StartRoutine(MoveUpLater(scroll));
        });
    }

    // In real time, as the scroll bar answers the player whatever the game's time is doing.
    private static IEnumerator MoveUpLater(ScrollView scroll)
    {
        yield return Wait.RealSeconds(1);
        if (scroll.IsAlive())
            scroll.NormalizedY = AfterLoad;
    }
}
