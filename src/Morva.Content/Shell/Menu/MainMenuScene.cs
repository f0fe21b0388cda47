using Morva.Content.Scenery;

namespace Morva.Content.Shell;

/// <summary>The player's horse in the paddock of the season.</summary>
internal static class MainMenuScene
{
    public static SceneObject Build()
    {
        var scenery = new SceneObject("Scenery");
        var home = new HomeHorse();
        home.SeasonChanged.Bind(season =>
        {
            scenery.DestroyChildren();
            scenery.AddChild(Paddock.Build(season));
        });

        return new SceneObject("MainMenu", new MainMenuManager(), home, scenery, Paddock.Camera());
    }
}
