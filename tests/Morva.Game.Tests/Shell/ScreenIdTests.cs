using Morva.Game.Shell;

namespace Morva.Game.Tests.Shell;

/// <summary>Screen ids are fixed numbers that other code and saved state rely on; removing or moving an enumerator shifts every later one.</summary>
public sealed class ScreenIdTests
{
    [Theory]
    [InlineData(ScreenIds.MarketCardsShopBuySucess, 58)]
    [InlineData(ScreenIds.MarketComfirmLackingPointPopup, 59)]
    [InlineData(ScreenIds.MarketConfirmBuyPopUp, 62)]
    [InlineData(ScreenIds.MarketConfirmConvertPopUp, 63)]
    [InlineData(ScreenIds.MarketBuySuccessedPopUp, 64)]
    [InlineData(ScreenIds.MarketAuctionBIDSetUp, 65)]
    [InlineData(ScreenIds.MainItemBoxWindow, 71)]
    [InlineData(ScreenIds.ChargePointPopup, 83)]
    [InlineData(ScreenIds.StableWindow, 120)]
    [InlineData(ScreenIds.SharePopupPR, 134)]
    public void KeepsItsNumber(ScreenIds id, int number) => Assert.Equal(number, (int)id);
}
