namespace Morva.Dev;

/// <summary>The older windows of a screen id, which a scene opens when it is entered with the older build of its window set.</summary>
public static class OlderWindowSteps
{
    [Step("enter older", "enter a scene with the older build of its window set, as the current scene too; its first window opens")]
    public static void EnterOlder(DrivenGame game, SceneNameType scene)
    {
        game.Settle();
        GameSceneManager.Instance.GoToScene(scene, UIManager.WindowBuild.Older);
        game.RunUntil(
            () => Scenes.ActiveName == scene.ToString() && !ScreenState.IsLoading
                && GameSceneManager.Instance.WindowBuild == UIManager.WindowBuild.Older
                && !UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup),
            () => $"The scene {scene} did not come up with its older windows.");
    }
}
