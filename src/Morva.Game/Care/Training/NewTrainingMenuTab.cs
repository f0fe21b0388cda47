namespace Morva.Game.Care;

/// <summary>The tabs of the weekly care menu.</summary>
public static class NewTrainingMenuTab
{
    public enum TrainingTabLabel
    {
        TrainingMain,
        TrainingSubTab,
        TabStoryRace,
        TabListStoryRace,
        TabListPublicRace,
    }

    /// <summary>The tab that the menu opens on.</summary>
    public static TrainingTabLabel currentSelectTabTraining
    {
        get => GameLoop.Current.Service<Selection>().Tab;
        set => GameLoop.Current.Service<Selection>().Tab = value;
    }

    private sealed class Selection
    {
        public TrainingTabLabel Tab;
    }
}
