namespace Morva.Game.Horses;

/// <summary>The steady slide with which an arrow moves a row of skill cards.</summary>
public static class ArrowSlide
{
    public const float Seconds = 0.5f;

    /// <param name="speed">In units a second; positive brings in the cards to the right.</param>
    internal static void Start(ScrollView view, float speed)
    {
        // A slide under way stops where it is, and the new one goes on from there.
        Tween.KillAll(view);
        Move(view, speed * Seconds, Seconds);
    }

    internal static void Move(ScrollView view, float distance, float seconds)
    {
        var end = view.Offset.X + distance;
        if (view.Ends != ScrollEnds.Free)
            end = Math.Clamp(end, 0, view.Range.X);

        view.StopMovement();
        Tween.Value(view.Offset.X, end, seconds, x => view.Offset = view.Offset with { X = x }).SetEase(Ease.Linear).SetTarget(view);
    }
}
