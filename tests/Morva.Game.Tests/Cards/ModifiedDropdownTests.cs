/*
 * Opens the filter dropdown with real clicks and records both of its events in one list, so that
 * their order can be compared as well as their content. The constructor fills in the options,
 * subscribes and runs two frames before a test clicks anything. The open list is then examined for
 * its items, their backgrounds and its height, which depends on the current scene.
 */
using Morva.Content;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Shell;
using Morva.Tests;

namespace Morva.Game.Tests.Cards;

/// <summary>The filters' dropdown as the player uses it: which picks it reports, and how its open list looks.</summary>
public sealed class ModifiedDropdownTests : IDisposable
{
    private readonly UIRig _ui = new();
    private readonly List<string> _heard = [];
    private readonly ModifiedDropdown _dropdown;

    public ModifiedDropdownTests()
    {
        _dropdown = _ui.Show(Kit.ModifiedDropdown("Surface").Width(400).At(Anchor.Top, 0, 100));
        _dropdown.Options = ["Turf", "Dirt", "Sand", "Snow", "Grass"];
        _dropdown.Changed.Add(value => _heard.Add($"changed {value}"));
        _dropdown.OnModifiedDropdownItemSelect.Add((value, index) => _heard.Add($"again {value} {index}"));
        _ui.Loop.RunFrames(2);
    }

    public void Dispose()
    {
        // The scene type is kept in a singleton, and the list's height depends on it.
        GameSceneManager.Instance.currentSceneNameType = default;
        _ui.Dispose();
    }

    [Fact]
    public void Only_a_pick_of_the_chosen_option_is_reported_again_with_its_place_after_the_template()
    {
        _ui.Click(_dropdown);
        Assert.Equal(5, _dropdown.listItems.Count);
        _ui.ClickText("Sand");
        Assert.Empty(_dropdown.listItems);

        _ui.Click(_dropdown);
        _ui.ClickText("Sand");
        _ui.Click(_dropdown);
        _ui.ClickText("Dirt");

        // Sand has index 2. Picking it a second time changes nothing and is reported as 2 + 1 = 3
        // by the other event.
        Assert.Equal(["changed 2", "again True 3", "changed 1"], _heard);
        Assert.Null(_dropdown.List);
    }

    [Theory]
    [InlineData(SceneNameType.MainMenu, 40 + 31.5 * 5)]
    [InlineData(SceneNameType.Auction, 2 * Theme.GapS + 5 * Theme.Target)]
    public void A_click_marks_the_chosen_item_and_sizes_the_list_for_its_options_except_at_auction(SceneNameType scene, double height)
    {
        GameSceneManager.Instance.currentSceneNameType = scene;
        var custom = _dropdown.Owner.Require<DropdownCustom>();
        (custom.listPadding, custom.itemHeight) = (40, 31.5f);
        _dropdown.SetSilently(3);

        _ui.Click(_dropdown);

        var backgrounds = _dropdown.listItems.Select(item => item.Require<Image>().Sprite).ToList();
        // Index 3 was chosen, so only the fourth item carries the second sprite.
        Assert.Equal([.. Enumerable.Repeat(custom.sprites[0], 3), custom.sprites[1], custom.sprites[0]], backgrounds);
        // Outside the auction this is padding plus item height times options: 40 + 31.5 × 5 =
        // 197.5.
        Assert.Equal(height, _dropdown.List!.Rect.Height, 0.01);
    }
}
