/*
 * Shows card summaries on a pedigree whose panels are built by hand, and reads back the captions
 * of the rows each panel holds. Captions come from the menu text registered in the constructor,
 * which is in the store before the LocalizationManager is added. Panels supplies all fourteen
 * ancestor slots and the factory from which the rows are made.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Horses;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Cards;

public sealed class PedigreeTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public PedigreeTests()
    {
        AssetStore.Current.Register("Text/EN/menu", () => "menu\n{\nSprinter \"Sprint\"\nStayer \"Staying power\"\nMudder \"Mud\"\n}");
        Scenes.Add(new LocalizationManager());
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_summary_fills_each_ancestor_from_its_own_list_and_an_ancestor_without_abilities_shows_none()
    {
        var panels = Panels();
        panels.Show(new CardInfoDto
        {
            s_d_ability = [new AbilityDto { id = 1, code = "Sprinter", lv = 0 }],
            d_d_ability = [new AbilityDto { id = 2, code = "Stayer", lv = 3 }],
            s_ability = [new AbilityDto { id = 3, code = "Mudder", lv = 1 }],
        });

        // A caption is the translated name, followed by a level line only when the level is above
        // zero: Stayer at 3 gives "Staying power" and "Lv3", Sprinter at 0 just "Sprint".
        Assert.Equal(["Sprint"], Captions(panels.s_dam_card));
        Assert.Equal(["Staying power\nLv3"], Captions(panels.d_dam_card));
        Assert.Equal(["Mud\nLv1"], Captions(panels.sire_card));
        Assert.Empty(Captions(panels.dam_card));

        // Shown on the same panels without clearing them first, so the rows of the earlier summary
        // must go even where the new one has no list.
        panels.Show(new CardInfoDto { d_ability = [new AbilityDto { id = 4, code = "Sprinter" }] });

        Assert.Empty(Captions(panels.sire_card));
        Assert.Empty(Captions(panels.s_dam_card));
        Assert.Equal(["Sprint"], Captions(panels.dam_card));
    }

    private static string[] Captions(ParentSkillHandle panel) => [.. panel._Elements.Select(row => row._name.Text)];

    private static PedigreePanels Panels()
    {
        ParentSkillHandle Slot() => new SceneObject("Slot").Add(new ParentSkillHandle { _contentParent = new SceneObject("Rows") });
        // Passed as a factory: each call builds a new object with its own image and label, so that
        // no two rows share a widget.
        ParentSkillElement Row()
        {
            var row = new SceneObject("Row");
            return row.Add(new ParentSkillElement { _img = row.Add(new Image()), _name = new SceneObject("Name").Add(new Label()) });
        }

        return new SceneObject("Pedigree").Add(new PedigreePanels
        {
            dd_sire_card = Slot(),
            sd_sire_card = Slot(),
            ds_sire_card = Slot(),
            ss_sire_card = Slot(),
            dd_dam_card = Slot(),
            sd_dam_card = Slot(),
            ds_dam_card = Slot(),
            ss_dam_card = Slot(),
            d_sire_card = Slot(),
            s_sire_card = Slot(),
            d_dam_card = Slot(),
            s_dam_card = Slot(),
            sire_card = Slot(),
            dam_card = Slot(),
            _sprAbilities = [new Sprite(new Texture(1, 1))],
            _tempElement = Row,
        });
    }
}
