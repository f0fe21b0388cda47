namespace Morva.Game.Breeding;

/// <summary>The item box scene that is entered for the cards.</summary>
public sealed class ItemBoxManager : MenuManagerBase
{
    public ItemBoxManager() => ItemBoxSettings.Apply(this);
}

/// <summary>The item box scene that is entered for the owned items; it opens the same window as the other.</summary>
public sealed class ItemBox2Manager : MenuManagerBase
{
    public ItemBox2Manager() => ItemBoxSettings.Apply(this);
}

internal static class ItemBoxSettings
{
    public static void Apply(MenuManagerBase manager)
    {
        manager.m_musicBgPlay = MusicList.BOX_BGM;
        manager.m_uiSettingsLoad = UIManager.MenuUISettings.ItemBox;
        manager.m_windowShow = ScreenIds.MainItemBoxWindow;
        manager.m_showWindowAfterLoad = true;
    }
}
