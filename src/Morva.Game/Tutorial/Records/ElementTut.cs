namespace Morva.Game.Tutorial;

/// <summary>One element of a screen that a tutorial step points at: where the hole goes, its button, and where the hand goes.</summary>
public sealed class ElementTut
{
    public SceneObject? rectTransform;
    public Button? btn;
    public SceneObject? handPos;

    /// <summary>An element whose hole and hand are both over it, and which the player presses when it is a button.</summary>
    public static ElementTut Over(SceneObject element, Button? button = null) =>
        new() { rectTransform = element, btn = button, handPos = element };
}
