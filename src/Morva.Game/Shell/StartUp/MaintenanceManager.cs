namespace Morva.Game.Shell;

/// <summary>The scene shown while the server is closed for maintenance.</summary>
public sealed class MaintenanceManager : Component
{
    public void StartAgain() => Scenes.Load(GameSceneManager.FirstScene);

    protected override void Awake() => GameSceneManager.Instance.Reset();
}
