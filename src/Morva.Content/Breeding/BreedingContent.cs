namespace Morva.Content.Breeding;

/// <summary>Breeding: for now the naming of a foal, which the start-up also opens for a foal left unnamed.</summary>
internal sealed class BreedingContent : IContentArea
{
    public void Register(ContentRegistry content) =>
        content.Window(WindowKeys.BreedingNewMemberWindow, FoalLayouts.NewMember).Opens(ScreenIds.MessageOkPopup, ScreenIds.MessagePopup);
}
