/*
 * Adds the key that pairs ScreenIds.UserGuidePopup with the plain WindowProperties type.
 */
namespace Morva.Game.Shell;

/// <summary>The guides.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> UserGuidePopup = new(ScreenIds.UserGuidePopup);
}
