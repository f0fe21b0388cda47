namespace Morva.Game.Breeding;

/// <summary>What a cell of the breeding card list tells: it only closes again.</summary>
public sealed class CardHorseBreedingInfoPopupController : AWindowController
{
    public required Button closeBtn;

    protected override void AddListeners() => closeBtn.Clicked.Add(UI_Close);
}
