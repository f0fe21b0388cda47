/*
 * Feeds made-up odds into GameCenter's GachaRatios and reads back what each rarity's row of the
 * window shows. The window is built inactive, the odds are stored, and only then is it activated,
 * because opening is what fills the rows. One test opens it twice to catch leftovers from the
 * first opening; the other lists the whole horse catalogue to check that the names fit.
 */
using Morva.Catalog;
using Morva.Content;
using Morva.Content.Gacha;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>The odds window: each rarity's chance and horses, filled afresh at each opening.</summary>
public sealed class OddsTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose()
    {
        // The ratios sit in a singleton, so they are replaced to keep one test's odds out of the
        // next.
        GameCenter.Instance.GameData.GachaRatios = new();
        _rig.Dispose();
    }

    [Fact]
    public void Each_opening_shows_only_the_odds_of_its_own_type()
    {
        MorvaContent.Install(_rig.Loop);
        Scenes.Add(new LocalizationManager());
        var root = GachaLayouts.Odds();
        root.SetActive(false);
        Scenes.Add(Ui.Canvas("Odds", 0, root));
        _rig.Loop.RunFrames(1);
        var popup = root.Require<GachaRatioDetailsPopup>();
        var legend = Row(root, "LEGEND");
        var common = Row(root, "COMMON");

        // The entries are text keys, which the window shows translated, one to a line.
        Open(0, Odds(0.5f, ["MENU_LEGEND_TYPE"], 70, ["MENU_COMMON_TYPE"]));
        Assert.Equal("Free packs", popup.m_gachaType.Text);
        // The two rows write their percentages differently: the legend row as 0.5%, the common row
        // as 70 % with spaces around the sign.
        Assert.Equal(("Legend:", "0.5%", "Legend\n"), (legend.m_horseType.Text, legend.m_cardRatio.Text, legend.m_horseList.Text));
        Assert.Equal(("70 % ", "Common\n"), (common.m_cardRatio.Text, common.m_horseList.Text));

        root.SetActive(false);
        Open(1, Odds(12.25f, ["GACHA_FREE_GACHA", "GACHA_COST_GACHA"], 3, []));
        Assert.Equal("Premium packs", popup.m_gachaType.Text);
        Assert.Equal(("12.25%", "Free packs\nPremium packs\n"), (legend.m_cardRatio.Text, legend.m_horseList.Text));
        // An empty list must blank the row, or Common would remain from the first opening.
        Assert.Equal(("3 % ", ""), (common.m_cardRatio.Text, common.m_horseList.Text));

        // Activation comes last, after the type and the odds are in place.
        void Open(int type, CardType odds)
        {
            popup.GachaRatioType(type);
            GameCenter.Instance.GameData.GachaRatios = new GachaRatioModel { data = odds };
            root.SetActive(true);
        }
    }

    // Every horse of the game keeps its name whole on a line of its own, in either language, at a size the eye reads.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void Every_name_shows_whole_on_one_line(LanguageSupported language)
    {
        _rig.ReadIn(language);
        var root = GachaLayouts.Odds();
        root.SetActive(false);
        Scenes.Add(Ui.Canvas("Odds", 0, root));
        _rig.Loop.RunFrames(1);
        List<string> Of(HorseRarity rarity) => [.. GameCatalog.Horses.Where(horse => horse.Rarity == rarity).Select(horse => horse.Code)];
        GameCenter.Instance.GameData.GachaRatios = new GachaRatioModel
        {
            data = new CardType
            {
                LEGEND = new L { card_ratio = 3, horse_name_list = Of(HorseRarity.Legend) },
                EPIC = new E { card_ratio = 12, horse_name_list = Of(HorseRarity.Epic) },
                RARE = new R { card_ratio = 35, horse_name_list = Of(HorseRarity.Rare) },
                NORMAL = new C { card_ratio = 50, horse_name_list = Of(HorseRarity.Normal) },
            },
        };
        root.SetActive(true);
        _rig.Loop.RunFrames(2);

        foreach (var type in new[] { "LEGEND", "EPIC", "RARE", "COMMON" })
        {
            var list = Row(root, type).m_horseList;
            // Each name ends in a line break, which leaves an empty line after the last.
            var lines = list.Text.Split('\n');
            Assert.True(lines.Length > 1, type);
            // Ten names would split into eleven pieces. A name that wrapped would raise LineCount
            // above that number.
            Assert.Equal((lines.Length, false), (list.LineCount, list.IsTruncated));
            Assert.True(list.FittedFontSize >= Theme.CaptionSize, $"{type}: {list.FittedFontSize}");
        }
    }

    /// <summary>
    /// Inactive nodes are included because the rows are looked up while the window is still closed.
    /// Nodes without the component give null, hence the null check, and First throws if no row has
    /// the type.
    /// </summary>
    private static OpenCardRatioItem Row(SceneObject root, string type) =>
        root.Descendants(includeInactive: true).Select(node => node.Get<OpenCardRatioItem>()).First(row => row?.m_cardType == type)!;

    /// <summary>
    /// Fills only two rarities and leaves EPIC and RARE unset. NORMAL is the data behind the row
    /// called COMMON.
    /// </summary>
    private static CardType Odds(float legend, List<string> legends, float common, List<string> commons) => new()
    {
        LEGEND = new L { card_ratio = legend, horse_name_list = legends },
        NORMAL = new C { card_ratio = common, horse_name_list = commons },
    };
}
