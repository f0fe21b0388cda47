/*
 * Turns the horse's item list into an endless row of cards. The rarity filter narrows feedingItems
 * to currentFeedingDatas, EnsurePictures fetches the pictures the first time, and its follow-up
 * then rebuilds or refreshes the cards. Cards ask for their data by a running index, which is
 * wrapped onto the filtered list. CurrentSelectID is shared with the rest of the window and
 * decides which card is lit and where the row opens.
 */
using System.Collections;

namespace Morva.Game.Care;

// The carousel of item cards, its rarity filter and the pictures of the items.
public sealed partial class DietNewWindowController
{
    /// <summary>
    /// In units of the list's offset per second; ScrollToCell divides the distance by it to get the
    /// tween's time.
    /// </summary>
    private const float PageScrollSpeed = 2000;
    private const float HighlightScrollSpeed = 15000;
    private const int FramesBeforeHighlight = 5;
    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// The dropdown's value is a position in this array, so order matters; Id is compared with the
    /// item's rarity, and -1 lets all through.
    /// </summary>
    private static readonly (int Id, string Name)[] RarityOptions = [(-1, "NONE"), (0, "COMMON"), (1, "RARE"), (2, "EPIC")];

    private readonly List<FeedingItemSpriteData> listItemSprite = [];
    private bool areSpritesLoaded;
    /// <summary>
    /// Not wrapped: it may go below 0 or past the list's end, and GetRealIndexScrollView brings it
    /// back.
    /// </summary>
    private int scrollIndex;

    /// <summary>The place in the shown list of a carousel index, which runs on for ever both ways; -1 for an empty list.</summary>
    public int GetRealIndexScrollView(int index)
    {
        var count = currentFeedingDatas.Length;
        // The remainder of a negative number is negative in C#, hence the added count: with 5
        // items, -1 gives (-1 + 5) % 5 = 4, and 7 gives 2.
        return count == 0 ? -1 : (index % count + count) % count;
    }

    public FeedingItemHandleItemData? GetItemDataFromIndex(int index)
    {
        var real = GetRealIndexScrollView(index);
        if (real < 0)
            return null;

        var item = currentFeedingDatas[real];
        return new FeedingItemHandleItemData
        {
            isSelecting = item.id == CurrentSelectID,
            itemData = item,
            spriteData = listItemSprite.Find(sprites => sprites.itemCode == item.code),
        };
    }

    public void OnMenuDietChangePage(int step)
    {
        scrollIndex += step;
        ScrollToCell(scrollIndex, PageScrollSpeed);
    }

    /// <summary>The arrow keys slide the tray a card either way, and the tray's arrows page on from there.</summary>
    private void ReadArrowKeys()
    {
        // Keys pressed while another window is in front are not for the tray.
        if (UIManager.Instance.UIFrame.GetCurrentWindow() != this)
            return;

        // A speed, not a distance: a 200 wide card with a gap of 20 gives 220 / 0.5 = 440 units a
        // second, which over the half second of a slide is one card.
        var cardPerSlide = (scrollView.CellSize + scrollView.Gap) / SlideSeconds;
        if (Input.WasPressed(Key.Right))
        {
            scrollIndex++;
            OnMenuDietChangeNext(cardPerSlide);
        }
        else if (Input.WasPressed(Key.Left))
        {
            scrollIndex--;
            OnMenuDietChangePrevious(cardPerSlide);
        }
    }

    /// <summary>
    /// The amount is in units per second, as SlideTray uses it; the content moves left to bring the
    /// next card in.
    /// </summary>
    public void OnMenuDietChangeNext(float amount)
    {
        OnMenuDietChangeNextEvent?.Invoke();
        Slide(new Vector2(-1, 0), amount);
    }

    public void OnMenuDietChangePrevious(float amount)
    {
        OnMenuDietChangePreviousEvent?.Invoke();
        Slide(new Vector2(1, 0), amount);
    }

    private void InitRarityFilter()
    {
        rarityDropdown.SetOptions(RarityOptions.Select(option => LocalizationManager.GetText(option.Name)));
        // Start calls this after asking for the items; ShowFirstLoad sets the choice to
        // LastEatItemID when it shows them.
        CurrentSelectID = 0;
        rarityDropdown.Changed.Add(_ => ApplyFilter());
    }

    private void ApplyFilter()
    {
        // A dropdown value outside the options, such as -1, is brought to the nearest one.
        var rarity = RarityOptions[Math.Clamp(rarityDropdown.Value, 0, RarityOptions.Length - 1)].Id;
        currentFeedingDatas = [.. feedingItems.Where(item => rarity == -1 || item.rarity == rarity)];
        // The choice survives a filter that still contains it; if not, the first item left takes
        // over. An empty result keeps the old id.
        if (currentFeedingDatas.Length > 0 && !currentFeedingDatas.Any(item => item.id == CurrentSelectID))
            CurrentSelectID = currentFeedingDatas[0].id;

        EnsurePictures(currentFeedingDatas, () =>
        {
            // An empty list leaves the cards as they were; the carousel keeps its size and wraps the rest.
            if (currentFeedingDatas.Length > 0)
                scrollView.Count = currentFeedingDatas.Length;
            foreach (var cell in Scenes.FindAll<FeedingItemIndexCallback>())
                cell.Rescroll();
        });
    }

    /// <summary>Loads the normal and glowing picture of each item, once for the window's life, then runs the follow-up.</summary>
    private void EnsurePictures(FeedingItemData[] items, Action then)
    {
        // Both ways through take the popup down again after the follow-up has run.
        waitingPopup.SetActive(true);
        if (areSpritesLoaded)
        {
            then();
            waitingPopup.SetActive(false);
            return;
        }

        StartRoutine(LoadPictures(items, then));
    }

    private IEnumerator LoadPictures(FeedingItemData[] items, Action then)
    {
        foreach (var item in items)
        {
            var record = new FeedingItemSpriteData { itemCode = item.code };
            var arrived = 0;
            TexturesManager.GetSprite($"{item.code}_glow", sprite => (record.glowSprite, arrived) = (sprite, arrived + 1));
            TexturesManager.GetSprite(item.code, sprite => (record.normalSprite, arrived) = (sprite, arrived + 1));
            // The two pictures may arrive in either order, so arrivals are counted; the record
            // joins the list once it has both.
            yield return Wait.Until(() => arrived == 2);
            listItemSprite.Add(record);
        }

        // Set after the whole list is in, so a half-filled list does not count as loaded.
        areSpritesLoaded = true;
        yield return Wait.EndOfFrame;
        then();
        waitingPopup.SetActive(false);
    }

    private void RebuildCarousel()
    {
        // An empty list still gets one cell, for which GetItemDataFromIndex returns null.
        scrollView.Count = Math.Max(1, currentFeedingDatas.Length);
        scrollView.Endless = true;
        scrollView.Refill();
        // A scroll still waiting from an earlier rebuild would aim at an outdated choice.
        scrollRoutine?.Stop();
        scrollRoutine = StartRoutine(ScrollToHighlight(CurrentSelectID));
    }

    private IEnumerator ScrollToHighlight(int id)
    {
        for (var frame = 0; frame < FramesBeforeHighlight; frame++)
            yield return Wait.EndOfFrame;

        // An id that is not in the list gives -1, which becomes the first card.
        scrollIndex = Math.Max(0, Array.FindIndex(currentFeedingDatas, item => item.id == id));
        // Stops one cell short, so the chosen card has a neighbour before it: index 3 scrolls to
        // cell 2, and index 0 to cell -1, which the endless row wraps.
        ScrollToCell(scrollIndex - 1, HighlightScrollSpeed);
    }

    private void ScrollToCell(int cell, float speed)
    {
        // The target is counted from cell 0, not from the present offset. A distance of 440 at
        // 2000 a second takes 0.22 seconds.
        var target = cell * (scrollView.CellSize + scrollView.Gap);
        var distance = MathF.Abs(target - scrollView.Offset.X);
        Tween.To(() => scrollView.Offset.X, x => scrollView.Offset = scrollView.Offset with { X = x }, target, distance / speed)
            .SetTarget(scrollView);
    }

    private void Slide(Vector2 direction, float amount)
    {
        // Two slides at once would add their movements together.
        slideRoutine?.Stop();
        slideRoutine = StartRoutine(SlideTray(direction, amount, SlideSeconds));
    }

    private IEnumerator SlideTray(Vector2 direction, float amount, float duration)
    {
        for (var left = duration; left > 0; left -= Time.Delta)
        {
            // Scaled by frame time, so the distance is about amount times duration at any frame
            // rate.
            carouselContent.Rect.Position += direction * amount * Time.Delta;
            yield return null;
        }
    }

    /// <summary>Highlights the card that was chosen and dims every other.</summary>
    private void OnItemChanged(FeedingItemData? item, Sprite? sprite, bool on)
    {
        // A card being switched off also lands here; just the one switched on changes the choice.
        if (item is null || !on)
            return;

        // Confirming a feed stores this id as LastEatItemID, so it must be current before then.
        CurrentSelectID = item.id;
        // Matching by id lights each cell that shows the item, should a short list repeat it on
        // the endless row.
        foreach (var cell in Scenes.FindAll<FeedingItemIndexCallback>())
        {
            if (cell.ID == CurrentSelectID)
                cell.ItemHandle.HighlightItem();
            else
                cell.ItemHandle.DehighlightItem();
        }
    }
}
