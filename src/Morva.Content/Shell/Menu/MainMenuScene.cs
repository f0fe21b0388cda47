using Morva.Content.Horses;
using Morva.Content.Scenery;

namespace Morva.Content.Shell;

/// <summary>The player's favourite horse in the paddock of the season.</summary>
internal static class MainMenuScene
{
    private const float HorseYawDegrees = 120;

    // The camera looks past the horse, which puts it midway between the left bar and the card.
    private static readonly Vector3 CameraPlace = new(0.3f, 1.15f, -6.5f);
    private static readonly Vector3 CameraAim = new(0.85f, 1.19f, 0);

    public static SceneObject Build()
    {
        var home = new HomeHorse();
        var scenery = new SceneObject("Scenery");
        var stand = new SceneObject("Stand").Turned(0, HorseYawDegrees, 0);
        var camera = Paddock.Camera();
        camera.Owner.At(CameraPlace).LookAt(CameraAim);

        home.SeasonChanged.Bind(season =>
        {
            scenery.DestroyChildren();
            scenery.AddChild(Paddock.Build(season));
        });

        // The horse of the player's profile stands in the paddock; the summary beside it follows.
        var horse = HorseModel.Standing();
        horse.Root.Add(new MainMenuAnimationHorse());
        var favourite = new UI3DHorseFavoriteHandle { m_horseSetTexture = horse.Skin };
        favourite.Changed.Bind(home.Show);
        // A week can bring an empty stable its first horse, which the profile then names: the view, hidden for want of a horse,
        // wakes with its model still hidden and asks the profile again.
        home.StableRenewed.Bind(favourite.Wake);
        stand.AddChild(horse);
        stand.Add(favourite);

        return new SceneObject("MainMenu", new MainMenuManager(), home, scenery, stand, camera);
    }
}
