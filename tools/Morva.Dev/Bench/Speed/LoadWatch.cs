using System.Diagnostics;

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
            var figure = GameSceneManager.IsRaceScene(Scenes.ActiveName) ? Figures.CourseLoad
                : Scenes.ActiveName switch
                {
                    nameof(SceneNameType.TrainingActionPhase) => Figures.TrainingLoad,
                    nameof(SceneNameType.FeedingMenu) => Figures.FeedingLoad,
                    nameof(SceneNameType.Onsen) => Figures.OnsenLoad,
                    _ => Figures.MenuLoad,
                };
            figure.Report(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            _loadBegan = null;
        }

        _frameBegan = Stopwatch.GetTimestamp();
    }
}
