namespace Morva.Game.Shell;

/// <summary>Covers the game while its window is not wider than high.</summary>
public sealed class SnapScreenManager : TSingleton<SnapScreenManager>
{
    public required CanvasGroup m_snapWindowCanvasGroup;

    /// <summary>Cleared when the guard wakes; the check runs on every resize whatever it says.</summary>
    public bool IsCanCheckSnap { get; private set; }

    public void CheckSnap() => m_snapWindowCanvasGroup.SetShown(Screen.Height >= Screen.Width);

    protected override void OnRegistered() => IsCanCheckSnap = false;

    protected override void Start()
    {
        Owner.Require<WindowsSizeChange>().windowResizeEvent.Add(CheckSnap);
        CheckSnap();
    }
}

/// <summary>Hides the in-game log console at the start.</summary>
public sealed class GameDevToolController : TSingleton<GameDevToolController>
{
    public SceneObject? debugLogManager;

    protected override void Start() => debugLogManager?.SetActive(false);
}
