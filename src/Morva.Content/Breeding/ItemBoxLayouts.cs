/*
 * Builds the current item box window and the parts that other screens reuse: the card filters, the
 * paging bar and the single filter row. Window builds both the card side and the item side at
 * once, with one grid, one paging bar and one footer between them, and gives all of it to the
 * controller. The filter builders return three things together: the handler that reads the
 * choices, the dropdowns themselves and the search button. Filter is the base of each row, and
 * Modified relies on the dropdown type that Filter stores.
 */
using Morva.Content.Gacha;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The item box: items or cards in a grid of twenty, the filters beside it, and the conversion of ticked cards.</summary>
internal static class ItemBoxLayouts
{
    private const int Columns = 5;
    /// <summary>
    /// Sets the width of the filter column and, through the offsets in Window, where the list and
    /// the footer begin.
    /// </summary>
    private const float FilterWidth = 380;
    private const float FooterHeight = 96;

    public static SceneObject Window()
    {
        var header = Kit.Header("ITEMBOX_TITLE", Kit.LeaveButton());

        // Both filter panels are built whatever tab comes first and share one column. The
        // controller has a reference to each, as cardCollectionFilter and itemBoxFilter.
        var (cardFilter, cardControls, searchCards) = CardFilters();
        var (itemFilter, itemControls, searchItems) = ItemFilters();

        var grid = Ui.Grid(Columns).Gap(Gap).Named("Cells");
        var scroll = Kit.Scroll(grid.Pad(GapS));
        // Both empty notices start hidden and share the centre of the list area. The controller
        // gets each one separately, so it can show the one that suits the current list.
        var emptyCards = Kit.Empty(Icons.Cards, "ITEMBOX_NO_CARDS", "ITEMBOX_NO_CARDS_HINT").Named("EmptyCards").Hidden();
        var emptyItems = Kit.Empty(Icons.Items, "ITEMBOX_NO_ITEMS", "ITEMBOX_NO_ITEMS_HINT").Named("EmptyItems").Hidden();
        var listArea = Ui.Box(scroll.Owner.Fill(), emptyCards.At(Anchor.Center), emptyItems.At(Anchor.Center));

        var total = Kit.Heading().OneLine();
        var totalPanel = Ui.Row(Kit.Icon(Icons.Cards, 36, Positive), Kit.Body("ITEMBOX_CARDS_FOUND").OneLine(), total).Gap(GapS)
            .Align(Anchor.Center).Named("Total");
        var paging = Paging();
        var count = Kit.Caption().Bold().Tinted(Ivory).Centered().OneLine();
        var convert = Kit.PrimaryButton("ITEMBOX_CONVERT", Icons.Swap).Named("Convert");
        // The badge is a child of the button, so it moves and hides with it. The offset of -10 on
        // both axes lets the circle of 44 overhang the top right corner.
        convert.Holding(Ui.Box(Ui.Image(Sprite.Circle, Danger).Fill(), count.Fill()).Size(44).At(Anchor.TopRight, -10, -10).Named("Count"));
        var footer = Ui.Row(totalPanel, Ui.Spacer(), paging.Owner, Ui.Spacer(), convert.Owner).Gap(GapL).Align(Anchor.Center);

        // The same inset is used on both sides of the filter column, hence 2 * Inside below: the
        // list starts at 380 plus two insets from the box's left edge.
        const float Inside = GapL;
        var side = Ui.Column(cardFilter.Owner, itemFilter.Owner).Width(FilterWidth).At(Anchor.TopLeft, Inside, Inside);
        // The list stops FooterHeight plus one inset above the bottom, and the footer is docked in
        // that strip with the same left offset. Changing one offset without the other makes them
        // overlap or drift apart.
        var body = Ui.Box(
                side,
                listArea.Fill(FilterWidth + 2 * Inside, Inside, Inside, FooterHeight + Inside),
                footer.Dock(Edge.Bottom, FooterHeight, Inside, FilterWidth + 2 * Inside))
            .Background(Surfaces.Card).Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("Box");
        var detail = CardDetailLayout.Build();

        // The detail is the last child, so it lies over the body and the bars. The two cell
        // prefabs are passed as methods, not as built cells, so the controller can make as many as
        // a page needs.
        return Kit.Screen("ItemBox", body, header, Shell.Bars.Top().Owner, detail.Owner).With(new NewMainItemBoxWindow
        {
            pagingHandler = paging,
            cardInfo = detail,
            cardCollectionFilter = cardFilter,
            itemBoxFilter = itemFilter,
            cardItemPrefab = CollectionLayouts.CardCell,
            boxItemPrefab = CollectionLayouts.ItemCell,
            itemViewContent = grid,
            sprFrames2D = CardArt.Frames,
            sprFrames3D = CollectionLayouts.CellFrames,
            m_textCardTotal = total,
            m_panelCardTotal = totalPanel,
            m_btnConvert = convert,
            m_convertCount = count,
            m_emptyItem = emptyItems,
            m_emptyCard = emptyCards,
            m_modified = itemControls,
            m_btnSearch = searchItems,
            m_modifiedCard = cardControls,
            m_btnSearchCard = searchCards,
        });
    }

    /// <param name="first">A button for the first page, before Previous.</param>
    /// <param name="last">A button for the last page, after Next.</param>
    internal static NewPagingHandler Paging(Button? first = null, Button? last = null)
    {
        // Previous, the page label and Next are always made; a missing first or last button leaves
        // a null in the row. The handler receives just the three made here, so a caller that
        // passes extra buttons must wire them itself.
        var previous = Kit.IconButton("Previous", Icons.Back, ButtonStyle.Plain, Target);
        var next = Kit.IconButton("Next", Icons.Next, ButtonStyle.Plain, Target);
        var page = Kit.Heading().Centered().OneLine().Width(140);
        return Ui.Row(first?.Owner, previous.Owner, page.Owner, next.Owner, last?.Owner).Gap(Gap).Align(Anchor.Center).Named("Paging")
            .Add(new NewPagingHandler { buttonPrevious = previous, buttonNext = next, textPagination = page });
    }

    /// <param name="breeding">Only what the breeding list sends: the sex is the list's own, and age and skill are not asked.</param>
    /// <param name="ageBase">The value of the first age; the screen that sends the filter takes it off again.</param>
    internal static (DropdownCardCollectionFilterHandler, ModifiedDropdown[], Button) CardFilters(bool breeding = false, int ageBase = 0)
    {
        // With ageBase 0 the values are -1 for none, 0 for young and 1 for old; with ageBase 1
        // young is 1 and old is 2. None stays -1 in both cases, so the base must not be taken off
        // it as if it were an age.
        var age = breeding ? null : Filter("AgeFilter", "Age", [new(-1, "None"), new(ageBase, "Young"), new(ageBase + 1, "Old")]);
        var gender = breeding ? null : Filter("GenderFilter", "Gender", [new(-1, "None"), new(1, "Sire"), new(0, "Dam")]);
        // An empty list means no default options are set here, unlike age and gender with their
        // fixed choices.
        var reality = Filter("RealityFilter", "Reality", []);
        var skills = breeding ? null : Filter("SkillsFilter", "Skills", []);
        var stat = Filter("StatFilter", "Stats", []);
        // The rank dropdown hangs on the stat dropdown's handle, so the stat filter must exist
        // first. It is stored on the stat filter and is not part of the returned array.
        stat.subDropdown = Kit.SubDropdown("RankFilter", stat.dropdownHandle);
        var ability = Filter("AbilityFilter", "Ability", []);
        var search = Kit.GreenButton("FILTER_SEARCH", Icons.Search).Named("SearchCards");
        // OfType drops the nulls, so the column has no gaps. With breeding set, reality and stat
        // remain here, and ability is added after them.
        NewDropdownFilterCardCollection[] filters = [.. new[] { age, gender, reality, skills, stat }.OfType<NewDropdownFilterCardCollection>()];
        var column = Ui.Column([.. filters.Select(filter => filter.Owner), ability.Owner, Ui.Space(GapS), search.Owner])
            .Gap(GapS).Named("CardFilters");
        // Absent filters reach the handler as null, so it has to cope with missing age, gender and
        // skills when breeding is set.
        var handler = column.Add(new DropdownCardCollectionFilterHandler
        {
            dropdown_AgeFilter = age,
            dropdown_GendeFilter = gender,
            dropdown_RealityFilter = reality,
            dropdown_SkillsFilter = skills,
            dropdown_StatFilter = stat,
            dropdown_AbilityFilter = ability,
        });
        // The array follows the screen order and ends with ability: six dropdowns normally, three
        // for breeding. Code that reads it by index must allow for both lengths.
        return (handler, [.. filters.Append(ability).Select(Modified)], search);
    }

    /// <summary>
    /// Works like CardFilters but with two filters that are always present. The shop button stands
    /// in the same column, so it shows and hides with the item filters, and it is not returned
    /// because its click is wired already.
    /// </summary>
    private static (DropdownItemFilterHandler, ModifiedDropdown[], Button) ItemFilters()
    {
        var category = Filter("CategoryFilter", "Category", []);
        var rarity = Filter("RarityFilter", "Rarity", []);
        var search = Kit.GreenButton("FILTER_SEARCH", Icons.Search).Named("SearchItems");
        var column = Ui.Column(category.Owner, rarity.Owner, Ui.Space(GapS), search.Owner, Ui.Space(GapL), ShopButton().Owner)
            .Gap(GapS).Named("ItemFilters");
        var handler = column.Add(new DropdownItemFilterHandler { dropdownCategory = category, dropdownRarity = rarity });
        return (handler, [Modified(category), Modified(rarity)], search);
    }

    /// <summary>The items tab's way to the shop, which opens on its item tab.</summary>
    private static Button ShopButton()
    {
        var shop = Kit.Button(ButtonStyle.Plain, "SHOP_TAB_ITEMS", Icons.Market).Until(SceneNameType.MarketMenu).Named("ItemShop");
        // The handle is added to the button's own object and supplies the click action, so the
        // window's controller takes no part in opening the shop.
        var handle = shop.Owner.Add(new ItemBoxUIElementHandle());
        shop.Clicked.Add(handle.OnBuyButtonClicked);
        return shop;
    }

    /// <summary>
    /// Makes one filter row on the dropdown's own object: the title is added as a child and the
    /// filter component beside the dropdown. The returned component's Owner is therefore the whole
    /// row, which is what the columns lay out.
    /// </summary>
    internal static NewDropdownFilterCardCollection Filter(string name, string label, DropdownFilterCardOptionData[] defaults)
    {
        var dropdown = Kit.ModifiedDropdown(name);
        dropdown.Owner.Add(new DropdownScale());
        var title = Kit.Body().Tinted(Muted).OneLine().Grow();
        dropdown.Owner.AddChild(title.Owner);
        // AddChild puts the title after the dropdown's existing children; index 0 moves it to the
        // front, so the label comes before the chosen value.
        title.Owner.SiblingIndex = 0;
        return dropdown.Owner.Add(new NewDropdownFilterCardCollection
        {
            defaultOptions = defaults,
            dropdownLabel = label,
            dropdownHandle = dropdown,
            txtTitleDropdown2Handle = title,
        });
    }

    /// <summary>The dropdown of a filter row that <see cref="Filter"/> made.</summary>
    private static ModifiedDropdown Modified(NewDropdownFilterCardCollection filter) => (ModifiedDropdown)filter.dropdownHandle;
}
