using Morva.Content.Horses;

namespace Morva.Content.Race;

/// <summary>The places that the race menus stand in.</summary>
internal static class RaceMenuScenes
{
    private const float HorseYawDegrees = 122;

    /// <summary>The home straight before the stands.</summary>
    public static SceneObject Stands(MenuManagerBase manager) =>
        new("RaceMenu", manager, GrandstandBackdrop.Build(), GrandstandBackdrop.Camera());

    /// <summary>The same with the current race horse.</summary>
    public static SceneObject Lobby(MenuManagerBase manager)
    {
        var horse = HorseModel.Standing();
        horse.Root.Turned(0, HorseYawDegrees, 0);
        horse.Root.SetActive(HorsesManager.Instance.GetHorseNumberRace() > 0);

        // The view stands the horse a metre forward; the camera keeps it framed where it was tuned.
        var standing = UI3dForRaceMenu.StandingPosition;
        var camera = GrandstandBackdrop.Camera();
        camera.Owner.At(new Vector3(0, 1.5f, -8.4f) + standing).LookAt(new Vector3(0, 1.15f, 0) + standing);

        // A high sun keeps the shadow under the horse, where the list of races does not cover it.
        var stands = GrandstandBackdrop.Build();
        stands.GetInChildren<Lighting>()?.ToSun = Vector3.Normalize(new Vector3(-0.3f, 0.9f, -0.3f));
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));

        var view = new SceneObject("ui3D_race_menu", horse).With(new UI3dForRaceMenu { m_horseSetTexture = horse.Skin });
        return new SceneObject("RaceLobby", manager, stands, camera, view);
    }
}

/// <summary>Keeps what the camera aims at in the middle of this rectangle, at any window shape.</summary>
internal sealed class StageWindow : Component
{
    protected override void LateUpdate() => Camera.Main?.LensShift = Owner.Rect.PixelBounds.Center / Screen.Size * 2 - Vector2.One;
}
