namespace Morva.Game.Shell;

/// <summary>Takes the game to full screen at the start. The first scene carries it when the player has asked for that.</summary>
public sealed class ScreenManager : TSingleton<ScreenManager>
{
    protected override void Start() => Screen.IsFullScreen = true;
}
