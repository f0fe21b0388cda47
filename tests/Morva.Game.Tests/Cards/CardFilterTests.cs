/*
 * Works the item box's card filters as a player would and checks the ids they report. The
 * constructor builds the filters on a canvas and fills two of them, rarity and stat, from made-up
 * server lists. Tests then set values, click or restore a saved filter, and read the result back
 * through GetFilterContent. Most of the care goes to the stat filter, whose choice opens a second
 * list of ranks, so stat and rank have to be kept in step.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using static Morva.Game.Gacha.DropdownCardCollectionFilterHandler;

namespace Morva.Game.Tests.Cards;

/// <summary>The card filters as the item box has them: filled from the server's lists, read as ids, and put back from a saved filter.</summary>
public sealed class CardFilterTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly DropdownCardCollectionFilterHandler _filters;

    /// <summary>
    /// The canvas runs two frames before the lists are filled. Every test starts with three
    /// rarities and two stats of three ranks each. The skills and ability filters get no list here.
    /// </summary>
    public CardFilterTests()
    {
        var (handler, _, _) = ItemBoxLayouts.CardFilters();
        Scenes.Add(Ui.Canvas("Filters", 0, handler.Owner));
        _rig.Loop.RunFrames(2);
        handler.SetRealityFilterData([Type(1, "COMMON"), Type(2, "RARE"), Type(3, "EPIC")], false);
        handler.SetStatFilterData([Stat(1, "Speed"), Stat(2, "Stamina")], true);
        _filters = handler;
    }

    /// <summary>
    /// Time.Scale is shared by the whole process and one test sets it to 0, so it is put back after
    /// each test. Otherwise later tests would run with the game paused.
    /// </summary>
    public void Dispose()
    {
        Time.Scale = 1;
        _rig.Dispose();
    }

    private NewDropdownFilterCardCollection StatFilter => _filters.dropdown_StatFilter!;

    /// <summary>
    /// Press and release are sent separately, each waiting until the input queue is empty, so the
    /// press has been handled before the release arrives. The two frames at the end let the
    /// interface react before the test looks at it.
    /// </summary>
    private void Click(Vector2 pixel)
    {
        Input.Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown);
        _rig.Loop.RunUntil(() => !Input.HasPendingEvents);
        Input.Send(InputEvent.PointerUp);
        _rig.Loop.RunUntil(() => !Input.HasPendingEvents);
        _rig.Loop.RunFrames(2);
    }

    /// <summary>
    /// The default has 0 in its third, sixth and seventh places and -1 elsewhere. The zeros are
    /// enough to make it count as a real filter, since only content of -1 throughout is the null
    /// one here.
    /// </summary>
    [Fact]
    public void The_default_filter_is_what_fresh_dropdowns_read_and_is_not_empty()
    {
        var content = DefaultContent();

        Assert.Equal(content, _filters.GetFilterContent());
        Assert.Equal("-1 | -1 | 0 | -1 | -1 | 0 | 0 | -1 | -1 | -1", content.ToString());
        Assert.False(content.IsFilterNullContent());
        Assert.True(new CardFilterContent(-1, -1, -1, -1, -1, -1, -1, -1, -1, -1).IsFilterNullContent());
    }

    [Fact]
    public void A_stat_offers_its_ranks_and_a_rank_chosen_is_read_with_it_and_its_place_kept_for_the_next_stat()
    {
        // Dropdown position 0 means no filter, so positions 1 and 2 are Speed and Stamina, which
        // here match their ids.
        StatFilter.SetDropDownValue(2);
        var ranks = StatFilter.subDropdown!;
        Assert.True(ranks.Owner.ActiveSelf);
        Assert.Equal(["D", "C", "B"], ranks.options!.Select(option => option.text));
        // The list is as tall as its rows need: 40 plus 31.5 for each of three ranks, or 134.5.
        Assert.Equal(40 + 31.5f * 3, ranks.Owner.Rect.Size.Y, 3);
        Assert.False(StatFilter.txtTitleDropdown2Handle.Owner.ActiveSelf);

        var items = ranks.Owner.GetAllInChildren<SubDropdownItem>();
        Assert.Equal(["D", "C", "B"], items.Select(item => item.textTitle.Text));
        items[2].OnPointerClick(default);
        Assert.False(ranks.Owner.ActiveSelf);
        Assert.EndsWith(" - B", StatFilter.dropdownHandle.Caption.Text);
        // Rank B is third in the list, so for stat 2 its id is 2 * 10 + 3 = 23. The same place
        // under stat 1 gives 13 further down.
        Assert.Equal((2, 23), (_filters.GetFilterContent().statFilter, _filters.GetFilterContent().statRankFilter));

        // Until a rank of the new stat is chosen, the place of the last one stands for it.
        StatFilter.SetDropDownValue(1);
        Assert.Equal((1, 13), (_filters.GetFilterContent().statFilter, _filters.GetFilterContent().statRankFilter));

        StatFilter.SetDropDownValue(0);
        Assert.True(StatFilter.txtTitleDropdown2Handle.Owner.ActiveSelf);
        Assert.Equal(-1, _filters.GetFilterContent().statRankFilter);
    }

    /// <summary>
    /// Covers where the rank list lies and who gets the pointer there. It hangs over other filters,
    /// so a click meant for a rank must not reach the filter beneath.
    /// </summary>
    [Fact]
    public void The_rank_list_opens_under_the_stat_over_the_filters_below_and_a_rank_clicked_there_stays_chosen()
    {
        StatFilter.SetDropDownValue(2);
        // A frame is run so that the list just shown has been laid out before its bounds are
        // measured.
        _rig.Loop.RunFrames(1);
        var ranks = StatFilter.subDropdown!;
        var stat = StatFilter.Owner.Rect.PixelBounds;
        var list = ranks.Owner.Rect.PixelBounds;
        Assert.Equal((stat.X, stat.Width), (list.X, list.Width));
        // Y grows upwards, so this is the gap between the bottom of the stat filter and the top of
        // the list: at most 16 pixels, and no overlap.
        Assert.InRange(stat.Y - list.YMax, 0, 16);

        // The ability filter comes next in the column; the list covers it and takes the pointer there.
        var items = ranks.Owner.GetAllInChildren<SubDropdownItem>();
        var ability = _filters.dropdown_AbilityFilter!.Owner.Rect.PixelBounds;
        // Picks a rank row whose centre lies inside the ability filter, a point where both could
        // claim the pointer.
        var covering = items.Select(item => item.Owner.Rect.PixelBounds.Center).First(ability.Contains);
        Assert.True(UIInput.HitAt(covering)!.IsUnder(ranks.Owner));

        Click(items[1].Owner.Rect.PixelBounds.Center);

        Assert.False(ranks.Owner.ActiveSelf);
        Assert.EndsWith(" - C", StatFilter.dropdownHandle.Caption.Text);
        Assert.Equal((2, 22), (_filters.GetFilterContent().statFilter, _filters.GetFilterContent().statRankFilter));

        // Shown again, the chosen rank is the one set on.
        StatFilter.SetSubDropdownValue(1);
        ranks.Show();
        _rig.Loop.RunFrames(1);
        Assert.Equal([false, true, false], ranks.Owner.GetAllInChildren<SubDropdownItem>().Select(item => item.toggle!.IsOn));
    }

    /// <summary>
    /// Cancelling the ranks drops the stat as well. The dropdown returns to position 0, its title
    /// shows again and both ids read -1, so no stat is left without a rank decision.
    /// </summary>
    [Fact]
    public void Leaving_the_rank_list_takes_the_stat_back_to_no_filter()
    {
        StatFilter.SetDropDownValue(2);
        var ranks = StatFilter.subDropdown!;

        ranks.OnCancel();

        Assert.False(ranks.Owner.ActiveSelf);
        Assert.Equal(0, StatFilter.dropdownHandle.Value);
        Assert.True(StatFilter.txtTitleDropdown2Handle.Owner.ActiveSelf);
        Assert.Equal((-1, -1), (_filters.GetFilterContent().statFilter, _filters.GetFilterContent().statRankFilter));
    }

    /// <summary>
    /// Picking the same stat leaves the value unchanged, so offering the ranks cannot depend on a
    /// change of value alone. The list is hidden by hand first, because setting the stat has
    /// already opened it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void Picking_the_chosen_stat_again_offers_its_ranks_again_and_no_stat_offers_nothing(int stat, bool offered)
    {
        var dropdown = (ModifiedDropdown)StatFilter.dropdownHandle;
        var ranks = StatFilter.subDropdown!;
        StatFilter.SetDropDownValue(stat);
        ranks.Owner.SetActive(false);

        dropdown.OnPointerClick(default);
        dropdown.listItems[stat].Require<Toggle>().OnSubmit();

        Assert.Null(dropdown.List);
        Assert.Equal(offered, ranks.Owner.ActiveSelf);
    }

    /// <summary>
    /// A saved rank is a place counted from 1, while reading gives the rank's id: place 1 of stat 2
    /// reads as 21 and place 3 of stat 1 as 13. A rarity of 9 among three is held at the last, 3,
    /// and -1 stays no filter.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 3, 2, 21)]
    [InlineData(-1, -1, -1, -1, -1, -1)]
    [InlineData(9, 1, 3, 3, 1, 13)]
    public void A_saved_filter_is_put_back_by_position(int reality, int stat, int rank, int realityRead, int statRead, int rankRead)
    {
        _filters.SetFilterContent(DefaultContent() with { realityFilter = reality, statFilter = stat, statRankFilter = rank });

        var read = _filters.GetFilterContent();
        Assert.Equal((realityRead, statRead, rankRead), (read.realityFilter, read.statFilter, read.statRankFilter));
    }

    /// <summary>
    /// With Time.Scale at 0, growth to 1.1 and back must run on unscaled time. A dropdown that is
    /// not interactable ignores the press and keeps its size of 1.
    /// </summary>
    [Fact]
    public void A_filter_grows_while_held_even_with_the_game_paused_and_not_while_it_cannot_be_used()
    {
        var dropdown = StatFilter.dropdownHandle;
        var press = dropdown.Owner.Require<DropdownScale>();
        Time.Scale = 0;

        press.OnPointerDown(default);
        _rig.Loop.RunFor(0.1f);
        Assert.Equal(1.1f, dropdown.Owner.LocalScale.X, 3);
        press.OnPointerUp(default);
        _rig.Loop.RunFor(0.1f);
        Assert.Equal(1f, dropdown.Owner.LocalScale.X, 3);

        dropdown.Interactable = false;
        press.OnPointerDown(default);
        _rig.Loop.RunFor(0.1f);
        Assert.Equal(1f, dropdown.Owner.LocalScale.X, 3);
    }

    // Only the reality list came: the filters of the lists that never came keep their titles and cannot be opened, as the
    // layout's own and the filled one can.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void A_filter_whose_list_never_came_keeps_its_title_and_is_out_of_use(LanguageSupported language)
    {
        _rig.ReadIn(language);
        // A new set of filters is built because the constructor's already has its stat list, and
        // this test needs that list missing.
        var (handler, _, _) = ItemBoxLayouts.CardFilters();
        Scenes.Add(Ui.Canvas("Unfilled", 0, handler.Owner));
        _rig.Loop.RunFrames(2);
        handler.SetRealityFilterData([Type(1, "COMMON")], false);

        NewDropdownFilterCardCollection[] filters =
        [
            handler.dropdown_AgeFilter!, handler.dropdown_GendeFilter!, handler.dropdown_RealityFilter!,
            handler.dropdown_SkillsFilter!, handler.dropdown_StatFilter!, handler.dropdown_AbilityFilter!,
        ];
        foreach (var filter in filters)
        {
            // The title's text key is the filter's label in capitals behind "FILTER_", so a
            // renamed label needs a matching text in both languages.
            var key = "FILTER_" + filter.dropdownLabel.ToUpperInvariant();
            Assert.True(LocalizationManager.HaveKey(key), key);
            Assert.Equal(LocalizationManager.GetText(key), filter.txtTitleDropdown2Handle.Text);
            Assert.True(filter.txtTitleDropdown2Handle.Owner.ActiveInHierarchy, key);
        }

        Assert.Equal(
            [true, true, true, false, false, false],
            filters.Select(filter => filter.dropdownHandle.IsUsable));
    }

    private static CardTypeData Type(int id, string name) => new() { id = id, name = name };

    // Each stat's ranks have ids of their own: the stat's id, then the rank's place.
    private static CardStatData Stat(int id, string name) => new()
    {
        id = id,
        name = name,
        stat_ranks = [.. new[] { "D", "C", "B" }.Select((rank, index) => new CardStatRank
        {
            id = index + 1,
            rankMasters = new CardStatData { id = id * 10 + index + 1, name = rank },
        })],
    };
}
