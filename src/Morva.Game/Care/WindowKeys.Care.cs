namespace Morva.Game.Shell;

/// <summary>Care.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> CureUIHandlePopup = new(ScreenIds.CureUIHandlePopup);
}
