namespace Morva.Game.Shell;

/// <summary>Cards.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> GachaSelectModePopup = new(ScreenIds.GachaSelectModePopup);
}
