using Morva.Game.Care;

namespace Morva.Game.Net;

/// <summary>What is known about the training preview that was last asked for.</summary>
public sealed class CacheAPIManager
{
    public CacheAPIManager() => Scenes.Loaded += _ => IsLoadingTrainingComputing = false;

    public SavedTrainingData? LastSavedTrainingData { get; set; }
    public bool IsLoadingTrainingComputing { get; set; }
}
