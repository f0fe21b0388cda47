using Morva.Game.Gacha;

namespace Morva.Content.Gacha;

/// <summary>The pack popup, its odds, and the scene of the reveal.</summary>
internal sealed class GachaContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide("gacha", Icons.Gacha, GachaLayouts.PacksSlide, GachaLayouts.RevealSlide);
        content.Scene(SceneNameType.GachaSpace, () => new SceneObject("GachaSpace", new GachaSpaceManager()));
        content.WindowSet(UIManager.MenuUISettings.GachaSpace, ScreenIds.MainGachaWindow, ScreenIds.MainGachax10Window);
        content.Window(WindowKeys.MainGachaWindow, RevealLayouts.One).Opens(ScreenIds.SharePopup);
        content.Window(WindowKeys.MainGachax10Window, RevealLayouts.Ten).Opens(ScreenIds.SharePopup);
        content.Popup(WindowKeys.GachaSelectModePopup, GachaLayouts.Packs).Opens(
            ScreenIds.GachaRatioDetailsPopup, ScreenIds.BuyBaseConfirmPopup, ScreenIds.ChargePointPopup, ScreenIds.UserGuidePopup);
        content.Popup(WindowKeys.GachaRatioDetailsPopup, GachaLayouts.Odds);
    }
}
