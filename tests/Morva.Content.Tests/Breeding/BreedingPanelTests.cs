/*
 * Puts the breeding layouts' panels into a running screen loop, feeds them card data directly and
 * reads back sprites, widths and texts. The test class is its own transport: the constructor
 * passes it to the loop, and a request sent through it gets a success with empty data. Shown adds
 * a tree to the scene and runs the loop briefly before a test goes on with it.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>The sire's and dam's panels and the foal's preview of the breeding window.</summary>
public sealed class BreedingPanelTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public BreedingPanelTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("Speed", true)]
    [InlineData("speed", false)]
    [InlineData("Power", false)]
    // The stat's own name decides, never its master's.
    [InlineData("", false)]
    public void A_card_stat_picks_its_rank_row_by_its_exact_name(string name, bool shown)
    {
        var side = BreedingLayouts.Side(isSire: true);
        Shown(side.Tree);
        var panel = side.Panel;
        var stat = new CardBreedingStat { name = name, rank = "AA", statMasters = new CardStatData { name = "Speed" } };

        var badge = panel.infoSpeed.m_rankCenterSprite!;
        // When the name does not match, the badge must keep this sprite, so it is read before the
        // stats go in.
        var before = badge.Sprite;

        panel.SetHorseGeneralInfo([stat]);

        Assert.Equal(shown ? BreedingLayouts.Rank("AA") : before, badge.Sprite);
    }

    [Fact]
    public void The_preview_sets_its_rows_even_while_hidden_and_names_ancestor_abilities_without_levels()
    {
        var (tree, preview, _, _) = BreedingLayouts.Preview();
        // The tree is started first and hidden afterwards, so the calls below reach a panel that
        // has run but is inactive.
        Shown(tree).SetActive(false);
        var row = preview.m_breedHorseInfoHandles[0];
        var background = new SceneObject("Background").Rect;
        row.m_rtrBg = background;

        preview.SetStatRankCard(row, new CardStatDetailData { rank = "B", max_rank = "S" });
        Assert.Equal(120, background.Width);
        row.BgWidth = 100;
        // A BgWidth of 100 gives a background 110 wide, the width that the disabled row must still
        // have below.
        Assert.Equal(110, background.Width);

        // A disabled row keeps what it shows.
        row.Enabled = false;
        var (left, max) = (row.m_rankLeftSprite.Sprite, row.m_maxRankSprite.Sprite);
        // Both ways of changing the row are tried, the card's ranks and the sprite property;
        // neither may show while it is disabled.
        preview.SetStatRankCard(row, new CardStatDetailData { rank = "C", max_rank = "A" });
        row.rankCenterSprite = BreedingLayouts.Rank("C");
        Assert.Equal((110f, left, max, true), (background.Width, row.m_rankLeftSprite.Sprite, row.m_maxRankSprite.Sprite, row.m_imgTo.ActiveSelf));

        var ability = new CardAbilitiesDetailData
        {
            ability = new CardAbility { id = 1, code = "TW_INFO_SIRE" },
            level = new CardAbilityLevel { level = 3 },
        };
        preview.SetPedigreeAbility(new CardPedigreeDetailData { sire_card = new CardPedigreeData { card_abilities = [ability] } });
        // The ability carries level 3, yet the element's text must be the translated name alone.
        Assert.Equal([LocalizationManager.GetText("TW_INFO_SIRE")], preview.pedigree.sire_card._Elements.Select(element => element._name.Text));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));

    private SceneObject Shown(SceneObject tree)
    {
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        return tree;
    }
}
