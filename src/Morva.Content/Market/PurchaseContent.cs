/*
 * Pairs three window keys with the methods that build their popups; MorvaContent.Install finds
 * this class by reflection, so it needs a parameterless constructor.
 */
namespace Morva.Content.Market;

internal sealed class PurchaseContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Popup(WindowKeys.ChargePointPopup, PointLayouts.Charge);
        content.Popup(WindowKeys.BuyBaseConfirmPopup, PurchaseLayouts.Confirm);
        content.Popup(WindowKeys.BuySetCardConfirmPoup, PurchaseLayouts.SpecialCards)
            .Opens(ScreenIds.Success2CardPopup, ScreenIds.ChargePointPopup);
    }
}
