using Morva.Game.Care;

namespace Morva.Game.Net;

/// <summary>What is known about the training preview that was last asked for.</summary>
public sealed class CacheAPIManager
{
    public CacheAPIManager() => Scenes.Loaded += _ => _isLoadingTrainingComputing = false;

    private SavedTrainingData? _lastSavedTrainingData;
    public SavedTrainingData? LastSavedTrainingData { get => _lastSavedTrainingData; set => _lastSavedTrainingData = value; }
    private bool _isLoadingTrainingComputing;
    public bool IsLoadingTrainingComputing { get => _isLoadingTrainingComputing; set => _isLoadingTrainingComputing = value; }
}
