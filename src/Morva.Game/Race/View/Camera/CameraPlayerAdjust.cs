namespace Morva.Game.Race;

/// <summary>
/// On a side anchor of any horse: backs it away while the followed horse is seen from the side and a horse near it is off screen.
/// It never comes back in.
/// </summary>
public sealed class CameraPlayerAdjust : Component
{
    private const float MetresPerSecond = 1;

    public required bool isLeft;

    /// <summary>How far from the middle of the track it may get, so that it stays clear of the stands.</summary>
    public required float maxMetres;

    private float Side => isLeft ? -1 : 1;
    private float LaneX => Owner.Parent?.LocalPosition.X ?? 0;

    protected override void Update()
    {
        if (RaceCameraFollow.Instance is not { isChangeTarget: false, CamInfo: { } followed })
            return;
        if (followed.cameraViewType
            is not (HorseRaceCamViewType.SideView or HorseRaceCamViewType.SideLeftView or HorseRaceCamViewType.SideViewTokyo))
            return;

        var race = RacePitchManager.Required;
        if (MathF.Abs(LaneX + Owner.LocalPosition.X) < maxMetres && race.CurrentVisibleHorse() < race.HorseAmount)
            Owner.LocalPosition += Vector3.UnitX * (Side * MetresPerSecond * Time.Delta);
    }
}

/// <summary>Keeps an icon upright and facing the race camera.</summary>
public sealed class IconLookAtCamera : Component
{
    protected override void Update()
    {
        if (RaceCameraFollow.Instance is { } camera)
            Owner.LookAt(camera.Owner.Position with { Y = Owner.Position.Y });
    }
}
