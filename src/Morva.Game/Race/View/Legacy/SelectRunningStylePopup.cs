namespace Morva.Game.Race;

/// <summary>The last step of the local race schedule before its race.</summary>
public sealed class SelectRunningStylePopup : AWindowController
{
    public static void OnOkButtonClicked() => GameSceneManager.Instance.GoToScene(SceneNameType.Race);
}
