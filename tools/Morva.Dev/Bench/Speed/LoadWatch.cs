using System.Diagnostics;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>
/// Reports every scene switch: from the request until a frame of the new scene, its data in, has been drawn and the loading window
/// is leaving. The window's fade-in is taken away, as a load would otherwise wait for it.
/// </summary>
public sealed class LoadWatch
{
    private long _frameBegan;
    private long? _loadBegan;

    public LoadWatch(GameLoop loop) => loop.Hook(Phase.EndOfFrame, Look);

    private void Look()
    {
        if (LoadingScreen.Instance?.LoadingWindow is not { } cover)
            return;

        cover.m_animIn = null;
        if (GameSceneManager.Instance.IsLoading)
        {
            _loadBegan ??= _frameBegan;
        }
        else if (_loadBegan is { } began && (cover.IsLeaving || !cover.Owner.ActiveSelf))
        {
            FigureOf(Scenes.ActiveName).Report(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            _loadBegan = null;
        }

        _frameBegan = Stopwatch.GetTimestamp();
    }

    private static Figure FigureOf(string scene) => GameSceneManager.IsRaceScene(scene)
        ? RaceStoryManager.Instance.raceType == RaceType.Public ? Figures.PublicRaceLoad : Figures.CourseLoad
        : scene switch
        {
            nameof(SceneNameType.TrainingActionPhase) => Figures.TrainingLoad,
            nameof(SceneNameType.FeedingMenu) => Figures.FeedingLoad,
            nameof(SceneNameType.Onsen) => Figures.OnsenLoad,
            nameof(SceneNameType.GachaSpace) => Figures.GachaLoad,
            nameof(SceneNameType.ItemBox) => Figures.CollectionLoad,
            nameof(SceneNameType.TrainingBreeding) => Figures.BreedingLoad,
            nameof(SceneNameType.Auction) => Figures.MarketLoad,
            _ => Figures.MenuLoad,
        };
}
