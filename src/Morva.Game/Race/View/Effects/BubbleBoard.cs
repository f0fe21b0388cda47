namespace Morva.Game.Race;

/// <summary>Holds the bubbles over a horse square to the race camera, and about the same size on screen from every view.</summary>
public sealed class BubbleBoard : Component
{
    /// <summary>A bubble has its own size where the picture is this many metres high.</summary>
    private const float OwnSizeViewMetres = 6;

    private const float LargestScale = 2.4f;

    /// <summary>The bubbles of a horse that is passing under the camera shrink away within this many metres.</summary>
    private const float VanishMetres = 3.5f;

    /// <summary>Cleared for a board whose bubble turns itself, which it then only keeps to size.</summary>
    public bool TurnsToCamera { get; init; } = true;

    protected override void LateUpdate()
    {
        if (Owner.Children.Count == 0 || RaceCameraFollow.Instance is not { } camera)
            return;

        var depth = MathF.Max(0, Vector3.Dot(Owner.Position - camera.Owner.Position, camera.Owner.Forward));
        var viewMetres = 2 * depth * MathF.Tan(camera._camera.FieldOfView * Maths.DegToRad / 2);
        var scale = MathF.Min(viewMetres / OwnSizeViewMetres, LargestScale) * Maths.SmoothStep(0, VanishMetres, depth);
        if (TurnsToCamera)
            Owner.Rotation = camera.Owner.Rotation;
        Owner.LocalScale = new Vector3(scale);
    }
}
