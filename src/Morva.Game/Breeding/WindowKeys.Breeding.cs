namespace Morva.Game.Shell;

/// <summary>Breeding.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> BreedingNewMemberWindow = new(ScreenIds.BreedingNewMemberWindow);
}
