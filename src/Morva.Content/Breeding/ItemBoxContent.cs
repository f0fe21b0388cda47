/*
 * Registers the item box area: its guides, two scenes, windows, popups and the popups each may
 * open. Scenes and layouts are passed as functions, so they are built when the registry calls
 * them, not during registration. It also maps a catalog item to the icon and colour that represent
 * it.
 */
using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Game.Breeding;

namespace Morva.Content.Breeding;

/// <summary>
/// The item box and card collection, in both of their scenes, with the conversion of cards into tickets. The box's items
/// are the feeding items, drawn by the feed's own pictures.
/// </summary>
internal sealed class ItemBoxContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.ItemBox, "item_box", Icons.Items, ItemBoxGuide.Items, ItemBoxGuide.Kinds);
        content.Guide(GuideArea.CardCollection, "card_collection", Icons.Cards, ItemBoxGuide.Cards, ItemBoxGuide.CardUses);
        // The lambda creates a new manager with each scene it builds, so a manager is not carried
        // over from one build to the next.
        content.Scene(SceneNameType.ItemBox, () => Scene("ItemBox", new ItemBoxManager()));
        content.Scene(SceneNameType.InventoryBox, () => Scene("InventoryBox", new ItemBox2Manager()));
        content.WindowSet(UIManager.MenuUISettings.ItemBox, ScreenIds.MainItemBoxWindow).WithTopBar();
        // The same key is registered twice, with Window for the current layout and with
        // OlderWindow for the older one. The lists in Opens differ: the current one also names the
        // success and user guide popups.
        content.Window(WindowKeys.MainItemBoxWindow, ItemBoxLayouts.Window).Opens(
            ScreenIds.ConvertGachaTicketPopup, ScreenIds.ConvertGachaTicketSuccessPopup, ScreenIds.UserGuidePopup,
            ScreenIds.SellLeaseAuctionPopup, ScreenIds.SellLeaseCardShopPopup, ScreenIds.SellLeaseInfoHorsePopup);
        content.OlderWindow(WindowKeys.MainItemBoxWindow, OlderItemBoxLayout.Window).Opens(
            ScreenIds.ConvertGachaTicketPopup, ScreenIds.SellLeaseAuctionPopup, ScreenIds.SellLeaseCardShopPopup, ScreenIds.SellLeaseInfoHorsePopup);
        Market.SellLeaseLayouts.Register(content);
        content.Popup(WindowKeys.ConvertGachaTicketPopup, ConvertLayouts.Confirm);
        content.Popup(WindowKeys.ConvertGachaTicketSuccessPopup, ConvertLayouts.Result);
        content.Popup(WindowKeys.ConvertGachaTicketNotifySuccessPopup, ConvertLayouts.Notice);
        content.Popup(WindowKeys.CardCollectionNotifySearchPopup, ConvertLayouts.SearchNotice);
        content.Popup(WindowKeys.Success2CardPopup, ConvertLayouts.SpecialCards).Opens(ScreenIds.SharePopup);
    }

    /// <summary>
    /// The code is tested before the category, so fi_003 gets the carrot even if it is ordinary
    /// feed. Other items fall back to their category, and an unlisted category gets the leaf.
    /// </summary>
    public static Glyph IconOf(ItemEntry item) => item.Code switch
    {
        "fi_003" => Icons.Carrot,
        "fi_004" => Icons.Heart,
        _ => item.Category switch { ItemCategory.Feed => Icons.Sprout, ItemCategory.Supplement => Icons.Drop, _ => Icons.Leaf },
    };

    /// <summary>
    /// Rarity counts from one and the colours from zero, so rarity 2 takes Colors[1]. The clamp
    /// sends 0 to the first colour and anything above 4 to the fourth.
    /// </summary>
    public static Color ColorOf(ItemEntry item) => Gacha.CardArt.Colors[Math.Clamp(item.Rarity - 1, 0, 3)];

    /// <summary>The box is kept in the paddock's tack room; the paddock shows through behind it.</summary>
    private static SceneObject Scene(string name, MenuManagerBase manager) =>
        new(name, manager, StableScene.Seasonal(Paddock.Build), Paddock.Camera());
}
