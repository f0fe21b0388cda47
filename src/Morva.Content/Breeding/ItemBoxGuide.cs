using Morva.Catalog;
using Morva.Content.Gacha;
using Morva.Content.Horses;
using Morva.Content.Tutorial;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The slides of the item box's two guides, made of the box's own cells.</summary>
internal static class ItemBoxGuide
{
    private static readonly string[] HeldItems = ["fi_003", "fi_006", "fi_007"];
    private static readonly string[] HeldCards = ["g_s_012", "g_d_018", "g_d_004"];

    /// <summary>Items as the box lists them, each with its rarity and how many are held.</summary>
    public static SceneObject Items()
    {
        var cells = HeldItems.Select((code, index) =>
        {
            var cell = CollectionLayouts.ItemCell();
            var entry = GameCatalog.Items[code];
            cell.Require<ItemBoxHandler>().ApplyData(new UserItem
            {
                item = new ItemBoxData
                {
                    code = code,
                    rarity = entry.Rarity,
                    type = entry.Uses > 0 ? 1 : 0,
                    Name = entry.Name.Localized(),
                    Description = entry.Description.Localized(),
                },
                quantity = 4 - index,
                remain_use = entry.Uses,
            });
            return cell;
        }).ToList();
        cells[^1].Marked();
        return Ui.Row(cells).Gap(GapL);
    }

    /// <summary>The three kinds of item that the filter tells apart.</summary>
    public static SceneObject Kinds() => Ui.Row(
        StableGuide.Tile(Icons.Carrot, Stamina, "GUIDE_ITEMS_FEED"),
        StableGuide.Tile(Icons.Heart, Dam, "GUIDE_ITEMS_TREAT"),
        StableGuide.Tile(Icons.Sparkle, Iq, "GUIDE_ITEMS_SUPPLEMENT").Marked()).Gap(GapL);

    /// <summary>Cards as the collection shows them, one ticked for conversion.</summary>
    public static SceneObject Cards()
    {
        var samples = TutorialSampleContent.Samples();
        var held = samples._horseGacha1.Concat(samples._horseGacha2).ToDictionary(card => card.code);
        var cells = HeldCards.Select((code, index) =>
        {
            var cell = CollectionLayouts.CardCell();
            var handle = cell.Require<CardCollectionUIElementHandle>();
            var card = held[code];
            handle.ApplyUI(card, Surfaces.Nothing, CardArt.BackFrames[Math.Clamp((int)card.horseReality - 1, 0, CardArt.BackFrames.Length - 1)]);
            TexturesManager.SetImage(handle.imgHorse, $"3d_{card.imgName}");
            handle.m_convertSelect.SetSilently(index == 0);
            return cell;
        }).ToList();
        cells[0].Marked();
        return Ui.Row(cells).Gap(GapL);
    }

    /// <summary>What a card is for: breeding, the market, or tickets for the gacha.</summary>
    public static SceneObject CardUses() => Ui.Row(
        StableGuide.Tile(Icons.Heart, Dam, "GUIDE_CARDS_BREED"),
        StableGuide.Tile(Icons.Market, Accuracy, "GUIDE_CARDS_MARKET"),
        StableGuide.Tile(Icons.Ticket, Spirit, "GUIDE_CARDS_TICKETS").Marked()).Gap(GapL);
}
