namespace Morva.Game.Care;

/// <summary>The tab holder of the older training window: it only holds its two tab buttons.</summary>
public sealed class TrainingMenuTab : Component
{
    public Button? buttonTrainingTab;
    public Button? buttonRaceTab;
}
