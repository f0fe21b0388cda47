namespace Morva.Game.Race;

/// <summary>On a side anchor: backs it away while a horse near the followed one is off screen. It never comes back in.</summary>
public sealed class CameraPlayerAdjust : Component
{
    private const float MetresPerSecond = 1;

    public required bool isLeft;

    /// <summary>How far from its horse the anchor may get, so that it stays clear of the stands.</summary>
    public float maxMetres = float.PositiveInfinity;

    protected override void Update()
    {
        if (RaceCameraFollow.Instance is not { isChangeTarget: false, CamInfo: { } followed } camera || camera.targetFollow != Owner)
            return;
        if (followed.cameraViewType is not (HorseRaceCamViewType.SideView or HorseRaceCamViewType.SideLeftView or HorseRaceCamViewType.SideViewTokyo))
            return;

        var race = RacePitchManager.Required;
        if (MathF.Abs(Owner.LocalPosition.X) < maxMetres && race.CurrentVisibleHorse() < race.HorseAmount)
            Owner.LocalPosition += Vector3.UnitX * ((isLeft ? -MetresPerSecond : MetresPerSecond) * Time.Delta);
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
