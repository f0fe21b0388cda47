namespace Morva.Game.Breeding;

/// <summary>Both item box scenes, the one for cards and the one for items, open the same window.</summary>
public sealed class ItemBoxManager : MenuManagerBase
{
    public ItemBoxManager()
    {
        m_musicBgPlay = MusicList.BOX_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.ItemBox;
        m_windowShow = ScreenIds.MainItemBoxWindow;
        m_showWindowAfterLoad = true;
    }
}
