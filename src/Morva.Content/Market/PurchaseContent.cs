namespace Morva.Content.Market;

internal sealed class PurchaseContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Popup(ScreenIds.ChargePointPopup, PointLayouts.Charge);
        content.Popup(ScreenIds.BuyBaseConfirmPopup, PurchaseLayouts.Confirm);
        content.Popup(ScreenIds.BuySetCardConfirmPoup, PurchaseLayouts.SpecialCards)
            .Opens(ScreenIds.Success2CardPopup, ScreenIds.ChargePointPopup);
    }
}
