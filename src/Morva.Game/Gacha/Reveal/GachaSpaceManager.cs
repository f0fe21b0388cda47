namespace Morva.Game.Gacha;

/// <summary>The reveal's scene opens the window of one or ten cards that the pull chose.</summary>
public sealed class GachaSpaceManager : MenuManagerBase
{
    public GachaSpaceManager()
    {
        m_musicBgPlay = MusicList.GACHA_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.GachaSpace;
        m_windowShow = GlobalVariable._gachaInitScreen;
        m_showWindowAfterLoad = true;
    }
}
