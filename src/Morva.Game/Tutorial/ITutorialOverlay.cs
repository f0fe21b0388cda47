namespace Morva.Game.Tutorial;

/// <summary>A hole in the tutorial's dark mask, opened over one element of the screen.</summary>
/// <param name="Target">The element.</param>
/// <param name="Scale">The hole's size over the element's.</param>
/// <param name="HasHand">Whether the hand points at it.</param>
/// <param name="FollowsPivot">Whether it takes the element's pivot too.</param>
/// <param name="Opened">Runs once the hole is in place.</param>
public sealed record MaskHole(UIRect Target, float Scale, bool HasHand, bool FollowsPivot = false, Action? Opened = null)
{
    public const float DarkAlpha = 0.607f;
}

/// <summary>What the manager needs of the guided tour that is drawn over the screens.</summary>
public interface ITutorialOverlay
{
    /// <summary>Fills the dialogue box and points at what the step is about.</summary>
    void Present(TutStep step);

    /// <summary>Takes back what the last step showed.</summary>
    void Reset();

    void ShowMask(MaskHole hole);

    /// <summary>Shows or hides the dialogue box and the mask.</summary>
    void ShowGuide(bool visible);

    /// <summary>Shows or hides the overlay's main part.</summary>
    void Show(bool visible);
}
