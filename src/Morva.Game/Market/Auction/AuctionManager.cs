namespace Morva.Game.Market;

/// <summary>The market scene. It is the one scene that loads again when asked for while it is shown, to show fresh lists.</summary>
public sealed class AuctionManager : MenuManagerBase
{
    public AuctionManager()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.Auction;
        m_windowShow = ScreenIds.AuctionWindow;
        m_showWindowAfterLoad = true;
    }
}
